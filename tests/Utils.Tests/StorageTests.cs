/*
 * Checks what the preference store accepts, refuses and gives back, and how asset references are
 * written and resolved. Most tests save under one shared key and load it again, or plant raw JSON
 * there and watch what the reader makes of it. A refused save has to log its reason and leave the
 * earlier entry alone, and stored text must not be able to create scene objects. The nested types
 * at the end are the data for this: some lose something when read as their declared type, others
 * lead to a scene object.
 */
using Newtonsoft.Json;

namespace Trov.Utils.Tests;

/// <summary>Values on their way through preferences, and references on their way to assets.</summary>
public class StorageTests : AppTest
{
    private const string Key = "entry";

    /// <summary>The JSON library's limit, which the reader keeps.</summary>
    private const int ReadableDepth = 64;
    /// <summary>
    /// Text that would produce a scene object with a recognisable name if a reader ever built one
    /// from it. The tests look for that name among the scene roots.
    /// </summary>
    private const string Intruder = """{ "name": "Intruder" }""";
    private const string Intruders = $"[{Intruder}]";

    public enum Rank
    {
        Low,
        High,
    }

    [Fact]
    public void Saved_values_come_back_equal()
    {
        RoundTrip(7);
        RoundTrip(new List<int> { 1, 2 });
        RoundTrip<string[]>(["a", "b"]);
        RoundTrip<byte[]>([1, 2]);
        RoundTrip(new Dictionary<string, List<float>> { ["a"] = [0.5f] });
        // Worlds starts as [1] in a new Progress, so a reader that added to the existing list
        // would give [1, 4] instead of [4]. Names has no setter and must be filled in place.
        RoundTrip(new List<Progress> { new() { Worlds = [4], Rank = Rank.High, Names = { "kept" } } });
        RoundTrip(new Dictionary<Rank, float> { [Rank.High] = 0.1f });
        RoundTrip(new Dictionary<float, DateOnly> { [0.1f] = new(2024, 2, 29) });
        RoundTrip(new Dictionary<Guid, int> { [Guid.Parse("0f8fad5b-d9cb-469f-a165-70867728950e")] = 1 });
        // The type argument is the interface, so both saving and loading work from IList and not
        // from the concrete list.
        RoundTrip<IList<int>>(new List<int> { 1 });
        // Each value here has exactly the type its field declares, so nothing is lost and the save
        // is accepted, unlike the crates in the refusal test.
        RoundTrip(new Crate { Held = new Tool { Weight = 2 }, Exact = new Saw { Weight = 3, Teeth = 40 } });

        // Exactly 64 nested objects is the deepest value that may be saved. One more is among the
        // refused cases below.
        Assert.True(PreferenceSerialization.Save(Key, Nest.Deep(ReadableDepth)));
        Assert.True(PreferenceSerialization.TryLoad(Key, out Nest? deepest));
        Assert.Equal(ReadableDepth, deepest!.Levels());
    }

