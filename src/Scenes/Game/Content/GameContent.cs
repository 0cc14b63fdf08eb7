/*
 * Reads the game's JSON data and its sounds into one object that the rest of the scene shares.
 * Register only sets the work up: it names the cards file and defers the templates and the
 * content. When the content is wanted, the constructor reads it, ContentRules checks it, and it is
 * then stored under AssetPath, where Current finds it. Register must therefore have run on the
 * app's catalog before Current is used.
 */
using Trov.Game;

namespace Trov.Scenes;

/// <summary>All of the game's data files, read and checked together.</summary>
public sealed class GameContent
{
    internal const string Folder = "data/game";
    internal const string EnemiesFile = $"{Folder}/enemies.json";
    internal const string ItemsFile = $"{Folder}/items.json";
    internal const string GridFile = $"{Folder}/grid.json";
    internal const string CardsFile = $"{Folder}/cards.json";
    internal const string ItemTalentsFile = $"{Folder}/talents-items.json";
    internal const string EnemyTalentsFile = $"{Folder}/talents-enemies.json";

    private const string AssetPath = "GameContent";

    private GameContent(AssetCatalog assets)
    {
        Hero = assets.Read<HeroConfig>($"{Folder}/hero.json");
        Enemies = assets.Read<EnemyDatabase>(EnemiesFile);
        Items = assets.Read<List<ItemRecord>>(ItemsFile);
        // The name stands on the record, beside the item, so it is copied into the item before the
        // database below takes that item.
        Items.ForEach(record => record.item.Name = record.name);
        ItemDatabase = new ItemDatabase
        {
            itemEntries = Items.ConvertAll(record => new ItemEntry { type = record.type, itemData = record.item }),
        };
        Grid = assets.Read<BSGridConfig>(GridFile);
        // Cards are gathered by type and not by path, so this relies on Register having added the
        // cards file.
        Cards = assets.LoadAll<UpgradeCardData>();
        Ladder = assets.Read<UpgradeDatabase>($"{Folder}/upgrades.json");
        ItemTalents = assets.Read<TalentOrderConfig>(ItemTalentsFile);
        EnemyTalents = assets.Read<TalentOrderConfigEnemies>(EnemyTalentsFile);
        // A listed name "forest" becomes "data/game/worlds/forest.json". Worlds is converted from
        // this list, so the same index gives a world and the path it came from.
        WorldFiles = assets.ListFiles($"{Folder}/worlds").ConvertAll(name => $"{Folder}/worlds/{name}.json");
        Worlds = WorldFiles.ConvertAll(assets.Read<WorldRecord>);
        Sounds = assets.ListFiles("sounds").ConvertAll(name => new SoundClip(name, [.. assets.LoadSound(name)]));
    }

    /// <summary>The running app's content, read the first time it is asked for.</summary>
    public static GameContent Current => App.Assets.Load<GameContent>(AssetPath);

    public HeroConfig Hero { get; }

    public EnemyDatabase Enemies { get; }

    public List<ItemRecord> Items { get; }

    public ItemDatabase ItemDatabase { get; }

    public BSGridConfig Grid { get; }

    public List<UpgradeCardData> Cards { get; }

    public UpgradeDatabase Ladder { get; }

    public TalentOrderConfig ItemTalents { get; }

    public TalentOrderConfigEnemies EnemyTalents { get; }

    /// <summary>In the order of their files' names.</summary>
    public List<WorldRecord> Worlds { get; }

    public List<SoundClip> Sounds { get; }

    internal List<string> WorldFiles { get; }

    public static void Register(AssetCatalog assets)
    {
        assets.AddFile<UpgradeCardData>(CardsFile);
        assets.Defer<Template>(() => assets.AddTemplates(
        [
            HeroTemplate.Hero, BagTemplates.Grid, .. EnemyTemplates.All, .. ItemTemplates.All, .. ShotTemplates.All,
            .. PlatformTemplates.All, .. CardTemplates.All, .. ResultPopUps.Trophies,
            new Template<SoundManager>(SoundManager.TemplatePath, root => root.Add(new SoundManager { _soundClips = Current.Sounds })),
        ]));
        assets.Defer<GameContent>(() =>
        {
            // The check stands between reading and storing: if it throws, Add is not reached and
            // nothing is kept under AssetPath.
            var content = new GameContent(assets);
            ContentRules.Check(content);
            assets.Add(AssetPath, content);
        });
    }

    /// <summary>
    /// Searches from the front, so the first of two records with one type wins; a type without a
    /// record gives null.
    /// </summary>
    public ItemRecord? FindItem(ItemType type) => Items.Find(record => record.type == type);
}
