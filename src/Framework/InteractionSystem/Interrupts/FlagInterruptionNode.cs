namespace Trov.InteractionSystem;

/// <summary>Interrupts its child while any of some blackboard flags is true.</summary>
public sealed class FlagInterruptionNode : InterruptNode
{
    public List<string> flagKeys = [];

    public override bool CheckInterruptionConditions()
    {
        foreach (string key in flagKeys)
        {
            if (data.IsSet(key))
            {
                return true;
            }
        }

        return false;
    }
}