    /// <summary>
    /// The cases fall into three groups: dictionary keys that do not survive as text, values whose
    /// runtime type differs from the declared one, and nesting beyond the depth limit. For a type
    /// mismatch the reason also gives the path to the value, which is empty when the value is the
    /// root itself.
    /// </summary>
    [Fact]
    public void A_value_that_would_not_come_back_as_it_was_is_refused_with_the_reason()
    {
        (Func<bool> Save, string Reason)[] cases =
        [
            (() => PreferenceSerialization.Save(Key, new Dictionary<Vector2, int> { [new(1, 2)] = 3 }), "keyed by Vector2"),
            (() => PreferenceSerialization.Save(Key, new Dictionary<Color, int> { [new(1, 0, 0)] = 3 }), "keyed by Color"),
            (() => PreferenceSerialization.Save(Key, new Dictionary<Progress, int> { [new()] = 3 }), "keyed by Progress"),
            (() => PreferenceSerialization.Save(Key, new Dictionary<List<int>, int> { [[1]] = 3 }), "keyed by List"),
            (() => PreferenceSerialization.Save(Key, new List<Crate> { new() { Content = new Plank() } }), "Plank at \"[0].Content\""),
            (() => PreferenceSerialization.Save(Key, new Crate { Kind = new Nail() }), "Nail at \"Kind\""),
            (() => PreferenceSerialization.Save(Key, new Crate { Held = new Saw() }), "Saw at \"Held\""),
            (() => PreferenceSerialization.Save(Key, new Dictionary<string, Tool> { ["a"] = new Saw() }), "Saw at \"a\""),
            (() => PreferenceSerialization.Save<Tool>(Key, new Saw()), "Saw at \"\""),
            (() => PreferenceSerialization.Save(Key, DynamicSerializedObject.FromObject(new Crate { Held = new Saw() })), "Saw"),
            (() => PreferenceSerialization.Save(Key, Nest.Deep(ReadableDepth + 1)), "deeper than the 64 levels"),
            (() => PreferenceSerialization.Save(Key, Nest.Deep(ReadableDepth / 2, inLists: true)), "deeper than the 64 levels"),
        ];
        // A good entry is stored first, so that the last assertion can show that none of the
        // refused saves has overwritten it.
        PreferenceSerialization.Save(Key, 7);

        foreach ((Func<bool> save, string reason) in cases)
        {
            string error = LoggedError(() => Assert.False(save()));

            Assert.True(error.Contains(reason, StringComparison.Ordinal), error);
        }

        Assert.Equal(7, PreferenceSerialization.Load<int>(Key));
    }

    [Fact]
    public void A_wrapped_value_comes_back_as_its_own_type_and_unchanged_whoever_reads_it()
    {
        // Many of these change type or value when JSON is read without knowing the target.
        // Json.NET turns text that looks like a date into a DateTime by default, reads whole
        // numbers as long, and would cut the digits of the long decimal if it read it as a double.
        object[] values =
        [
            7, 0.1f, true, "2024-01-01T10:00:00+02:00", Rank.High, new Progress { Worlds = [4] },
            new[] { 1, 2 }, new byte[] { 1, 2 }, new List<Rank?> { Rank.High, null },
            new Dictionary<string, Progress[]> { ["a"] = [new() { Rank = Rank.High }] },
            1.2345678901234567890123456789m, new List<string> { "2024-01-01T10:00:00+02:00" }, 1e300, double.NaN,
            new DateTime(2024, 1, 1, 10, 0, 0, DateTimeKind.Utc), new DateTimeOffset(2024, 1, 1, 10, 0, 0, TimeSpan.FromHours(2)),
            new DateOnly(2024, 2, 29), new TimeOnly(23, 59), TimeSpan.FromMinutes(90), Guid.Parse("0f8fad5b-d9cb-469f-a165-70867728950e"),
            new Vector3(1, 2, 3), new System.Numerics.Quaternion(1, 2, 3, 4), DayOfWeek.Friday, new List<DateTime> { DateTime.MaxValue },
        ];
        // One wrapper is reused for the whole list, so SetValue must replace the type along with
        // the value. A leftover type from the previous round would show up in the type check.
        var wrapper = DynamicSerializedObject.FromObject("replaced");

        foreach (object value in values)
        {
            wrapper.SetValue(value);
            Assert.True(PreferenceSerialization.Save(Key, wrapper));
            object read = PreferenceSerialization.Load<DynamicSerializedObject>(Key)!.GetValue<object>();
            // Reads the same text with the library's default settings, which shows that the
            // wrapper carries what it needs and does not rely on the settings of the preference
            // reader.
            object readElsewhere = JsonConvert.DeserializeObject<DynamicSerializedObject>(App.Preferences.GetString(Key))!.GetValue<object>();

            // IsType accepts only the exact type, so an int that came back as a long fails here
            // before the contents are compared.
            Assert.All([read, readElsewhere], each => Assert.IsType(value.GetType(), each));
            Assert.All([read, readElsewhere], each => Assert.Equivalent(value, each, strict: true));
        }

        Assert.Empty(Host.Lines);
    }

