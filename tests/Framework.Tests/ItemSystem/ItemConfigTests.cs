/*
 * Checks what an item configuration yields for a level and a rarity: single feature values, the
 * combined Effect and the description of a rarity. The tests share one spear whose entries are
 * picked to collide, with two level lists for the same key and rarity entries out of order. Two
 * tests run under a contrary culture, since numbers are read from and written to text and must not
 * depend on the machine. The last ones cover the catalogue of labelled assets and the copying of
 * an item.
 */
using Trov.EffectsSystem;
using static Trov.ItemSystem.EquipableItemFeature;

namespace Trov.ItemSystem.Tests;

/// <summary>Features by level and rarity, and the catalogue.</summary>
public sealed class ItemConfigTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    /// <summary>
    /// Only the Fixed, Set and Multiplier features can become modifiers; "Attachment" and "Glow"
    /// are of the Default type and carry plain text. Epic stands before Great on purpose, so that
    /// the order of the list can be told from the order of rarity.
    /// </summary>
    private readonly EquipableItemConfig _config = new()
    {
        Name = "Spear",
        SupportedFeatures =
        [
            Feature("Damage", "1", FeatureTypeEnum.FixedEffect),
            Feature("Attachment", "Hand", FeatureTypeEnum.Default),
            Feature("Range", " (1,000.5) ", FeatureTypeEnum.SetEffect),
        ],
        LevelBasedValues = [new() { FeatureKey = "Damage", LevelValues = "7,8" }, new() { FeatureKey = "Damage", LevelValues = "2,3.5" }],
        ItemRarityFeatures =
        [
            new()
            {
                Rarity = EquipmentRarity.Epic,
                Description = "Swift",
                Feature = Feature("Reload", "0.5", FeatureTypeEnum.MultiplierEffect),
            },
            new() { Rarity = EquipmentRarity.Great, Feature = Feature("Damage", "4", FeatureTypeEnum.FixedEffect) },
            new() { Rarity = EquipmentRarity.Great, Feature = Feature("Glow", "gold", FeatureTypeEnum.Default) },
            new() { Rarity = EquipmentRarity.Divine, Feature = Feature("CritChance", "1", FeatureTypeEnum.SetEffect) },
        ],
    };

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// Listed values come back as written, spaces and a trailing empty entry included. Later levels
    /// apply the function to the previous result and round it to three decimals each time: 0.0004
    /// doubles to 0.0008, shown as 0.001, then 0.002 and 0.004. Without rounding at each step the
    /// fourth level would be 0.0032, shown as 0.003.
    /// </summary>
    [Theory]
    [InlineData("10,12,15", "+5", "10|12|15|20.000|25.000")]
    [InlineData("1, 2,", "", "1| 2|")]
    [InlineData("1", "/3", "1|0.333|0.111")]
    [InlineData("0.0004", "*2", "0.0004|0.001|0.002|0.004")]
    [InlineData("600", "*2", "600|1200.000|2400.000")]
    public void Level_values_are_listed_then_calculated_in_rounded_steps_in_any_language(string listed, string function, string expected)
    {
        using var culture = new TestCulture(TestCulture.Contrary);
        var values = new LevelBasedFeatureValueSpecifications { FeatureKey = "", LevelValues = listed, CalculationFunction = function };

        // Levels count from 1, so the first listed value belongs to level 1.
        Assert.Equal(expected.Split('|'), Enumerable.Range(1, expected.Split('|').Length).Select(values.GetValueForLevel));
    }

    /// <summary>
    /// The second "Damage" list wins, so level 2 gives 3.5 and not 8. Level -1 is in no list and
    /// falls back to the feature's own value. Keys are case-sensitive, and an unknown one gives
    /// null.
    /// </summary>
    [Theory]
    [InlineData("Damage", -1, "1")]
    [InlineData("Damage", 2, "3.5")]
    [InlineData("Attachment", 2, "Hand")]
    [InlineData("damage", 2, null)]
    public void A_feature_takes_its_last_level_list_or_else_its_default(string key, int level, string? expected) =>
        Assert.Equal(expected, _config.GetFeatureValue(key, level));

    [Fact]
    public void The_effect_holds_the_levels_modifiers_then_those_of_every_rarity_reached()
    {
        using var culture = new TestCulture(TestCulture.Contrary);

        Effect effect = _config.GetFeatureEffect(new() { Level = 2, Rarity = EquipmentRarity.Epic });

        // "Damage" at level 2 comes from the level list, and the parentheses in " (1,000.5) " make
        // the range negative. Epic also takes in the Great entry but not the Divine one. Rarity
        // modifiers follow the order of the list, and the two for "Damage" stay separate instead
        // of being added up.
        Assert.Equal(
            [
                ("Damage", Modifier.Type.Fixed, 3.5),
                ("Range", Modifier.Type.Set, -1000.5),
                ("Reload", Modifier.Type.Multiplier, 0.5),
                ("Damage", Modifier.Type.Fixed, 4),
            ],
            effect.modifiers.Select(modifier => (modifier.statId, modifier.type, modifier.amount)));
        Assert.True(_config.HasRarityFeature("Glow", EquipmentRarity.Great));
        Assert.False(_config.HasRarityFeature("Glow", EquipmentRarity.Normal));
    }

    [Fact]
    public void A_rarity_without_an_entry_has_no_effect_to_describe()
    {
        // The missing entry is logged as an error, yet the caller still gets a text it can show.
        const string Error = "Item Rarity Feature for rarity=Rare has not been set for ConfigSpear";
        _host.ExpectError(Error);

        Assert.Equal("Swift", _config.GetRarityFeatureDescription(EquipmentRarity.Epic));
        Assert.Equal("No Effect", _config.GetRarityFeatureDescription(EquipmentRarity.Rare));
        Assert.True(_host.Logged(Error));
    }

    [Fact]
    public void The_catalogue_holds_the_first_labelled_asset_of_each_name()
    {
        // The key is the Name of the configuration and not the path of the asset, so "Old/Spear"
        // competes with "Spear" and loses as the later one. "Stick" lacks the label and is not
        // found.
        App.Assets.Add("Spear", _config, "equipItem");
        App.Assets.Add("Old/Spear", new EquipableItemConfig { Name = "Spear" }, "equipItem");
        App.Assets.Add("Stick", new EquipableItemConfig { Name = "Stick" });

        Assert.Same(_config, ItemSystem.GetConfig("Spear"));
        Assert.Throws<KeyNotFoundException>(() => ItemSystem.GetConfig("Stick"));
    }

    [Fact]
    public void A_copy_shares_the_configuration_but_not_the_state()
    {
        var original = new EquipableItem(_config, new() { ConfigID = "Spear", Level = 4, Rarity = EquipmentRarity.Rare, Equipped = true });

        var copy = new EquipableItem(original);

        Assert.Same(_config, copy.Config);
        // Equal values in a separate state object let the copy be upgraded or equipped without
        // touching the original.
        Assert.NotSame(original.State, copy.State);
        Assert.Equivalent(original.State, copy.State);
    }

    private static EquipableItemFeature Feature(string key, string value, FeatureTypeEnum type) =>
        new() { FeatureKey = key, StringValue = value, FeatureType = type };
}
