/*
 * Each HeadlessHost is one launch, and disposing it ends that launch. The tests open hosts one
 * after another over the same _machine, whose storage and calendar outlive them, and check which
 * state starts afresh and which is found again. HiddenRun adds a launch on a second thread beside
 * a live host, and must leave that host's statics, preferences and log alone.
 */
namespace Trov.Engine.Tests;

/// <summary>What belongs to one launch, and what outlives it.</summary>
public sealed class LaunchTests
{
    /// <summary>
    /// The factory gives each launch its own starting value of 20.
    /// </summary>
    private static readonly AppLocal<int> Coins = new(() => 20);

    private readonly HeadlessOptions _machine = new();

    [Fact]
    public void A_second_launch_has_fresh_statics_and_the_preferences_of_the_first()
    {
        using (new HeadlessHost(options: _machine))
        {
            Coins.Value += 5;
            Time.Scale = 0;
            App.Preferences.SetInt("Gems", Coins.Value);
            App.Preferences.SetString("Dropped", "soon");
            App.Preferences.DeleteKey("Dropped");
            // Both values are set while the host is being disposed and without a call to Save, so
            // the final write has to come after Quit and Destroyed.
            Place.Anywhere(new Probe())
                .On("Quit", () => App.Preferences.SetFloat("Played", 1.5f))
                .On("Destroyed", () => App.Preferences.SetString("Name", "Ada"));
            // A thread can hold only one launch at a time.
            Assert.Throws<InvalidOperationException>(() => new HeadlessHost());
        }

        using var host = new HeadlessHost(options: _machine);
        PreferenceStore stored = App.Preferences;
        Assert.Equal((20, 1f), (Coins.Value, Time.Scale));
        Assert.Equal((25, 1.5f, "Ada"), (stored.GetInt("Gems"), stored.GetFloat("Played"), stored.GetString("Name")));
        // Asking for the wrong type gives the fallback and does not throw, except that an integer
        // can be read as a float: 25 becomes 25f.
        Assert.Equal((7, "none", 25f), (stored.GetInt("Name", 7), stored.GetString("Gems", "none"), stored.GetFloat("Gems")));
        Assert.False(stored.HasKey("Dropped"));
    }

    [Fact]
    public void A_hidden_run_plays_on_a_thread_of_its_own_from_a_copy_of_the_preferences_and_keeps_nothing()
    {
        using var host = new HeadlessHost(options: _machine);
        App.Preferences.SetInt("Gems", 3);
        var preferences = new Dictionary<string, object> { ["Gems"] = 3 };
        (int Gems, int Coins, int Frames, bool Gave) seen = default;
        // This runs on the hidden thread. What it sees is stored in captured variables, which the
        // test reads only after joining that thread.
        var definition = new AppDefinition([new Scene(0, "fixture", _ => { })], _ => { }, WarmUp: run =>
        {
            int frames = 0;
            Place.Anywhere(new Probe()).On("Frame", () => frames++);
            seen.Gems = App.Preferences.GetInt("Gems");
            App.Preferences.SetInt("Gems", 99);
            App.Preferences.Save();
            Coins.Value += 100;
            Log.Error("Nobody reads this.");
            run.Run(0.5f);
            // The first call must give up at its time limit and return false; the second must stop
            // as soon as the fortieth frame has been counted.
            seen.Gave = !run.RunUntil(() => false, limitSeconds: 0.1f) && run.RunUntil(() => frames >= 40, limitSeconds: 1);
            (seen.Coins, seen.Frames) = (Coins.Value, frames);
        });

        Exception? failure = null;
        Thread thread = HiddenRun.Start(definition, new AppOptions(), preferences, host, problem => failure = problem)!;
        Assert.True(thread.Join(TimeSpan.FromSeconds(30)));
        Assert.Null(failure);
        Assert.NotEqual(Environment.CurrentManagedThreadId, thread.ManagedThreadId);
        // Gems come from the preferences handed in, while Coins start from a fresh 20 and not from
        // the host's value: 20 + 100 = 120.
        Assert.Equal((3, 120, 40, true), seen);
        // The hidden run set and saved 99, but neither the dictionary it was given nor the host's
        // preferences show it.
        Assert.Equal((3, 20, 3), (preferences["Gems"], Coins.Value, App.Preferences.GetInt("Gems")));
        Assert.DoesNotContain(host.Lines, line => line.Text.Contains("Nobody", StringComparison.Ordinal));
    }

