namespace Trov.InteractionSystem;

/// <summary>Puts the tool away, which brings back the weapon it replaced.</summary>
public sealed class DropHarvestTool : HarvestNode
{
    protected override State OnUpdate()
    {
        Equipment?.DropTool();
        return State.Success;
    }
}