    [Fact]
    public void A_value_that_could_not_be_read_back_is_refused_as_it_is_saved()
    {
        PreferenceSerialization.Save(Key, DynamicSerializedObject.FromObject(7));
        // The empty list of Loadout is refused as well, so the judgement rests on the type and not
        // on whether a scene object is actually present.
        object[] values = [new System.Text.StringBuilder("text"), new Loadout(), new List<Loadout>(), new object()];

        foreach (object value in values)
        {
            string error = LoggedError(() => Assert.False(PreferenceSerialization.Save(Key, DynamicSerializedObject.FromObject(value))));

            // For the generic list this name is List`1, so the message has to contain the
            // runtime's own spelling of the type.
            Assert.True(error.Contains(value.GetType().Name, StringComparison.Ordinal), error);

        }

        Assert.Equal(7, PreferenceSerialization.Load<DynamicSerializedObject>(Key)!.GetValue<int>());
    }

    [Fact]
    public void A_wrapper_written_with_its_value_before_its_type_still_reads()
    {
        // The value arrives before the type that explains it, so the reader has to hold it back
        // untouched. Turning the date-like string into a date on the way would change its text.
        string json = """{ "o": { "a": ["2024-01-01T10:00:00+02:00"] }, "_t": "System.Collections.Generic.Dictionary`2[[System.String],[System.Collections.Generic.List`1[[System.String]]]]" }""";

        DynamicSerializedObject read = JsonConvert.DeserializeObject<DynamicSerializedObject>(json)!;

        Assert.Equal("2024-01-01T10:00:00+02:00", read.GetValue<Dictionary<string, List<string>>>()["a"][0]);
    }

    /// <summary>
    /// The names cover types that are not on offer, bare or inside arrays and generics, names that
    /// are malformed, have the wrong number of arguments or match nothing, and engine types that
    /// are not plain data. The rest are data types of this project that reach a scene object
    /// through a field, a property, a list, another object, a constructor or a collection. Cases
    /// without a second argument use the plain Intruder object.
    /// </summary>
    [Theory]
    [InlineData("System.Text.StringBuilder")]
    [InlineData("System.Diagnostics.Process, System.Diagnostics.Process")]
    [InlineData("System.Collections.Generic.List`1[[System.IO.FileInfo, System.Private.CoreLib]]")]
    [InlineData("System.IO.FileInfo[]")]
    [InlineData("System.Collections.Generic.List`1[[System.Int32],[System.Int32]]")]
    [InlineData("System.Collections.Generic.List`1")]
    [InlineData("Trov.Utils.Gone")]
    [InlineData("[[")]
    [InlineData("Trov.Engine.SceneObject")]
    [InlineData("Trov.Engine.SceneObject[]", Intruders)]
    [InlineData("System.Collections.Generic.List`1[[Trov.Engine.SceneObject, Trov.Engine]]", Intruders)]
    [InlineData("Trov.Utils.RuntimeCanvas")]
    [InlineData("Trov.Engine.Template")]
    [InlineData("Trov.Engine.Motion")]
    [InlineData("Trov.Engine.App")]
    [InlineData("Trov.Utils.Tests.StorageTests+Loadout", """{ "WeaponHand": { "name": "Intruder" } }""")]
    [InlineData("Trov.Utils.Tests.StorageTests+Loadout", """{ "Spare": { "name": "Intruder" } }""")]
    [InlineData("Trov.Utils.Tests.StorageTests+Loadout", """{ "Quiver": [{ "name": "Intruder" }] }""")]
    [InlineData("Trov.Utils.Tests.StorageTests+Squad", """{ "Leader": { "WeaponHand": { "name": "Intruder" } } }""")]
    [InlineData("Trov.Utils.Tests.StorageTests+Chase", """{ "target": { "name": "Intruder" } }""")]
    [InlineData("Trov.Utils.Tests.StorageTests+Loadout[]", """[{ "WeaponHand": { "name": "Intruder" } }]""")]
    [InlineData(
        "System.Collections.Generic.Dictionary`2[[System.String],[Trov.Utils.Tests.StorageTests+Loadout, Trov.Utils.Tests]]",
        """{ "a": { "WeaponHand": { "name": "Intruder" } } }""")]
    public void Stored_text_cannot_name_a_foreign_type_nor_one_of_ours_that_is_not_data(string name, string value = Intruder)
    {
        // With two dollar signs only double braces are filled in, so the single braces stay part
        // of the JSON.
        string json = $$"""{ "_t": "{{name}}", "o": {{value}} }""";
        Host.ExpectError(name);

        // A refused type does not throw. The wrapper comes back without a value, and exactly one
        // error names the type.
        DynamicSerializedObject read = JsonConvert.DeserializeObject<DynamicSerializedObject>(json)!;

        Assert.DoesNotContain(SceneObject.Roots, root => root.Name == "Intruder");
        Assert.False(read.HasValue);
        Assert.Single(Host.Lines, line => line.Level == LogLevel.Error && line.Text.Contains(name, StringComparison.Ordinal));
    }

