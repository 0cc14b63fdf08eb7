/*
 * Starts the game on a saved profile whose numbers have the wrong type or lie out of range, and
 * checks what it makes of them. Each test puts such a value into a scenario's profile, opens the
 * menu or a battle, then compares what the manager, its static upgrade values or the stored
 * options hold. The expected values spell out the rule: a balance or count becomes the nearest
 * whole number that is allowed, and an upgrade stays between zero and the best that the ladder
 * sells.
 */
namespace Trov.Game.Tests;

/// <summary>A profile edited by hand or by a tool holds numbers that play never writes: floats, huge ones, negative ones.</summary>
public class EditedProfileTests
{
    /// <summary>
    /// What the first talent card pays; the sum in the gift test rests on it.
    /// </summary>
    private const int EarlyGift = 5;

    [Theory]
    [InlineData(50f, 50)]
    [InlineData(3e9f, int.MaxValue)]
    [InlineData(-5, 0)]
    public void Gems_read_as_the_nearest_balance_and_a_gift_adds_to_it_without_wrapping_round(object saved, int balance)
    {
        using var game = TestGame.InMenu(new Scenario { Profile = [("GemCoin", saved)] });
        Assert.Equal(balance, game.Manager.gemcoin);

        game.Choose("CollectionTab");
        game.Choose("TalentCard");

        // The sum is made in long because int.MaxValue + 5 would wrap to a negative int. So 50
        // gives 55, a saved -5 gives 5, and 3e9 stays at int.MaxValue.
        Assert.Equal((int)Math.Min((long)balance + EarlyGift, int.MaxValue), game.Options.Storage["GemCoin"]);
    }

    [Theory]
    [InlineData("BoughtIndex", -5, 0)]
    [InlineData("BoughtIndex", 2f, 2)]
    [InlineData("GemCoin", -5, 0)]
    public void The_ladder_sells_the_rung_after_those_bought_and_takes_the_purchase(string key, object saved, int forSale)
    {
        using var game = TestGame.InMenu(new Scenario { Profile = [("GemCoin", 50), (key, saved)] });
        game.Choose("UpgradesTab");
        // The stored index counts the rungs already bought, so it is also the position of the next
        // one: -5 reads as 0 and offers the free rung, 2f offers the third, which takes all 50
        // gems.
        UpgradeItemUI rung = TestGame.All<UpgradeItemUI>()[forSale];

        game.Click(rung.buyButton.Owner);
        game.Run(1);

        Assert.Equal((forSale + 1, UpgradeState.Bought), (game.Options.Storage["BoughtIndex"], rung.currentState));
    }

    [Theory]
    [InlineData(-3, 0, 1)]
    [InlineData(2f, 2, 2)]
    public void Cleared_worlds_read_as_the_nearest_count_for_the_selector_and_the_gifts(object saved, int chosen, int giftsOpen)
    {
        using var game = TestGame.InMenu(new Scenario { Profile = [("WorldClearedIndex", saved)] });

        game.Choose("CollectionTab");

        Assert.Equal(chosen, game.Manager.worldSelectorUI._currentIndex);
        // With no world cleared only the Early gift is open; two cleared worlds open the Late one
        // as well.
        Assert.Equal(giftsOpen, TestGame.All<TalentCardUI>().Count(card => card.collectButton.Interactable));
    }

    [Fact]
    public void Replaying_an_old_world_keeps_a_cleared_count_that_was_saved_as_a_float()
    {
        using var game = TestGame.InMenu(new Scenario { Waves = [[Platforms.Skirmish]], Profile = [("WorldClearedIndex", 2f)] });
        game.Click("PreviousWorld");
        game.Click("PreviousWorld");
        game.StartRun();
        game.StartBattle();

        game.Continue();

        // The stored number may be a float or an int here, so it is converted before the
        // comparison; only its value matters.
        Assert.Equal(2, Convert.ToSingle(game.Options.Storage["WorldClearedIndex"]));
        // A world that counts as cleared is captioned RESTART, so this fails if the replay lowers
        // the count to the world that the selector now shows.
        Assert.Equal("RESTART", game.TextOf("Start"));
    }

    [Theory]
    [InlineData(1f)]
    [InlineData(2)]
    public void A_gift_saved_as_collected_in_any_form_pays_no_more(object saved)
    {
        using var game = TestGame.InMenu(new Scenario { Profile = [("talent_card_collected_Early", saved)] });
        game.Choose("CollectionTab");

        game.Choose("TalentCard");

        // The profile holds no gems, so a gift paid a second time would show as 5.
        Assert.Equal(0, game.Manager.gemcoin);
    }

    [Theory]
    [InlineData("MetaUpgradeDamage", 15f, "15 0 0 0")]
    [InlineData("MetaUpgradeDamage", 1e30f, "20 0 0 0")]
    [InlineData("MetaUpgradeHealth", 2e9f, "0 12.6 0 0")]
    [InlineData("MetaUpgradeCritChance", 50f, "0 0 0 0")]
    [InlineData("MetaUpgradeCritDamage", float.PositiveInfinity, "0 0 0 0")]
    public void An_upgrade_reads_as_at_most_the_highest_that_the_ladder_sells_of_it(string key, float saved, string read)
    {
        using var game = TestGame.InMenu(new Scenario { Profile = [(key, saved)] });

        // The invariant culture keeps the point in 12.6 on a machine that writes a decimal comma.
        // The ladder has no crit rungs, so both crit values are held at 0, while a damage of 15
        // lies under the top rung's 20 and stays.
        Assert.Equal(
            read,
            FormattableString.Invariant($"{GameManager.metaDamage} {GameManager.metaHealth} {GameManager.metaCritChance} {GameManager.metaCritDamage}"));
    }

    [Theory]
    [InlineData(12.6f)]
    [InlineData(2e9f)]
    [InlineData(float.PositiveInfinity)]
    public void A_health_upgrade_past_the_ladder_starts_the_hero_at_its_top_rung_and_a_card_raises_that(float saved)
    {
        using var game = TestGame.InBattle(new Scenario
        {
            Profile = [("MetaUpgradeHealth", saved)],
            Waves = [[Platforms.Skirmish, Platforms.Blessing("max-health", 20), Platforms.Stalemate]],
        });
        // The hero's 100 and the top health rung's 12.6 make 112.6, which the bar shows as 113.
        Assert.Equal("113/113", game.Manager.healthBar._healthText!.Text);

        game.RunUntilShown("Offer");
        game.Click(game.Cards[0]);

        // The card's 20 is a percentage and not a number of points: 113 grows to 136, not to 133.
        Assert.Equal("136/136", game.Manager.healthBar._healthText!.Text);
    }

    [Theory]
    [InlineData(-100f)]
    [InlineData(float.NegativeInfinity)]
    public void A_negative_health_upgrade_leaves_the_hero_its_usual_health(float saved)
    {
        // Taken as it stands, -100 would use up the hero's whole 100 health, so a negative upgrade
        // has to count as none.
        using var game = TestGame.InBattle(new Scenario { Profile = [("MetaUpgradeHealth", saved)] });

        Assert.Equal("100/100", game.Manager.healthBar._healthText!.Text);
    }
}
