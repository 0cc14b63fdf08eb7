/*
 * Plays many runs in a single launch and compares two counts of live objects, tweens and routines,
 * one early and one at the end. LeakRun does the playing and keeps its place between the two
 * calls, so the second goes on from where the first stopped. The results are printed after both
 * counts are taken.
 */
using System.CommandLine;

namespace Trov.Playtest;

/// <summary>The <c>leaks</c> command, which compares what is alive after many runs with what was after the tenth.</summary>
public static class LeaksCommand
{
    /// <summary>
    /// PlayThrough takes a total, not an addition: with 100 runs asked for, the second call plays
    /// 90 more.
    /// </summary>
    private const int SettlingRuns = 10;

    public static Command Create()
    {
        var seed = new Option<int>("--seed") { Description = "Seeds every random choice of the game.", DefaultValueFactory = _ => 1 };
        var runs = new Option<int>("--runs") { Description = "How many runs to play; a multiple of ten.", DefaultValueFactory = _ => 100 };
        var command = new Command("leaks", "Plays many runs in one launch, and counts what they leave behind.") { seed, runs };
        command.SetAction(given =>
        {
            using var game = new LeakRun(given.GetValue(seed));

            // Nothing is printed in between, for the console's own buffers would count as growth.
            (Census early, long earlyBytes) = (game.PlayThrough(SettlingRuns), GC.GetTotalMemory(forceFullCollection: true));
            (Census late, long lateBytes) = (game.PlayThrough(given.GetValue(runs)), GC.GetTotalMemory(forceFullCollection: true));
            Print(SettlingRuns, early, earlyBytes);
            Print(given.GetValue(runs), late, lateBytes);
            // The endings cover the settling runs as well.
            Console.WriteLine($"victories: {game.Endings.GetValueOrDefault(Situation.Victory)}");
            Console.WriteLine($"defeats: {game.Endings.GetValueOrDefault(Situation.Defeat)}");
            Console.WriteLine($"runs left: {game.Endings.GetValueOrDefault(Situation.Battle)}");
            // Each of the three counts must be no higher than before, so one extra tween gives 1.
            // The heap's size is printed but does not affect the result.
            return late.Objects <= early.Objects && late.Tweens <= early.Tweens && late.Routines <= early.Routines ? 0 : 1;
        });
        return command;
    }

    private static void Print(int run, Census census, long bytes)
    {
        Console.WriteLine($"objects after run {run}: {census.Objects}");
        Console.WriteLine($"tweens after run {run}: {census.Tweens}");
        Console.WriteLine($"routines after run {run}: {census.Routines}");
        Console.WriteLine($"heap kb after run {run}: {bytes / 1024}");
    }
}
