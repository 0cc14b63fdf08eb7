/*
 * Covers the settings panel, the sound sources and the saved preferences behind them. Tests change
 * a switch or a stored value and look at what follows: sounds heard, vibrations felt, storage
 * entries, or the order in which things are drawn. Some compare two games, either one restarted
 * from the same storage or two battles that differ in a single setting. `IsDimming` helps with
 * drawing, by picking out the dark sheet that lies behind a pop-up.
 */
namespace Trov.Game.Tests;

public class SettingsTests
{
    /// <summary>
    /// The two flags tell what the restarted game may still do. With the music off, sound effects
    /// are still heard; with the sound off, only the vibrations remain.
    /// </summary>
    [Theory]
    [InlineData("Music", "ZK_MusicEnabled", true, true)]
    [InlineData("Sound", "ZK_SoundFXEnabled", false, true)]
    [InlineData("Haptics", "ZK_HapticsEnabled", true, false)]
    public void A_switch_silences_only_its_own_kind_and_survives_a_restart(string line, string key, bool sounds, bool vibrates)
    {
        using var game = TestGame.InMenu();
        game.Choose("Settings");
        game.Click(line);
        Assert.Equal(0, game.Options.Storage[key]);

        using TestGame again = game.Restart();
        again.StartRun();
        // The panel is opened again so that its lines can be checked: exactly one is off, and it
        // is the one that was clicked.
        again.Choose("Settings");

        Assert.Equal((sounds, vibrates), (again.Sounds.Count > 0, again.Vibrations.Count > 0));
        Assert.Equal(line, Assert.Single(TestGame.All<SettingsUILine>(), each => !each.IsEnabled).Owner.Name);
    }

    [Fact]
    public void The_sound_switch_changes_nothing_that_a_seed_decides()
    {
        Func<PlatformConfig> group = Platforms.Custom(platform =>
            platform.delayedEnemySpawnInfos = [new() { enemyID = Foes.Weakling, count = 12 }]);

        // Plays the same battle with the sound on or off and writes down where the enemies stand
        // after each of six seconds. If playing a sound drew from the random numbers that place
        // the enemies, the two records would part.
        string Battle(int sound)
        {
            using var game = TestGame.InBattle(new Scenario { Waves = [[group]], Profile = [("ZK_SoundFXEnabled", sound)] });
            var seen = new List<string>();
            for (int second = 0; second < 6; second++)
            {
                game.Run(1);
                seen.Add(string.Join(" ", game.Enemies.Select(enemy => enemy.Owner.Position.X.ToString("F2"))));
            }

            // Makes sure that the switch took effect; otherwise two equal battles would prove
            // nothing.
            Assert.Equal(sound == 1, game.Sounds.Count > 0);
            return string.Join(" | ", seen);
        }

        Assert.Equal(Battle(1), Battle(0));
    }

    [Fact]
    public void The_battle_stands_still_behind_the_settings()
    {
        using var game = TestGame.InBattle(new Scenario { Waves = [[Platforms.Doom]] });

        game.Choose("Settings");
        // Ten seconds in which this platform's enemies would hurt the hero, if time went on.
        game.Run(10);
        Assert.Equal(100, game.Hero._currentHealth);

        // A click near the corner, outside the panel, closes the settings and lets the battle go
        // on to its defeat.
        game.Click(new Vector2(20));
        game.RunUntilShown("Defeat");
        Assert.False(game.IsShown("SettingsPanel"));
    }

    [Theory]
    [InlineData("Defeat")]
    [InlineData("Offer")]
    public void A_pop_up_dims_the_gear_with_the_rest_and_the_gear_opens_the_settings_over_it_and_back(string popUp)
    {
        using TestGame game = popUp == "Defeat"
            ? TestGame.InBattle(new Scenario { Waves = [[Platforms.Doom]] })
            : TestGame.AtLastPlatform(Platforms.Angel);
        game.RunUntilShown(popUp);
        game.Run(1);
        var frame = new DrawList();
        game.Running.Draw(frame);

        Sprite gear = Sprite.Load("icons/gear");
        // Runs are painted in order, so a later one covers an earlier one. The gear is dimmed only
        // if its last run comes before the first dimming one.
        int lastGear = Enumerable.Range(0, frame.Runs.Length).Last(index => frame.Runs[index].Picture.Sprite == gear);
        int dimming = Enumerable.Range(0, frame.Runs.Length).First(index => IsDimming(frame, frame.Runs[index]));
        Assert.True(lastGear < dimming, $"The gear is drawn at {lastGear}, over the dimming at {dimming}.");

        game.Choose("Settings");
        game.Running.Draw(frame);
        Assert.True(game.IsShown("SettingsPanel"));
        // One sheet belongs to the pop-up and the second to the settings above it.
        Assert.True(Enumerable.Range(0, frame.Runs.Length).Count(index => IsDimming(frame, frame.Runs[index])) >= 2, "The settings are not over the pop-up.");

        game.Choose("SettingsPanel/Close");
        Assert.False(game.IsShown("SettingsPanel"));
        Assert.True(game.IsShown(popUp));
    }

