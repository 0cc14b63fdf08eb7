/*
 * Writes small content files, loads them through App.Assets and checks either the objects that
 * result or the exact wording of the mistake. The constructor registers the files and templates,
 * but monsters.json is only registered: a test that loads a Monster writes it first, which works
 * because a file is read when it is first needed. The private asset types at the end are the
 * schema for these files, so their names, order and ranges are part of the expected messages.
 */
using System.ComponentModel.DataAnnotations;

namespace Trov.Engine.Tests;

/// <summary>Content loads by name and label, and a mistake in it is told in its author's terms.</summary>
public sealed class ContentTests : ContentTest
{
    public ContentTests()
    {
        // The tag is not closed on purpose: a sprite needs only the attributes on the line of its
        // <svg> tag.
        Write("art/items/axe.svg", """<svg xmlns="x" width="200" height="100" data-pivot="50 100" data-slice="1 2 3 4">""");
        Write("data/loot.json", """{ "Gold": { "Worth": 3 }, "Rare/Gem": { "Worth": 9 } }""");
        // Monsters are registered before the loot they name, so names have to be resolved across
        // files regardless of order.
        App.Assets.AddFile<Monster>("data/monsters.json");
        App.Assets.AddFile<Loot>("data/loot.json", "treasure");
        App.Assets.AddTemplates(new Template("shots/arrow", _ => { }), new Template("shots/dart", _ => { }));
    }

    private enum Gait
    {
        Walks,
        Flies,
    }

    [Fact]
    public void Short_forms_and_names_from_a_file_listed_later_become_the_real_things()
    {
        var shot = new Template("Shot", _ => { });
        App.Assets.AddTemplates(shot);
        Write("data/monsters.json", """
            {
              // Comments are welcome.
              "Bat": {
                "Health": 2, "Speed": 1.5, "Gait": "Flies", "Tint": "#ff000000", "Cell": [1, 2], "Icon": "items/axe",
                "Shot": "Shot", "Drops": ["Gold", { "Worth": 5 }], "Hoard": "Unloaded"
              }
            } // Here too.
            """);

        Monster bat = App.Assets.Load<Monster>("Bat");

        Assert.Equal(("Bat", 2, 1.5f, Gait.Flies, new Vector2Int(1, 2)), (bat.Name, bat.Health, bat.Speed, bat.Gait, bat.Cell));
        // The last two digits of a colour are its alpha. "Unloaded" names no known Loot and still
        // passes, because an AssetReference only keeps the name.
        Assert.Equal((Color.Red.WithAlpha(0), shot, "Unloaded"), (bat.Tint, bat.Shot, bat.Hoard?.AssetGuid));
        Assert.Equal((App.Assets.Load<Loot>("Gold"), 5), (bat.Drops[0], bat.Drops[1].Worth));
        // The pivot is written in pixels from the top left but kept as a fraction from the bottom
        // left: 50 / 200 = 0.25, and 100 of 100 down is 0.
        Assert.Equal((new Vector2(200, 100), new Vector2(0.25f, 0)), (bat.Icon!.Size, bat.Icon.Pivot));
        Assert.Equal(new Insets(1, 2, 3, 4), bat.Icon.Border);
    }

    [Fact]
    public void Assets_are_found_by_folder_and_label_without_reading_other_files_and_a_later_one_hides_an_earlier()
    {
        // The later "Gold" wins when loading by name, yet the label still returns the one from the
        // file too, hence 3, 9 and 100 below. monsters.json does not exist in this test, so
        // touching it would fail.
        App.Assets.Add("Gold", new Loot { Worth = 100 }, "treasure");
        App.Assets.Add("Junk", new Loot());

        Assert.Equal(100, App.Assets.Load<Loot>("Gold").Worth);
        Assert.Equal([9], App.Assets.LoadAll<Loot>("Rare").Select(loot => loot.Worth));
        Assert.Equal([3, 9, 100], App.Assets.LoadLabelled<Loot>("treasure").Select(loot => loot.Worth));
        Assert.Null(App.Assets.Find<Loot>("Silver"));
    }

