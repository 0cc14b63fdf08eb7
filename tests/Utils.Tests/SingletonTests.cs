/*
 * Checks how a scene-wide singleton comes to exist, survives and ends. The nested Keeper records
 * each hook it gets in a list, so a test can compare the whole life with an expected order, and
 * Asker requests the instance from its own creation hook. Each test drives a headless host, whose
 * steps carry out pending starts and destructions.
 */
namespace Trov.Utils.Tests;

/// <summary>One instance for the run, however it comes about.</summary>
public class SingletonTests
{
    [Fact]
    public void An_instance_made_on_demand_outlives_its_scene_but_is_never_made_twice()
    {
        using var host = new HeadlessHost();
        Assert.False(Keeper.IsAlive(forceCreate: false));

        Keeper keeper = Keeper.Instance!;
        host.Step();
        App.Scenes.Load(0);
        host.Step();
        Assert.Same(keeper, Keeper.Instance);
        Assert.Equal("__Keeper (Singleton)", keeper.Owner.Name);

        keeper.Owner.Destroy();
        host.Step();
        Assert.Null(Keeper.Instance);
        // Once destroyed, the singleton stays gone for the run: even a forced request makes no
        // replacement.
        Assert.False(Keeper.IsAlive(forceCreate: true));
        Assert.Equal(["awakened", "started", "destroyed"], keeper.Hooks);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_second_copy_removes_only_itself_and_runs_no_hook(bool traced)
    {
        // The first copy is disabled and still counts as the instance, so the second one is the
        // duplicate.
        Keeper first = new() { Enabled = false }, second = new() { PrintTrace = traced };
        using var host = new HeadlessHost(scene =>
        {
            scene.AddChild("First").Add(first);
            scene.AddChild("Second {0}").Add(second);
        });

        host.Step();

        Assert.Same(first, Keeper.Instance);
        Assert.False(second.IsAlive());
        Assert.True(second.Owner.IsAlive());
        Assert.Empty(second.Hooks);
        // The owner's name contains {0} and must reach the log as it stands, which fails if the
        // finished message is used as a format string.
        Assert.Equal(traced, host.Logged("<b>[0][KEEPER] Found a duplicated instance of the singleton Keeper in Second {0} </b>"));
    }

    [Fact]
    public void Asking_before_the_scenes_own_instance_has_woken_finds_it()
    {
        Keeper placed = new();
        Asker asker = new();
        using var host = new HeadlessHost(scene =>
        {
            scene.AddChild("Early").Add(asker);
            scene.AddChild("Late").Add(placed);
        });

        // Early is built before Late, so the answer was taken while the placed Keeper had not yet
        // woken.
        Assert.Same(placed, asker.Answer);
        Assert.Equal(["awakened"], placed.Hooks);
    }

    private sealed class Keeper : SceneSingleton<Keeper>
    {
        public List<string> Hooks { get; } = [];

        protected override void SingletonAwakened() => Hooks.Add("awakened");

        protected override void SingletonStarted() => Hooks.Add("started");

        protected override void SingletonDestroyed() => Hooks.Add("destroyed");
    }

    private sealed class Asker : Component
    {
        public Keeper? Answer { get; private set; }

        protected override void OnCreated() => Answer = Keeper.Instance;
    }
}
