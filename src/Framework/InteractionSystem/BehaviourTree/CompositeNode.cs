namespace Trov.BehaviourTree;

/// <summary>A node that works through its children in order.</summary>
public abstract class CompositeNode : Node
{
    public List<Node> children = [];

    private int currentChildIndex;

    public override Node Clone()
    {
        var copy = (CompositeNode)base.Clone();
        copy.children = children.ConvertAll(child => child.Clone());
        return copy;
    }

    protected override void OnStart() => currentChildIndex = 0;

    protected override void OnInterrupt()
    {
        foreach (Node child in children)
        {
            InterruptIfRunning(child);
        }
    }

    private protected override void InterruptLeftRunning()
    {
        foreach (Node child in children)
        {
            InterruptIfStarted(child);
        }
    }

    /// <summary>Ticks child after child for as long as they give one result, and returns the last result.</summary>
    protected State TickChildrenWhile(State movesOn)
    {
        State result = State.Success;
        while (currentChildIndex < children.Count && (result = children[currentChildIndex].Update()) == movesOn)
        {
            currentChildIndex++;
        }

        return result;
    }
}
