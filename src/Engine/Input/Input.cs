namespace Trov.Engine;

/// <summary>The pointer and the keys as they are in this update, for components that poll.</summary>
public static class Input
{
    public static Vector2 PointerPosition => Queue.Position;

    public static bool IsPointerHeld => Queue.IsHeld;

    public static bool WasPointerPressed => Queue.Change == InputEventKind.Press;

    public static bool WasPointerReleased => Queue.Change == InputEventKind.Release;

    private static InputQueue Queue => App.Current.InputQueue;

    public static bool WasKeyPressed(Key key) => Queue.KeysDown.Contains(key);

    /// <summary>What a press at a screen point would land on: the topmost UI element, else the nearest collider.</summary>
    /// <param name="asDrawnBefore">For a press made while the frame before the last was on the screen: see <see cref="InputEvent.IsLate"/>.</param>
    public static SceneObject? ObjectAt(Vector2 screenPoint, bool asDrawnBefore = false)
    {
        if (Canvas.ElementAt(screenPoint, asDrawnBefore) is { } element)
        {
            return element;
        }

        if (Camera.Main is not { } camera)
        {
            return null;
        }

        int draw = asDrawnBefore ? Drawings.Before : 0;
        Ray ray = asDrawnBefore ? camera.RayThrough(screenPoint, draw) : camera.RayThrough(screenPoint);
        return ((Component?)Physics2D.CastAlongZ(ray.Origin, LayerMask.All, float.PositiveInfinity, draw)
            ?? Physics3D.Cast(ray, LayerMask.All)?.Collider)?.Owner;
    }
}
