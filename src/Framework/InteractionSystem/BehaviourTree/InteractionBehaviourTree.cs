using Newtonsoft.Json;
using Trov.CharacterSystem;

namespace Trov.BehaviourTree;

/// <summary>What happens during one kind of interaction. It never finishes: a root that completes starts again on the next tick.</summary>
public sealed class InteractionBehaviourTree : Asset
{
    public required Node rootNode;

    /// <summary>The result of the last tick.</summary>
    [JsonIgnore]
    public Node.State treeState { get; private set; }

    /// <summary>In a clone, every node: root first, depth first.</summary>
    [JsonIgnore]
    public List<Node> nodes { get; } = [];

    /// <summary>Set by <see cref="Bind"/>, which comes before the first tick.</summary>
    [JsonIgnore]
    public BTData Data { get; private set; } = null!;

    public static List<Node> GetChildren(Node parentNode) => parentNode switch
    {
        DecoratorNode { child: { } child } => [child],
        CompositeNode composite => [.. composite.children],
        _ => [],
    };

    /// <summary>Visits a node and then everything below it, depth first.</summary>
    public static void Traverse(Node? node, Action<Node> visitor)
    {
        if (node is null)
        {
            return;
        }

        visitor(node);
        foreach (Node child in GetChildren(node))
        {
            Traverse(child, visitor);
        }
    }

    /// <summary>A tree that shares no node with this one.</summary>
    public InteractionBehaviourTree Clone()
    {
        var copy = new InteractionBehaviourTree { Name = Name, rootNode = rootNode.Clone() };
        Traverse(copy.rootNode, copy.nodes.Add);
        return copy;
    }

    public void Bind(BTData data)
    {
        Data = data;
        CharacterMain? character = data.Interactor.Owner.Find<CharacterMain>();
        Traverse(rootNode, node => (node.data, node.agent) = (data, character));
    }

    public Node.State Update()
    {
        treeState = rootNode.Update();
        Data.ClearRemovedSubjects();
        return treeState;
    }

    public void Dispose() => Data.Dispose();
}
