/*
 * Breaks off a run at awkward moments and checks that nothing of it reaches the menu or the next
 * run. Moments pairs a last platform with an action that plays on to the moment in question; other
 * tests leave from a defeat, the bag or a victory. After leaving, AssertOnlyTheMenuIsLeft looks
 * for leftovers, and in several tests AssertTheNextRunStartsAfresh then plays into a new run. That
 * order matters, because the second check leaves the menu itself.
 */
namespace Trov.Game.Tests;

public class LeavingTests
{
    /// <summary>
    /// Last is a function, so a test asks for its platform only when it sets up its game. Reach
    /// must stop while the moment is still going on, or the test would leave from somewhere else.
    /// </summary>
    private static readonly Dictionary<string, (Func<PlatformConfig> Last, Action<TestGame> Reach)> Moments = new()
    {
        ["a jump"] = (Platforms.Skirmish, game => game.Run(0.3f)),
        ["a platform's collapse"] = (Platforms.Skirmish, game => game.RunUntil(() => game.Heard("Dynamite"))),
        ["a fight"] = (Platforms.With(Foes.Archer), game => game.RunUntil(() => TestGame.All<EnemyBullet>().Count > 0)),
        ["the banner"] = (Platforms.Angel, game => game.RunUntil(() => game.Heard("WaveCleared"))),
        ["a chest"] = (Platforms.Chest, game => game.RunUntil(() => game.Heard("Bonus"))),
        ["an offer"] = (Platforms.Angel, game => game.RunUntilShown("Offer")),
        ["the pause after a card"] = (Platforms.Angel, TakeCard),
    };

    /// <summary>
    /// The theory gets only the names, which keeps its cases readable; the test looks the delegates
    /// up by name.
    /// </summary>
    public static TheoryData<string> MomentNames => [.. Moments.Keys];

    [Theory]
    [MemberData(nameof(MomentNames))]
    public void Leaving_wins_nothing_and_leaves_nothing_of_the_run_behind(string during)
    {
        using var game = TestGame.AtLastPlatform(Moments[during].Last);
        Moments[during].Reach(game);

        game.Leave();
        AssertOnlyTheMenuIsLeft(game);
        // Five seconds give a timer or animation of the abandoned run the time to go off, which is
        // why the menu is checked again afterwards.
        game.Run(seconds: 5);

        // A report stands for a finished run, so a run that was left must add none, even from its
        // last platform.
        Assert.Empty(game.FinishedReports);
        AssertOnlyTheMenuIsLeft(game);
        AssertTheNextRunStartsAfresh(game);
    }

    [Theory]
    [InlineData(0.1f)]
    [InlineData(1.5f)]
    public void Leaving_a_defeat_calls_off_its_pop_up_and_its_clean_up(float afterSeconds)
    {
        using var game = TestGame.AtLastPlatform(Platforms.Doom);
        game.RunUntil(() => game.Hero.deadHero);
        // A defeat goes on by itself after the hero dies, so leaving is tried both early and late
        // in it.
        game.Run(afterSeconds);

        game.Leave();

        AssertOnlyTheMenuIsLeft(game);
        AssertTheNextRunStartsAfresh(game);
    }

    [Fact]
    public void Continuing_at_once_from_a_defeat_keeps_its_clean_up_out_of_the_next_run()
    {
        using var game = TestGame.AtLastPlatform(Platforms.Doom);
        game.RunUntil(() => game.IsShown("Continue"));

        game.Click("Continue");

        AssertOnlyTheMenuIsLeft(game);
        AssertTheNextRunStartsAfresh(game);
    }

