namespace Trov.BehaviourTree;

/// <summary>Leaves a point in the interaction's data for game code to move to.</summary>
public sealed class SetMovementPositionNode : ActionNode
{
    public Vector3 moveToPosition;

    protected override void OnStart() => data.moveToPosition = moveToPosition;

    protected override State OnUpdate() => State.Success;
}
