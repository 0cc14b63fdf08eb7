/*
 * Exercises PoolerBase through a small pooler of sparks that has to be set up by KeepAtMost before
 * Get works. Objects pass from Get to Release and back, and the tests follow single sparks by
 * reference to see which are reused, stopped or destroyed.
 */
namespace Trov.Utils.Tests;

/// <summary>What a pooler does with the objects it is given back.</summary>
public class PoolerTests : AppTest
{
    [Fact]
    public void Released_objects_are_reused_up_to_the_maximum_and_destroyed_beyond_it()
    {
        Pooler pooler = new SceneObject("Pool").Add<Pooler>();
        Assert.Equal("You need to call InitPool before using it.", Assert.Throws<InvalidOperationException>(pooler.Get).Message);
        pooler.KeepAtMost(1);
        Spark kept = pooler.Get(), spare = pooler.Get();

        pooler.Release(kept);
        // The pool holds at most one and already has the other spark, so this one is destroyed.
        pooler.Release(spare);
        Host.Step();

        // The spark is already in the pool; with collection checks on, a second release throws
        // instead of pooling it twice.
        Assert.Throws<InvalidOperationException>(() => pooler.Release(kept));
        Assert.False(spare.IsAlive());
        Assert.False(kept.IsRunning);
        Assert.Same(kept, pooler.Get());
        Assert.True(kept.IsRunning);
    }

    [Fact]
    public void An_object_destroyed_while_it_waits_in_the_pool_is_never_handed_out_again()
    {
        var owner = new SceneObject("Pool");
        // The pooler has to outlive the scene load, or it would go together with its sparks.
        owner.KeepAcrossScenes();
        Pooler pooler = owner.Add<Pooler>();
        pooler.KeepAtMost(4);
        pooler.Release(pooler.Get());

        // The sparks lie at the root of the scene, and go with it.
        App.Scenes.Load(0);
        Host.Step();

        Assert.True(pooler.Get().IsAlive());
    }

    private sealed class Spark : Component;

    private sealed class Pooler : PoolerBase<Spark>
    {
        public void KeepAtMost(int max) =>
            InitPool(new Template<Spark>("Spark", root => root.Add<Spark>()), defaultCapacity: 4, max, collectionChecks: true);
    }
}
