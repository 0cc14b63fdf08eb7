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

return root.Parse(args).Invoke();
