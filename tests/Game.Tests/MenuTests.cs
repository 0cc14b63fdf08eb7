/*
 * Plays the main menu as a player would: choosing a world, buying upgrade rungs, collecting talent
 * gifts, and reading the markers that call for attention. Tests start a game in the menu from a
 * scenario's profile, act through clicks and drags, and compare captions, gems, stored values or
 * drawn sizes. Some restart the game to see what was kept. Rungs, Buy and RaisedMarkers are shared
 * by the shop and marker tests, whose sums rest on the scenario's ladder of a free rung, one for
 * 30 and one for 50 gems.
 */
namespace Trov.Game.Tests;

public class MenuTests
{
    /// <summary>
    /// Both points lie at the same height, 500 apart, so a drag between them is purely sideways.
    /// Left to Right goes back a world, Right to Left goes on.
    /// </summary>
    private static readonly Vector2 Left = new(300, 1000);
    private static readonly Vector2 Right = new(800, 1000);

    [Fact]
    public void Swipes_and_arrows_move_one_world_and_a_locked_one_cannot_be_started()
    {
        using var game = TestGame.InMenu(new Scenario { Profile = [("WorldClearedIndex", 1)] });
        AssertChosen(1, "START");

        // This drag goes 300 up or down but only 40 sideways, so it must not count as a swipe.
        game.Drag(Left, Left + new Vector2(40, 300));
        AssertChosen(1, "START");
        game.Drag(Left, Right);
        AssertChosen(0, "RESTART");
        // World 0 is already chosen, so this swipe must do nothing. If it wrapped round or went
        // below 0, the arrow that follows would not lead to world 1.
        game.Drag(Left, Right);
        game.Click("NextWorld");
        AssertChosen(1, "START");
        game.Drag(Right, Left);
        // The swipe before has reached world 2, the last one, so this click has to leave the
        // choice there.
        game.Click("NextWorld");
        AssertChosen(2, "LOCKED");

        game.Choose("Start");
        Assert.False(game.IsShown("Bag"));

        void AssertChosen(int world, string caption)
        {
            // The choice is animated, so the menu has to come to rest before the chosen world can
            // be expected at the middle of the screen. The objects count from World1, the index
            // from 0.
            game.Settle();
            Assert.Equal((world, caption), (game.Manager.worldSelectorUI._currentIndex, game.TextOf("Start")));
            Assert.Equal(Screen.Width / 2, game.ScreenPointOf(game.Find($"World{world + 1}")).X, tolerance: 1);
        }
    }

    [Theory]
    [InlineData("Settings")]
    [InlineData("UpgradesTab")]
    [InlineData("Start")]
    public void A_drag_over_anything_but_the_selector_does_not_change_the_world(string opener)
    {
        using var game = TestGame.InMenu();
        game.Choose(opener);

        // Over the selector this drag would go on to world 1, so an index of 0 shows that it was
        // ignored.
        game.Drag(Right, Left);

        Assert.Equal(0, game.Manager.worldSelectorUI._currentIndex);
    }

    [Fact]
    public void Replaying_an_old_world_takes_no_progress_away()
    {
        using var game = TestGame.InMenu(new Scenario
        {
            Waves = [[Platforms.Skirmish]],
            Profile = [("WorldClearedIndex", 2), ("PreviousClearedIndex", 2)],
        });
        game.Click("PreviousWorld");
        game.Click("PreviousWorld");
        game.StartRun();
        game.StartBattle();

        game.Continue();

        Assert.Equal([(true, 0)], game.FinishedReports);
        // The cleared count stays at 2, while the selector goes to world 1, the one after the
        // world just replayed.
        Assert.Equal((2, 1), (game.Options.Storage["WorldClearedIndex"], game.Manager.worldSelectorUI._currentIndex));
    }

