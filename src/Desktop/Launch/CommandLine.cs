/*
 * Turns the arguments into a profile folder and an AppOptions, and passes both to the play
 * callback, whose result becomes the exit code. Options are declared and given their checks before
 * anything is parsed. The first error is logged and ends the run with code 2, without calling
 * play.
 */
using System.CommandLine;

namespace Trov.Desktop;

/// <summary>The options of the executable.</summary>
internal static class CommandLine
{
    private const int BadUsage = 2;

    /// <summary>
    /// Unverified, the path comes back even where the folder does not exist yet; verified, it would
    /// be empty and the profile relative to the working directory.
    /// </summary>
    private static string DefaultProfile => Path.Combine(
        Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.DoNotVerify), "Packfall");

    /// <summary>Hands the profile folder and the options on, unless the arguments are wrong or ask for help.</summary>
    public static int Run(AppDefinition definition, string[] arguments, Func<string, AppOptions, int> play)
    {
        var profile = new Option<string>("--profile")
        {
            HelpName = "DIR",
            Description = "The folder that progress and settings are kept in",
            DefaultValueFactory = _ => DefaultProfile,
        };
        var seed = new Option<int?>("--seed") { HelpName = "N", Description = "Seeds every random choice, so that a run can be repeated" };
        string[] scenes = [.. definition.Scenes.Select(each => each.Name)];
        string sceneList = string.Join(", ", scenes);
        var scene = new Option<string>("--scene") { HelpName = "NAME", Description = $"The scene to open first: {sceneList}" };
        var dev = new Option<bool>("--dev") { Description = "Turns on the developer's keys and tools" };
        // A failed parse still returns 0, but the error added here makes Run leave before that is
        // used.
        seed.CustomParser = result =>
        {
            if (!int.TryParse(result.Tokens[0].Value, out int number))
            {
                result.AddError($"--seed needs a whole number, not '{result.Tokens[0].Value}'.");
            }

            return number;
        };
        Require(profile, folder => !string.IsNullOrWhiteSpace(folder), "--profile needs a folder.");
        Require(scene, scenes.Contains, $"--scene needs one of: {sceneList}.");

        var command = new RootCommand("Pack your bag, merge your weapons and fall from island to island.") { profile, seed, scene, dev };
        command.SetAction(given => play(
            given.GetRequiredValue(profile),
            new AppOptions { Seed = given.GetValue(seed), Scene = given.GetValue(scene), IsDeveloperMode = given.GetValue(dev) }));

        ParseResult parsed = command.Parse(arguments, new ParserConfiguration { ResponseFileTokenReplacer = null });
        if (parsed.Errors is [var error, ..])
        {
            ConsoleLog.Write(LogLevel.Error, $"{error.Message} See --help.");
            return BadUsage;
        }

        // With the default handler off, an exception from play reaches the caller instead of
        // becoming an exit code here.
        return parsed.Invoke(new InvocationConfiguration { EnableDefaultExceptionHandler = false });
    }

    /// <summary>
    /// Checks only a value that was typed: a default has no token, so it passes unchecked.
    /// </summary>
    private static void Require(Option<string> option, Func<string, bool> isValid, string complaint) => option.Validators.Add(result =>
    {
        if (result.Tokens is [var token] && !isValid(token.Value))
        {
            result.AddError(complaint);
        }
    });
}
