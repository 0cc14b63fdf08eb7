namespace Trov.ItemSystem;

/// <summary>One named trait of an item: a plain text, or a modifier of the stat that its key names.</summary>
public sealed class EquipableItemFeature
{
    public required string FeatureKey;
    public string StringValue = "";
    public FeatureTypeEnum FeatureType;

    /// <summary>Which kind of modifier the feature is, if any.</summary>
    public enum FeatureTypeEnum
    {
        Default = 0,
        FixedEffect = 1,
        MultiplierEffect = 2,
        SetEffect = 3,
    }
}
