/*
 * Builds a command that opens one Studio on the given folder and passes it to the chosen series in
 * turn. They share its window, renderer and picture count, and it is disposed even if a series
 * throws.
 */
using System.CommandLine;

namespace Trov.Playtest;

/// <summary>The <c>shots</c> command, which takes a picture of everything that a player can see.</summary>
public static class ShotsCommand
{
    /// <summary>
    /// These names are both what --only accepts and what it filters by, so a new row is selectable
    /// at once.
    /// </summary>
    private static readonly (string Name, Action<Studio> Shoot)[] Series =
    [
        ("tutorial", ScreenShots.Tutorial),
        ("menu", ScreenShots.Menu),
        ("run", ScreenShots.Run),
        ("battles", BattleShots.EveryWorld),
        ("sheets", ContactSheets.All),
        ("samples", ScreenShots.Samples),
    ];

    public static Command Create()
    {
        var folder = new Argument<DirectoryInfo>("DIR") { Description = "Where the PNG files go." };
        var only = new Option<string[]>("--only") { Description = "Take only these series.", AllowMultipleArgumentsPerToken = true };
        only.AcceptOnlyFromAmong([.. Series.Select(series => series.Name)]);
        var width = new Option<int>("--width") { Description = "The pictures' width in pixels.", DefaultValueFactory = _ => 540 };
        var command = new Command("shots", "Takes pictures of every screen, with the game's own renderer.") { folder, only, width };
        command.SetAction(given =>
        {
            string[] chosen = given.GetValue(only) ?? [];
            using var studio = new Studio(given.GetRequiredValue(folder), given.GetValue(width));
            // Without --only, the whole table runs. Table order decides the sequence: "--only run
            // menu" still shoots menu first, and a repeated name shoots once.
            foreach ((_, Action<Studio> shoot) in Series.Where(series => chosen is [] || chosen.Contains(series.Name)))
            {
                shoot(studio);
            }

            // Counts saves, so two under one name add two.
            Console.WriteLine($"pictures: {studio.PictureCount}");
        });
        return command;
    }
}
