using Trov.BehaviourTree;
using Trov.CharacterSystem;

namespace Trov.InteractionSystem;

/// <summary>A step of a harvest. Whatever the harvester lacks, be it equipment or an animator, the step does without.</summary>
public abstract class HarvestNode : ActionNode
{
    protected HarvestBTData? harvestData => data as HarvestBTData;

    protected EquipmentModule? Equipment => harvestData?.harvesterEquipmentModule.IfAlive();

    protected Animator? harvesterAnimator => harvestData?.harvesterAnimator.IfAlive();
}
