using Trov.BehaviourTree;

namespace Trov.InteractionSystem;

/// <summary>Something that a tree can make an interactable do, such as react to a blow.</summary>
public sealed class InteractionEvent
{
    /// <summary>A label for people.</summary>
    public string name = "";

    /// <summary>What an <see cref="EventTriggerNode"/> raises it by; unique within one interactable.</summary>
    public required string key;

    public Action<BaseInteractable, BTData>? interactionEvent;
}
