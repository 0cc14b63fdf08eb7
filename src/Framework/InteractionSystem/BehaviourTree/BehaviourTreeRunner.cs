namespace Trov.BehaviourTree;

/// <summary>Ticks one interaction's tree every frame, and disposes of its data when it is destroyed.</summary>
public sealed class BehaviourTreeRunner : Component
{
    public InteractionBehaviourTree? Tree;

    public void Setup(InteractionBehaviourTree tree) => Tree = tree;

    protected override void OnFrame() => Tree?.Update();

    protected override void OnDestroyed() => Tree?.Dispose();
}
