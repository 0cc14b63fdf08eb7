using Trov.BehaviourTree;

namespace Trov.InteractionSystem;

/// <summary>An actor that runs interactions: one tree for each kind, which all interactables of that kind join.</summary>
public partial class BaseInteractor : Component
{
    /// <summary>The kinds of interaction it can take part in.</summary>
    public List<AssetReferenceInteractionConfig> AvailableInteractionsRefs = [];

    public Queue<InteractionEntry> queuedInteractions { get; } = new();

    public List<InteractionEntry> runningInteractions { get; } = [];

    public List<InteractionConfig> AvailableInteractions =>
        field ??= AvailableInteractionsRefs.ConvertAll<InteractionConfig>(kind => kind);

    public bool IsCompatible(InteractionConfig x) => AvailableInteractions.Contains(x);

    /// <summary>Starts an interaction, or joins a running one of the same kind. A refusal is silent.</summary>
    public void StartInteraction(BaseInteractable interactable)
    {
        if (!Enabled || !IsCompatible(interactable.CompatibleInteraction) || !IsAuthorized(interactable.AuthorizedTokens))
        {
            return;
        }

        if (runningInteractions.Find(entry => entry.Serves(interactable)) is { } running)
        {
            TellStart(interactable, running);
            running.Data.AddInteractable(interactable);
            return;
        }

        var started = new InteractionEntry
        {
            interactionConfigRef = interactable.CompatibleInteractionRef,
            interactionConfig = interactable.CompatibleInteraction,
            interactionTree = interactable.GetInteraction(this),
        };
        started.Data.AddInteractable(interactable);
        queuedInteractions.Enqueue(started);
        CheckQueue();
    }

    /// <summary>Takes an interactable out of the interactions of its kind, and ends those that have no subject left.</summary>
    public void StopInteraction(BaseInteractable interactable)
    {
        foreach (InteractionEntry entry in runningInteractions.FindAll(each => each.Serves(interactable)))
        {
            entry.Data.RemoveInteractable(interactable, immediate: true);
            Listeners.Tell(
                interactable,
                interactable.onInteractionStop,
                (Interactor: this, Entry: entry),
                static (listener, stop) => listener(stop.Interactor, stop.Entry.interactionConfig, stop.Entry.Data));
            if (entry.Data.Subjects.Count == 0)
            {
                // The runner lasts to the end of the frame, too late to tidy up: the next interaction may have begun by then.
                entry.Halt();
                entry.runner?.Destroy();
                runningInteractions.Remove(entry);
            }
        }

        CheckQueue();
    }

    /// <summary>Stops every interaction at the end of the frame.</summary>
    public void StopAllInteractions() => StartRoutine(StopAllAtEndOfFrame());

    /// <summary>Sets the oldest queued interaction running.</summary>
    public virtual void CheckQueue()
    {
        if (!queuedInteractions.TryDequeue(out InteractionEntry? entry))
        {
            return;
        }

        entry.runner = Owner.Add<BehaviourTreeRunner>();
        entry.runner.Setup(entry.interactionTree);
        runningInteractions.Add(entry);
        foreach (BaseInteractable subject in entry.Data.Subjects.ToArray())
        {
            TellStart(subject, entry);
        }
    }

    /// <summary>Called when the grants change, for interactors that can look afresh at what is in reach.</summary>
    public virtual void RestartInteractions()
    {
    }

    /// <summary>A listener that throws keeps neither the other subjects nor the rest of the start from going on.</summary>
    private void TellStart(BaseInteractable subject, InteractionEntry entry) =>
        Listeners.Tell(
            subject,
            subject.onInteractionStart,
            (Interactor: this, Entry: entry),
            static (listener, start) => listener(start.Interactor, start.Entry.interactionConfig, start.Entry.Data));

    private IEnumerator<Wait> StopAllAtEndOfFrame()
    {
        yield return Wait.EndOfFrame;
        foreach (InteractionEntry entry in runningInteractions.ToArray())
        {
            entry.Halt();
            foreach (BaseInteractable subject in entry.Data.Subjects.ToArray())
            {
                StopInteraction(subject);
            }
        }
    }
}
