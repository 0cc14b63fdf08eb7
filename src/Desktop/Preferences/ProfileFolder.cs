using System.Text.Json;

namespace Trov.Desktop;

/// <summary>The files of one profile: the preferences, a spare copy of them, and the lock that keeps a second game out.</summary>
internal sealed class ProfileFolder : IDisposable
{
    private const int SharingViolationOnWindows = unchecked((int)0x80070020);
    private const int WouldBlockOnLinux = 11;
    private const int WouldBlockOnMac = 35;

    private readonly string _folder;
    private readonly Action<LogLevel, string> _log;
    private FileStream? _lock;
    private bool _isFailing;
    private bool _mustNotWrite;

    /// <exception cref="LaunchException">Another game is using the folder.</exception>
    public ProfileFolder(string folder, Action<LogLevel, string> log)
    {
        _folder = Path.GetFullPath(folder);
        _log = log;
        try
        {
            Lock();
        }
        catch (IOException exception) when (IsHeldByAnother(exception))
        {
            throw new LaunchException($"Packfall is already running on the profile {_folder}. Close it, or choose another with --profile.");
        }
        catch (Exception exception) when (IsFileTrouble(exception))
        {
            ReportUnwritable(exception);
        }
    }

    private string MainFile => Path.Combine(_folder, "preferences.json");

    private string SpareFile => Path.Combine(_folder, "preferences.backup.json");

    /// <summary>A missing file is a fresh start even beside a spare copy: deleting it is how a player begins again.</summary>
    public Dictionary<string, object> Load()
    {
        if (!File.Exists(MainFile))
        {
            return [];
        }

        if (TryRead(MainFile) is { } entries)
        {
            return entries;
        }

        Dictionary<string, object>? spare = File.Exists(SpareFile) ? TryRead(SpareFile) : null;
        _log(LogLevel.Warning, spare is null ? "There is no good copy, so the game starts afresh." : "The last good copy was loaded.");
        TrySave(spare ??= []);
        return spare;
    }

    public bool TrySave(IReadOnlyDictionary<string, object> entries)
    {
        if (_mustNotWrite)
        {
            return false;
        }

        try
        {
            Lock();
            byte[] text = PreferenceJson.Write(entries);
            Replace(MainFile, text);
            Replace(SpareFile, text);
            _isFailing = false;
        }
        catch (Exception exception) when (IsFileTrouble(exception))
        {
            ReportUnwritable(exception);
        }

        return !_isFailing;
    }

    public void Dispose() => _lock?.Dispose();

    private static bool IsFileTrouble(Exception exception) => exception is IOException or UnauthorizedAccessException;

    private static bool IsHeldByAnother(IOException exception) => exception.HResult ==
        (OperatingSystem.IsWindows() ? SharingViolationOnWindows : OperatingSystem.IsLinux() ? WouldBlockOnLinux : WouldBlockOnMac);

    /// <summary>Whenever the process or the power dies, the file is either all old or all new.</summary>
    private static void Replace(string file, byte[] text)
    {
        string temporary = file + ".tmp";
        using (var stream = new FileStream(temporary, FileMode.Create, FileAccess.Write))
        {
            stream.Write(text);
            stream.Flush(flushToDisk: true);
        }

        File.Move(temporary, file, overwrite: true);
    }

    /// <summary>The system lets go of the lock when the process ends, however it ends.</summary>
    private void Lock()
    {
        Directory.CreateDirectory(_folder);
        _lock ??= new FileStream(Path.Combine(_folder, "profile.lock"), FileMode.OpenOrCreate, FileAccess.Read, FileShare.None);
    }

    private Dictionary<string, object>? TryRead(string file)
    {
        try
        {
            using FileStream stream = File.OpenRead(file);
            return PreferenceJson.Read(stream);
        }
        catch (Exception exception) when (exception is JsonException || IsFileTrouble(exception))
        {
            string fate = KeepAside(file);

            // A file that has to stay as it is means that nothing more is saved, which the player must hear of.
            _log(_mustNotWrite ? LogLevel.Error : LogLevel.Warning, $"{file} is damaged: {exception.Message} {fate}");
            return null;
        }
    }

    /// <summary>Returns a sentence on what became of the file.</summary>
    private string KeepAside(string file)
    {
        string aside = Enumerable.InfiniteSequence(1, 1).Select(number => $"{file}.damaged-{number}").First(name => !Path.Exists(name));
        try
        {
            // A copy, since a launch that died between a move and the next write would leave what looks like a fresh start.
            File.Copy(file, aside);
            return $"It is kept as {Path.GetFileName(aside)}.";
        }
        catch (Exception exception) when (IsFileTrouble(exception))
        {
            _mustNotWrite = true;
            return "It could not be kept aside, so it is left as it is and progress will not be saved.";
        }
    }

    /// <summary>The system's words for a file in the way name a file or a path that the player never gave.</summary>
    private string ReasonFor(Exception exception)
    {
        // A file named with a slash after it is no file to the system, but it is the one that the player named.
        string named = Path.TrimEndingDirectorySeparator(_folder);
        for (string? place = named; place is not null; place = Path.GetDirectoryName(place))
        {
            if (File.Exists(place))
            {
                return place == named ? "it is a file, not a folder." : $"it lies under {place}, which is a file, not a folder.";
            }
        }

        return exception.Message;
    }

    private void ReportUnwritable(Exception exception)
    {
        if (!_isFailing)
        {
            _log(LogLevel.Error, $"Progress cannot be saved in {_folder}: {ReasonFor(exception)}");
        }

        _isFailing = true;
    }
}
