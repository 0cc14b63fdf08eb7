using System.Globalization;
using Newtonsoft.Json;
using Trov.EffectsSystem;
using static Trov.ItemSystem.EquipableItemFeature;

namespace Trov.ItemSystem;

/// <summary>A kind of item, described by its features. Its asset name is the id that saved items refer to it by.</summary>
public sealed partial class EquipableItemConfig : Asset
{
    public const string TemplateFeatureKey = "Prefab";
    public const string AnimationOverrideFeatureKey = "AnimationOverride";

    /// <summary>The level that asks for a feature's default value.</summary>
    public const int DefaultLevel = -1;

    public string ItemName = "";

    /// <summary>Decides the slot that it goes in.</summary>
    public string CategoryName = "";

    public string DescriptionText = "";
    public List<EquipableItemFeature> SupportedFeatures = [];
    public List<LevelBasedFeatureValueSpecifications> LevelBasedValues = [];
    public List<ItemRarityFeature> ItemRarityFeatures = [];

    /// <summary>The price of an upgrade.</summary>
    public List<ItemCostEntry> Costs = [];

    private Template<EquipableItemBehaviour>? _cachedItemTemplate;
    private AnimatorController? _cachedAnimationOverrideController;

    [JsonIgnore]
    public Template<EquipableItemBehaviour>? ItemTemplate =>
        _cachedItemTemplate ??= LoadFeatureAsset<Template<EquipableItemBehaviour>>(TemplateFeatureKey);

    [JsonIgnore]
    public AnimatorController? OverrideController =>
        _cachedAnimationOverrideController ??= LoadFeatureAsset<AnimatorController>(AnimationOverrideFeatureKey);

    public static EquipableItemConfig GetFromName(string name) => ItemSystem.GetConfig(name);

    public bool HasFeature(string featureKey) => FindFeature(featureKey) is not null;

    /// <summary>The value at a level, or at <see cref="DefaultLevel"/>; null for a feature that the item lacks.</summary>
    public string? GetFeatureValue(string featureKey, int Level) =>
        (Level == DefaultLevel ? null : FindLevelValues(featureKey))?.GetValueForLevel(Level) ?? GetFeatureDefaultValue(featureKey);

    public bool HasRarityFeature(string featureKey, EquipmentRarity currentItemRarity) =>
        ItemRarityFeatures.Exists(entry => entry.Feature.FeatureKey == featureKey && entry.Rarity <= currentItemRarity);

    public string GetRarityFeatureDescription(EquipmentRarity rarity)
    {
        if (ItemRarityFeatures.Find(entry => entry.Rarity == rarity) is { } found)
        {
            return found.Description;
        }

        Log.Error($"Item Rarity Feature for rarity={rarity} has not been set for Config{Name}");
        return "No Effect";
    }

    /// <summary>The modifiers of an item in this state: those of its level, then those of every rarity up to its own.</summary>
    public Effect GetFeatureEffect(EquipableItemState itemState)
    {
        IEnumerable<Modifier> ofLevel = SupportedFeatures
            .Where(IsModifier)
            .Select(feature => ToModifier(feature, GetFeatureValue(feature.FeatureKey, itemState.Level)!));
        IEnumerable<Modifier> ofRarity = ItemRarityFeatures
            .Where(entry => entry.Rarity <= itemState.Rarity && IsModifier(entry.Feature))
            .Select(entry => ToModifier(entry.Feature, entry.Feature.StringValue));
        return new Effect { modifiers = [.. ofLevel, .. ofRarity] };
    }

    private static bool IsModifier(EquipableItemFeature feature) => feature.FeatureType != FeatureTypeEnum.Default;

    private static Modifier ToModifier(EquipableItemFeature feature, string amount) => new()
    {
        statId = feature.FeatureKey,
        amount = double.Parse(amount, NumberStyles.Any, CultureInfo.InvariantCulture),
        type = feature.FeatureType switch
        {
            FeatureTypeEnum.MultiplierEffect => Modifier.Type.Multiplier,
            FeatureTypeEnum.SetEffect => Modifier.Type.Set,
            _ => Modifier.Type.Fixed,
        },
    };

    private string? GetFeatureDefaultValue(string featureKey) => FindFeature(featureKey)?.StringValue;

    // A plain loop: behaviour trees ask for a tool's features every frame.
    private EquipableItemFeature? FindFeature(string featureKey)
    {
        foreach (EquipableItemFeature feature in SupportedFeatures)
        {
            if (feature.FeatureKey == featureKey)
            {
                return feature;
            }
        }

        return null;
    }

    private LevelBasedFeatureValueSpecifications? FindLevelValues(string featureKey) =>
        LevelBasedValues.FindLast(values => values.FeatureKey == featureKey);

    private T? LoadFeatureAsset<T>(string featureKey)
        where T : class => GetFeatureDefaultValue(featureKey) is { } path ? App.Assets.Load<T>(path) : null;

    /// <summary>A feature that items of this rarity and above have.</summary>
    public sealed class ItemRarityFeature
    {
        public EquipmentRarity Rarity;
        public string Description = "";
        public required EquipableItemFeature Feature;
    }
}
