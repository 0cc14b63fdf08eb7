namespace Trov.BehaviourTree;

/// <summary>Succeeds once some game time has passed.</summary>
public sealed class WaitNode : ActionNode
{
    public float duration = 1;

    /// <summary>A blackboard key whose float, when it is there, replaces the duration for good.</summary>
    public string waitValueKey = "";

    private double _startTime;

    protected override void OnStart()
    {
        _startTime = Time.Now;
        if (data.Blackboard.GetValueOrDefault(waitValueKey) is float seconds)
        {
            duration = seconds;
        }
    }

    protected override State OnUpdate() => (float)(Time.Now - _startTime) > duration ? State.Success : State.Running;
}
