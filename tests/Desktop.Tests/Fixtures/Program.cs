namespace Trov.Desktop.Tests;

/// <summary>What tests need to run in a process of its own, other than the game.</summary>
internal static class Program
{
    private static int Main(string[] arguments) => arguments switch
    {
        [EndlessSaver.Command, var profile] => EndlessSaver.Run(profile),
        [BrokenWarmUps.Command, var profile] => BrokenWarmUps.Run(profile),
        _ => Launcher.Run(StageFixture.Definition, arguments),
    };
}
