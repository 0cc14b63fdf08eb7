/*
 * Plays the new player's lesson through the pointer and checks what it allows, shows and stores.
 * Most tests enter the bag with the Lesson scenario, then either follow the hands with
 * ClickUnderHand and DragAlongHand or make moves that the lesson has not asked for. The two
 * helpers read their targets from the hand on screen, so a hand that points to the wrong place
 * makes the later assertions fail. They also settle the game before returning, which the next step
 * relies on; tests that need to act mid-movement use Fling or Click instead.
 */
using Trov.Playtest;

namespace Trov.Game.Tests;

public class TutorialTests
{
    /// <summary>
    /// The first and third cards are both swords, so the third can merge into the first, with an
    /// axe between them. The one weakling does no damage and dies of one hit, so the battle after
    /// the lesson ends in a victory.
    /// </summary>
    private static readonly Scenario Lesson = new()
    {
        IsNewPlayer = true,
        Coins = 60,
        Summons = [[SwordCard, AxeCard, SwordCard]],
        Waves = [[Platforms.Skirmish]],
    };

    [Fact]
    public void Doing_what_the_hands_show_leads_through_the_bag_into_battle_and_on_to_the_free_rung()
    {
        using var game = TestGame.InBag(Lesson);
        // Unlike in an ordinary run, the row starts empty: the cards come only once Summon is
        // clicked.
        Assert.Equal((0, false), (game.Row.Count, game.IsShown("Settings")));

        ClickUnderHand(game, "ButtonHand", "Tap");
        DragAlongHand(game, "Place your");
        DragAlongHand(game, "Place your");
        DragAlongHand(game, "Merge");
        // Levels count from 0, so the merged sword is at 1 and the axe still at 0.
        Assert.Equal([1, 0], game.Grid.Items.Select(item => item.State.Level));
        ClickUnderHand(game, "ButtonHand", "Battle!");
        Assert.True(game.Manager._isBattleStarted);
        AssertNoHints(game);

        game.Continue();
        Assert.True(game.IsShown("Settings"));
        // The first click opens the upgrades tab and the second buys the ladder's first rung,
        // which costs 0; that is why BoughtIndex ends at 1.
        ClickUnderHand(game, "MenuHand");
        ClickUnderHand(game, "MenuHand");
        Assert.Equal((1, false), (game.Options.Storage["BoughtIndex"], game.IsShown("MenuHand")));
    }

    [Fact]
    public void No_hint_or_hand_covers_the_hero_or_what_a_lesson_is_about()
    {
        using var game = TestGame.InBag(Lesson);
        // DrawnText reads the draw list that this creates, so it has to come before the first
        // check of the hand.
        game.Watch();
        AssertInSight(game, game.Manager.summonButton);
        ClickUnderHand(game, "ButtonHand", "Tap");
        DragAlongHand(game, "Place your");
        AssertInSight(game);
        DragAlongHand(game, "Place your");
        AssertInSight(game);
        DragAlongHand(game, "Merge");
        AssertInSight(game, game.Manager.battleButton);
        ClickUnderHand(game, "ButtonHand", "Battle!");

        game.Continue();
        AssertHandOff(game, game.Find("UpgradesTab/Caption"));
        ClickUnderHand(game, "MenuHand");
        AssertHandOff(game, TestGame.All<UpgradeItemUI>()[0].buyButton.Owner);

        static void AssertInSight(TestGame game, Button? pointedAt = null)
        {
            Box hint = TestGame.ScreenBoxOf(game.Find("Hint"));
            List<(string What, Box Where)> subjects =
            [
                ("the hero", TestGame.ScreenBoxOf(game.Find("WaitingHero/Body").Get<SpriteRenderer>())),
                ("the bag", TestGame.ScreenBoxOf(game.Find("Bag/Frame").Get<SpriteRenderer>())),
                ("Summon", TestGame.ScreenBoxOf(game.Manager.summonButton.Owner)),
                ("Battle", TestGame.ScreenBoxOf(game.Manager.battleButton.Owner)),
                .. game.Row.Select(card => ("a card", TestGame.ScreenBoxOf(card.SpriteRenderer))),
            ];
            // The hint must clear all subjects at every stage, including the cards still in the
            // row, which are collected anew on each call.
            Assert.All(subjects, subject => Assert.False(hint.Overlaps(subject.Where), $"The hint covers {subject.What}."));
            if (pointedAt is not null)
            {
                AssertHandOff(game, pointedAt.Owner);
            }
        }

        // Over a whole pulse of the hand.
        static void AssertHandOff(TestGame game, SceneObject labelled)
        {
            // Steps through one second of frames, because the glove's box changes as it moves.
            // Finding no drawn letters throws, so the check cannot pass merely because the label
            // was missing.
            for (float time = 0; time < 1; time += game.FrameSeconds)
            {
                game.Step();
                SceneObject glove = game.FindAll("Glove").Single();
                Box words = game.DrawnText(TestGame.ScreenBoxOf(labelled)) ?? throw new InvalidOperationException("No words to read.");
                Assert.False(TestGame.ScreenBoxOf(glove).Overlaps(words), $"The hand covers the words on {labelled}.");
            }
        }
    }

