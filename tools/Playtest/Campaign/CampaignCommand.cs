/*
 * Plays a whole campaign without a window and prints its figures as text tables. The command's
 * action hands the seed and the careless flag to CampaignRun, which does all the playing, and only
 * then prints: first the waves if asked for, then a row per world, then the totals. Error texts go
 * to the error stream, and their presence alone decides the exit code.
 */
using System.CommandLine;

namespace Trov.Playtest;

/// <summary>The <c>campaign</c> command, which plays every world and prints the figures that the game is balanced by.</summary>
public static class CampaignCommand
{
    public static Command Create()
    {
        var seed = new Option<int>("--seed") { Description = "Seeds every random choice of the game.", DefaultValueFactory = _ => 1 };
        var careless = new Option<bool>("--careless") { Description = "Play without merging and without buying anything." };
        var waves = new Option<bool>("--waves") { Description = "Also print how each wave of each attempt went." };
        var command = new Command("campaign", "Plays from an empty profile to the last victory.") { seed, careless, waves };
        command.SetAction(given =>
        {
            CampaignRun run = CampaignRun.Play(given.GetValue(seed), given.GetValue(careless));
            if (given.GetValue(waves))
            {
                run.Attempts.ForEach(PrintWaves);
            }

            PrintWorlds(run);
            PrintTotals(run);
            // A text that recurs is printed once here, while the total above counts each
            // occurrence.
            run.Errors.Distinct().ToList().ForEach(Console.Error.WriteLine);
            // Giving up at a world is no failure in itself: without errors the code is still 0.
            return run.Errors.Count == 0 ? 0 : 1;
        });
        return command;
    }

    private static void PrintWaves(Attempt attempt)
    {
        Console.WriteLine($"{attempt.WorldName} with {attempt.Rungs} rungs, {(attempt.IsWon ? "won" : "lost")}");
        foreach ((int index, WaveRecord wave) in attempt.Waves.Index())
        {
            // Whole seconds, one figure per platform in the order they were fought.
            string seconds = string.Join(' ', wave.PlatformSeconds.Select(each => $"{each,2:0}"));
            Console.WriteLine(
                $"  wave {index + 1}  power {wave.Power,4}  cells {wave.FilledCells,2}/{wave.OpenCells,-2}"
                + $"  lowest health {wave.LowestHealth,4:0%}  seconds {seconds}");
        }

        Console.WriteLine();
    }

    /// <summary>
    /// Attempts and minutes are summed over all tries at a world, but rungs and lowest health come
    /// from the last try alone. Three attempts of 4, 5 and 6 minutes print as 3 and 15.0, with the
    /// rungs of the third.
    /// </summary>
    private static void PrintWorlds(CampaignRun run)
    {
        Console.WriteLine($"{"world",-20}  attempts  minutes  rungs  lowest health");
        foreach (IGrouping<int, Attempt> world in run.Attempts.GroupBy(attempt => attempt.World))
        {
            // Groups keep the order of play, so this is the try that won, or the one after which
            // the run stopped.
            Attempt last = world.Last();
            Console.WriteLine(
                $"{world.Key + 1,2} {last.WorldName,-17}  {world.Count(),8}  {world.Sum(attempt => attempt.Minutes),7:0.0}"
                + $"  {last.Rungs,5}  {last.Waves.Min(wave => wave.LowestHealth),13:0%}");
        }

        Console.WriteLine();
    }

    private static void PrintTotals(CampaignRun run)
    {
        Console.WriteLine($"worlds cleared: {run.WorldsCleared} of {run.WorldCount}");
        Console.WriteLine($"attempts: {run.Attempts.Count}");
        Console.WriteLine($"minutes played: {run.Minutes:0}");
        Console.WriteLine($"longest platform seconds: {run.LongestPlatformSeconds:0}");
        Console.WriteLine($"enemy kinds met: {run.EnemiesMet.Count}");
        Console.WriteLine($"item kinds offered: {run.ItemsOffered.Count}");
        Console.WriteLine($"errors: {run.Errors.Count}");
    }
}
