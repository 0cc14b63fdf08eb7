/*
 * Checks how one scene gives way to another and how the roots of a new scene wake. Scenes are
 * built by callbacks that add probes, and named probes write into one shared journal. Draining the
 * journal also empties it, so the next check sees only what happened since.
 */
namespace Trov.Engine.Tests;

/// <summary>Opening one scene in place of another.</summary>
public sealed class SceneTests
{
    private readonly List<string> _journal = [];

    [Fact]
    public void A_held_back_scene_sleeps_until_allowed_and_then_replaces_all_that_is_not_kept()
    {
        Scene splash = new(0, "splash", scene =>
        {
            Add(scene, "logo");
            Probe services = Add(scene, "services");
            // The reaction is registered after the probe was added, so it works only because
            // Created comes once the builder is done.
            services.On("Created", services.Owner.KeepAcrossScenes);
            Add(scene, "music").Owner.KeepAcrossScenes();
        });
        using var host = new HeadlessHost(new AppDefinition([splash, new(2, "game", scene => Add(scene, "hero"))], _ => { }));

        SceneLoad load = App.Scenes.Load(2, allowActivation: false);
        host.Run(seconds: 1);
        Assert.DoesNotContain("hero", _journal.Drain());

        load.AllowActivation = true;
        host.Step();
        // The old scene's objects go first, each disabled before it is destroyed, and ahead of
        // anything the new scene writes.
        Assert.StartsWith("logo.Disabled logo.Destroyed ", _journal.Drain());
        // Kept roots stay in their old order, ahead of the new scene's own.
        Assert.Equal(["services", "music", "hero"], SceneObject.Roots.Select(root => root.Name));
        Assert.Equal("game", App.Scenes.Active.Name);
    }

    [Fact]
    public void A_root_that_wakes_early_can_start_a_routine_on_a_later_one()
    {
        using var host = new HeadlessHost(scene =>
        {
            Probe first = scene.AddChild("Manager").Add(new Probe());
            Probe second = scene.AddChild("Banner").Add(new Probe());
            first.On("Created", () => second.After(0.1f, () => _journal.Add("Shown")));
        });

        host.Run(seconds: 1);

        Assert.Equal(["Shown"], _journal);
    }

    private Probe Add(SceneObject scene, string name) => scene.AddChild(name).Add(new Probe(_journal, name));
}