    [Fact]
    public void Only_the_move_that_is_asked_for_works_even_before_its_hand_appears()
    {
        using var game = TestGame.InBag(Lesson);
        // Click does not settle, so the second click follows at once. Both together may take only
        // 20 of the 60 coins.
        game.Click("Summon");
        game.Choose("Summon");
        List<BSGridItem> cards = game.Row;
        Assert.Equal(40, game.Manager._currentCoins);

        // Three refused moves: the first card on a wrong cell, the third card before its turn, and
        // a merge inside the row. The row must keep its cards in the same order.
        game.Place(cards[0], 2, 1);
        game.Place(cards[2], 3, 1);
        game.Hold(cards[0], cards[2].Owner.Position);
        game.LetGo();
        game.Settle();
        Assert.Equal(cards, game.Row);

        // Only the first fling is the move asked for. The others follow without settling: a merge
        // that comes too early, a move of the placed sword to another cell, and a click on Battle.
        game.Fling(cards[0], 3, 1);
        game.Fling(cards[2], 3, 1);
        game.Fling(cards[0], 4, 1);
        game.Click(game.Manager.battleButton.Owner);
        game.Settle();
        game.AssertRestsOn(cards[0], 3, 1);
        Assert.Equal(cards[1..], game.Row);

        game.Fling(cards[1], 2, 3);
        // Half the usual settling time, so the merge is tried while the axe's placement may still
        // be playing out.
        game.Run(0.3f);
        game.Fling(cards[2], 3, 1);
        game.Run(2);
        Assert.Equal((1, true), (cards[0].State.Level, game.Manager.battleButton.Interactable));
        // Hint and ButtonHand are left out of this list because they now point at Battle.
        Assert.DoesNotContain(["GlidingHand", "FTUEHandLine", "TargetMarker"], game.IsShown);
    }

    /// <summary>
    /// Row[0] is a different card each time, since a placed card leaves the row. The screwdriver
    /// dropped on the sword at (3, 1) has to return to the row, or the next Row[0] would fail. It
    /// then goes to (4, 1), a cell that the lesson refuses to the sword.
    /// </summary>
    [Fact]
    public void A_third_card_that_cannot_merge_ends_the_lesson_with_the_whole_bag_usable()
    {
        using var game = TestGame.InBag(Lesson with { Summons = [[SwordCard, AxeCard, ScrewdriverCard]] });
        game.Choose("Summon");
        game.Place(game.Row[0], 3, 1);
        game.Place(game.Row[0], 2, 3);
        game.Place(game.Row[0], 3, 1);

        game.Place(game.Row[0], 4, 1);

        Assert.Equal((3, true, false), (game.Grid.Items.Count, game.Manager.battleButton.Interactable, game.IsShown("TargetMarker")));
    }

