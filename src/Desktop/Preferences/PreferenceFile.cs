namespace Trov.Desktop;

/// <summary>Keeps preferences in a profile folder, and writes them in the background so that no frame waits for the disk.</summary>
public sealed class PreferenceFile : IPreferenceStorage, IDisposable
{
    private readonly ProfileFolder _folder;
    private readonly AutoResetEvent _wake = new(initialState: false);
    private readonly Thread _writer;
    private IReadOnlyDictionary<string, object>? _unwritten;
    private volatile bool _isClosing;

    /// <param name="folder">The profile folder, which need not exist yet.</param>
    /// <param name="log">Is told of damage and of failed writes, on any thread.</param>
    /// <exception cref="LaunchException">Another game is using the folder.</exception>
    public PreferenceFile(string folder, Action<LogLevel, string> log)
    {
        _folder = new ProfileFolder(folder, log);
        _writer = new Thread(WriteUntilClosed) { Name = "Preferences", IsBackground = true };
        _writer.Start();
    }

    /// <summary>Entries that are still waiting for the disk are the newest there are.</summary>
    public IReadOnlyDictionary<string, object> Read() => Volatile.Read(ref _unwritten) ?? _folder.Load();

    /// <summary>Entries that are still waiting for the disk are overtaken by these.</summary>
    public void Write(IReadOnlyDictionary<string, object> entries)
    {
        Volatile.Write(ref _unwritten, entries);
        _wake.Set();
    }

    /// <summary>Returns once the last entries are on the disk.</summary>
    public void Dispose()
    {
        _isClosing = true;
        _wake.Set();
        _writer.Join();
        _wake.Dispose();
        _folder.Dispose();
    }

    private void WriteUntilClosed()
    {
        bool isLastRound;
        do
        {
            _wake.WaitOne();
            isLastRound = _isClosing;

            // What fails to be written stays, to be tried again on closing unless something newer comes first.
            if (Volatile.Read(ref _unwritten) is { } entries && _folder.TrySave(entries))
            {
                Interlocked.CompareExchange(ref _unwritten, null, entries);
            }
        }
        while (!isLastRound);
    }
}
