/*
 * Checks the game's content from two sides: that launching refuses broken data with a message that
 * leads to the mistake, and that the shipped data keeps its promises on sounds, templates and item
 * balance. The refusal tests damage a copy of the content in one place, launch it and compare the
 * message with the expected file, path and problem. The others open the shipped content, or a bag
 * filled from it, and gather all shortfalls in a list before asserting, so that one run reports
 * every item that needs attention.
 */
using System.Globalization;
using Newtonsoft.Json.Linq;

namespace Trov.Game.Tests;

public class ContentTests
{
    /// <summary>
    /// The JSON below leans on the parser's leniency: names without quotes and strings in single
    /// quotes, which keeps the rows readable inside C# strings.
    /// </summary>
    private const string Fight = "{ platformTemplate: 'platforms/grass' }";
    /// <summary>
    /// Has no braces, so that a row can add the kind of offer and its cards before closing the
    /// object.
    /// </summary>
    private const string Pick = "platformTemplate: 'platforms/grass', isPickUpgradeActive: true";
    private const string Card = "icon: 'icons/damage', upgradeValue: 1";
    private const string Blessing = $"platformUpgrades: [{{ cardData: {{ template: 'cards/damage', description: 'Damage', {Card} }} }}]";
    /// <summary>
    /// Wrong only in its description, since Luck is no stat that a deal can raise; the rest is
    /// filled in so that no other mistake is reported first.
    /// </summary>
    private const string BadDeal = $"{{ template: 'cards/deal', description: 'Luck', debuffDescription: 'Health', {Card} }}";
    private const string World = "worlds/01-bandit-meadow.json";
    private const string Wave = "world.waves[0].platforms";
    private const string Spawn = "world.waves[0].platforms[0].enemySpawns[0]";

    /// <summary>Stands for the number of the world after the last, which depends on how many the content holds.</summary>
    private const string PastTheLastWorld = "the world after the last";

    /// <summary>Any kind will do, wherever its line stands, so long as it splits into itself.</summary>
    private const string SelfSplitter = "{ EnemyID: 'HumanSmallGrass', template: 'enemies/HumanSmallGrass', health: 1, damage: 0, "
        + "attackRate: 1, attackRange: 1, moveSpeed: 1, splitEnemies: ['HumanSmallGrass'] }";

