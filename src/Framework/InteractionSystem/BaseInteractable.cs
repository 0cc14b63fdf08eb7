using Trov.BehaviourTree;

namespace Trov.InteractionSystem;

/// <summary>A thing in the world that interactors can do something with. Its behaviour tree says what.</summary>
public class BaseInteractable : Component
{
    public required AssetReferenceInteractionConfig CompatibleInteractionRef;
    public required InteractionBehaviourTree Interaction;

    /// <summary>An interactor needs one of these; with none listed, nobody is served.</summary>
    public List<AssetReferenceInteractionToken> AuthorizedTokenRefs = [];

    public List<InteractionEvent> _events = [];
    public Action<BaseInteractor, InteractionConfig, BTData>? onInteractionStart;
    public Action<BaseInteractor, InteractionConfig, BTData>? onInteractionStop;

    public event Action<BaseInteractable>? Interrupted;

    public InteractionConfig CompatibleInteraction
    {
        get => field ??= CompatibleInteractionRef;
        set;
    }

    public List<InteractionToken> AuthorizedTokens => field ??= AuthorizedTokenRefs.ConvertAll<InteractionToken>(token => token);

    public Dictionary<string, InteractionEvent> EventMap => field ??= _events.ToDictionary(each => each.key);

    public virtual BTData CreateBTData(BaseInteractor interactor) => new(interactor);

    /// <summary>A fresh copy of the tree, bound to fresh data.</summary>
    public virtual InteractionBehaviourTree GetInteraction(BaseInteractor interactor)
    {
        InteractionBehaviourTree tree = Interaction.Clone();
        tree.Bind(CreateBTData(interactor));
        return tree;
    }

    /// <summary>Leaves every interaction at the end of its next tick.</summary>
    public virtual void InterruptInteractions() => Listeners.Tell(this, Interrupted, this);

    public void AddEventListener(string key, Action<BaseInteractable, BTData> listener) =>
        EventMap.GetValueOrDefault(key)?.interactionEvent += listener;

    public void RemoveEventListener(string key, Action<BaseInteractable, BTData> listener) =>
        EventMap.GetValueOrDefault(key)?.interactionEvent -= listener;

    public void TriggerInteractionEvent(string key, BTData data) =>
        Listeners.Tell(this, EventMap.GetValueOrDefault(key)?.interactionEvent, this, data);
}
