using Newtonsoft.Json;

namespace Trov.Utils.Tests;

/// <summary>Values on their way through preferences, and references on their way to assets.</summary>
public class StorageTests : AppTest
{
    private const string Key = "entry";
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
        RoundTrip(new List<Progress> { new() { Worlds = [4], Rank = Rank.High, Names = { "kept" } } });
    }

    [Fact]
    public void A_wrapped_value_comes_back_as_its_own_type()
    {
        object[] values =
        [
            7, 0.1f, true, "2024-01-01T10:00:00+02:00", Rank.High, new Progress { Worlds = [4] },
            new[] { 1, 2 }, new byte[] { 1, 2 }, new List<Rank?> { Rank.High, null },
            new Dictionary<string, Progress[]> { ["a"] = [new() { Rank = Rank.High }] },
        ];
        var wrapper = DynamicSerializedObject.FromObject("replaced");

        foreach (object value in values)
        {
            wrapper.SetValue(value);
            PreferenceSerialization.Save(Key, wrapper);
            object read = PreferenceSerialization.Load<DynamicSerializedObject>(Key)!.GetValue<object>();

            Assert.IsType(value.GetType(), read);
            Assert.Equivalent(value, read, strict: true);
        }
    }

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
    public void Stored_text_cannot_name_a_foreign_type_nor_one_of_ours_that_is_not_data(string name, string value = Intruder)
    {
        string json = $$"""{ "_t": "{{name}}", "o": {{value}} }""";
        Host.ExpectError(name);

        DynamicSerializedObject read = JsonConvert.DeserializeObject<DynamicSerializedObject>(json)!;

        Assert.DoesNotContain(SceneObject.Roots, root => root.Name == "Intruder");
        Assert.False(read.HasValue);
        Assert.Single(Host.Lines, line => line.Level == LogLevel.Error && line.Text.Contains(name, StringComparison.Ordinal));
    }

    [Fact]
    public void Type_names_embedded_in_an_entry_are_not_followed()
    {
        App.Preferences.SetString(Key, """{ "$type": "System.Text.StringBuilder, System.Private.CoreLib" }""");

        Assert.IsNotType<System.Text.StringBuilder>(PreferenceSerialization.Load<object>(Key));
    }

    [Theory]
    [InlineData("{ broken")]
    [InlineData("")]
    public void An_unreadable_entry_is_reported_and_a_missing_one_is_not(string text)
    {
        Assert.False(PreferenceSerialization.TryLoad(Key, out Progress? _));
        Assert.Empty(Host.Lines);
        App.Preferences.SetString(Key, text);

        Assert.Contains("Progress \"entry\"", LoggedError(() => Assert.False(PreferenceSerialization.TryLoad(Key, out Progress? _))));
    }

    [Fact]
    public void A_value_that_cannot_be_written_leaves_the_entry_as_it_was()
    {
        List<object> loop = [];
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

    private static void RoundTrip<T>(T value)
    {
        Assert.True(PreferenceSerialization.Save(Key, value));
        Assert.True(PreferenceSerialization.TryLoad(Key, out T? read));
        Assert.Equivalent(value, read, strict: true);
    }

    public sealed class Progress
    {
        public List<int> Worlds = [1];
        public Rank Rank;

        public List<string> Names { get; } = [];
    }
}
