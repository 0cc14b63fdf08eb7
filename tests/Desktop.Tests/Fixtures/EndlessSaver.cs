namespace Trov.Desktop.Tests;

/// <summary>Buys things and saves, as fast as the disk allows, until it is killed.</summary>
internal static class EndlessSaver
{
    public const string Command = "save-endlessly";
    public const string Started = "saving";

    /// <summary>Makes the file long enough to need several writes.</summary>
    private static readonly string Ballast = new('x', 100_000);

    public static Dictionary<string, object> After(int purchases) =>
        new() { ["bought"] = purchases, ["filler"] = Ballast, ["gems"] = -purchases };

    public static int Run(string profile)
    {
        using var file = new PreferenceFile(profile, (_, message) => Console.WriteLine(message));
        int start = (int)file.Read()["bought"];
        for (int purchases = start + 1; ; purchases++)
        {
            file.Write(After(purchases));
            if (purchases == start + 1)
            {
                Console.WriteLine(Started);
            }

            Thread.Sleep(1);
        }
    }
}
