namespace Trov.Engine;

public sealed partial class SceneObject
{
    /// <summary>Where a UI element was in the last frame that drew it, and in the one before that.</summary>
    private DrawnPlace _lastDrawn, _drawnBefore;

    /// <summary>An element in a canvas that lies in another canvas is reached once from each, and kept once.</summary>
    internal void RememberDrawn(int draw)
    {
        if (_lastDrawn.Draw == draw)
        {
            return;
        }

        _drawnBefore = _lastDrawn;
        _lastDrawn = new DrawnPlace(draw, LocalPosition, LocalRotation, LocalScale, RectOrNone?.Bounds, TakesPresses());
    }

    private bool TakesPresses()
    {
        foreach (Component component in ComponentSpan)
        {
            if (component is { IsRunning: true } and (IPressHandler or IDragHandler))
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>Where the element was in a given drawing, if that drew it.</summary>
    internal DrawnPlace? AsDrawnIn(int draw) =>
        _lastDrawn.Draw == draw && draw > 0 ? _lastDrawn : _drawnBefore.Draw == draw && draw > 0 ? _drawnBefore : null;
}

/// <summary>An element's place as a frame drew it, and whether it then took presses. Drawings are counted from 1.</summary>
internal readonly record struct DrawnPlace(int Draw, Vector3 Position, Quaternion Rotation, Vector3 Scale, Box? Bounds, bool TakesPresses)
{
    public Vector3 ParentToLocal(Vector3 point) => Vector3.Transform(point - Position, Quaternion.Conjugate(Rotation)) / Scale;
}