    /// <summary>
    /// Many rows omit the required Health and still expect another mistake, since a bad value is
    /// reported as soon as it is read and a missing field only when the object ends. The row with a
    /// null Drops therefore supplies Health: that null is also found at the end, and is blamed on
    /// "Bat". In the last row the brace added by the test closes Bat, so the bracket missing at the
    /// end is the outer one.
    /// </summary>
    [Theory]
    [InlineData("""{ "Speed": 1 }""", "Bat", "expected the field \"Health\".")]
    [InlineData("""{ "Helth": 1 }""", "Bat.Helth", "expected one of the fields Health, Speed, IsBoss, Title, Gait, Tint, Cell,")]
    [InlineData("""{ "Health": 1, "Health": 2 }""", "Bat.Health", "expected \"Health\" only once.")]
    [InlineData("""{ "Health": 1 }, "Bat": { "Health": 2 }""", "Bat", "expected \"Bat\" only once.")]
    [InlineData("""{ "Health": 0 }""", "Bat.Health", "expected a number of at least 1.")]
    [InlineData("""{ "Health": 1.5 }""", "Bat.Health", "expected a whole number, but found \"1.5\".")]
    [InlineData("""{ "Health": 99999999999 }""", "Bat.Health", "expected a whole number from -2147483648 to 2147483647")]
    [InlineData("""{ "Health": null }""", "Bat.Health", "expected a whole number.")]
    [InlineData("""{ "Speed": "fast" }""", "Bat.Speed", "expected a number, but found \"fast\".")]
    [InlineData("""{ "Speed": NaN }""", "Bat.Speed", "expected a number")]
    [InlineData("""{ "Speed": 0 }""", "Bat.Speed", "expected a number above 0 and at most 9.5.")]
    [InlineData("""{ "IsBoss": "yes" }""", "Bat.IsBoss", "expected true or false, but found \"yes\".")]
    [InlineData("""{ "Title": [] }""", "Bat.Title", "expected a text in double quotes.")]
    [InlineData("""{ "Gait": "Swims" }""", "Bat.Gait", "expected one of Walks, Flies, but found \"Swims\".")]
    [InlineData("""{ "Tint": "#12" }""", "Bat.Tint", "expected a colour such as")]
    [InlineData("""{ "Cell": [1, 2, 3] }""", "Bat.Cell", "expected [x, y].")]
    [InlineData("""{ "Colour": "Grey" }""", "Bat.Colour", "expected one of the 16 names of ConsoleColor, but found \"Grey\". The nearest are Gray, Green, Red.")]
    [InlineData("""{ "Icon": "items/sword" }""", "Bat.Icon", "expected the name of a picture: its path under art/, without .svg, but found \"items/sword\". The nearest is items/axe.")]
    [InlineData("""{ "Shot": "shots/arow" }""", "Bat.Shot", "expected the name of a template that the code builds (a new one needs code), but found \"shots/arow\". The nearest are shots/arrow, shots/dart.")]
    [InlineData("""{ "Drops": ["Gold", "Tin"] }""", "Bat.Drops[1]", "expected the name of a known Loot, but found \"Tin\". The nearest are Gold, Rare/Gem.")]
    [InlineData("""{ "Drops": "Gold" }""", "Bat.Drops", "expected a list in [ ].")]
    [InlineData("""{ "Drops": { "Worth": 1 } }""", "Bat.Drops.Worth", "expected a list in [ ].")]
    [InlineData("""{ "Health": 1, "Drops": null }""", "Bat", "expected a value for \"Drops\", not null.")]
    [InlineData("""{ "Waves": [3] }""", "Bat.Waves[0]", "expected fields in { }.")]
    [InlineData("""{ "Waves": [[]] }""", "Bat.Waves[0]", "expected fields in { }.")]
    [InlineData("""{ "Waves": [null] }""", "Bat.Waves", "expected no null in this list.")]
    [InlineData("""{ "Health": 1 "Speed": 2 }""", "Bat.Health", "expected valid JSON")]
    [InlineData("""{ "Health": 1""", "Bat", "expected a closing bracket before the file ends.")]
    public void A_mistake_names_the_file_the_path_and_what_was_expected(string bat, string path, string problem)
    {
        // The numbers in the messages, such as 9.5, must look the same under a culture with other
        // number formats.
        using var culture = new TestCulture(TestCulture.Contrary);
        Write("data/monsters.json", $"{{\n\"Bat\": {bat} }}");

        string message = MistakeInMonsters();

        Assert.StartsWith($"content/data/monsters.json, at {path}: {problem}", message);
        Assert.EndsWith("(line 2)", message);
    }

    [Theory]
    [InlineData(null, "expected this file to exist.")]
    [InlineData("", "expected a JSON value.")]
    [InlineData("[]", "expected fields in { }.")]
    [InlineData("{} {}", "expected the file to end here.")]
    public void A_file_that_is_wrong_as_a_whole_is_named(string? text, string problem)
    {
        // A null row leaves the file unwritten, to test one that is registered but missing.
        if (text is not null)
        {
            Write("data/monsters.json", text);
        }

        Assert.StartsWith($"content/data/monsters.json: {problem}", MistakeInMonsters());
    }

