/*
 * Checks the summon row in the bag: what a summon costs and replaces, how cards are picked up, and
 * what is refunded or counted. `InBag` and `InBattle` start from a scenario whose `Summons` list
 * the cards of each step, and entering the bag already makes the first summon. From there the
 * tests click, press or fling cards as a player would, then read the row, the coins and the
 * labels. Labels that count or flash need some simulated time before they show their final state.
 */
namespace Trov.Game.Tests;

public class SummonTests
{
    [Fact]
    public void Summons_replace_the_row_repeat_the_last_step_and_stop_with_the_coins()
    {
        using var game = TestGame.InBag(new Scenario { Coins = 79, Summons = [[KnifeCard], [AxeCard, RockCard]] });

        // Entering the bag has taken 20 of the 79 coins. Two clicks take 40 more and leave 19, so
        // the other three do nothing. The third summon has no step of its own and repeats the
        // second.
        for (int click = 0; click < 5; click++)
        {
            game.Click("Summon");
        }

        game.Run(1.1f);
        Assert.Equal([AxeCard, RockCard], game.Row.Select(card => Enum.Parse<ItemType>(Path.GetFileName(card.Owner.Name))));
        Assert.Equal((19, "19", false), (game.Manager._currentCoins, game.Manager.coinText.Text, game.Manager.summonButton.Interactable));
        // The cards of replaced rows must be gone from the scene, not just from the row.
        Assert.Equal(2, TestGame.All<BSGridItem>().Count);
    }

    [Theory]
    [InlineData(1 / 30f)]
    [InlineData(1 / 20f)]
    public void As_the_bag_slides_in_a_late_press_takes_what_the_player_saw_summon_s_edges_and_a_row_card_alike(float frameSeconds)
    {
        // A window hears of a press made while it still showed the frame before the last, and marks it late.
        for (int frames = 1; frames * frameSeconds < 0.55f; frames++)
        {
            foreach (string aim in (string[])["summon's foot", "summon's head", "row card"])
            {
                using var game = TestGame.InMenu(new Scenario { Coins = 4 * GameManager.SummonPrice });
                game.FrameSeconds = frameSeconds;
                game.Watch();
                game.Click("Start");
                // Holds the place before the first step and after each one, so the last but one is
                // what the player saw when pressing.
                List<Vector2> shown = [Aim(game, aim)];
                for (int frame = 0; frame < frames; frame++)
                {
                    game.Step();
                    shown.Add(Aim(game, aim));
                }

                Vector2 seen = shown[^2];
                // Early in the slide the target may still be off the screen, where nobody could
                // press it.
                if (!Screen.Bounds.Contains(seen))
                {
                    continue;
                }

                int summons = BSManager.Instance._currentBuyIndex;
                BSGridItem card = game.Row[0];
                game.Send(InputEvent.Press(seen) with { IsLate = true });
                if (aim == "row card")
                {
                    // A card is dragged rather than clicked, so the press is followed by a move.
                    game.Send(InputEvent.Move(seen + new Vector2(0, 60)));
                }

                // Read before the release, because a card that is let go returns to its resting
                // order. A summon is counted only after the release, hence the second look below.
                bool isTaken = card.SpriteRenderer.SortingOrder > BSGridItem.RestingOrder;
                game.Send(InputEvent.Release(seen));
                isTaken |= BSManager.Instance._currentBuyIndex > summons;
                Assert.True(isTaken, $"A late press on {aim} as drawn {frames} frame(s) into the slide did nothing ({seen}).");
            }
        }

        static Vector2 Aim(TestGame game, string aim)
        {
            Box summon = TestGame.ScreenBoxOf(game.Manager.summonButton.Owner);
            return aim switch
            {
                "summon's foot" => new(summon.Center.X, summon.Min.Y + 10),
                "summon's head" => new(summon.Center.X, summon.Max.Y - 10),
                _ => game.ScreenPointOf(game.Row[0]._allColliders[0].Owner),
            };
        }
    }

    [Theory]
    [InlineData(3, 0, false, false)]
    [InlineData(4, 0, true, false)]
    [InlineData(3, 1, false, true)]
    public void A_fourth_card_is_a_bonus_and_a_raised_one_is_lucky(int cards, int level, bool isBonus, bool isLucky)
    {
        using var game = TestGame.InBag(new Scenario
        {
            Summons = [[.. Enumerable.Repeat(KnifeCard, cards)]],
            Edit = content => content.Worlds[0].summons.buySteps[0].cardEntries[0].level = level,
        });

        Assert.Equal((isBonus, isLucky), (game.IsShown("BonusText"), game.IsShown("LuckyText")));
        // The outer cards stand at the same places for three cards as for four; a fourth makes the
        // row denser, not wider.
        Assert.Equal(-2.83f, game.Row[0].Owner.LocalPosition.X, tolerance: 0.01f);
        Assert.Equal(2.83f, game.Row[^1].Owner.LocalPosition.X, tolerance: 0.01f);
    }

    [Fact]
    public void Cards_left_in_the_row_are_refunded_when_the_battle_starts()
    {
        using var game = TestGame.InBattle(new Scenario
        {
            Summons = [[KnifeCard, AxeCard, RockCard]],
            Edit = content => content.Worlds[0].summons.buySteps[0].cardEntries[2].level = 2,
        });

        game.Run(1.1f);

        // One card went into the bag and two were left: the plain one gives back 5 and the one
        // raised to level 2 gives 15.
        Assert.Equal($"{5 + 15}", game.Manager.coinText.Text);
        Assert.Empty(game.Row);
    }

    [Fact]
    public void The_power_panel_counts_healers_in_the_players_culture_and_gets_its_colours_back_after_overlapping_flashes()
    {
        using var culture = new TestCulture(TestCulture.Contrary);
        using var game = TestGame.InBag(new Scenario { Summons = [[KnifeCard, RockCard, ItemType.HealthCard]] });
        Label power = game.Manager.powerText;
        // Taken before the first flash, as the label is green during one.
        Color own = power.Color;

        game.Fling(game.Row[0], 2, 1);
        // The first card has left the row, so index 1 is now the healer. This flash starts during
        // the first; if it took the green it finds for the label's own colour, the label would
        // stay green.
        game.Fling(game.Row[1], 3, 1);
        Assert.Equal(Color.Green, power.Color);
        game.Settle();

        Assert.Equal(("20", own, "+20,0/s"), (power.Text, power.Color, game.Manager.regenerationText.Text));
    }
}
