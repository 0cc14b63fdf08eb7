/*
 * Plays one game on from its tenth run to its hundredth and requires the later census to be no
 * larger, so that whatever runs leave behind shows as growth.
 */
namespace Trov.Playtest.Tests;

public class LeakTests
{
    [Fact]
    public void A_hundred_runs_leave_no_more_alive_than_ten()
    {
        using var game = new LeakRun(seed: 1);

        Census early = game.PlayThrough(run: 10);
        Census late = game.PlayThrough(run: 100);

        Assert.InRange(late.Objects, 1, early.Objects);
        Assert.InRange(late.Tweens, 0, early.Tweens);
        Assert.InRange(late.Routines, 0, early.Routines);
        Assert.Equal([Situation.Battle, Situation.Victory, Situation.Defeat], game.Endings.Keys.Order());
    }
}
