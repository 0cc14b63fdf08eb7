namespace Trov.Engine;

/// <summary>Looks along its object's z axis and decides what of the world the screen shows.</summary>
public sealed class Camera : Component
{
    private static readonly AppLocal<Camera?> MainSlot = new();

    /// <summary>Where the view was from in the last drawing, and in the one before that.</summary>
    private (int Draw, Vector3 Position, Quaternion Rotation, float Zoom) _lastDrawn, _drawnBefore;

    /// <summary>The camera enabled last, while it runs.</summary>
    public static Camera? Main => MainSlot.Value is { IsRunning: true } camera ? camera : null;

    /// <summary>Half the height of the view in world units, while there is no field of view.</summary>
    public float OrthographicSize { get; set; } = 5;

    /// <summary>The vertical angle of a perspective view, in degrees.</summary>
    public float? FieldOfView { get; init; }

    public Color Background { get; set; } = Color.Black;

    /// <summary>Gives screen x and y, each still to be divided by w, and the depth in z.</summary>
    internal Matrix4x4 WorldToScreenMatrix
    {
        get
        {
            Matrix4x4 lens = Matrix4x4.CreateScale(Zoom, Zoom, 1);
            if (FieldOfView is null)
            {
                lens.Translation = (Screen.Size / 2).WithZ();
            }
            else
            {
                (lens.M31, lens.M32, lens.M34, lens.M44) = (Screen.Width / 2, Screen.Height / 2, 1, 0);
            }

            Quaternion unturn = Quaternion.Conjugate(Owner.Rotation);
            return Matrix4x4.CreateTranslation(-Owner.Position) * Matrix4x4.CreateFromQuaternion(unturn) * lens;
        }
    }

    /// <summary>Where the view is from: a position with w 1, or, without perspective, a direction with w 0.</summary>
    internal Vector4 Eye => FieldOfView is null ? new Vector4(-Owner.Forward, 0) : new Vector4(Owner.Position, 1);

    /// <summary>Screen points to a world unit; under perspective, at a depth of one unit.</summary>
    private float Zoom => Screen.Height / 2 / (FieldOfView is { } angle ? MathF.Tan(float.DegreesToRadians(angle / 2)) : OrthographicSize);

    /// <summary>The screen point of a world position, with its depth in front of the camera as z.</summary>
    public Vector3 WorldToScreen(Vector3 position)
    {
        var projected = Vector4.Transform(position, WorldToScreenMatrix);
        return new Vector3(projected.X / projected.W, projected.Y / projected.W, projected.Z);
    }

    /// <summary>The world position seen at a screen point, <paramref name="depth"/> units in front of the camera.</summary>
    public Vector3 ScreenToWorld(Vector2 screenPoint, float depth = 0) =>
        ScreenToWorld(screenPoint, depth, Owner.Position, Owner.Rotation, Zoom);

    public Ray RayThrough(Vector2 screenPoint) => RayThrough(screenPoint, Owner.Position, Owner.Rotation, Zoom);

    /// <summary>The ray through a screen point of a given drawing, or of the view as it is now if that drawing was not made from here.</summary>
    internal Ray RayThrough(Vector2 screenPoint, int draw)
    {
        var seen = _lastDrawn.Draw == draw && draw > 0 ? _lastDrawn : _drawnBefore.Draw == draw && draw > 0 ? _drawnBefore : default;
        return seen.Draw > 0 ? RayThrough(screenPoint, seen.Position, seen.Rotation, seen.Zoom) : RayThrough(screenPoint);
    }

    internal void RememberDrawn(int draw)
    {
        _drawnBefore = _lastDrawn;
        _lastDrawn = (draw, Owner.Position, Owner.Rotation, Zoom);
    }

    protected override void OnEnabled() => MainSlot.Value = this;

    private Ray RayThrough(Vector2 screenPoint, Vector3 position, Quaternion rotation, float zoom)
    {
        Vector3 origin = ScreenToWorld(screenPoint, 0, position, rotation, zoom);
        return new Ray(origin, (ScreenToWorld(screenPoint, 1, position, rotation, zoom) - origin).Normalized());
    }

    private Vector3 ScreenToWorld(Vector2 screenPoint, float depth, Vector3 position, Quaternion rotation, float zoom)
    {
        Vector2 aside = (screenPoint - Screen.Size / 2) / zoom * (FieldOfView is null ? 1 : depth);
        return position + Vector3.Transform(aside.WithZ(depth), rotation);
    }
}
