namespace Trov.BehaviourTree;

/// <summary>Tries its children in order until one does not fail.</summary>
public sealed class SelectorNode : CompositeNode
{
    protected override State OnUpdate() => TickChildrenWhile(State.Failure);
}