    /// <summary>The scenario's ladder sells a free rung, then rungs for 30 and 50 gems; Early and Beast open at once, Late with a world.</summary>
    [Theory]
    [InlineData(0, 0, 0, "", "Upgrades Collection Items Enemies")]
    [InlineData(1, 245, 1, "Early Beast", "Upgrades Collection Items")]
    [InlineData(3, 999, 0, "Early Beast", "")]
    [InlineData(1, 29, 0, "Early Beast", "")]
    [InlineData(1, 30, 0, "Early Beast", "Upgrades")]
    [InlineData(3, 0, 0, "Early", "Collection Enemies")]
    [InlineData(3, 0, 1, "Early Beast Late", "")]
    public void At_launch_each_marker_stands_while_its_tab_has_something_to_buy_or_unwrap(
        int bought, int gems, int cleared, string collected, string raised)
    {
        (string, object)[] profile =
        [
            ("BoughtIndex", bought), ("GemCoin", gems), ("WorldClearedIndex", cleared), ("PreviousClearedIndex", cleared),
            .. collected.Split(' ', StringSplitOptions.RemoveEmptyEntries).Select(card => ("talent_card_collected_" + card, (object)1)),
        ];
        // One bought rung leaves the one for 30 gems next, so 29 raise no Upgrades marker and 30
        // do; with three bought, even 999 gems find nothing to buy. Collection stands whenever
        // Items or Enemies does. An empty list of collected cards yields no entry at all, since
        // empty parts of the split are dropped.
        using var game = TestGame.InMenu(new Scenario { Profile = profile });

        Assert.Equal(raised, RaisedMarkers(game));
    }

    [Fact]
    public void A_marker_outlives_a_look_at_its_tab_and_goes_with_the_last_purchase_or_gift_until_a_victory_brings_more()
    {
        using var game = TestGame.InMenu(new Scenario { Waves = [[Platforms.Skirmish]], Profile = [("BoughtIndex", 1), ("GemCoin", 30)] });
        game.Choose("UpgradesTab");
        game.Choose("BattleTab");
        Assert.Equal("Upgrades Collection Items Enemies", RaisedMarkers(game));

        game.Choose("UpgradesTab");
        // Takes all 30 gems. The two gifts that follow bring 5 and 8, and those 13 are too few for
        // the next rung at 50, so the Upgrades marker stays down.
        Buy(game, 1);
        game.Choose("CollectionTab");
        game.Choose("TalentCard");
        game.Run(2);
        Assert.Equal("Collection Enemies", RaisedMarkers(game));

        game.Choose("EnemiesTab");
        game.Choose("TalentCard");
        game.Run(2);
        Assert.Equal(("", 13), (RaisedMarkers(game), game.Manager.gemcoin));

        using TestGame again = game.Restart();
        Assert.Equal("", RaisedMarkers(again));
        again.StartRun();
        again.StartBattle();
        again.Continue();
        // The victory opens the Late gift among the items and brings enough gems for the rung at
        // 50. Nothing new opens among the enemies.
        Assert.Equal("Upgrades Collection Items", RaisedMarkers(again));
    }

    [Fact]
    public void Rungs_are_bought_in_order_once_each_for_gems_that_the_player_has_and_are_kept()
    {
        using var game = TestGame.InMenu(new Scenario { Profile = [("GemCoin", 79)] });
        game.Choose("UpgradesTab");

        // Rung 1 is refused at first because rung 0 is not bought yet. Rung 0 is free, rung 1 then
        // takes 30 of the 79 gems, and rung 2 is refused because the 49 left are one short.
        Array.ForEach([1, 0, 1, 2], rung => Buy(game, rung));
        Assert.Equal(("49", 10, 12.6f), (game.Manager.uiGemText.Text, GameManager.metaDamage, GameManager.metaHealth));

        game.Manager.AddGemCoin(1);
        using TestGame again = game.Restart();
        again.Choose("UpgradesTab");
        Assert.Equal([UpgradeState.Bought, UpgradeState.Bought, UpgradeState.Buyable], Rungs().Select(rung => rung.currentState));
        Buy(again, 2);
        // The third rung's damage of 20 replaces the first one's 10 and is not added to it.
        Assert.Equal(("0", 20, 12.6f), (again.Manager.uiGemText.Text, GameManager.metaDamage, GameManager.metaHealth));
    }

