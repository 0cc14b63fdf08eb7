/*
 * Checks that lookups in the item, enemy and upgrade catalogues survive gaps in the data. Each
 * test builds a small catalogue by hand with empty rows among the real ones, then compares the
 * answer with the row that should be found, or with null or 0 where there is none. No game is
 * started.
 */
using static Trov.Game.UpgradeConfigUI;

namespace Trov.Game.Tests;

/// <summary>The catalogues as a tool or an editor may build them: rows left empty, or without the configuration they name.</summary>
public class LookupTests
{
    private static readonly ItemConfig Axe = Item(1, "Axe"), Hammer = Item(2, "Hammer");

    /// <summary>
    /// The second row has the axe's type but no configuration, so a lookup by type must go on past
    /// the first match to reach Axe.
    /// </summary>
    private static readonly ItemDatabase Items = new()
    {
        itemEntries = [null!, new() { type = AxeCard, itemData = null! }, new() { type = AxeCard, itemData = Axe }, new() { type = HammerCard, itemData = Hammer }],
    };

    [Theory]
    [InlineData(1, "Axe")]
    [InlineData(2, "Hammer")]
    [InlineData(3, null)]
    public void The_number_lookup_passes_over_empty_rows(int configID, string? found) =>
        Assert.Equal(found, Items.GetItemConfigByID(configID)?.Name);

    /// <summary>
    /// Each case builds its own database over the shared rows, so nothing that an earlier lookup
    /// may have left in Items plays a part.
    /// </summary>
    [Theory]
    [InlineData(AxeCard, "Axe")]
    [InlineData(HammerCard, "Hammer")]
    [InlineData(KnifeCard, null)]
    public void The_type_lookup_passes_over_empty_rows(ItemType type, string? found) =>
        Assert.Equal(found, new ItemDatabase { itemEntries = Items.itemEntries }.GetCardData(type)?.Name);

    [Fact]
    public void A_summon_keeps_the_cards_that_the_catalogue_has_and_drops_the_rest()
    {
        var step = new ItemBuyStep { cardEntries = [new() { itemType = AxeCard }, null!, new() { itemType = KnifeCard }, new() { itemType = HammerCard, level = 2 }] };

        // The empty entry and the knife, which the catalogue lacks, drop out; the others keep
        // their order, and an entry without a level counts as level 0.
        Assert.Equal([(Axe, 0), (Hammer, 2)], step.GetCardDatas(Items));
    }

    [Fact]
    public void The_enemy_lookup_passes_over_empty_rows()
    {
        var kind = new EnemyConfig
        {
            EnemyID = EnemyID.Snake1,
            template = new Template<Enemy>("Snake", _ => null!),
            moveSpeed = 1,
            attackRange = 1,
            attackRate = 1,
            damage = 1,
            health = 1,
        };
        var enemies = new EnemyDatabase { allEnemies = [null!, kind] };

        Assert.Equal((kind, null), (enemies.GetConfigByID(EnemyID.Snake1), enemies.GetConfigByID(EnemyID.Snake2)));
    }

    [Theory]
    [InlineData(UpgradeType.Damage, 30)]
    [InlineData(UpgradeType.Health, 5)]
    [InlineData(UpgradeType.CritChance, 0)]
    public void The_upgrade_ladder_passes_over_empty_rows(UpgradeType type, float most)
    {
        // The damage rung of 30 stands before the one of 10, so an answer of 30 shows that the
        // highest value wins and not the last. A type without a rung gives 0.
        var ladder = new UpgradeDatabase { upgrades = [null!, Rung(UpgradeType.Damage, 30), null!, Rung(UpgradeType.Health, 5), Rung(UpgradeType.Damage, 10)] };

        Assert.Equal(most, ladder.MostSold(type));
    }

    /// <summary>
    /// Only the type and the value are under test; the rest is filler.
    /// </summary>
    private static UpgradeConfigUI Rung(UpgradeType type, float value) =>
        new() { type = type, value = value, icon = null!, description = "", cost = 0 };

    /// <summary>Its template is never built here.</summary>
    private static ItemConfig Item(int configID, string name) =>
        new() { Name = name, ConfigID = configID, template = new Template<BSGridItem>(name, _ => null!) };
}
