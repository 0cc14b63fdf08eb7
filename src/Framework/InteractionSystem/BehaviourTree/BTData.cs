using Trov.InteractionSystem;

namespace Trov.BehaviourTree;

/// <summary>What the nodes of one running interaction share: who acts, on what, and the values they leave for each other.</summary>
public class BTData(BaseInteractor interactor)
{
    public BaseInteractor Interactor { get; } = interactor;

    /// <summary>The interactables taking part, in the order they joined.</summary>
    public List<BaseInteractable> Subjects { get; } = [];

    public Dictionary<string, object> Blackboard { get; } = [];

    public Vector3 moveToPosition { get; set; }

    /// <summary>What a <see cref="MoveToNode"/> follows. Game code sets it, when the interaction starts for instance.</summary>
    public SceneObject? moveToTransform { get; set; }

    /// <summary>The subjects that leave at the end of the tick.</summary>
    protected HashSet<BaseInteractable> RemovedSubjects { get; } = [];

    /// <returns>False when it is a subject already.</returns>
    public virtual bool AddInteractable(BaseInteractable interactable)
    {
        if (Subjects.Contains(interactable))
        {
            return false;
        }

        interactable.Interrupted += OnInteractableInterrupted;
        Subjects.Add(interactable);
        return true;
    }

    /// <summary>Lets a subject go, at once or at the end of the tick, so that nodes walking the subjects see a stable list.</summary>
    public virtual void RemoveInteractable(BaseInteractable interactable, bool immediate)
    {
        interactable.Interrupted -= OnInteractableInterrupted;
        if (immediate)
        {
            // Gone now, it must not be taken away at the end of the tick too, should it join again before then.
            Subjects.Remove(interactable);
            RemovedSubjects.Remove(interactable);
        }
        else
        {
            RemovedSubjects.Add(interactable);
        }
    }

    public void OnInteractableInterrupted(BaseInteractable interactable) => RemoveInteractable(interactable, immediate: false);

    public virtual bool AllowsInteractable(BaseInteractable? interactable) => true;

    public virtual void ClearRemovedSubjects()
    {
        foreach (BaseInteractable subject in RemovedSubjects)
        {
            Subjects.Remove(subject);
        }

        RemovedSubjects.Clear();
    }

    /// <summary>Stops listening to the subjects. A second call does no harm.</summary>
    public virtual void Dispose()
    {
        foreach (BaseInteractable subject in Subjects)
        {
            subject.Interrupted -= OnInteractableInterrupted;
        }
    }

    /// <summary>Whether the blackboard holds the boolean true under a key.</summary>
    internal bool IsSet(string key) => Blackboard.GetValueOrDefault(key) is true;

    /// <summary>The blackboard's list under a key, or an empty one.</summary>
    internal List<T> ListAt<T>(string key) => Blackboard.GetValueOrDefault(key) as List<T> ?? [];
}
