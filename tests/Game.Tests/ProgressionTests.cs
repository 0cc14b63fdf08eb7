/*
 * Follows a run from platform to platform, wave to wave and world to world, and checks that coins,
 * gems, health and saved progress come out right, and only once. Many tests force an awkward
 * moment: a death in the frame of the landing, a blow after the win, a clearing reported for the
 * wrong platform. They do so by calling the game's own methods between simulated frames, so the
 * order of those calls and steps is part of what is tested. `_currentPlatform`, `_currentCoins`
 * and `FinishedReports` show whether something was counted twice or not at all.
 */
namespace Trov.Game.Tests;

public class ProgressionTests
{
    [Fact]
    public void A_cleared_platform_pays_breaks_and_hands_the_hero_to_the_next_within_a_second()
    {
        using var game = TestGame.AtLastPlatform(Platforms.Stalemate);
        // `AtLastPlatform` hands over the game as the jump begins: the first platform is paid for,
        // but has not yet gone.
        Assert.Equal((Platforms.Reward, 2), (game.Manager._currentCoins, TestGame.All<Platform>().Count));

        // Just past the one-second jump. The enemy below is still asleep at this point and walks
        // 0.4 seconds later.
        game.Run(1.04f);

        Assert.Equal(new Vector3(0, -3.75f, 0), game.Hero.Owner.Position);
        Assert.Same(game.Hero.Owner.Parent, Assert.Single(TestGame.All<Platform>()).Owner);
        Assert.Equal(EnemyState.sleeping, game.Enemies[0].enemyState);
        game.Run(0.4f);
        Assert.Equal(EnemyState.walking, game.Enemies[0].enemyState);
    }

    /// <summary>
    /// The landing frame is tried at 0.1 seconds, exactly as long as a death takes, and at 0.11,
    /// slightly longer, so that the death ends right at the edge of the frame or inside it.
    /// </summary>
    [Theory]
    [InlineData(true, 0.1f)]
    [InlineData(true, 0.11f)]
    [InlineData(false, 0.1f)]
    [InlineData(false, 0.11f)]
    public void A_platform_whose_last_enemy_dies_as_the_hero_lands_on_it_sends_him_on_once(bool isChest, float landingFrame)
    {
        const float Jump = 1;
        using var game = TestGame.InBattle(new Scenario
        {
            HoldsFire = true,
            Waves = [[Platforms.Skirmish, Platforms.Skirmish, isChest ? Platforms.Chest : Platforms.Angel], [Platforms.Stalemate]],
        });
        game.Settle();

        // As on a slow machine: the top platform falls in a short frame, and the jump down ends in a long one. The next
        // platform's last enemy is struck just before that, and dies within it, as a death takes a tenth of a second.
        game.KillAll();
        game.FrameSeconds = 0.001f;
        // The index changes as the jump starts, so the times below count from here.
        game.RunUntil(() => game.Manager._currentPlatform == 1);
        // Four equal frames lead up to the long one: with a landing frame of 0.1 they last 0.225
        // each and end at 0.9. The single step that follows then holds both the landing and the
        // death.
        game.FrameSeconds = (Jump - landingFrame) / 4;
        game.Run(Jump - landingFrame);
        game.KillAll();
        game.FrameSeconds = landingFrame;
        game.Step();
        game.FrameSeconds = App.LongestUpdate;
        game.Run(4);

        // Landing and death can each find the platform empty. Were both to send the hero on, the
        // clearing would be counted twice, or the chest or angel platform skipped.
        Assert.Equal(1, game.TimesHeard("WaveCleared"));
        Assert.Equal((isChest ? Scenario.ChestGems : 0, isChest ? 0 : 2), (game.Manager.gemcoin, game.Cards.Count));
    }

    [Fact]
    public void A_wave_leads_back_to_the_same_bag_with_the_same_hero_coins_and_a_new_summon()
    {
        using var game = TestGame.InBattle(new Scenario
        {
            Coins = 39,
            Summons = [[KnifeCard], [AxeCard, RockCard]],
            Waves = [[Platforms.Skirmish], [Platforms.Stalemate]],
        });
        // Leaves 70 health, which must still be 70 when the second battle starts.
        game.Hero.TakeDamage(30);

        game.RunUntilShown("Summon");
        Assert.Equal(("Wave 2/2", GameManager.BagCameraSize), (game.Manager.WaveText.Text, Camera.Main!.OrthographicSize));
        // Of 39 coins the first summon takes 20 and leaves 19, too few for another; only the
        // platform's reward pays for the second. The knife is in the bag and the two new cards are
        // in the row.
        Assert.Equal((39 - 20 + Platforms.Reward - 20, 2, 1), (game.Manager._currentCoins, game.Row.Count, game.Grid.Items.Count));

        game.StartBattle();
        Assert.Equal((70, true), (game.Hero._currentHealth, game.Hero.IsRunning));
    }

