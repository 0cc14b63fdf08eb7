using Trov.BehaviourTree;

namespace Trov.InteractionSystem;

/// <summary>Raises a keyed event on every subject that defines it.</summary>
public sealed class EventTriggerNode : ActionNode
{
    public string _eventKey = "";

    protected override State OnUpdate()
    {
        for (int i = 0; i < data.Subjects.Count; i++)
        {
            data.Subjects[i].TriggerInteractionEvent(_eventKey, data);
        }

        return State.Success;
    }
}
