/*
 * Loads broken behaviour trees from a JSON file and checks that the ContentException names both
 * the place and the problem. Each case writes its tree as the asset "Chop" into a temporary folder
 * and starts a host over it. That host is disposed when the test method ends, before Dispose
 * deletes the folder.
 */
using Trov.BehaviourTree;

namespace Trov.InteractionSystem.Tests;

public sealed class TreeContentTests : IDisposable
{
    private readonly DirectoryInfo _content = Directory.CreateTempSubdirectory();

    public void Dispose() => _content.Delete(recursive: true);

    /// <summary>
    /// A node is written as a bare type name or as an object whose one key is that name, so two
    /// keys in one object are an error.
    /// </summary>
    [Theory]
    [InlineData("{}", "Chop", "rootNode")]
    [InlineData("""{ "rootNode": "RootNode" }""", "Chop.rootNode", "to have a child")]
    [InlineData("""{ "rootNode": { "RootNode": { "child": { "RepeatNode": {} } } } }""", "child.RepeatNode", "field \"child\"")]
    [InlineData("""{ "rootNode": { "RootNode": { "child": "System.Object" } } }""", "RootNode.child", "expected a node type")]
    [InlineData("""{ "rootNode": { "RootNode": { "child": null } } }""", "RootNode.child", "expected a node type")]
    [InlineData("""{ "rootNode": { "WaitNode": { "seconds": 2 } } }""", "WaitNode.seconds", "seconds")]
    [InlineData("""{ "rootNode": { "WaitNode": {}, "DropItems": {} } }""", "rootNode.DropItems", "one node")]
    public void A_mistake_in_a_tree_is_reported_with_its_place(string tree, string place, string problem)
    {
        // With two dollar signs only doubled braces are filled in; the single ones stay as JSON.
        File.WriteAllText(Path.Combine(_content.FullName, "trees.json"), $$"""{ "Chop": {{tree}} }""");
        using var host = new HeadlessHost(
            assets: assets => assets.AddFile<InteractionBehaviourTree>("trees.json"),
            options: new HeadlessOptions { App = new AppOptions { ContentFolder = _content.FullName } });

        ContentException error = Assert.Throws<ContentException>(() => App.Assets.Load<InteractionBehaviourTree>("Chop"));

        Assert.Contains($"{place}: ", error.Message);
        Assert.Contains(problem, error.Message);
    }
}
