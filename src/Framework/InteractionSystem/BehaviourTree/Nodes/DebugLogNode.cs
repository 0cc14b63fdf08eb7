namespace Trov.BehaviourTree;

/// <summary>Logs its start and every tick, and gives a set result: a probe for whoever is authoring a tree.</summary>
public sealed class DebugLogNode : ActionNode
{
    public string message = "";
    public State debugState = State.Success;

    protected override void OnStart() => Log.Info($"On Start : {message}");

    protected override State OnUpdate()
    {
        Log.Info($"Debug node success at: {Time.FrameCount}");
        return debugState;
    }
}
