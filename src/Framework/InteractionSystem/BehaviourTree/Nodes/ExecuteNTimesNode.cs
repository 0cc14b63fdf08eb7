namespace Trov.BehaviourTree;

/// <summary>Ticks its child on its first few ticks of the whole interaction, and succeeds whatever the child makes of them.</summary>
public sealed class ExecuteNTimesNode : DecoratorNode
{
    public int nTimes = 1;

    private int totalRepeatCount;

    protected override State OnUpdate()
    {
        if (child.state == State.Interrupted)
        {
            return State.Interrupted;
        }

        if (totalRepeatCount < nTimes)
        {
            child.Update();
            totalRepeatCount++;
        }

        return State.Success;
    }
}
