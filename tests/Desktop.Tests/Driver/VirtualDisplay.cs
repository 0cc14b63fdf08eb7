using System.Buffers.Binary;

namespace Trov.Desktop.Tests;

/// <summary>An X server of a test's own, so that tests run side by side and never touch the developer's pointer.</summary>
public sealed class VirtualDisplay : IDisposable
{
    // Where the header of the server's screen dump keeps its big-endian numbers.
    private const int HeaderSizeAt = 0;
    private const int BytesPerRowAt = 48;
    private const int PaletteCountAt = 76;
    private const int BytesPerPaletteEntry = 12;

    private readonly TemporaryFolder _folder = new();
    private readonly ChildProcess _server;

    public VirtualDisplay(int width, int height)
    {
        _server = new ChildProcess(["Xvfb", "-displayfd", "1", "-noreset", "-screen", "0", $"{width}x{height}x24", "-fbdir", _folder.Path]);
        Patience.Until(() => _server.Lines.Any(IsNumber), () => $"Xvfb did not start: {_server.Output}");
        Name = ":" + _server.Lines.First(IsNumber);

        static bool IsNumber(string line) => int.TryParse(line, out _);
    }

    public string Name { get; }

    /// <summary>Runs xdotool, and returns what it printed.</summary>
    public string Do(string commands) => ChildProcess.Run(["xdotool", .. commands.Split(' ')], ("DISPLAY", Name));

    /// <summary>The windows whose titles contain a text. Unlike xdotool, this sees the titles of message boxes.</summary>
    public string[] WindowsNamed(string title) =>
        [.. Describe("-root", "-tree").Where(line => line.Contains($"\"{title}\"", StringComparison.Ordinal)).Select(line => line.Trim().Split(' ')[0])];

    /// <summary>Waits for a message box, and answers it as a player would.</summary>
    public void CloseMessageBox(string title)
    {
        Do($"windowfocus --sync {ShownBox(title)} key Return");
        Patience.Until(() => WindowsNamed(title).Length == 0, () => $"\"{title}\" is still open.");
    }

    /// <summary>Waits for a message box, and destroys it as another X client may, with no word to its program first.</summary>
    public void DestroyMessageBox(string title)
    {
        string box = ShownBox(title);

        // As a player would, this gives the game a moment to see the box before it goes.
        Thread.Sleep(500);
        Do($"windowclose {box}");
        Patience.Until(() => WindowsNamed(title).Length == 0, () => $"\"{title}\" is still open.");
    }

    /// <summary>The box is listed as soon as it is made, but takes the keyboard only once it is on the screen.</summary>
    private string ShownBox(string title)
    {
        Patience.Until(() => WindowsNamed(title).Length > 0, () => $"No window is called \"{title}\".");
        string box = WindowsNamed(title)[0];
        Patience.Until(
            () => Describe("-id", box).Any(line => line.Contains("IsViewable", StringComparison.Ordinal)),
            () => $"\"{title}\" was never shown.");
        return box;
    }

    /// <summary>Where a window of a title lies, in pixels from the top left of the display.</summary>
    public Box AreaOf(string title)
    {
        Patience.Until(() => WindowsNamed(title).Length > 0, () => $"No window is called \"{title}\".");
        string[] facts = Describe("-id", WindowsNamed(title)[0]);
        var corner = new Vector2(Fact("Absolute upper-left X"), Fact("Absolute upper-left Y"));
        return new Box(corner, corner + new Vector2(Fact("Width"), Fact("Height")));

        float Fact(string name) => float.Parse(facts.First(line => line.Trim().StartsWith(name + ":", StringComparison.Ordinal)).Split(':')[1]);
    }

    /// <summary>What xwininfo tells, even when a window went away while it looked, which it counts as a failure.</summary>
    private string[] Describe(params string[] what)
    {
        using var query = new ChildProcess(["xwininfo", .. what], ("DISPLAY", Name));
        query.WaitForExit();
        return query.Lines;
    }

    /// <summary>The colours on the display now, by pixel from the top left.</summary>
    public Func<Vector2, Color> Photograph()
    {
        byte[] dump = File.ReadAllBytes(_folder["Xvfb_screen0"]);
        int start = Header(HeaderSizeAt) + Header(PaletteCountAt) * BytesPerPaletteEntry;
        return pixel => Color.Hex(BitConverter.ToUInt32(dump, start + (int)pixel.Y * Header(BytesPerRowAt) + (int)pixel.X * sizeof(uint)));

        int Header(int offset) => BinaryPrimitives.ReadInt32BigEndian(dump.AsSpan(offset));
    }

    public void Dispose()
    {
        _server.Stop();
        _server.Dispose();
        _folder.Dispose();
    }
}
