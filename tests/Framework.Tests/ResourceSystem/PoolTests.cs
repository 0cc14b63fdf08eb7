/*
 * Checks the life of pooled ResourceBehaviour units: taken by resource, faded or released, and
 * handed out again. A unit at rest is switched off under a root object named PoolParent, and one
 * that is handed out is active, without a parent and back at its normal rotation and scale. The
 * pool is static, so the yard made for each test stands around it, and the tests compare object
 * identity to see whether a unit was reused.
 */
using static Trov.ResourceSystem.Tests.Yard;

namespace Trov.ResourceSystem.Tests;

public sealed class PoolTests : IDisposable
{
    private readonly Yard _yard = new();

    public void Dispose() => _yard.Dispose();

    [Fact]
    public void A_released_unit_comes_back_as_good_as_new_and_only_for_its_own_resource()
    {
        ResourceBehaviour first = ResourceBehaviourPool.GetItem(Wood), second = ResourceBehaviourPool.GetItem(Wood);
        first.Owner.LocalRotation = Geometry.Euler(0, 90, 0);
        first.Fade(delay: 0, duration: 1, Ease.Linear);
        _yard.Run(0.5f);
        // Released halfway through its fade, at about half size, to show that the pool also resets
        // a unit whose animation is still under way.
        first.Release();

        Assert.NotSame(first, ResourceBehaviourPool.GetItem(Stone));
        Assert.Same(first, ResourceBehaviourPool.GetItem(Wood));
        // Runs past the moment when the abandoned fade would have ended; were it still alive, it
        // would shrink the unit or put it back in the pool while in use.
        _yard.Run(1);

        Assert.True(first is { InUse: true, Owner: { IsActive: true, Parent: null, LocalRotation.IsIdentity: true } } && second.InUse);
        Assert.Equal(Vector3.One, first.Owner.LocalScale);
    }

    [Fact]
    public void A_unit_that_was_destroyed_or_switched_on_by_someone_else_is_passed_over()
    {
        ResourceBehaviour destroyed = ResourceBehaviourPool.GetItem(Wood), borrowed = ResourceBehaviourPool.GetItem(Wood);
        destroyed.Owner.Destroy();
        // Destruction takes effect with the step, so the release below is called on a unit that is
        // already gone.
        _yard.Step();
        destroyed.Release();
        borrowed.Release();
        // Released but switched on from outside: the pool has to look at the object's state and
        // not just at its own record.
        borrowed.Owner.SetActive(true);

        Assert.DoesNotContain(ResourceBehaviourPool.GetItem(Wood), new[] { destroyed, borrowed });
    }

    [Fact]
    public void A_fade_waits_shrinks_and_leaves_the_unit_in_the_pool_at_its_old_size()
    {
        ResourceBehaviour unit = ResourceBehaviourPool.GetItem(Wood);
        unit.Owner.LocalScale = new Vector3(2);
        int calls = 0;

        unit.Fade(delay: 1, duration: 1, Ease.Linear, () => calls++);
        _yard.Run(1.5f);
        // Half a second into a linear fade of one second, the scale has gone from 2 to 1.
        Assert.Equal(1, unit.Owner.LocalScale.X, tolerance: 0.1f);
        _yard.Run(1);

        Assert.Equal((1, false, "PoolParent", 2), (calls, unit.Owner.IsActive, unit.Owner.Parent?.Name, unit.Owner.LocalScale.X));
    }

    [Fact]
    public void Warming_up_works_once_and_starting_over_destroys_every_unit()
    {
        ResourceBehaviourPool.AddNewItem(Wood, 2);
        ResourceBehaviourPool.AddNewItem(Wood, 5);
        // Copied into an array because a unit leaves the parent when it is taken. There are 2 and
        // not 7, since warming up a resource again adds nothing.
        SceneObject[] warmed = [.. SceneObject.Roots.Single(root => root.Name == "PoolParent").Children];
        Assert.Equal(2, warmed.Length);
        Assert.Same(warmed[0], ResourceBehaviourPool.GetItem(Wood).Owner);

        ResourceBehaviourPool.Initialize(reInit: true);
        // Taken before the step that completes the destruction, so the new unit must not be among
        // those swept away. The one in use, warmed[0], goes as well.
        ResourceBehaviour fresh = ResourceBehaviourPool.GetItem(Wood);
        _yard.Step();

        Assert.DoesNotContain(warmed, unit => unit.IsAlive());
        Assert.True(fresh.IsAlive());
    }
}