    [Fact]
    public void A_mistake_is_blamed_on_the_file_that_holds_it_and_not_the_one_that_refers_to_it()
    {
        Write("data/monsters.json", """{ "Bat": { "Health": 1, "Drops": ["Gold"] } }""");
        Write("data/loot.json", """{ "Gold": { "Worth": true } }""");

        // The name "Gold" makes the loader open loot.json in the middle of reading Bat, and the
        // path must start anew in that file.
        Assert.StartsWith("content/data/loot.json, at Gold.Worth", MistakeInMonsters());
    }

    [Theory]
    [InlineData("<svg width=\"100%\" height=\"1\">", "width", "a number", 1)]
    [InlineData("<?xml version=\"1.0\"?>\n<svg xmlns=\"x\" width=\"4\">\n<g/>", "height", "a number", 2)]
    [InlineData("\n\n<svg width=\"4\" height=\"4\" data-pivot=\"2\">", "data-pivot", "2 numbers", 3)]
    public void A_picture_must_exist_inside_the_art_folder_and_give_its_size_on_the_line_of_its_tag(string svg, string attribute, string amount, int line)
    {
        // This file really exists, so the null below comes from the limit to the art folder and
        // not from a missing file.
        Write("outside.svg", """<svg width="1" height="1">""");
        Write("art/vague.svg", svg);

        Assert.Null(App.Assets.FindSprite("../outside"));
        Assert.StartsWith("content/art/none.svg: expected", Assert.Throws<ContentException>(() => Sprite.Load("none")).Message);
        Assert.Equal(
            $"content/art/vague.svg, at {attribute}: expected {amount} on the line of the <svg> tag (line {line}).",
            Assert.Throws<ContentException>(() => Sprite.Load("vague")).Message);
    }

    [Theory]
    [InlineData("Bat.Drops[1]", 5)]
    [InlineData("Bat.Speed", 2)]
    [InlineData("Bat.Drops[7].Worth", 3)]
    [InlineData("Owl", 1)]
    [InlineData("", 1)]
    public void A_mistake_that_a_rule_finds_gives_the_line_of_its_place_or_of_the_nearest_place_that_is_written(string path, int line)
    {
        Write("data/monsters.json", "{ // Comments are welcome.\n\"Bat\": { \"Health\": 1,\n  \"Drops\": [\n    \"Gold\",\n    { \"Worth\": 2 } ] } }");

        ContentException mistake = App.Assets.Mistake("data/monsters.json", path, "expected a rule to hold.");

        Assert.EndsWith($": expected a rule to hold. (line {line})", mistake.Message);
        // Without a file to look in, the message just omits the line instead of failing.
        Assert.Equal("content/data/none.json, at Bat: expected a rule to hold.", App.Assets.Mistake("data/none.json", "Bat", "expected a rule to hold.").Message);
    }

    private static string MistakeInMonsters() => Assert.Throws<ContentException>(() => App.Assets.LoadAll<Monster>()).Message;

    private sealed class Loot : Asset
    {
        public int Worth { get; init; }
    }

    private sealed class Wave;

    /// <summary>
    /// Holds one property for each kind of value the reader converts. The message for an unknown
    /// field lists them in the order of declaration, so moving or renaming one of the first seven
    /// breaks that row.
    /// </summary>
    private sealed class Monster : Asset
    {
        /// <summary>
        /// With int.MaxValue as the upper end, the message mentions only the lower limit, "at least
        /// 1".
        /// </summary>
        [Range(1, int.MaxValue)]
        public required int Health { get; init; }

        [Range(0, 9.5, MinimumIsExclusive = true)]
        public float Speed { get; init; }

        public bool IsBoss { get; init; }

        public string Title { get; init; } = "";

        public Gait Gait { get; init; }

        public Color? Tint { get; init; }

        public Vector2Int Cell { get; init; }

        public Sprite? Icon { get; init; }

        public Template? Shot { get; init; }

        /// <summary>
        /// A list that is not nullable rejects null, though it may be left out and then stays
        /// empty.
        /// </summary>
        public List<Loot> Drops { get; init; } = [];

        public AssetReference<Loot>? Hoard { get; init; }

        public Wave[] Waves { get; init; } = [];

        public ConsoleColor Colour { get; init; }
    }
}