    [Fact]
    public void A_chest_pays_its_gems_once_and_does_not_double_the_weapons()
    {
        using var game = TestGame.AtLastPlatform(Platforms.Chest);

        // The coins do not suffice for a summon, which must not keep the camera from taking the bag's size.
        game.RunUntilShown("Summon");
        Assert.Equal(GameManager.BagCameraSize, Camera.Main!.OrthographicSize);
        game.StartBattle();
        game.Run(2);

        // The bag is packed a second time for the new battle, and its one weapon must still fire
        // as one.
        Assert.Single(game.FiringCopies);
        Assert.Equal([(true, 0)], game.FinishedReports);
        Assert.Equal($"{Scenario.ChestGems}", game.Manager.uiGemText.Text);
    }

    [Fact]
    public void A_world_pays_its_gems_unlocks_the_next_and_leaves_true_counters()
    {
        // One world is already cleared in this profile, so the two waves are reported as 2 and 3
        // and the saved index moves from 1 to 2.
        using var game = TestGame.InBattle(new Scenario
        {
            Waves = [[Platforms.Skirmish], [Platforms.Skirmish, Platforms.Chest]],
            Profile = [("WorldClearedIndex", 1), ("GemCoin", 3)],
        });
        game.RunUntilShown("Summon");
        game.StartBattle();

        game.RunUntilShown("Victory");
        // Gives the counters time to finish, as their texts are compared with the real amounts
        // below.
        game.Run(3);

        const int Gems = 3 + Scenario.ChestGems + Scenario.WorldGems;
        Assert.Equal([(true, 2), (true, 3)], game.FinishedReports);
        Assert.Equal(("Wave 2/2", "Wave: 2 / World:2"), (game.Manager.WaveText.Text, game.Manager.waveTextPopupVictory.Text));
        Assert.Equal(($"{Gems}", $"{game.Manager._currentCoins}"), (game.Manager.uiGemText.Text, game.Manager.coinText.Text));
        Assert.Equal((Gems, 2), (game.Options.Storage["GemCoin"], game.Options.Storage["WorldClearedIndex"]));
    }

    [Fact]
    public void A_defeat_shows_how_many_waves_were_won()
    {
        using var game = TestGame.InBattle(new Scenario
        {
            Waves = [[Platforms.Skirmish], [Platforms.Doom], [Platforms.Doom], [Platforms.Doom]],
        });
        game.RunUntilShown("Summon");
        game.StartBattle();

        game.RunUntilShown("Defeat");
        game.Run(1);

        Assert.Equal([(true, 0), (false, 1)], game.FinishedReports);
        Assert.Equal(("0", "Wave: 1 / World:0"), (game.Manager.healthText.Text, game.Manager.waveTextPopupDefeat.Text));
        // One wave of four is won, so the bar is a quarter full and the marker stands at 192 -
        // 165.5 = 26.5.
        Assert.Equal((0.25f, 192 - 662 * 0.25f), (game.Manager.waveProgressImage.FillAmount, game.Manager.headImage.LocalPosition.Y));
    }

    [Fact]
    public void A_hero_who_dies_with_the_last_enemy_wins_nothing()
    {
        using var game = TestGame.InBattle(new Scenario());
        game.Run(1);

        // The enemies are struck first, but a death takes a moment, so the hero falls before the
        // platform can clear. The second blow hits a hero who is already dead and must not add a
        // second defeat.
        game.KillAll();
        game.Hero.TakeDamage(100);
        game.Hero.TakeDamage(100);
        game.Run(5);

        Assert.Equal([(false, 0)], game.FinishedReports);
        Assert.Equal((true, false, 0), (game.IsShown("Defeat"), game.IsShown("Victory"), game.Manager._currentCoins));
    }

    [Fact]
    public void A_blow_that_lands_after_the_wave_is_won_does_not_lose_it()
    {
        using var game = TestGame.AtLastPlatform(Platforms.Skirmish);
        game.RunUntil(() => game.FinishedReports.Count > 0);

        // Defeat is tried both ways, by a deadly blow and by a direct call. The wave has already
        // been reported as won, so neither may change the outcome.
        game.Hero.TakeDamage(100);
        game.Manager.OnPlayerFail();
        game.Run(3);

        Assert.Equal([(true, 0)], game.FinishedReports);
        Assert.Equal((true, false), (game.IsShown("Summon"), game.Hero.deadHero));
    }

