namespace Trov.BehaviourTree;

/// <summary>A leaf of a tree.</summary>
public abstract class ActionNode : Node;
