/*
 * Decides within a single tick which harvestables the following nodes work on. OnStart publishes
 * an empty selection and finds the destinations; OnUpdate sorts the subjects, filters them into
 * that selection and publishes the rest. The first subject accepted fixes the tool, the resources
 * and the amount for the whole group. On failure the sources, destinations and entries on the
 * blackboard are left as they were.
 */
using Trov.CharacterSystem;
using Trov.ResourceSystem;

namespace Trov.InteractionSystem;

/// <summary>
/// Chooses what the next gathering step works on: the first subject that can be harvested, and all others that need the same tool.
/// It leaves the sources, destinations and amounts on the blackboard, and fails when there is nothing to do.
/// </summary>
public sealed class SelectHarvestSubjects : HarvestNode
{
    private List<Harvestable> selectedSubjects = [];
    private List<InventoryModule> destinationInventories = [];

    protected override void OnStart()
    {
        // The field and the blackboard share this new list, so additions in OnUpdate need no
        // second publishing.
        data.Blackboard[HarvestKeys.SelectedSubjects] = selectedSubjects = [];
        destinationInventories = data.Interactor.Owner.FindAllInTree<InventoryModule>();
    }

    protected override State OnUpdate()
    {
        harvesterAnimator?.FadeInto(CharacterStates.Idle);
        SortByToolType(data.Subjects);
        foreach (BaseInteractable subject in data.Subjects)
        {
            if (subject is Harvestable harvestable && IsStocked(harvestable) && CanCarry(harvestable) && SuitsTool(harvestable))
            {
                selectedSubjects.Add(harvestable);
            }
        }

        if (selectedSubjects is not [var first, ..])
        {
            return State.Failure;
        }

        PublishSelection(first.ResourceList, first.ProvidedAmountInEachStep);
        return State.Success;
    }

    /// <summary>Sorts the harvestables among their own places. Equals keep the order they joined in.</summary>
    private static void SortByToolType(List<BaseInteractable> subjects)
    {
        // An insertion sort that steps over subjects of other kinds: pick, other, axe becomes axe,
        // other, pick. An empty tool type sorts first, so bare-hand work comes before tools.
        for (int next = 1; next < subjects.Count; next++)
        {
            for (int place = next, earlier = next - 1; earlier >= 0; earlier--)
            {
                if (subjects[place] is Harvestable moving && subjects[earlier] is Harvestable other
                    && StringComparer.CurrentCulture.Compare(other.RequiredToolType, moving.RequiredToolType) > 0)
                {
                    (subjects[earlier], subjects[place]) = (moving, other);
                    place = earlier;
                }
            }
        }
    }

    /// <summary>
    /// Only the first listed resource is checked for stock. A missing inventory gives null, and
    /// null &gt; 0 is false.
    /// </summary>
    private static bool IsStocked(Harvestable harvestable) =>
        harvestable.ResourceList is [var resource, ..] && harvestable.ProviderInventory.IfAlive()?.GetAmount(resource) > 0;

    private bool CanCarry(Harvestable harvestable)
    {
        if (destinationInventories.Count == 0)
        {
            Log.Error("Destination Inventory Tag not found in Resource System");
            return false;
        }

        return harvestable.CanBeHarvestedWhenHarverterInventoryFull
            || destinationInventories.Exists(static inventory => inventory.AvailableCapacity > 0);
    }

    /// <summary>
    /// Until something is selected, a subject must need no tool or one the harvester has; after
    /// that only the first one's tool type counts.
    /// </summary>
    private bool SuitsTool(Harvestable harvestable) => selectedSubjects is [var first, ..]
        ? harvestable.RequiredToolType == first.RequiredToolType
        : !harvestable.IsToolRequiredToInteract() || Equipment?.HasTool(harvestable.RequiredToolType) == true;

    private void PublishSelection(List<ResourceConfig> resources, int amount)
    {
        // IsStocked let through only live provider inventories, so none is null here.
        data.Blackboard[HarvestKeys.SourceInventories] = selectedSubjects.ConvertAll(subject => subject.ProviderInventory!);
        data.Blackboard[HarvestKeys.DestinationInventories] = destinationInventories;
        data.Blackboard[HarvestKeys.TransferEntries] =
            resources.ConvertAll(resource => new InventoryEntry { ResourceConfig = resource, Amount = amount });
    }
}
