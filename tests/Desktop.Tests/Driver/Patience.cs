using System.Diagnostics;

namespace Trov.Desktop.Tests;

/// <summary>Waits for what another process does in its own time.</summary>
public static class Patience
{
    /// <summary>Only a failing test waits this long, so it allows for a very busy machine.</summary>
    public static readonly TimeSpan Limit = TimeSpan.FromSeconds(45);

    public static void Until(Func<bool> condition, Func<string> complaint)
    {
        for (var waited = Stopwatch.StartNew(); !condition(); Thread.Sleep(5))
        {
            if (waited.Elapsed > Limit)
            {
                Assert.Fail(complaint());
            }
        }
    }
}
