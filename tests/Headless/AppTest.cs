namespace Trov.Headless;

/// <summary>A base for test classes whose every test needs an app running an empty scene.</summary>
public abstract class AppTest : IDisposable
{
    protected HeadlessHost Host { get; } = new();

    public void Dispose()
    {
        GC.SuppressFinalize(this);
        Host.Dispose();
    }

    /// <summary>Lets error lines pass, and returns the only one that <paramref name="action"/> writes.</summary>
    protected string LoggedError(Action action)
    {
        Host.ExpectError("");
        int before = Host.Lines.Count;
        action();
        return Host.Lines.Skip(before).Single(line => line.Level == LogLevel.Error).Text;
    }
}
