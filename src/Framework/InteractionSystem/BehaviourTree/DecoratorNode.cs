namespace Trov.BehaviourTree;

/// <summary>A node that decides when its one child is ticked, and what the child's result means.</summary>
public abstract class DecoratorNode : Node
{
    public required Node child;

    public override Node Clone()
    {
        var copy = (DecoratorNode)base.Clone();
        copy.child = child.Clone();
        return copy;
    }

    protected override void OnInterrupt() => InterruptIfRunning(child);

    private protected override void InterruptLeftRunning() => InterruptIfStarted(child);
}
