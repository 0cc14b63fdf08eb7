namespace Trov.CharacterSystem;

/// <summary>Shows and hides other objects along with an item's visual, such as a quiver with its bow.</summary>
public sealed class EquipmentVisualLink : Component
{
    public List<SceneObject> linkedObjects = [];

    protected override void OnEnabled() => SetLinkedActive(true);

    protected override void OnDisabled() => SetLinkedActive(false);

    private void SetLinkedActive(bool active)
    {
        foreach (SceneObject linked in linkedObjects)
        {
            linked.IfAlive()?.SetActive(active);
        }
    }
}
