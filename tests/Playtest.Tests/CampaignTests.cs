/*
 * Plays whole campaigns from a fixed seed and holds the game's balance to ranges: a sensible
 * player must clear all worlds after at least three defeats, a careless one must stall early.
 */
using Trov.Game;

namespace Trov.Playtest.Tests;

public class CampaignTests
{
    [Fact]
    public void A_sensible_player_meets_everything_and_struggles_through_to_the_last_victory()
    {
        CampaignRun run = CampaignRun.Play(seed: 1);

        Assert.Empty(run.Errors);
        Assert.Equal(run.WorldCount, run.WorldsCleared);
        Assert.Empty(Enum.GetValues<EnemyID>().Except(run.EnemiesMet));
        Assert.Equal(Enum.GetValues<ItemType>().Length, run.ItemsOffered.Count);
        Assert.True(run.Attempts[0].IsWon);
        Assert.InRange(run.Attempts.Count(attempt => !attempt.IsWon), 3, int.MaxValue);
        // CountBy gives one entry per world tried, so the limit of five attempts applies to single
        // worlds.
        Assert.All(run.Attempts.CountBy(attempt => attempt.World), world => Assert.InRange(world.Value, 1, 5));
        Assert.InRange(run.Minutes, 60, 150);
        Assert.InRange(run.LongestPlatformSeconds, 0, 60);
    }

    [Fact]
    public void A_careless_player_does_not_get_past_the_third_world()
    {
        CampaignRun run = CampaignRun.Play(seed: 1, careless: true);

        Assert.Empty(run.Errors);
        Assert.InRange(run.WorldsCleared, 0, 2);
    }
}