    [Fact]
    public void A_new_player_with_worlds_cleared_meets_the_lesson_in_the_first_world_and_plays_a_later_one_as_usual()
    {
        // The later world's first summon is a spear, which fits none of the lesson's cells.
        Scenario returning = Lesson with
        {
            Profile = [("WorldClearedIndex", 1)],
            Edit = content => content.Worlds[1].summons.buySteps[0].cardEntries = [new() { itemType = SpearCard }],
        };
        // The first game is disposed before the second launches. InMenu makes a new machine from
        // the scenario, so the second player starts with the lesson undone again.
        using (TestGame first = TestGame.InBag(returning))
        {
            Assert.Equal(0, first.Manager._currentWorld);
            ClickUnderHand(first, "ButtonHand", "Tap");
            DragAlongHand(first, "Place your");
            Assert.Single(first.Grid.Items);
        }

        using var game = TestGame.InMenu(returning);
        game.RunUntilShown("LetsGo");
        game.Choose("LetsGo");
        game.Choose("NextWorld");
        game.Choose("Start");
        AssertNoHints(game);
        // The card is in the row without a click on Summon, and its three cells show that it is
        // the later world's spear.
        Assert.Equal((1, 3), (game.Manager._currentWorld, game.Row.Single().Config.Offsets.Count));

        game.StartBattle();
        Assert.True(game.Manager._isBattleStarted);
        // Starting a battle in the later world also completes the lesson for good.
        Assert.Equal(1, game.Options.Storage["HasCompletedFTUE"]);

        // Back in the menu only the free rung is pointed at; the lesson's welcome is over with the lesson.
        game.Continue();
        Assert.Equal((true, true, false), (game.IsShown("Settings"), game.IsShown("MenuHand"), game.IsShown("StartHand")));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_lesson_that_is_left_halfway_starts_over(bool byQuitting)
    {
        // Whether by Restart or because both variables hold the same game, this game is disposed
        // twice, so Dispose must bear being repeated.
        using var first = TestGame.InBag(Lesson);
        first.Choose("Summon");
        // Leaves while the card is still moving. Restart passes on the same options, so anything
        // stored halfway would reach the next launch.
        first.Fling(first.Row[0], 3, 1);

        using TestGame game = byQuitting ? first.Restart() : first;
        game.Manager.MainMenuButton();
        game.Run(2);
        AssertNoHints(game);
        // The intro belongs to a launch, so it shows after quitting but not after a return to the
        // menu. StartRun copes with both.
        Assert.Equal(byQuitting, game.IsShown("Intro"));
        game.StartRun();

        ClickUnderHand(game, "ButtonHand", "Tap");
        DragAlongHand(game, "Place your");
        game.AssertRestsOn(game.Grid.Items.Single(), 3, 1);
    }

    /// <summary>
    /// Each seed gives a repeatable sequence of up to 300 moves, cut short once the player is no
    /// longer new.
    /// </summary>
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void No_flurry_of_drags_and_clicks_strands_a_new_player(int seed)
    {
        using var game = TestGame.InBag(Lesson);
        var random = new Random(seed);
        for (int move = 0; move < 300 && game.Manager.IsFirstTimeUser(); move++)
        {
            BSGridItem[] items = [.. game.Row, .. game.Grid.Items];
            if (items.Length == 0 || random.Next(10) == 0)
            {
                game.Click(random.Next(2) == 0 ? game.Manager.summonButton.Owner : game.Manager.battleButton.Owner);
                continue;
            }

            // Next excludes its upper bound: columns are 2 or 3 and rows run from -3 to 3, so many
            // drops miss the open cells. One in five is cancelled, and the pause of 0, 0.2 or 0.4
            // seconds is shorter than settling takes.
            game.Hold(items[random.Next(items.Length)], game.PositionOf(random.Next(2, 4), random.Next(-3, 4)));
            game.Send(random.Next(5) == 0 ? InputEvent.Cancel : InputEvent.Release(Input.PointerPosition));
            game.Run(random.Next(3) * 0.2f);
        }

        // The flurry need not finish the lesson. From whatever state it leaves, the automatic
        // player must still be able to.
        new Player(game).PlayUntil(() => !game.Manager.IsFirstTimeUser(), limitMinutes: 1);

        game.Settle();
        AssertNoHints(game);
    }

    private static void AssertNoHints(TestGame game) =>
        Assert.DoesNotContain(["Hint", "ButtonHand", "GlidingHand", "FTUEHandLine", "TargetMarker"], game.IsShown);

    /// <summary>
    /// Clicks where the glove is, not on a button known by name. The glove is a UI element, so its
    /// canvas converts the position.
    /// </summary>
    private static void ClickUnderHand(TestGame game, string hand, string? hint = null)
    {
        if (hint is not null)
        {
            Assert.Contains(hint, game.TextOf("Hint"));
        }

        SceneObject glove = game.Find(hand).FindInTree<Image>()!.Owner;
        game.Click(glove.FindInParents<Canvas>()!.WorldToScreen(glove.Position));
        game.Settle();
    }

    /// <summary>Drags from one end of the hand's line to the other.</summary>
    private static void DragAlongHand(TestGame game, string hint)
    {
        // The line appears some time after the previous move has settled, so this waits longer
        // than Settle does. The line lies in the world, hence OnScreen and the main camera.
        game.Run(1.5f);
        Assert.Contains(hint, game.TextOf("Hint"));
        LineRenderer line = game.Find("FTUEHandLine").Get<LineRenderer>();
        game.Drag(TestGame.OnScreen(line.Start), TestGame.OnScreen(line.End));
        game.Settle();
    }
}
