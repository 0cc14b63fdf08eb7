namespace Trov.Desktop;

/// <summary>One picture at one size in pixels: merely wanted at first, then ordered, then on an atlas page until that is cleared.</summary>
internal sealed class Rendition(Picture picture, Vector2 size)
{
    private long _wantedSince;
    private long _lastWanted = long.MinValue;

    public Picture Picture => picture;

    public Vector2 Size => size;

    public bool IsOrdered { get; set; }

    public AtlasPage? Page { get; set; }

    /// <summary>Where it lies on its page, in texture coordinates: from its bottom left corner to its top right one.</summary>
    public Box Place { get; set; }

    public bool IsOpaque { get; set; }

    /// <summary>Notes that a frame would like this size, and returns how many frames in a row before it did.</summary>
    public long Want(long frame)
    {
        if (_lastWanted < frame - 1)
        {
            _wantedSince = frame;
        }

        _lastWanted = frame;
        return frame - _wantedSince;
    }
}