    [Fact]
    public void A_hidden_run_that_fails_ends_there_and_says_why_and_an_app_with_nothing_to_warm_up_has_none()
    {
        using var host = new HeadlessHost();
        var definition = new AppDefinition([new Scene(0, "fixture", _ => { })], _ => { }, WarmUp: run =>
        {
            run.Run(0.1f);
            throw new InvalidOperationException("Broken.");
        });
        Exception? failure = null;
        Dictionary<string, object> preferences = [];
        Thread thread = HiddenRun.Start(definition, new AppOptions(), preferences, host, problem => failure = problem)!;
        // The exception arrives through the callback and the thread still ends normally, so Join
        // succeeds.
        Assert.True(thread.Join(TimeSpan.FromSeconds(30)));
        Assert.Equal("Broken.", failure?.Message);

        Assert.Null(HiddenRun.Start(definition with { WarmUp = null }, new AppOptions(), preferences, host, _ => { }));
    }

    [Fact]
    public void The_saves_of_a_slow_frame_are_one_write_and_unsaved_entries_wait_for_the_pause()
    {
        using var host = new HeadlessHost(options: _machine) { FrameSeconds = 0.1f };
        Probe saver = Place.Anywhere(new Probe()).On("Frame", () =>
        {
            App.Preferences.SetInt("Frame", Time.FrameCount);
            App.Preferences.Save();
        });
        host.Step();
        // The frame of 0.1 s was split into five updates that each asked for a save. One write
        // results, holding the value of the last update.
        Assert.Equal((1, 5), (_machine.Storage.WriteCount, _machine.Storage["Frame"]));

        saver.Enabled = false;
        // Nothing has changed since the last write, so this save writes nothing; the entry set
        // after it stays in memory because nobody asks for a save.
        App.Preferences.Save();
        host.Step();
        App.Preferences.SetInt("Gems", 3);
        host.Step();
        Assert.Equal(1, _machine.Storage.WriteCount);

        Place.Anywhere(new Probe()).On("Paused", () => App.Preferences.SetInt("Left", 1));
        host.Running.SetPaused(true);
        // Pausing writes once, after the Paused callback, so the entry made there goes out
        // together with the waiting Gems.
        Assert.Equal((2, 3, 1), (_machine.Storage.WriteCount, _machine.Storage["Gems"], _machine.Storage["Left"]));
    }

    [Fact]
    public void A_seed_replays_every_deciding_draw_whatever_the_effects_draw()
    {
        // Effects draw from Rng.Cosmetic, a separate sequence, so an extra draw there leaves the
        // deciding ones as they were.
        Assert.Equal(Draws(seed: 5), Draws(seed: 5, withEffects: true));
        Assert.NotEqual(Draws(seed: 5), Draws(seed: 6));

        // Without a seed the draws depend on the machine's calendar, so moving it by one second is
        // enough to change them.
        int[] byClock = Draws(seed: null);
        _machine.Calendar.Advance(TimeSpan.FromSeconds(1));
        Assert.NotEqual(byClock, Draws(seed: null));
    }

    [Fact]
    public void A_launch_that_fails_leaves_the_thread_free_for_the_next()
    {
        Assert.Throws<ArgumentException>(() => new HeadlessHost(options: new() { App = new() { Scene = "nowhere" } }));

        using var host = new HeadlessHost();
        Assert.Equal("fixture", App.Scenes.Active.Name);
    }

    /// <summary>
    /// Each call is a launch of its own on the shared machine, ended on return, so calls must not
    /// overlap on one thread.
    /// </summary>
    private int[] Draws(int? seed, bool withEffects = false)
    {
        using var host = new HeadlessHost(options: _machine with { App = new() { Seed = seed } });
        if (withEffects)
        {
            Rng.Cosmetic.Next();
        }

        return [Rng.Shared.Next(), Rng.NewGenerator().Next()];
    }
}
