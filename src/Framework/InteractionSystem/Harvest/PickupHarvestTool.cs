namespace Trov.InteractionSystem;

/// <summary>Takes the tool that the selected subjects need into the hand. It fails when they need none.</summary>
public sealed class PickupHarvestTool : HarvestNode
{
    protected override State OnUpdate()
    {
        if (data.ListAt<Harvestable>(HarvestKeys.SelectedSubjects) is not [var first, ..] || !first.IsToolRequiredToInteract())
        {
            return State.Failure;
        }

        Equipment?.PickUpTool(first.RequiredToolType);
        return State.Success;
    }
}
