using Newtonsoft.Json.Linq;

namespace Trov.Game.Tests;

public class ContentTests
{
    private const string Fight = "{ platformTemplate: 'platforms/grass' }";
    private const string Pick = "platformTemplate: 'platforms/grass', isPickUpgradeActive: true";
    private const string Card = "icon: 'icons/damage', upgradeValue: 1";
    private const string Blessing = $"platformUpgrades: [{{ cardData: {{ template: 'cards/damage', description: 'Damage', {Card} }} }}]";
    private const string BadDeal = $"{{ template: 'cards/deal', description: 'Luck', debuffDescription: 'Health', {Card} }}";
    private const string World = "worlds/01-bandit-meadow.json";
    private const string Wave = "world.waves[0].platforms";

    [Theory]
    [InlineData(World, Wave, "[{ platformTemplate: 'platforms/moon' }]", "[0].platformTemplate")]
    [InlineData(World, Wave, "[{ enemySpawns: [{ enemyID: 'Dragon' }] }]", "[0].enemySpawns[0].enemyID")]
    [InlineData(World, Wave, $"[{{ {Pick}, anglePickUpgrade: true, {Blessing} }}]", "[0]")]
    [InlineData(World, Wave, $"[{Fight}, {{ {Pick}, chestPickUpgrade: true, enemySpawns: [{{ enemyID: 'GrassHuman' }}] }}]", "[1]")]
    [InlineData(World, Wave, $"[{Fight}, {{ {Pick}, {Blessing} }}]", "[1]")]
    [InlineData(World, Wave, $"[{Fight}, {{ {Pick}, anglePickUpgrade: true }}]", "[1].platformUpgrades")]
    [InlineData(World, Wave, $"[{Fight}, {{ {Pick}, evilPickUpgrade: true, {Blessing} }}]", "[1].platformUpgrades[0].cardData")]
    [InlineData(World, Wave, $"[{Fight}, {{ {Pick}, chestPickUpgrade: true }}, {Fight}]", "[1]")]
    [InlineData(
        World,
        Wave,
        $"[{Fight}, {{ {Pick}, evilPickUpgrade: true, platformUpgrades: [{{ cardData: {BadDeal} }}] }}]",
        "[1].platformUpgrades[0].cardData.description")]
    [InlineData(World, "world.enemyHealthMultipler", "0.9")]
    [InlineData(World, "world.thumbnail", "'regions/moon'")]
    [InlineData(World, "summons.buySteps[0].cardEntries[0].itemType", "'SpoonCard'")]
    [InlineData(World, "summons.buySteps[0].cardEntries[0].level", "4")]
    [InlineData(World, "summons.buySteps[0].cardEntries", "[{ itemType: 'KnifeCard' }]")]
    [InlineData("enemies.json", "allEnemies[0].splitEnemies", "['HumanSmallGrass']", "[0]")]
    [InlineData("items.json", "[0].item.audioClipName", "'Silence'")]
    [InlineData("items.json", "[0].item.levelDataList", "[{ itemfillRate: 1, itemPower: 1 }]")]
    [InlineData("items.json", "[0].item.levelDataList[1].itemfillRate", "0")]
    [InlineData("items.json", "[14].item.levelDataList[0].damage", "0")]
    [InlineData("items.json", "[17].item.levelDataList[2].damage", "0")]
    [InlineData("cards.json", "bad", BadDeal, ".description")]
    [InlineData("talents-enemies.json", "cardOrderEnemies[0].cardName", "'Sword'")]
    [InlineData("talents-items.json", "cardOrder[0].unlockWorldIndex", "11")]
    [InlineData("grid.json", "Dimension", "[7, 4]")]
    [InlineData("grid.json", "InitialState.CellStates[0].Index", "[3, 1]")]
    [InlineData("grid.json", "InitialState.ItemStates", "[{ ConfigID: 100, Level: 0, CellIndices: [[2, 3], [3, 3]] }]", "[0].CellIndices")]
    public void A_mistake_is_refused_at_launch_with_its_file_and_its_path(string file, string path, string value, string further = "")
    {
        using var content = new ContentCopy();
        content.Set($"data/game/{file}", path, JToken.Parse(value));

        var refusal = Assert.Throws<ContentException>(() => content.Launch().Dispose());

        Assert.StartsWith($"content/data/game/{file}, at {path}{further}: ", refusal.Message);
        Assert.Contains("expected", refusal.Message);
    }

    [Fact]
    public void Every_clip_that_the_code_names_has_a_file()
    {
        using var game = TestGame.Shipped();

        Assert.All(typeof(Clips).GetFields(), clip => Assert.NotEmpty(App.Assets.LoadSound((string)clip.GetValue(null)!)));
    }

    [Fact]
    public void Every_template_builds()
    {
        using var game = TestGame.Shipped();
        List<Template> templates = App.Assets.LoadAll<Template>();

        Assert.All(templates, template => Assert.NotNull(template.Prototype));
        Assert.Equal(Enum.GetValues<EnemyID>().Length, templates.OfType<Template<Enemy>>().Count());
    }
}
