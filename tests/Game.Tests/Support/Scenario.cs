using static Trov.Game.UpgradeConfigUI;

namespace Trov.Game.Tests;

/// <summary>
/// Small worlds and round numbers in place of the shipped ones, so that no rebalancing breaks a test of the rules. The hero
/// has 100 health. An item of level n, from 1, fires every half second, and has 10 n damage, 10 n power and a refund of 5 n,
/// unless the scenario keeps the shipped items.
/// </summary>
internal sealed record Scenario
{
    public const int WorldGems = 40;
    public const int ChestGems = 15;

    /// <summary>Every world has these waves.</summary>
    public Func<PlatformConfig>[][] Waves { get; init; } = [[Platforms.Stalemate]];

    public ItemType[][] Summons { get; init; } = [[KnifeCard]];

    public int Coins { get; init; } = GameManager.SummonPrice;

    public int WorldCount { get; init; } = 3;

    /// <summary>Items never finish charging, which leaves the killing to the test.</summary>
    public bool HoldsFire { get; init; }

    /// <summary>The items keep their shipped numbers, for a test of their balance.</summary>
    public bool KeepsShippedItems { get; init; }

    public bool IsNewPlayer { get; init; }

    public bool IsDeveloperMode { get; init; }

    /// <summary>Error lines that the test provokes on purpose.</summary>
    public string[] ExpectedErrors { get; init; } = [];

    /// <summary>Rungs after the ladder's three, which let the profile hold larger upgrades: the game reads none past the ladder's.</summary>
    public (UpgradeType Type, float Value)[] MoreRungs { get; init; } = [];

    /// <summary>What the preferences hold at the first launch.</summary>
    public (string Key, object Value)[] Profile { get; init; } = [];

    /// <summary>Measures the text in place of the test host's plain boxes, for a test of where real glyphs reach.</summary>
    public ITypeface? Typeface { get; init; }

    /// <summary>Changes the content further, before the scene is built from it.</summary>
    public Action<GameContent>? Edit { get; init; }

    public HeadlessOptions NewMachine()
    {
        var machine = new HeadlessOptions
        {
            App = new AppOptions { Seed = 1, Scene = "game", IsDeveloperMode = IsDeveloperMode },
            ExpectedErrors = ExpectedErrors,
            Typeface = Typeface,
        };
        foreach ((string key, object value) in IsNewPlayer ? Profile : [.. Profile, ("HasCompletedFTUE", 1)])
        {
            machine.Storage[key] = value;
        }

        return machine;
    }

    public void Apply(GameContent content)
    {
        content.Hero.MaxHealth = 100;
        Foes.Define(content.Enemies);
        IEnumerable<ItemRecord> items = KeepsShippedItems ? [] : content.Items;
        foreach ((int index, ItemLevelData level) in items.SelectMany(record => record.item.levelDataList.Index()))
        {
            level.damage = level.gasBombDamage = level.healthValue = 10 * (index + 1);
            (level.itemPower, level.cost, level.itemfillRate) = (level.damage, level.damage / 2, HoldsFire ? 1000 : 0.5f);
            (level.bulletSpeed, level.auraRadius, level.auraTickInterval, level.auraDuration) = (8, 5, 0.5f, 30);
        }

        WorldScenery scenery = content.Worlds[0].scenery;
        content.Worlds.Clear();
        content.Worlds.AddRange(Enumerable.Range(0, WorldCount).Select(_ => World(scenery)));
        content.Ladder.upgrades =
        [
            Rung(UpgradeType.Damage, 10, 0), Rung(UpgradeType.Health, 12.6f, 30), Rung(UpgradeType.Damage, 20, 50),
            .. MoreRungs.Select(rung => Rung(rung.Type, rung.Value, cost: 100)),
        ];
        content.ItemTalents.cardOrder = [Talent("Early", unlock: 0, gems: 5), Talent("Late", unlock: 1, gems: 50)];
        content.EnemyTalents.cardOrderEnemies = [Talent("Beast", unlock: 0, gems: 8)];
        Edit?.Invoke(content);
    }

    private static UpgradeConfigUI Rung(UpgradeType type, float value, int cost) =>
        new() { type = type, value = value, cost = cost, description = $"{type}", icon = Sprite.Load("icons/damage") };

    private static TalentCardData Talent(string name, int unlock, int gems) =>
        new() { cardName = name, unlockWorldIndex = unlock, rewardGem = gems, cardImage = Sprite.Load("icons/damage") };

    private static ItemBuyStep Summon(ItemType[] cards) =>
        new() { cardEntries = [.. cards.Select(type => new ItemBuyEntry { itemType = type })] };

    private WorldRecord World(WorldScenery scenery) => new()
    {
        scenery = scenery,
        summons = new ItemBuyConfig { buySteps = [.. Summons.Select(Summon)] },
        world = new WorldConfig
        {
            startingCoins = Coins,
            gemcoinreward = WorldGems,
            waves = [.. Waves.Select(wave => new WaveConfig { gemcoinreward = ChestGems, platforms = [.. wave.Select(make => make())] })],
        },
    };
}