    [Fact]
    public void An_entry_read_as_a_type_that_holds_a_scene_object_makes_none()
    {
        App.Preferences.SetString(Key, """{ "WeaponHand": { "name": "Intruder" } }""");

        // The discard is typed because its type decides what TryLoad reads. Here the request for a
        // Loadout comes from the caller and not from the stored text, and it is refused all the
        // same.
        LoggedError(() => Assert.False(PreferenceSerialization.TryLoad(Key, out Loadout? _)));

        Assert.DoesNotContain(SceneObject.Roots, root => root.Name == "Intruder");
    }

    [Fact]
    public void Type_names_embedded_in_an_entry_are_not_followed()
    {
        // Json.NET can be set to obey a $type entry and create the type it names. The load below
        // must yield something other than a StringBuilder.
        App.Preferences.SetString(Key, """{ "$type": "System.Text.StringBuilder, System.Private.CoreLib" }""");

        Assert.IsNotType<System.Text.StringBuilder>(PreferenceSerialization.Load<object>(Key));
    }

    /// <summary>
    /// An empty string counts as a damaged entry and not as a missing one, so it is reported just
    /// like broken JSON.
    /// </summary>
    [Theory]
    [InlineData("{ broken")]
    [InlineData("")]
    public void An_unreadable_entry_is_reported_and_a_missing_one_is_not(string text)
    {
        // Nothing is stored under the key yet: the load fails, but without a log line, since a
        // first run is no error.
        Assert.False(PreferenceSerialization.TryLoad(Key, out Progress? _));
        Assert.Empty(Host.Lines);
        App.Preferences.SetString(Key, text);

        Assert.Contains("Progress \"entry\"", LoggedError(() => Assert.False(PreferenceSerialization.TryLoad(Key, out Progress? _))));
    }

    [Fact]
    public void A_value_that_cannot_be_written_leaves_the_entry_as_it_was()
    {
        List<object> loop = [];
        // The list contains itself, so it has no finite JSON form and writing must fail. The 7
        // stored next has to survive that.
        loop.Add(loop);
        PreferenceSerialization.Save(Key, 7);

        LoggedError(() => Assert.False(PreferenceSerialization.Save(Key, loop)));

        Assert.Equal(7, PreferenceSerialization.Load<int>(Key));
    }

    [Fact]
    public void A_reference_is_stored_as_its_identifier()
    {
        var converter = new AssetReferenceJsonConverter();

        string json = JsonConvert.SerializeObject(new AssetReference<Progress>?[] { new("wood"), null }, converter);
        AssetReference<Progress>?[] read = JsonConvert.DeserializeObject<AssetReference<Progress>?[]>(json, converter)!;

        Assert.Equal("""["wood",null]""", json);
        Assert.Equal(["wood", null], read.Select(reference => reference?.AssetGuid));
    }

