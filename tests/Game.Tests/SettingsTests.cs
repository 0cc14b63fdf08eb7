namespace Trov.Game.Tests;

public class SettingsTests
{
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
        again.Choose("Settings");

        Assert.Equal((sounds, vibrates), (again.Sounds.Count > 0, again.Vibrations.Count > 0));
        Assert.Equal(line, Assert.Single(TestGame.All<SettingsUILine>(), each => !each.IsEnabled).Owner.Name);
    }

    [Fact]
    public void The_battle_stands_still_behind_the_settings()
    {
        using var game = TestGame.InBattle(new Scenario { Waves = [[Platforms.Doom]] });

        game.Choose("Settings");
        game.Run(10);
        Assert.Equal(100, game.Hero._currentHealth);

        game.Click(new Vector2(20));
        game.RunUntilShown("Defeat");
        Assert.False(game.IsShown("SettingsPanel"));
    }

    [Fact]
    public void An_eleventh_sound_is_dropped_until_one_ends_and_an_unknown_one_is_reported()
    {
        using var game = TestGame.InMenu();
        SoundManager sounds = SoundManager.Instance;

        Assert.Null(sounds.PlayClip("victory"));
        Assert.True(game.Logged("[SoundManager] Sound not found: victory"));

        // Two frames apart, so that each is a sound of its own and not one more of a burst.
        List<AudioSource?> sources = [];
        for (int i = 0; i < 11; i++)
        {
            sources.Add(sounds.PlayClip("Victory"));
            game.Run(0.04f);
        }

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

        List<AudioSource?> hits = [.. Enumerable.Range(0, 8).Select(_ => sounds.PlayClip("EnemyGotHit"))];
        List<AudioSource?> rest = [.. others.Select(name => sounds.PlayClip(name))];
        game.Run(0.04f);

        Assert.Single(hits.Distinct());
        Assert.All(hits.Concat(rest), Assert.NotNull);
        Assert.Equal(8, game.TimesHeard("EnemyGotHit"));
        Assert.True(hits[0]!.IsPlaying);
        Assert.NotSame(hits[0], sounds.PlayClip("EnemyGotHit"));
    }

    [Fact]
    public void A_store_of_another_build_is_emptied_once()
    {
        using var game = TestGame.InMenu(new Scenario { Profile = [("BuildSignature", "0.0.0"), ("GemCoin", 9)] });

        Prefs.CheckBuildSignature();
        Prefs.SetString("Name", "kept");
        Prefs.CheckBuildSignature();
        game.Step();

        Assert.Equal(new Dictionary<string, object> { ["BuildSignature"] = "0.0.1", ["ZK_Name"] = "kept" }, game.Options.Storage.Entries);
    }
}