    [Fact]
    public void A_ladder_with_empty_rows_shows_and_sells_the_rungs_that_it_has()
    {
        int rungs = 0;
        using var game = TestGame.InMenu(new Scenario
        {
            Profile = [("GemCoin", 30), ("BoughtIndex", 1)],
            Edit = content =>
            {
                // Counted before the empty rows go in, because only real rungs should appear on
                // screen.
                rungs = content.Ladder.upgrades.Count;
                content.Ladder.upgrades = [null!, content.Ladder.upgrades[0], null!, .. content.Ladder.upgrades[1..]];
            },
        });
        game.Choose("UpgradesTab");
        Assert.Equal(rungs, Rungs().Count);
        Assert.Contains("Upgrades", RaisedMarkers(game));

        // The saved index counts rungs and not rows, so 1 still means that only the free rung is
        // bought, although an empty row stands before it.
        Buy(game, 1);

        Assert.Equal([UpgradeState.Bought, UpgradeState.Bought, UpgradeState.Buyable], Rungs().Take(3).Select(rung => rung.currentState));
        Assert.Equal(("0", 12.6f), (game.Manager.uiGemText.Text, GameManager.metaHealth));
        Assert.DoesNotContain("Upgrades", RaisedMarkers(game));
    }

    [Fact]
    public void A_free_rung_shows_no_gem_beside_its_price()
    {
        using var game = TestGame.InMenu();
        game.Choose("UpgradesTab");
        game.Watch();
        game.Step();

        Sprite gem = Sprite.Load("icons/gem");
        // The gem is looked for only inside each button's own box, so the one beside the player's
        // balance cannot be mistaken for it.
        Assert.Equal(
            [("Free", false), ("30", true), ("50", true)],
            Rungs().Select(rung => (rung.gemText.Text, game.Drawn(gem, TestGame.ScreenBoxOf(rung.buyButton.Owner)) is not null)));
    }

    [Fact]
    public void A_health_rung_gives_the_very_next_hero_real_health()
    {
        using var game = TestGame.InMenu(new Scenario { Profile = [("GemCoin", 30), ("BoughtIndex", 1)] });
        game.Choose("UpgradesTab");
        Buy(game, 1);
        game.Choose("BattleTab");
        game.StartRun();
        game.StartBattle();

        game.Hero.TakeDamage(1);

        // The hero starts with 112.6 and keeps 111.6 after the hit, shown as 112 of 113. An
        // upgrade that changed only the maximum would show 99.
        Assert.Equal("112/113", game.Manager.healthBar._healthText!.Text);
    }

    [Fact]
    public void A_long_ladder_opens_on_the_rung_that_is_for_sale()
    {
        using var game = TestGame.InMenu(new Scenario
        {
            Profile = [("BoughtIndex", 20)],
            Edit = content => content.Ladder.upgrades = [.. Enumerable.Repeat(content.Ladder.upgrades[1], 40)],
        });

        game.Choose("UpgradesTab");
        game.Run(1);

        // Twenty bought rungs make the one at index 20 the next for sale, and it has to stand at
        // the middle of the ladder's view, within a pixel.
        Assert.Equal(game.ScreenPointOf(game.Find("Ladder")).Y, game.ScreenPointOf(Rungs()[20].Owner).Y, tolerance: 1);
    }