    [Fact]
    public void A_found_asset_is_remembered_and_a_missing_one_is_asked_for_again()
    {
        // The missing asset is asked for first, because remembering that failure would hide the
        // asset added afterwards. After the second Add the reference keeps its first find, while
        // GetFromReference looks the identifier up again and returns the new one.
        var reference = new AssetReference<Progress>("start");
        Progress first = new(), second = new();
        Assert.Null(reference.GetAsset());
        Assert.False(reference.Exists());

        App.Assets.Add("start", first);
        Assert.Same(first, reference.GetAsset());
        Assert.True(reference.Exists());

        App.Assets.Add("start", second);
        Assert.Same(first, reference.GetAsset());
        Assert.Same(second, reference.GetFromReference<Progress>());
    }

    /// <summary>
    /// T is the declared type that both save and load go by, so a caller can state a wider type
    /// than the value has. Strict equivalence also rejects members that only one side has.
    /// </summary>
    private static void RoundTrip<T>(T value)
    {
        Assert.True(PreferenceSerialization.Save(Key, value));
        Assert.True(PreferenceSerialization.TryLoad(Key, out T? read));
        Assert.Equivalent(value, read, strict: true);
    }

    /// <summary>Reaches a scene object through a field, a property and a list.</summary>
    public sealed class Loadout
    {
        public SceneObject? WeaponHand;

        public SceneObject? Spare { get; set; }

        public List<SceneObject> Quiver { get; } = [];
    }

    /// <summary>Reaches one a level further down.</summary>
    public sealed class Squad
    {
        public Loadout? Leader;
    }

    /// <summary>Reaches one through its constructor.</summary>
    public sealed class Chase(SceneObject target)
    {
        /// <summary>
        /// The property has no setter, so the constructor parameter is the way in for a stored
        /// value, and the JSON in the test uses its name.
        /// </summary>
        public SceneObject Target => target;
    }

    public interface IGood;

    public sealed class Plank : IGood
    {
        public int Length = 2;
    }

    public abstract class Good;

    public sealed class Nail : Good
    {
        public int Size = 1;
    }

    public class Tool
    {
        public int Weight;
    }

    /// <summary>
    /// Adds a field that a reader building a plain Tool would drop, which is why a Saw is refused
    /// where a Tool is declared.
    /// </summary>
    public sealed class Saw : Tool
    {
        public int Teeth;
    }

    /// <summary>Holds each of its goods in a place typed otherwise than the good may be.</summary>
    public sealed class Crate
    {
        public IGood? Content;
        public Good? Kind;
        public Tool? Held;
        public Saw? Exact;
    }

    /// <summary>Nests as deep as asked, in objects or in lists, which are written as an object around an array.</summary>
    public sealed class Nest
    {
        public Nest? Inner;
        public List<Nest>? Within;

        /// <summary>
        /// Builds from the inside out. The first Nest is level 1 and the loop adds one around it
        /// per turn, so 64 levels take 63 turns. With inLists the lists take up levels of their
        /// own, so 32 nests already exceed the limit of 64.
        /// </summary>
        public static Nest Deep(int levels, bool inLists = false)
        {
            var outer = new Nest();
            for (int level = 1; level < levels; level++)
            {
                outer = inLists ? new Nest { Within = [outer] } : new Nest { Inner = outer };
            }

            return outer;
        }

        /// <summary>
        /// Follows whichever of the two links is set and counts 1 for the innermost Nest, where
        /// both are null.
        /// </summary>
        public int Levels() => (Inner ?? Within?.Single()) is { } next ? 1 + next.Levels() : 1;
    }

    public sealed class Progress
    {
        public List<int> Worlds = [1];
        public Rank Rank;

        public List<string> Names { get; } = [];
    }
}
