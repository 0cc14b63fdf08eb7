namespace Trov.Desktop.Tests;

/// <summary>A test that opens the real window, and is skipped on a machine that cannot give it a <see cref="VirtualDisplay"/>.</summary>
public sealed class WindowFactAttribute : FactAttribute
{
    public WindowFactAttribute(params string[] furtherTools)
    {
        string[] tools = ["Xvfb", "xdotool", .. furtherTools];
        if (!tools.All(IsInstalled))
        {
            Skip = $"There is no X server to test the window on: this needs {string.Join(", ", tools)}, which scripts/test installs.";
        }
    }

    private static bool IsInstalled(string tool) =>
        (Environment.GetEnvironmentVariable("PATH") ?? "").Split(Path.PathSeparator).Any(folder => File.Exists(Path.Join(folder, tool)));
}
