/*
 * Builds platform configurations as functions that all end in Custom, which creates a grass
 * platform with the common reward and then lets an edit fill in the rest. Scenario calls each
 * function anew for every world it makes, so worlds do not share a configuration. Fights set enemy
 * spawns, while the other kinds set upgrade flags, with cards where the offer is fixed.
 */
namespace Trov.Game.Tests;

/// <summary>Platforms for a <see cref="Scenario"/>. They are functions, because templates exist only once the app runs.</summary>
internal static class Platforms
{
    public const int Reward = 7;

    public static Func<PlatformConfig> Skirmish => With(Foes.Weakling);

    /// <summary>A fight that nobody wins.</summary>
    public static Func<PlatformConfig> Stalemate => With(Foes.Dummy);

    public static Func<PlatformConfig> Doom => With(Foes.Killer);

    /// <summary>
    /// Sets flags only and leaves platformUpgrades untouched, unlike Blessing and Deal, which list
    /// their own cards.
    /// </summary>
    public static Func<PlatformConfig> Chest => Custom(platform => platform.isPickUpgradeActive = platform.chestPickUpgrade = true);

    public static Func<PlatformConfig> Angel => Blessing("damage", 20);

    /// <summary>One enemy on each spawn point, from the first.</summary>
    public static Func<PlatformConfig> With(params EnemyID[] placed) => Custom(platform =>
        platform.enemySpawns = [.. placed.Select((id, point) => new EnemySpawnData { enemyID = id, spawnPointIndex = point })]);

    /// <summary>Offers the same card twice.</summary>
    public static Func<PlatformConfig> Blessing(string template, int percent) => Custom(platform =>
    {
        platform.isPickUpgradeActive = platform.anglePickUpgrade = true;
        platform.platformUpgrades = [Card(template, "Blessing", percent), Card(template, "Blessing", percent)];
    });

    /// <summary>
    /// One card carries both sides: raisePercent becomes its upgradeValue and costPercent its
    /// debuffValue.
    /// </summary>
    public static Func<PlatformConfig> Deal(string raise, int raisePercent, string cost, float costPercent) => Custom(platform =>
    {
        UpgradeCard deal = Card("deal", raise, raisePercent);
        (deal.cardData.debuffDescription, deal.cardData.debuffValue) = (cost, costPercent);
        platform.isPickUpgradeActive = platform.evilPickUpgrade = true;
        platform.platformUpgrades = [deal];
    });

    /// <summary>
    /// Loading waits until the returned function is called. The edit runs last, so it can override
    /// the reward or the template.
    /// </summary>
    public static Func<PlatformConfig> Custom(Action<PlatformConfig> edit) => () =>
    {
        Template<Platform> grass = App.Assets.Load<Template<Platform>>("platforms/grass");
        var platform = new PlatformConfig { platformTemplate = grass, rewardCoins = Reward };
        edit(platform);
        return platform;
    };

    private static UpgradeCard Card(string template, string text, int percent) => new()
    {
        cardData = new UpgradeCardData
        {
            template = App.Assets.Load<Template>($"cards/{template}"),
            icon = Sprite.Load("icons/damage"),
            description = text,
            upgradeValue = percent,
        },
    };
}
