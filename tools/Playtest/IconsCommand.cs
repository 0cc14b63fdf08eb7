using System.CommandLine;
using Trov.Desktop;

namespace Trov.Playtest;

/// <summary>The <c>icons</c> command, which draws the icons that a release carries for each system.</summary>
public static class IconsCommand
{
    public static Command Create()
    {
        var folder = new Argument<DirectoryInfo>("DIR") { Description = "Where the icon files go." };
        var command = new Command("icons", "Draws the release's icons from the app icon in the art.") { folder };
        command.SetAction(given => ReleaseIcons.Write(new AppOptions().ContentFolder, given.GetRequiredValue(folder).FullName));
        return command;
    }
}