    [Fact]
    public void A_buy_click_counts_while_the_ladder_slides_in_and_scrolls_to_the_rung_for_sale()
    {
        // Frames as uneven as a busy machine makes them, and a press held as long as a player holds one.
        float[] frames = [0.004f, 0.033f, 0.016f, 0.05f, 0.011f];
        const float HeldSeconds = 0.12f;
        // Runs on through all the clicks and is not reset, so each of them meets the pattern of
        // frame lengths at its own place.
        int frame = 0;
        foreach (float clickAt in (float[])[0.2f, 0.4f, 0.6f, 0.8f, 1, 1.2f])
        {
            using var game = TestGame.InMenu(new Scenario
            {
                Profile = [("BoughtIndex", 7), ("GemCoin", 100)],
                Edit = content => content.Ladder.upgrades = [.. Enumerable.Repeat(content.Ladder.upgrades[1], 24)],
            });
            game.Click("UpgradesTab");
            RunFrames(clickAt);
            Button buy = Rungs()[7].buyButton;
            // Fixed before the press and used again for the release, as a player's finger stays
            // put while the ladder may still move under it.
            Vector2 point = game.ScreenPointOf(buy.Owner);
            // Checked first, so that a button out of view is reported as such and not as a lost
            // click.
            Assert.True(Input.ObjectAt(point)?.FindInParents<Button>() == buy, $"The button is out of sight at {clickAt} s.");

            Send(InputEvent.Press(point));
            RunFrames(HeldSeconds);
            Send(InputEvent.Release(point));
            game.Run(2);

            // Seven rungs were bought before, so one click that counts makes exactly 8.
            Assert.True(game.Options.Storage["BoughtIndex"] is 8, $"A click at {clickAt} s was lost.");

            void RunFrames(float seconds)
            {
                // The step is added after the body has set it, so time grows by the length of the
                // frame just played. The last frame may overshoot the wanted time.
                for (float time = 0; time < seconds; time += game.FrameSeconds)
                {
                    game.FrameSeconds = frames[frame++ % frames.Length];
                    game.Step();
                }
            }

            void Send(InputEvent input)
            {
                game.FrameSeconds = frames[frame++ % frames.Length];
                game.Send(input);
            }
        }
    }

    [Fact]
    public void The_gem_counter_settles_on_the_balance_when_gems_are_spent_while_others_still_fly()
    {
        using var game = TestGame.InMenu(new Scenario { Profile = [("GemCoin", 30), ("BoughtIndex", 1)] });
        game.Choose("CollectionTab");
        game.Choose("TalentCard");
        game.Choose("UpgradesTab");

        Buy(game, 1);
        game.Run(2);

        // 30 gems and the gift of 5, less the price of 30, leave 5. The flying gems must not bring
        // the counter to a sum from before the purchase.
        Assert.Equal("5", game.Manager.uiGemText.Text);
    }

    [Fact]
    public void A_talent_pays_once_for_ever_and_only_when_its_world_is_cleared()
    {
        using var game = TestGame.InMenu();
        CollectEverything(game);
        // Early pays 5 and Beast 8. Late was clicked too, but its world is not cleared, so it adds
        // nothing.
        Assert.Equal(5 + 8, game.Manager.gemcoin);

        // Written to the preferences directly, so the restarted game finds a cleared world without
        // a run being played. Only Late's 50 may then be added.
        App.Preferences.SetInt("WorldClearedIndex", 1);
        using TestGame again = game.Restart();
        CollectEverything(again);
        Assert.Equal($"{5 + 8 + 50}", again.Manager.uiGemText.Text);
        Assert.Equal(1, again.Options.Storage["talent_card_collected_Late"]);

        static void CollectEverything(TestGame game)
        {
            foreach (string tab in (string[])["CollectionTab", "EnemiesTab", "ItemsTab"])
            {
                game.Choose(tab);
                // The cards are listed before the first click, so what the clicks do to the scene
                // cannot disturb the loop.
                foreach (SceneObject card in game.FindAll("TalentCard").ToList())
                {
                    game.Click(card);
                    game.Click(card);
                }

                game.Run(3);
            }
        }
    }

    [Fact]
    public void A_collected_card_keeps_the_size_and_the_label_of_a_locked_one()
    {
        using var game = TestGame.InMenu();
        game.Choose("CollectionTab");
        TalentCardUI[] cards = [.. game.FindAll("TalentCard").Select(card => card.Get<TalentCardUI>())];
        (TalentCardUI collected, TalentCardUI locked) = (cards[0], cards[^1]);

        game.Click(collected.Owner);
        game.Run(2);
        // Going away and back shows the collected card as a returning player sees it, and not
        // merely as its opening animation leaves it.
        game.Choose("BattleTab");
        game.Choose("CollectionTab");

        Assert.Equal(1, game.Options.Storage["talent_card_collected_Early"]);
        Assert.Equal(DrawnSizes(locked), DrawnSizes(collected));

        // Sizes are rounded to whole units, so a tiny difference in the layout does not fail the
        // test.
        static Vector2[] DrawnSizes(TalentCardUI card) =>
            [.. new[] { card.buttonBGImage.Owner, card.cardNameText.Owner }.Select(part => Vector2.Round(TestGame.ScreenBoxOf(part).Size))];
    }

