/*
 * Follows objects through creation, frames and destruction by means of Probe, which writes its
 * callbacks to a journal, prefixed with its name if it has one. On hooks extra actions to a
 * callback, either to log or to interfere at that very moment. Drain returns the journal as one
 * string and empties it, so each comparison covers only what happened since the last. Exact
 * strings are compared because order, omissions and repeats all matter.
 */
namespace Trov.Engine.Tests;

/// <summary>Which callbacks spawning, switching and destroying give, and when.</summary>
public sealed class LifecycleTests : AppTest
{
    private readonly List<string> _journal = [];

    [Fact]
    public void Spawning_wakes_a_wired_and_placed_tree_and_leaves_inactive_objects_for_later()
    {
        var template = new Template<Probe>("Enemy", root =>
        {
            Probe probe = root.Add(new Probe(_journal, "root"))
                .On("Created", () => _journal.Add($"x={root.Position.X},children={root.Children.Count}"));
            root.AddChild("Hidden").Add(new Probe(_journal, "hidden")).Owner.SetActive(false);
            root.AddChild("Off").Add(new Probe(_journal, "off") { Enabled = false });
            return probe;
        });
        // Reading Prototype has the template built, and the step after it shows that the prototype
        // gets no callbacks of its own.
        Assert.Equal(2, template.Prototype.Owner.Children.Count);
        Host.Step();
        Assert.Empty(_journal);

        Probe spawned = template.Spawn(new Vector3(3, 0, 0), new SceneObject("Platform") { Position = Vector3.One });
        // At Created the root already has its children and its world position, 3 in spite of the
        // parent at 1. A disabled component is created but not enabled, while one on an inactive
        // object waits even for its creation.
        Assert.Equal("root.Created x=3,children=2 root.Enabled off.Created", _journal.Drain());

        Host.Step();
        Assert.Equal("root.First root.Frame root.Late", _journal.Drain());

        spawned.Owner.FindChild("Hidden")!.SetActive(true);
        Assert.Equal("hidden.Created hidden.Enabled", _journal.Drain());
    }

    [Fact]
    public void Switching_off_and_on_repeats_neither_the_first_frame_nor_any_recurring_callback()
    {
        SceneObject parent = new("Parent");
        Probe probe = parent.AddChild("Child").Add(new Probe(_journal));
        Host.Step();
        _journal.Clear();

        parent.SetActive(false);
        parent.SetActive(true);
        Host.Step();
        // A component registered twice by the switching would list Step, Frame or Late twice here.
        Assert.Equal("Disabled Enabled Step Frame Late", _journal.Drain());

        probe.Enabled = false;
        Host.Step();
        probe.Enabled = true;
        Host.Step();
        Assert.Equal("Disabled Enabled Step Frame Late", _journal.Drain());
    }

    [Fact]
    public void A_component_is_enabled_only_after_its_creation_has_finished()
    {
        var probe = new Probe(_journal) { Enabled = false };
        probe.On("Created", () => probe.Enabled = true).On("Created", () => _journal.Add("Ready"));

        Place.Anywhere(probe);

        // The first handler enables the probe, yet Enabled has to wait until the second handler
        // has run too.
        Assert.Equal("Created Ready Enabled", _journal.Drain());
    }

    [Fact]
    public void What_is_spawned_during_a_frame_has_its_first_frame_before_it_is_drawn()
    {
        Place.Anywhere(new Probe()).On("Frame", () =>
        {
            Place.Anywhere(new Probe(_journal));
            _journal.Add("Init");
        });

        Host.Step();

        // The newcomer gets First and Late in the frame that spawned it, but no Frame.
        Assert.Equal("Created Enabled Init First Late", _journal.Drain());
    }

    [Fact]
    public void Destroying_waits_for_the_end_of_the_frame_and_takes_the_tree_its_routines_and_tweens()
    {
        Probe root = Place.Anywhere(new Probe(_journal, "root"));
        Probe child = root.Owner.AddChild("Child").Add(new Probe(_journal, "child"));
        child.After(1, () => _journal.Add("Routine"));
        child.Owner.MoveTo(Vector3.One, 1).OnComplete(() => _journal.Add("Tween"));
        child.On("Destroyed", () => Assert.True(root.IsAlive()));
        _journal.Clear();

        root.Owner.Destroy();
        // Repeated destruction, also of a part of the dying tree, must not repeat any callback.
        root.Owner.Destroy();
        child.Destroy();
        Assert.True(child.IsAlive());
        Host.Run(seconds: 2);

        // The whole tree is disabled before any of it is destroyed, parents first. Ending on
        // child.Destroyed also proves that the routine and the tween, both due after 1 second,
        // never fired during the 2 seconds.
        Assert.EndsWith("child.Late root.Disabled child.Disabled root.Destroyed child.Destroyed", _journal.Drain());
        Assert.All<Entity>([root, root.Owner, child, child.Owner], entity => Assert.Null(entity.IfAlive()));
        Assert.Equal(new Census(0, 0, 0), Host.Running.Census);
    }

    [Fact]
    public void A_child_that_leaves_a_dying_tree_does_not_cost_its_sibling_its_farewell()
    {
        var root = new SceneObject("Stack");
        SceneObject unit = root.AddChild("Unit");
        // Unit leaves the list of children while the tree is being destroyed. A walk by index over
        // the live list would then skip Last.
        root.AddChild("Holder").Add(new Probe()).On("Destroyed", () => unit.SetParent(null));
        root.AddChild("Last").Add(new Probe(_journal));

        root.Destroy();
        Host.Step();

        Assert.Equal("Destroyed", _journal[^1]);
    }

    [Fact]
    public void A_delayed_destruction_counts_game_time_and_a_component_can_go_alone()
    {
        Probe probe = Place.Anywhere(new Probe());
        probe.Destroy(delay: 1);
        // At half speed the delay of 1 lasts 2 seconds of running time, so the probe lives at 1.98
        // and is gone one step later.
        Time.Scale = 0.5f;

        Host.Run(seconds: 1.98f);
        Assert.True(probe.IsAlive());

        Host.Step();
        Assert.Equal((false, true, null), (probe.IsAlive(), probe.Owner.IsAlive(), probe.Owner.Find<Probe>()));
    }

    [Fact]
    public void A_pool_reuses_up_to_its_size_and_refuses_a_second_release()
    {
        int made = 0;
        var pool = new ObjectPool<string>(
            () => $"{++made}", _ => { }, _ => { }, _journal.Add, collectionChecks: true, defaultCapacity: 1, maxInactive: 1);
        var (first, second) = (pool.Get(), pool.Get());

        pool.Release(first);
        // The pool has room for one idle item, so "2" is handed to the destroy action, which
        // journals it.
        pool.Release(second);

        Assert.Throws<InvalidOperationException>(() => pool.Release(first));
        // The tuple is evaluated left to right: "1" comes back from the pool and "3" is newly
        // made. Had the refused release stored "1" again, it would come out twice.
        Assert.Equal(("2", "1", "3"), (_journal.Drain(), pool.Get(), pool.Get()));
    }
}
