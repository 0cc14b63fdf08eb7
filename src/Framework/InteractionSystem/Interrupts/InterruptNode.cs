using Trov.BehaviourTree;

namespace Trov.InteractionSystem;

/// <summary>Interrupts its child on every tick in which a condition holds. Afterwards the child starts afresh.</summary>
public abstract class InterruptNode : DecoratorNode
{
    public abstract bool CheckInterruptionConditions();

    protected override State OnUpdate()
    {
        if (CheckInterruptionConditions())
        {
            child.SignalInterrupt();
        }

        return child.Update();
    }
}