    [Fact]
    public void A_platform_that_is_cleared_already_or_does_not_exist_cannot_be_cleared()
    {
        using var game = TestGame.AtLastPlatform(Platforms.Stalemate);

        // The hero is on his way to platform 1 of two: -1 and 2 lie outside the stack, and 0 has
        // been paid for already. Another payment would show as more than one reward.
        Array.ForEach([-1, 0, 2], game.Manager.HandlePlatformCleared);

        Assert.Equal((1, Platforms.Reward), (game.Manager._currentPlatform, game.Manager._currentCoins));
    }

    [Fact]
    public void Only_the_platform_that_the_hero_stands_on_can_be_reported_cleared()
    {
        using var game = TestGame.InBattle(new Scenario { HoldsFire = true, Waves = [[.. Enumerable.Repeat(Platforms.Stalemate, 3)]] });
        // Taken before anything breaks, so that the platforms can still be told apart by their
        // place in the stack.
        List<Platform> stack = TestGame.All<Platform>();
        game.Settle();

        Array.ForEach([1, 2], game.Manager.HandlePlatformCleared);
        game.Run(2);
        Assert.Equal((0, 0, stack[0]), (game.Manager._currentPlatform, game.Manager._currentCoins, game.Hero.CurrentPlatform));

        // Nor the one that he is jumping to, before he is on it.
        game.KillAll();
        // The index already says 1 here while the hero is in the air, so it alone cannot tell
        // where he stands. A clearing accepted now would move him on to platform 2 and pay again.
        game.RunUntil(() => game.Manager._currentPlatform == 1);
        game.Manager.HandlePlatformCleared(1);
        game.Run(2);
        Assert.Equal((1, Platforms.Reward, stack[1]), (game.Manager._currentPlatform, game.Manager._currentCoins, game.Hero.CurrentPlatform));

        game.KillAll();
        game.RunUntil(() => game.Manager._currentPlatform == 2);
        game.Run(2);
        Assert.Same(stack[2].Owner, game.Hero.Owner.Parent);
        Assert.Empty(game.FinishedReports);
    }

    /// <summary>
    /// The values are negative or not a number. NaN needs its own case because any ordering
    /// comparison with it is false, so a plain check for values below zero lets it through.
    /// </summary>
    [Theory]
    [InlineData("MetaUpgradeHealth", -150f)]
    [InlineData("MetaUpgradeHealth", float.NaN)]
    [InlineData("MetaUpgradeDamage", -300f)]
    [InlineData("MetaUpgradeCritDamage", -500f)]
    [InlineData("GemCoin", -40)]
    public void A_profile_that_holds_a_number_no_play_could_have_saved_plays_like_a_new_one(string key, object value)
    {
        using var game = TestGame.InBattle(new Scenario
        {
            Profile = [(key, value), ("MetaUpgradeCritChance", 100f)],
            Waves = [[Platforms.Skirmish], [Platforms.Stalemate]],
        });
        Assert.Equal(("100", "0"), (game.Manager.healthText.Text, game.Manager.uiGemText.Text));

        // The limit catches damage that has gone negative: the hero's blows would then never clear
        // the platform.
        game.RunUntil(() => game.FinishedReports.Count > 0, limitSeconds: 10);
        Assert.Equal([(true, 0)], game.FinishedReports);
    }

    [Theory]
    [InlineData(false, 100, 0)]
    [InlineData(true, 80, 1)]
    public void The_cheats_and_drawing_aids_exist_only_for_developers(bool isDeveloper, int health, int platform)
    {
        using var game = TestGame.InBag(new Scenario
        {
            IsDeveloperMode = isDeveloper,
            Waves = [[Platforms.Stalemate, Platforms.Stalemate]],
        });
        Assert.Equal((isDeveloper, isDeveloper), (game.IsShown("UnlockCell"), game.IsShown("Aid")));
        game.StartBattle();

        // For a developer the two keys together cost 20 health and clear the first platform, which
        // the stubborn enemies would otherwise hold; for others they must do nothing.
        game.Press(Key.Digit1);
        game.Press(Key.W);

        Assert.Equal((health, platform), (game.Hero._currentHealth, game.Manager._currentPlatform));
    }
}
