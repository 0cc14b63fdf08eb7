/*
 * Holds the subjects of an interaction and, for each, the flows that InteractionTickNode advances.
 * AddInteractable builds a subject's flows through the virtual CreateTransactions; the deposit and
 * withdraw subclasses override it to choose a direction and hand over to the protected overload. A
 * removal that is not immediate leaves the flows in place, still ticking, until
 * ClearRemovedSubjects.
 */
using Trov.BehaviourTree;
using Trov.ResourceSystem;

namespace Trov.InteractionSystem;

/// <summary>The data of an interaction in which resources flow between an interactor's inventories and its subjects'.</summary>
public partial class InventoryTransferBTData(BaseInteractor interactor) : BTData(interactor)
{
    /// <summary>Fixed when the interaction starts.</summary>
    public List<InventoryModule> interactorIntventories { get; } = interactor.Owner.FindAll<InventoryModule>();

    public List<InteractableInventory> interactableInventories { get; } = [];

    public Dictionary<BaseInteractable, List<TransactionProgress>> transactions { get; } = [];

    public override bool AllowsInteractable(BaseInteractable? interactable) => interactable is InteractableInventory;

    public override bool AddInteractable(BaseInteractable interactable)
    {
        if (!base.AddInteractable(interactable))
        {
            return false;
        }

        if (interactable is InteractableInventory subject)
        {
            interactableInventories.Add(subject);
            // TryAdd keeps the list of a subject already present, so its progress is not reset.
            transactions.TryAdd(subject, CreateTransactions(subject));
        }

        return true;
    }

    public override void RemoveInteractable(BaseInteractable interactable, bool immediate)
    {
        base.RemoveInteractable(interactable, immediate);
        if (immediate)
        {
            Forget(interactable);
        }
    }

    public override void ClearRemovedSubjects()
    {
        // Runs before the base call, so the loop does not depend on what that leaves in
        // RemovedSubjects.
        foreach (BaseInteractable subject in RemovedSubjects)
        {
            Forget(subject);
        }

        base.ClearRemovedSubjects();
    }

    public virtual List<TransactionProgress> CreateTransactions(InteractableInventory subject) => [];

    public virtual float GetTransactionDuration(InteractableInventory subject) => subject.InteractionDuration;

    /// <summary>
    /// Added to the speed as acceleration * (age³ + age). With duration 0.5 and acceleration 1, a
    /// unit takes 0.5 s at age 0 and 1 / (2 + 2) = 0.25 s at age 1.
    /// </summary>
    public virtual float GetTransactionAcceleration(InteractableInventory subject) => subject.InteractionAcceleration;

    /// <summary>One transaction for each inventory of the interactor that accepts any of the subject's resources.</summary>
    protected List<TransactionProgress> CreateTransactions(InteractableInventory subject, bool towardsSubject)
    {
        List<TransactionProgress> created = [];
        // The subject is still registered, with an empty list that later ticks pass over.
        if (subject.ProviderInventory.IfAlive() is not { } provider)
        {
            return created;
        }

        foreach (InventoryModule inventory in interactorIntventories)
        {
            // FindAll keeps the order of ResourceList, which the transaction reads as most wanted
            // first.
            List<ResourceConfig> resources = subject.ResourceList.FindAll(inventory.GetAllowedResourceConfigs().Contains);

            // A flow from an inventory into itself would never run dry.
            if (resources.Count > 0 && inventory != provider)
            {
                var (source, destination) = towardsSubject ? (inventory, provider) : (provider, inventory);
                created.Add(new TransactionProgress(
                    subject, destination, source, GetTransactionDuration(subject), GetTransactionAcceleration(subject), resources));
            }
        }

        return created;
    }

    /// <summary>
    /// Drops the flows' age and credit too, so a subject added again starts at its base speed.
    /// </summary>
    private void Forget(BaseInteractable interactable)
    {
        if (interactable is InteractableInventory subject)
        {
            interactableInventories.Remove(subject);
            transactions.Remove(subject);
        }
    }
}
