namespace Trov.Game.Tests;

public class SummonTests
{
    [Fact]
    public void Summons_replace_the_row_repeat_the_last_step_and_stop_with_the_coins()
    {
        using var game = TestGame.InBag(new Scenario { Coins = 79, Summons = [[KnifeCard], [AxeCard, RockCard]] });

        for (int click = 0; click < 5; click++)
        {
            game.Click("Summon");
        }

        game.Run(1.1f);
        Assert.Equal([AxeCard, RockCard], game.Row.Select(card => Enum.Parse<ItemType>(Path.GetFileName(card.Owner.Name))));
        Assert.Equal((19, "19", false), (game.Manager._currentCoins, game.Manager.coinText.Text, game.Manager.summonButton.Interactable));
        Assert.Equal(2, TestGame.All<BSGridItem>().Count);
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

        Assert.Equal($"{5 + 15}", game.Manager.coinText.Text);
        Assert.Empty(game.Row);
    }

    [Fact]
    public void The_power_panel_counts_healers_in_the_players_culture_and_gets_its_colours_back_after_overlapping_flashes()
    {
        using var culture = new TestCulture(TestCulture.Contrary);
        using var game = TestGame.InBag(new Scenario { Summons = [[KnifeCard, RockCard, ItemType.HealthCard]] });
        Label power = game.Manager.powerText;
        Color own = power.Color;

        game.Fling(game.Row[0], 2, 1);
        game.Fling(game.Row[1], 3, 1);
        Assert.Equal(Color.Green, power.Color);
        game.Settle();

        Assert.Equal(("20", own, "+20,0/s"), (power.Text, power.Color, game.Manager.regenerationText.Text));
    }
}
