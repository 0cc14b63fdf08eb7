namespace Trov.BehaviourTree;

/// <summary>Runs its children in order until one fails.</summary>
public sealed class SequencerNode : CompositeNode
{
    protected override State OnUpdate() => TickChildrenWhile(State.Success);
}
