namespace Trov.InteractionSystem;

/// <summary>The blackboard keys of a harvest. The harvester's flags are there too, under their own names, once set or changed.</summary>
public static class HarvestKeys
{
    public const string GatherDuration = "gatherDuration";
    public const string SelectedSubjects = "SelectedSubjects";
    public const string SourceInventories = "sourceInventories";
    public const string DestinationInventories = "destinationInventories";
    public const string TransferEntries = "transferEntries";
    public const string AnimationEventHandler = "animEventHandler";
    public const string ResourceGathered = "RESOURCE_GATHERED";
}
