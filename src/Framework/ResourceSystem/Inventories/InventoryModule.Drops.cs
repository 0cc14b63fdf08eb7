using Trov.Utils;

namespace Trov.ResourceSystem;

public partial class InventoryModule
{
    /// <summary>The path of the pickup template that dropped units are wrapped in.</summary>
    public const string PickupPath = "EmptyCollectibleCurrency";

    private const float PickupHoverHeight = 0.5f;

    /// <summary>Removes units and throws each as a pickup onto walkable ground, in a ring around this object.</summary>
    public void DropItem(
        ResourceConfig resourceConfig, float dropRangeMin, float dropRangeMax, float dropDuration, float jumpPower, int amount)
    {
        if (!RemoveFromInventory(resourceConfig, amount))
        {
            return;
        }

        Template template = App.Assets.Load<Template>(PickupPath);
        for (int i = 0; i < amount; i++)
        {
            CollectibleResource pickup = template.Spawn(Owner.Position).Get<CollectibleResource>();
            pickup.Init(resourceConfig);
            pickup.SetTriggerEnabled(false);
            SceneObject visual = resourceConfig.ResourceTemplate.Spawn(pickup.Owner);

            // Drawing the square of the radius covers the ring's area evenly.
            Vector3 direction = Rng.Shared.OnUnitCircle().ToXZ();
            float radius = MathF.Sqrt(Rng.Shared.Between(dropRangeMin * dropRangeMin, dropRangeMax * dropRangeMax));
            Vector3 landing = NavMesh.Sample(visual.Position + direction * radius, dropRangeMin) ?? pickup.Owner.Position;
            pickup.Owner.JumpTo(landing + Vector3.UnitY * PickupHoverHeight, jumpPower, dropDuration)
                .Eased(Ease.Linear)
                .OnComplete(() => pickup.SetTriggerEnabled(true));
        }
    }

    /// <summary>Drops run after run, oldest first.</summary>
    public void DropAllItems(float dropRangeMin, float dropRangeMax, float dropDuration, float jumpPower)
    {
        foreach ((ResourceConfig resource, int amount) in CopyRuns())
        {
            DropItem(resource, dropRangeMin, dropRangeMax, dropDuration, jumpPower, amount);
        }
    }
}