    /// <summary>
    /// Each row makes one mistake. The second string is the path that is overwritten, the third the
    /// new value, and the fourth what the reported path adds when the mistake lies deeper. The
    /// platform rows refuse an offer that opens a wave, a chest with enemies, an offer of no kind,
    /// one without cards, a gift among deals, and a chest with a platform after it. In the card
    /// rows a raise of -100 and a cost of 100 are already too much.
    /// </summary>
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
    [InlineData(World, $"{Spawn}.spawnPointIndex", "8")]
    [InlineData(World, $"{Spawn}.spawnPointIndex", "-1")]
    [InlineData(World, Spawn, "{ enemyID: 'GrassHuman', spawnPointIndex: 8, delay: 2 }", ".spawnPointIndex")]
    [InlineData("enemies.json", "allEnemies[0]", SelfSplitter, ".splitEnemies[0]")]
    [InlineData("items.json", "[0].item.audioClipName", "'Silence'")]
    [InlineData("items.json", "[23].item.ConfigID", "100", "", "a number that no other item has, but Axe has 100")]
    [InlineData("items.json", "[0].item.levelDataList", "[{ itemfillRate: 1, itemPower: 1 }]")]
    [InlineData("items.json", "[0].item.levelDataList[1].itemfillRate", "0")]
    [InlineData("items.json", "[14].item.levelDataList[0].damage", "0")]
    [InlineData("items.json", "[17].item.levelDataList[2].damage", "0")]
    [InlineData("items.json", "[17].item.levelDataList[0].healthValue", "-12")]
    [InlineData("items.json", "[14].item.levelDataList[1].gasBombDamage", "-5")]
    [InlineData("items.json", "[0].item.levelDataList[0].cost", "-10")]
    [InlineData("cards.json", "bad", BadDeal, ".description")]
    [InlineData("cards.json", "berserker.debuffValue", "100")]
    [InlineData("cards.json", "thick-skin.upgradeValue", "-100")]
    [InlineData("cards.json", "max-health-20.upgradeValue", "-250")]
    [InlineData("cards.json", "heal-40.upgradeValue", "-100")]
    [InlineData("cards.json", "damage-15.upgradeValue", "-100")]
    [InlineData("cards.json", "keen-eye.debuffValue", "-120")]
    [InlineData("talents-enemies.json", "cardOrderEnemies[0].cardName", "'Sword'")]
    [InlineData("talents-items.json", "cardOrder[0].unlockWorldIndex", PastTheLastWorld)]
    [InlineData("talents-items.json", "cardOrder[0].cardImage", "'items/sword-3'")]
    [InlineData("grid.json", "Dimension", "[7, 4]")]
    [InlineData("grid.json", "InitialState.CellStates[0].Index", "[3, 1]")]
    [InlineData("grid.json", "InitialState.ItemStates", "[{ ConfigID: 100, Level: 0, CellIndices: [[2, 3], [3, 3]] }]", "[0].CellIndices")]
    public void A_mistake_is_refused_at_launch_with_its_file_and_its_path(
        string file, string path, string value, string further = "", string says = "expected")
    {
        // Each row works on its own copy, so mistakes neither add up nor touch the shipped files.
        using var content = new ContentCopy();
        // The number past the last world cannot stand in an attribute, as it is known only once
        // the content is counted: with 5 worlds it is 6.
        content.Set($"data/game/{file}", path, value == PastTheLastWorld ? content.WorldCount + 1 : JToken.Parse(value));

        // Dispose matters only when the launch wrongly succeeds: it closes that game before the
        // assertion fails, so that it does not live on into other tests.
        var refusal = Assert.Throws<ContentException>(() => content.Launch().Dispose());

        // For the first row this reads content/data/game/worlds/01-bandit-meadow.json, at
        // world.waves[0].platforms[0].platformTemplate, followed by a colon and the problem.
        Assert.StartsWith($"content/data/game/{file}, at {path}{further}: ", refusal.Message);
        Assert.Contains(says, refusal.Message);
        // The message must end with the line number, so that whoever edits the content can jump to
        // the mistake.
        Assert.Matches(@" \(line \d+\)$", refusal.Message);
    }

    /// <summary>
    /// An empty path removes the whole file, any other path the matching part of it. Filters pick
    /// entries by name, so the rows survive reordering, and for the same reason the expected text
    /// leaves out the index after "at [". The refusal names the file that needs the missing thing,
    /// which may not be the damaged one: dropping the Axe card from talents-items.json is reported
    /// in items.json.
    /// </summary>
    [Theory]
    [InlineData("art/enemies/GrassHumanNormal.svg", "", "enemies.json, at allEnemies[", "].template: expected a picture at art/enemies/GrassHumanNormal.svg")]
    [InlineData("data/game/enemies.json", "allEnemies[?(@.EnemyID == 'Magma1')]", "enemies.json, at allEnemies: ", "but Magma1 has none")]
    [InlineData("data/game/items.json", "[?(@.type == 'RocketCard')]", "items.json: ", "but RocketCard has none")]
    [InlineData("data/game/talents-items.json", "cardOrder[?(@.cardName == 'Axe')]", "items.json, at [", "].name: expected a card named \"Axe\"")]
    [InlineData("art/plates/tee-up-1.svg", "", "items.json, at [", "].item.levelDataList[0].itemBGSprite: expected a plate that has a picture standing up")]
    [InlineData("data/game/items.json", "[?(@.type == 'AxeCard')].item.levelDataList[0].itemBGSprite", "items.json, at [", "].item.levelDataList[0].itemBGSprite: expected")]
    [InlineData("data/game/items.json", "[?(@.type == 'AxeCard')].item.levelDataList[1].itemBulletSprite", "items.json, at [", "].item.levelDataList[1].itemBulletSprite: expected")]
    public void What_the_content_names_but_lacks_is_refused_at_launch(string file, string path, string place, string problem)
    {
        using var content = new ContentCopy();
        content.Remove(file, path);

        var refusal = Assert.Throws<ContentException>(() => content.Launch().Dispose());

        Assert.StartsWith($"content/data/game/{place}", refusal.Message);
        Assert.Contains(problem, refusal.Message);
    }

