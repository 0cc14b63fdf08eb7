namespace Trov.Desktop.Tests;

/// <summary>A test that opens the real window, and is skipped on a machine that cannot give it a <see cref="VirtualDisplay"/>.</summary>
public sealed class WindowFactAttribute : FactAttribute
{
    public WindowFactAttribute()
    {
        if (!IsInstalled("Xvfb") || !IsInstalled("xdotool"))
        {
            Skip = "There is no X server to open the window on: this needs Xvfb and xdotool, which scripts/test installs.";
        }
    }

    private static bool IsInstalled(string tool) =>
        (Environment.GetEnvironmentVariable("PATH") ?? "").Split(Path.PathSeparator).Any(folder => File.Exists(Path.Join(folder, tool)));
}
