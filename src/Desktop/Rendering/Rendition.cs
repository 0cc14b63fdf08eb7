namespace Trov.Desktop;

/// <summary>One picture at one size in pixels: merely wanted at first, then ordered, then in the atlas until it is dropped.</summary>
internal sealed class Rendition
{
    private long _wantedSince;
    private long _lastWanted;

    public Picture Picture { get; private set; }

    public Vector2 Size { get; private set; }

    /// <summary>Another size of the same picture.</summary>
    public Rendition? Next { get; set; }

    public float Area => Size.X * Size.Y;

    public bool IsOrdered { get; set; }

    /// <summary>Its pixels, for as long as it is in the atlas.</summary>
    public Raster? Raster { get; set; }

    /// <summary>Where it lies in the atlas, in texture coordinates: from its bottom left corner to its top right one.</summary>
    public Box Place { get; set; }

    public long LastDrawn { get; set; }

    /// <summary>Whether it has no pixels, none are coming and nothing wants any, so that it may stand for another size.</summary>
    public bool IsVacant(long frame) => Raster is null && !IsOrdered && _lastWanted < frame - 1;

    public void Become(Picture picture, Vector2 size) => (Picture, Size, _lastWanted) = (picture, size, long.MinValue);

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
