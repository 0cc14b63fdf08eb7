namespace Trov.Desktop;

/// <summary>One picture at one size in pixels: merely wanted at first, then ordered, then in the atlas until it is dropped.</summary>
internal sealed class Rendition(Picture picture, Vector2 size)
{
    private long _wantedSince;
    private long _lastWanted = long.MinValue;

    public Picture Picture => picture;

    public Vector2 Size => size;

    public float Area => size.X * size.Y;

    public bool IsOrdered { get; set; }

    /// <summary>Its pixels, for as long as it is in the atlas.</summary>
    public Raster? Raster { get; set; }

    /// <summary>Where it lies in the atlas, in texture coordinates: from its bottom left corner to its top right one.</summary>
    public Box Place { get; set; }

    public long LastDrawn { get; set; }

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
