using System.CommandLine;
using Trov.Playtest;

var root = new RootCommand("Plays Packfall without a window, through pointer events alone.")
{
    CampaignCommand.Create(),
    MonkeyCommand.Create(),
    LeaksCommand.Create(),
    ShotsCommand.Create(),
};

return root.Parse(args).Invoke();
