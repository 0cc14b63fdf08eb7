namespace Trov.BehaviourTree;

/// <summary>The top of a tree.</summary>
public sealed class RootNode : DecoratorNode
{
    protected override State OnUpdate() => child.Update();
}
