/*
 * Plays the game with its shipped content instead of scenarios made for a test, so a change of
 * balance or content can break these tests without any change in the code. `Player` plays by
 * itself until a condition holds, while the losing run is driven by hand. The other tests play the
 * hidden run at launch and compare whole runs under different cultures. What counts is the
 * outcome: waves won, gems kept, and nothing changed that should not be.
 */
using System.Globalization;
using Trov.Playtest;

namespace Trov.Game.Tests;

public class ShippedWorldTests
{
    [Fact]
    public void A_new_player_wins_the_first_world_buys_the_free_rung_and_finds_it_all_kept()
    {
        using var game = TestGame.Shipped(isNewPlayer: true);
        var player = new Player(game);

        player.PlayUntil(() => player.Situation == Situation.Victory);

        WorldConfig world = game.Manager._worlds[0];
        // Only the last reports are compared, as the player may have lost earlier attempts. The
        // final run must have won each wave in order, from 0.
        Assert.Equal(Enumerable.Range(0, world.waves.Count).Select(wave => (true, wave)), game.FinishedReports.TakeLast(world.waves.Count));
        Assert.Equal(world.victoryCollection.Count, game.Manager.victoryParent.Children.Count);

        game.Continue();
        game.Choose("UpgradesTab");
        Assert.Equal("Free", game.TextOf("Rung/Row/Buy"));
        game.Choose("Rung/Row/Buy");
        // Read after the purchase, so the comparison with the restarted game covers what the rung
        // left behind.
        int gems = game.Manager.gemcoin;
        Assert.InRange(gems, world.gemcoinreward, int.MaxValue);

        using TestGame again = game.Restart();
        Assert.False(again.IsShown("Intro"));
        Assert.Equal((1, $"{gems}"), (again.Manager.worldSelectorUI._currentIndex, again.Manager.uiGemText.Text));
        Assert.Equal(1, again.Options.Storage["BoughtIndex"]);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_hidden_run_at_launch_plays_the_opening_of_a_battle_without_a_fault(bool isNewPlayer)
    {
        using var game = TestGame.Shipped(isNewPlayer);
        // A copy goes to the hidden run. If the run wrote to just one of the two, they would
        // differ at the end.
        var profile = new Dictionary<string, object>(game.Options.Storage.Entries);
        Exception? failure = null;
        Thread thread = HiddenRun.Start(PackfallApp.Definition, game.Options.App, profile, game, problem => failure = problem)!;
        // The time limit turns a hang into a failed test. `failure` is read only after the thread
        // has ended, so its last write is visible.
        Assert.True(thread.Join(TimeSpan.FromMinutes(1)));
        Assert.Null(failure);
        Assert.Equal(profile, game.Options.Storage.Entries);
    }

    [Fact]
    public void A_player_who_packs_a_single_item_loses_the_first_world()
    {
        using var game = TestGame.Shipped();
        game.StartRun();

        // Buys and places nothing between the waves: each summon leads straight to the next
        // battle, and of an offer the first card is taken. The loop ends when the result screen
        // can be left.
        while (!game.IsShown("Continue"))
        {
            game.RunUntil(() => game.IsShown("Summon") || game.IsShown("Offer") || game.IsShown("Continue"), limitSeconds: 600);
            game.Settle();
            if (game.IsShown("Summon"))
            {
                game.StartBattle();
            }
            else if (game.IsShown("Offer"))
            {
                game.Click(game.Cards[0]);
            }
        }

        Assert.True(game.IsShown("Defeat"));
        Assert.Single(game.FinishedReports, report => !report.Won);
        game.Continue();
        // The first world is still selected, since a defeat unlocks nothing.
        Assert.Equal((0, "START"), (game.Manager.worldSelectorUI._currentIndex, game.TextOf("Start")));
    }

    /// <summary>
    /// German writes a decimal comma, and Turkish maps the letter i to other capitals, which upsets
    /// careless formatting, parsing or comparing of names.
    /// </summary>
    [Theory]
    [InlineData("de-DE")]
    [InlineData("tr-TR")]
    public void The_game_plays_the_same_in_any_culture(string culture)
    {
        string[] expected = Play(CultureInfo.InvariantCulture);

        Assert.Equal(expected, Play(new CultureInfo(culture)));

        static string[] Play(CultureInfo culture)
        {
            using var _ = new TestCulture(culture);
            using var game = TestGame.Shipped(isNewPlayer: true);
            var player = new Player(game);
            player.PlayUntil(() => game.FinishedReports.Count == 2);
            // The frame count and the list of sounds make this a fingerprint of the whole run, so
            // a small drift on the way shows even if coins and health agree.
            return [$"{Time.FrameCount} {game.Manager._currentCoins} {game.Manager.healthText.Text}", .. game.Sounds];
        }
    }
}
