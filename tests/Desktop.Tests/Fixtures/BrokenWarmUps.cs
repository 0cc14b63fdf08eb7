namespace Trov.Desktop.Tests;

/// <summary>Warms up two apps whose hidden runs fail, one on broken content and one on a fault of the code, and waits for both.</summary>
internal static class BrokenWarmUps
{
    public const string Command = "warm-up-broken";
    public const string Finished = "both warm-ups ended";

    public static int Run(string profile)
    {
        using var preferences = new PreferenceFile(profile, (_, message) => Console.WriteLine(message));
        using var artwork = new Artwork(new AppOptions().ContentFolder);
        Exception[] faults = [new ContentException("art/no-such-picture.svg", "", "expected a file."), new InvalidOperationException("a fault of the code")];
        foreach (Exception fault in faults)
        {
            var definition = new AppDefinition([new Scene(0, "empty", _ => { })], _ => { }, WarmUp: run =>
            {
                run.Run(0.1f);
                throw fault;
            });
            WarmUp.Start(definition, new AppOptions(), preferences, artwork.Typeface)!.Join();
        }

        Console.WriteLine(Finished);
        return 0;
    }
}
