/*
 * Gathers the subcommands under one root and hands back the result of ToolLine.Run as the exit
 * code.
 */
using System.CommandLine;
using Trov.Playtest;

var root = new RootCommand("Plays Packfall by itself, to balance, test, photograph and time it.")
{
    CampaignCommand.Create(),
    MonkeyCommand.Create(),
    LeaksCommand.Create(),
    ShotsCommand.Create(),
    BenchCommand.Create(),
    IconsCommand.Create(),
};

return ToolLine.Run(root, args, Console.Error);
