namespace Trov.Engine;

/// <summary>
/// Counts the frames drawn, and has what the pointer can find note where each frame drew it, so that a press made while an
/// earlier frame was on the screen is judged against what the player saw there.
/// </summary>
internal static class Drawings
{
    private static readonly AppLocal<int> Count = new();

    /// <summary>How many frames have been drawn; a frame that runs several updates is drawn once, after the last.</summary>
    public static int Drawn => Count.Value;

    /// <summary>The drawing that was on the screen until the last one came up; drawings are counted from 1.</summary>
    public static int Before => Count.Value - 1;

    public static void Remember()
    {
        int draw = ++Count.Value;
        Camera.Main?.RememberDrawn(draw);
        Canvas.RememberDrawn(draw);
        Physics2D.RememberDrawn(draw);
    }
}
