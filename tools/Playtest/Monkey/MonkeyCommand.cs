/*
 * Builds the monkey command, whose action plays a MonkeyRun with the given seed for the given
 * number of game minutes. The report that comes back decides the rest: failures go to the error
 * stream, the summary to standard output, and the exit code says whether there were any failures.
 */
using System.CommandLine;

namespace Trov.Playtest;

/// <summary>The <c>monkey</c> command, which tries to break the game with random input.</summary>
public static class MonkeyCommand
{
    public static Command Create()
    {
        // With a fixed default, a call without a seed repeats the same play instead of drawing a
        // new one.
        var seed = new Option<int>("--seed") { Description = "The same seed plays the same way again.", DefaultValueFactory = _ => 1 };
        var minutes = new Option<int>("--minutes") { Description = "How many game minutes to play.", DefaultValueFactory = _ => 60 };
        var command = new Command("monkey", "Mixes random input with sensible play, and checks every update.") { seed, minutes };
        command.SetAction(given =>
        {
            MonkeyReport report = new MonkeyRun(given.GetValue(seed)).Play(given.GetValue(minutes));
            Array.ForEach(report.Failures, failure => Console.Error.WriteLine($"{failure}\n"));
            Print(report);
            // Failures joins errors and stalls, so a stall alone also gives 1.
            return report.Failures is [] ? 0 : 1;
        });
        return command;
    }

    private static void Print(MonkeyReport report)
    {
        // Game time summed over the frames, rounded to whole minutes: 100 seconds print as 2.
        Console.WriteLine($"minutes played: {report.Seconds / 60:0}");
        Console.WriteLine($"launches: {report.Launches}");
        Console.WriteLine($"inputs: {report.Inputs}");
        Console.WriteLine($"frames drawn: {report.FramesDrawn}");
        Console.WriteLine($"card offers: {report.Offers}");
        Console.WriteLine($"chests: {report.Chests}");
        Console.WriteLine($"victories: {report.Victories}");
        Console.WriteLine($"defeats: {report.Defeats}");
        Console.WriteLine($"runs left: {report.RunsLeft}");
        Console.WriteLine($"stalemates left: {report.Stalemates}");
        Console.WriteLine($"runs finished: {report.Victories + report.Defeats}");
        // Padded to sixteen hex digits, so two plays can be compared as text.
        Console.WriteLine($"fingerprint: {report.Fingerprint:x16}");
        Console.WriteLine($"errors: {report.Errors.Count}");
        Console.WriteLine($"stalls: {report.Stalls.Count}");
    }
}