    [Fact]
    public void Every_clip_that_the_code_names_has_a_file()
    {
        // App.Assets is reached statically, so a game on the shipped content has to be open before
        // sounds or templates can be loaded.
        using var game = TestGame.Shipped();

        // Goes through the public fields of Clips by reflection, so a clip added there is checked
        // without touching this test. They belong to the type, hence the null target.
        Assert.All(typeof(Clips).GetFields(), clip => Assert.NotEmpty(App.Assets.LoadSound((string)clip.GetValue(null)!)));
    }

    [Fact]
    public void Every_template_builds()
    {
        using var game = TestGame.Shipped();
        List<Template> templates = App.Assets.LoadAll<Template>();

        Assert.All(templates, template => Assert.NotNull(template.Prototype));
        // Ties the number of enemy templates to the enum, so adding an EnemyID without a template,
        // or a template without an EnemyID, fails here.
        Assert.Equal(Enum.GetValues<EnemyID>().Length, templates.OfType<Template<Enemy>>().Count());
    }

    /// <summary>
    /// Two equal items merge into one of the next level, so a level has to be worth at least two of
    /// the level below or merging would be a loss. After a power of 10, 20 passes and 19 does not.
    /// </summary>
    [Fact]
    public void Each_level_of_a_shipped_item_has_twice_the_power_and_the_damage_per_second_of_the_level_below()
    {
        using var game = TestGame.Shipped();
        List<string> shortfalls = [];

        foreach (ItemRecord record in GameContent.Current.Items.Where(each => !each.shape.IsExpansion))
        {
            // Only levels that have a sprite are compared; entries beyond them are cut off, and a
            // list shorter than the sprites would throw.
            List<ItemLevelData> levels = record.item.levelDataList[..record.shape.LevelSprites.Count];
            // Pairs each level with the next by zipping the list with itself moved on by one. The
            // index is that of the lower level and starts at 0, so the message adds 2 to name the
            // upper level as players count: index 0 reports level 2.
            foreach ((int below, (ItemLevelData lower, ItemLevelData upper)) in levels.Zip(levels.Skip(1)).Index())
            {
                (float lowerRate, float upperRate) = (PerSecond(record.item, lower), PerSecond(record.item, upper));
                if (upper.itemPower < 2 * lower.itemPower || upperRate < 2 * lowerRate)
                {
                    shortfalls.Add(
                        $"{record.name} level {below + 2}: power {upper.itemPower} after {lower.itemPower}, {upperRate:0.##}/s after {lowerRate:0.##}/s");
                }
            }
        }

        Assert.Empty(shortfalls);

        // What a charge deals, or heals, spread over the time it takes.
        static float PerSecond(ItemConfig item, ItemLevelData level)
        {
            // The kind of bullet decides which figure counts: an aura deals its gas damage once
            // per tick, a utility weapon is measured by what it heals, and the rest by plain
            // damage.
            float perCharge = item.bulletTemplate switch
            {
                Template<AuraBullet> aura => level.gasBombDamage * TicksOf(aura.Prototype, level),
                Template<UtilityWeapon> => level.healthValue,
                _ => level.damage,
            };
            // Despite its name, itemfillRate is used as the time of one charge: 30 damage at 1.5
            // makes 20 per second. It is not zero here, since the launch refuses that.
            return perCharge / level.itemfillRate;
        }

        // An aura hits as it appears, and then at the end of each interval that it is still there.
        static float TicksOf(AuraBullet aura, ItemLevelData level)
        {
            // A gas bomb ends at its longest life even if the data gives its aura more, so ticks
            // after that must not count.
            float life = aura is GasBombBullet ? MathF.Min(level.auraDuration, GasBombBullet.LongestLife) : level.auraDuration;
            // A life of 2 with an interval of 0.5 gives 4 hits, at 0, 0.5, 1 and 1.5, as the aura
            // is gone at 2. A life of 2.2 rounds 4.4 up to 5, because the hit at 2 still lands.
            return MathF.Ceiling(life / level.auraTickInterval);
        }
    }