    [Fact]
    public void An_eleventh_sound_is_dropped_until_one_ends_and_an_unknown_one_is_reported()
    {
        using var game = TestGame.InMenu();
        SoundManager sounds = SoundManager.Instance;

        // Names are case-sensitive: this differs from the known `Victory` only in its first
        // letter.
        Assert.Null(sounds.PlayClip("victory"));
        Assert.True(game.Logged("[SoundManager] Sound not found: victory"));

        // Two frames apart, so that each is a sound of its own and not one more of a burst.
        List<AudioSource?> sources = [];
        for (int i = 0; i < 11; i++)
        {
            sources.Add(sounds.PlayClip("Victory"));
            game.Run(0.04f);
        }

        // The first null is at index 10, so ten sources were given out and the eleventh sound got
        // none.
        Assert.Equal(10, sources.IndexOf(null));
        game.RunUntil(() => !sources[0]!.IsPlaying);
        Assert.Same(sources[0], sounds.PlayClip("Victory"));
    }

    [Fact]
    public void A_burst_of_one_sound_takes_one_source_and_leaves_the_others_to_the_rest()
    {
        using var game = TestGame.InMenu();
        SoundManager sounds = SoundManager.Instance;
        string[] others = ["ButtonClick", "CollectCoin", "CoinGemFly", "Bonus", "WaveCleared", "Victory", "DefeatCut", "Dynamite", "Grenade"];

        // Eight plays with no frame between them share one source. With the nine other sounds that
        // makes ten, the whole supply; a burst that took two would leave one of the others
        // without.
        List<AudioSource?> hits = [.. Enumerable.Range(0, 8).Select(_ => sounds.PlayClip("EnemyGotHit"))];
        List<AudioSource?> rest = [.. others.Select(name => sounds.PlayClip(name))];
        game.Run(0.04f);

        Assert.Single(hits.Distinct());
        Assert.All(hits.Concat(rest), Assert.NotNull);
        Assert.Equal(8, game.TimesHeard("EnemyGotHit"));
        Assert.True(hits[0]!.IsPlaying);
        // Frames have passed since the burst, so a new hit no longer joins its source, though that
        // is still playing.
        Assert.NotSame(hits[0], sounds.PlayClip("EnemyGotHit"));
    }

    [Fact]
    public void A_store_of_another_build_is_emptied_once()
    {
        using var game = TestGame.InMenu(new Scenario { Profile = [("BuildSignature", "0.0.0"), ("GemCoin", 9)] });

        // The stored signature differs, so this call empties the store and writes the current one.
        // The second call finds them equal and must keep the name saved in between.
        Prefs.CheckBuildSignature();
        Prefs.SetString("Name", "kept");
        Prefs.CheckBuildSignature();
        game.Step();

        Assert.Equal(new Dictionary<string, object> { ["BuildSignature"] = "0.0.1", ["ZK_Name"] = "kept" }, game.Options.Storage.Entries);
    }

    /// <summary>A plain, see-through quad over the whole screen.</summary>
    private static bool IsDimming(DrawList frame, DrawRun run)
    {
        // A textured picture cannot be a plain sheet, whatever its size.
        if (run.Picture != Picture.Solid)
        {
            return false;
        }

        ReadOnlySpan<Vertex> corners = frame.Vertices.Slice(run.FirstVertex, run.VertexCount);
        // The bounds start inverted, so that the first corner sets all four. A run without corners
        // keeps them so and fails the first comparison, before `corners[0]` is read.
        float left = float.MaxValue, bottom = float.MaxValue, right = float.MinValue, top = float.MinValue;
        foreach (Vertex corner in corners)
        {
            (left, bottom) = (MathF.Min(left, corner.Position.X), MathF.Min(bottom, corner.Position.Y));
            (right, top) = (MathF.Max(right, corner.Position.X), MathF.Max(top, corner.Position.Y));
        }

        // An alpha of exactly 1 would hide what lies behind, and 0.5 or less does not count as
        // dimming. Only the first corner's colour is read.
        return left <= 0 && bottom <= 0 && right >= Screen.Width && top >= Screen.Height && corners[0].Color.A is > 0.5f and < 1;
    }
}