    [Fact]
    public void Leaving_the_bag_takes_its_cards_and_its_grid_along()
    {
        using var game = TestGame.InBag(new Scenario { Summons = [[KnifeCard, Cell_1Card, AxeCard], [RockCard]] });
        game.Place(game.Row[0], 2, 1);
        game.Place(game.Row[0], 1, 1);

        game.Leave();
        AssertOnlyTheMenuIsLeft(game);
        game.Settle();
        game.StartRun();

        // The new run must deal the first summon's three cards again, on an empty grid, with cell
        // (1, 1) locked, although the run before had put a card there.
        Assert.Equal((3, 0, true), (game.Row.Count, game.Grid.Items.Count, game.Cell(1, 1).IsLocked));
    }

    [Fact]
    public void The_victory_of_the_last_world_can_be_left_and_that_world_played_again()
    {
        using var game = TestGame.InBattle(new Scenario { WorldCount = 1, Waves = [[Platforms.Skirmish]] });
        game.RunUntilShown("Victory");
        Assert.True(game.Logged("Win Game finished"));

        game.Leave();
        AssertOnlyTheMenuIsLeft(game);
        game.Settle();
        Assert.Equal("RESTART", game.TextOf("Start"));
        game.StartRun();
        game.StartBattle();
        game.Continue();

        // Both entries are wins of world 0: the first victory was counted although it was left,
        // and the replay was counted too.
        Assert.Equal([(true, 0), (true, 0)], game.FinishedReports);
    }

    [Theory]
    [InlineData(true, 0)]
    [InlineData(false, 2)]
    [InlineData(true, 5)]
    public void A_double_tap_on_continue_stops_at_the_menu_whose_start_button_lies_under_it(bool won, int framesBetween)
    {
        using var game = TestGame.InBattle(new Scenario { Waves = [[won ? Platforms.Skirmish : Platforms.Doom]] });
        game.RunUntilShown("Continue");
        // The point is taken before the first tap, because the button is gone afterwards while the
        // taps must still land on the same spot.
        Vector2 tap = game.ScreenPointOf(game.Find("Continue"));

        game.Click(tap);
        game.Run(framesBetween * game.FrameSeconds);
        game.Click(tap);
        game.Settle();
        AssertOnlyTheMenuIsLeft(game);

        // A third tap at the same point opens the bag. This proves that the start button does lie
        // there, so the menu did not survive the second tap for want of a button.
        game.Click(tap);
        Assert.True(game.IsShown("Bag"));
    }

    /// <summary>
    /// The last second has to end within the pause that follows the choice of a card.
    /// </summary>
    private static void TakeCard(TestGame game)
    {
        game.RunUntilShown("Offer");
        game.Click(game.Cards[0]);
        game.Run(1);
    }

    private static void AssertOnlyTheMenuIsLeft(TestGame game)
    {
        Assert.True(game.IsShown("MainMenu"));
        Assert.DoesNotContain(["Bag", "BattlePanel", "Offer", "ClearedBanner", "Victory", "Defeat"], game.IsShown);
        Assert.DoesNotContain(
            TestGame.All<Component>(), each => each is BaseHero or Platform or BSGridItem or PickCard or ItemBullet or EnemyBullet);
        // These two values are static and outlive a run, so a slowed clock or a damage buff would
        // carry over unless it is put back to 1.
        Assert.Equal((1, 1), (Time.Scale, DamageBuff.damageMultiplier));
    }

    /// <summary>
    /// Fits only a game with two waves and no health upgrade, as it expects "Wave 1/2" and exactly
    /// 100 health. The waits before and after the start let late leftovers of the old run show
    /// themselves.
    /// </summary>
    private static void AssertTheNextRunStartsAfresh(TestGame game)
    {
        game.Run(0.25f);
        game.StartRun();
        game.Run(3);
        Assert.Equal(("Wave 1/2", GameManager.BagCameraSize), (game.Manager.WaveText.Text, Camera.Main!.OrthographicSize));
        Assert.False(game.IsShown("Defeat"));

        game.StartBattle();
        // Platforms count from 0, so this plays until the hero is on the second one.
        game.RunUntil(() => game.Manager._currentPlatform == 1);
        Assert.Single(game.FiringCopies);
        Assert.Equal(100, game.Hero._currentHealth);
    }
}
