/*
 * Checks the scene tree: how places combine from parent to child, what a change of parent keeps,
 * and in which order searches visit objects. Trees are built by hand from scene objects, with
 * probes as the components to be found. Expected places are worked out from the parent's scale,
 * turn and position, applied in that order.
 */
namespace Trov.Engine.Tests;

/// <summary>Places, parents and searches in the scene's tree.</summary>
public sealed class TreeTests : AppTest
{
    [Fact]
    public void A_child_is_scaled_turned_and_moved_by_its_parent_and_can_keep_its_place_on_leaving()
    {
        var parent = new SceneObject("Parent") { Position = new(10, 0, 0), Angle = 90, LocalScale = new(2) };
        SceneObject child = parent.AddChild("Child");
        (child.LocalPosition, child.LocalRotation) = (Vector3.UnitX, Geometry.Euler(0, 90, 0));

        // One unit along X is doubled, turned by 90 degrees to Y and moved by 10 along X.
        Near.Equal(new(10, 2, 0), child.Position);
        Near.Equal(Vector3.UnitY, child.Forward);
        Near.Equal(new(1, 2, 3), child.WorldToLocal(child.LocalToWorld(new(1, 2, 3))));

        child.SetParent(new SceneObject("Other") { Position = Vector3.One, Angle = 30, LocalScale = new(4) });
        // The world scale of 2 survives the new parent, so one unit along Z lands 2 further along
        // the child's forward, which is Y.
        Near.Equal(new(10, 4, 0), child.LocalToWorld(Vector3.UnitZ));

        child.SetParent(null, keepWorldPlace: false);
        // Under a parent scaled by 4 the local scale had become 2 / 4, and only that local value
        // is kept here.
        Near.Equal(new(0.5f), child.WorldScale);

        child.LookAt(child.Position + new Vector3(-3, 4, 0));
        Near.Equal(new(-0.6f, 0.8f, 0), child.Forward);
    }

    [Fact]
    public void A_new_parent_decides_whether_an_object_is_active_and_cannot_be_its_own_descendant()
    {
        SceneObject box = new("Box");
        Probe probe = Place.Anywhere(new Probe());
        box.SetActive(false);

        probe.Owner.SetParent(box);

        // The object's own flag stays true, yet its component stops because the parent is
        // inactive.
        Assert.Equal((true, false), (probe.Owner.IsActive, probe.IsRunning));
        Assert.Throws<InvalidOperationException>(() => box.SetParent(probe.Owner));
        Assert.Equal([box], SceneObject.Roots);
    }

    [Fact]
    public void Searches_go_depth_first_and_enter_inactive_objects_only_when_asked()
    {
        var root = new SceneObject("Root");
        Probe deep = root.AddChild("Arm").AddChild("Hand").Add(new Probe());
        Probe shallow = root.AddChild("Leg").Add(new Probe());
        Probe hidden = root.AddChild("Tail").Add(new Probe());
        hidden.Owner.SetActive(false);
        // Puts the inactive branch first, so a search that wrongly entered it would return it
        // before the others.
        hidden.Owner.SetSiblingIndex(0);

        Assert.Equal([deep, shallow], root.FindAllInTree<Probe>());
        Assert.Equal((hidden, deep), (root.FindInTree<Probe>(includeInactive: true), SceneObject.FindInScene<Probe>()));
        // A path starts at direct children, so a grandchild's bare name finds nothing.
        Assert.Equal((deep.Owner, null), (root.FindChild("Arm/Hand"), root.FindChild("Hand")));
        Assert.Same(shallow, shallow.Owner.AddChild("Foot").FindInParents<Probe>());
    }
}