    /// <summary>
    /// Plays the merge through the real bag for each item and each level that has a next one.
    /// Figures reads power and regeneration off the panel in the current culture, after stripping
    /// the plus sign and the "/s", so the comparison is between numbers that the player sees.
    /// </summary>
    [Fact]
    public void Merging_two_equal_shipped_items_on_the_grid_never_lowers_a_figure_of_the_power_panel()
    {
        const int BelowTheGrid = -3;
        // Filled inside Edit, while the game below is being set up, and then walked by the loop,
        // so the order of the twins matches the order of the summons.
        List<ItemBuyEntry> twins = [];
        using var game = TestGame.InBag(new Scenario
        {
            KeepsShippedItems = true,
            Coins = 100 * GameManager.SummonPrice,
            Edit = content =>
            {
                twins.AddRange(content.Items.Where(record => !record.shape.IsExpansion).SelectMany(record =>
                    Enumerable.Range(0, record.shape.LevelSprites.Count - 1)
                        .Select(level => new ItemBuyEntry { itemType = record.type, level = level })));
                // One summon for each pair, so round n of the loop finds its twins in the row.
                content.Worlds[0].summons.buySteps = twins.ConvertAll(twin => new ItemBuyStep { cardEntries = [twin, twin] });
                // Opens the whole starting grid, so that no shape is refused for want of room.
                content.Grid.InitialState.CellStates.ForEach(cell => cell.CellContentType = CellContentType.Empty);
            },
        });
        List<string> falls = [];

        foreach (ItemBuyEntry twin in twins)
        {
            (BSGridItem kept, BSGridItem merged) = (game.Row[0], game.Row[1]);
            game.Place(kept, 0, 1);
            game.Place(merged, 4, 1);
            // Both twins must lie on the grid when the first figures are read, or one item would
            // be compared with one.
            Assert.Equal(2, game.Grid.Items.Count);
            (int Power, float Regeneration) before = Figures();

            // Dropped exactly on its twin, the second item is used up and the first goes up a
            // level.
            game.Place(merged, 0, 1);

            Assert.Equal(twin.level + 1, Assert.Single(game.Grid.Items).State.Level);
            (int Power, float Regeneration) after = Figures();
            if (after.Power < before.Power || after.Regeneration < before.Regeneration)
            {
                falls.Add($"{twin.itemType} {twin.level + 1} + {twin.level + 1}: {before} on the panel before the merge, {after} after");
            }

            // The merged item leaves the grid so that it adds nothing to the next pair's figures.
            // The summon then has to replace it in the row, as the next round takes Row[0] and
            // Row[1] for the new twins.
            game.Place(kept, 3, BelowTheGrid);
            game.Click("Summon");
            game.Settle();
        }

        Assert.Empty(falls);

        (int, float) Figures() =>
        (
            int.Parse(game.Manager.powerText.Text, CultureInfo.CurrentCulture),
            float.Parse(game.Manager.regenerationText.Text.Trim('+', '/', 's'), CultureInfo.CurrentCulture)
        );
    }
}
