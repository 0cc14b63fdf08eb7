using Trov.CharacterSystem;

namespace Trov.BehaviourTree;

/// <summary>Steers the interactor's character after <see cref="BTData.moveToTransform"/> until it arrives or is stopped.</summary>
public sealed class MoveToNode : ActionNode
{
    private const float WalkableSearchDistance = 50;

    private MovementModule? _movementModule;
    private NavAgent? _navMeshAgent;

    /// <summary>The nearest point of the navigation mesh, or the point itself when the mesh is far away.</summary>
    public static Vector3 FindClosestWalkablePoint(Vector3 targetPoint) =>
        NavMesh.Sample(targetPoint, WalkableSearchDistance) ?? targetPoint;

    public void MoveTo(Vector3 target)
    {
        if (!_movementModule.IsAlive() || !_navMeshAgent.IsAlive())
        {
            return;
        }

        _navMeshAgent.Destination = FindClosestWalkablePoint(target);
        _movementModule.SetPaceOf(_navMeshAgent);
    }

    protected override void OnStart()
    {
        _movementModule = agent.IfAlive()?.GetCharacterModule<MovementModule>();
        _navMeshAgent = agent.IfAlive()?.Owner.Find<NavAgent>();
        _navMeshAgent?.UpdatesRotation = false;
        _navMeshAgent?.UpdatesPosition = true;
    }

    protected override State OnUpdate()
    {
        if (!agent.IsAlive() || !_navMeshAgent.IsAlive() || data.moveToTransform.IfAlive() is not { } target)
        {
            return State.Failure;
        }

        MoveTo(target.Position);
        return _navMeshAgent.IsStopped || _navMeshAgent.HasArrived ? State.Success : State.Running;
    }
}