    [Fact]
    public void A_card_that_opens_swells_by_a_tenth_and_never_covers_its_neighbour()
    {
        using var game = TestGame.InMenu();
        game.Choose("CollectionTab");
        TalentCardUI[] cards = [.. game.FindAll("TalentCard").Select(card => card.Get<TalentCardUI>())];
        (TalentCardUI early, TalentCardUI late) = (cards[0], cards[1]);
        float resting = Tile(early).Size.X;

        game.Click(early.Owner);
        float widest = 0;
        // Goes frame by frame because the tile is widest somewhere in the middle; a look at the
        // end alone would miss both the swelling and a brief overlap.
        for (float time = 0; time < 1; time += game.FrameSeconds)
        {
            game.Step();
            widest = MathF.Max(widest, Tile(early).Size.X);
            Assert.False(Tile(early).Overlaps(Tile(late)), $"The opening card covers its neighbour at {time:F2} s.");
        }

        Assert.Equal(5, game.Manager.gemcoin);
        // The bounds leave room round 1.1, since no frame need fall exactly on the peak.
        Assert.InRange(widest / resting, 1.08f, 1.13f);
        Assert.Equal(resting, Tile(early).Size.X, tolerance: 0.5f);

        static Box Tile(TalentCardUI card) => TestGame.ScreenBoxOf(card.buttonBGImage.Owner);
    }

    [Fact]
    public void A_talent_that_is_opening_when_its_list_is_rebuilt_pays_exactly_once()
    {
        // One of these waits ends in the very frame in which the card would have paid.
        foreach (int frames in Enumerable.Range(16, 9))
        {
            using var game = TestGame.InMenu();
            game.Choose("CollectionTab");
            game.Click("TalentCard");
            game.Click("EnemiesTab");
            game.Run(frames * game.FrameSeconds);
            game.Choose("ItemsTab");
            // Read before the second click, so the pair of fives tells two faults apart: a gift
            // lost in the rebuild gives 0 here, one paid twice gives 10 here or afterwards.
            int paid = game.Manager.gemcoin;

            game.Choose("TalentCard");

            Assert.Equal((5, 5), (paid, game.Manager.gemcoin));
        }
    }

    /// <summary>
    /// Searches the scene anew at each call, so after a restart it gives the new game's rungs.
    /// Tests use the position in this list as the place on the ladder.
    /// </summary>
    private static List<UpgradeItemUI> Rungs() => TestGame.All<UpgradeItemUI>();

    /// <summary>
    /// The names come out in the order of the array below, whatever the order in which markers were
    /// raised, so expected texts must keep to it. With none raised the text is empty.
    /// </summary>
    private static string RaisedMarkers(TestGame game)
    {
        MainMenu menu = game.Manager.mainMenu;
        (string Name, SceneObject Marker)[] markers =
        [
            ("Upgrades", menu.metaNotification), ("Collection", menu.collectionNotification),
            ("Items", menu.collectionItemNotification), ("Enemies", menu.collectionEnemyNotification),
        ];
        return string.Join(" ", markers.Where(each => each.Marker.IsActive).Select(each => each.Name));
    }

    /// <summary>With a double click.</summary>
    private static void Buy(TestGame game, int rung)
    {
        game.Click(Rungs()[rung].buyButton.Owner);
        // The button is looked up again, so this click goes to whatever stands there after the
        // first. It must neither pay twice nor buy another rung.
        game.Click(Rungs()[rung].buyButton.Owner);
        game.Run(1);
    }
}
