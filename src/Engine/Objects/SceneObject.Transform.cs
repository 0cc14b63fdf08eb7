namespace Trov.Engine;

public sealed partial class SceneObject
{
    /// <summary>The rectangle that makes this a UI element. It comes into being when first asked for.</summary>
    public UIRect Rect => RectOrNone ??= new UIRect(this);

    public Vector3 LocalPosition
    {
        get => RectOrNone is null ? Offset : Offset + RectOrNone.AnchorPoint.WithZ();
        set => Offset = RectOrNone is null ? value : value - RectOrNone.AnchorPoint.WithZ();
    }

    public Quaternion LocalRotation { get; set; } = Quaternion.Identity;

    public Vector3 LocalScale { get; set; } = Vector3.One;

    /// <summary>The local rotation as a turn about z, anticlockwise, in degrees.</summary>
    public float Angle
    {
        get => Vector3.Transform(Vector3.UnitX, LocalRotation).XY().Angle();
        set => LocalRotation = Geometry.Euler(0, 0, value);
    }

    public Vector3 Position
    {
        get => Parent is null ? LocalPosition : Parent.LocalToWorld(LocalPosition);
        set => LocalPosition = Parent is null ? value : Parent.WorldToLocal(value);
    }

    public Quaternion Rotation
    {
        get => Parent is null ? LocalRotation : Parent.Rotation * LocalRotation;
        set => LocalRotation = Parent is null ? value : Quaternion.Conjugate(Parent.Rotation) * value;
    }

    /// <summary>The product of the scales down to this object; exact unless a turned object sits in a stretched one.</summary>
    public Vector3 WorldScale
    {
        get => Parent is null ? LocalScale : Parent.WorldScale * LocalScale;
        set => LocalScale = Parent is null ? value : Unscale(value, Parent.WorldScale);
    }

    public Vector3 Forward => Vector3.Transform(Vector3.UnitZ, Rotation);

    /// <summary>What animation adds to the local place. Like shakes and pulses it is drawn, but moves nothing.</summary>
    public Pose Pose { get; set; } = Pose.Rest;

    internal UIRect? RectOrNone { get; private set; }

    /// <summary>The position from the parent's origin, or from the anchor for a UI element.</summary>
    internal Vector3 Offset { get; set; }

    internal Vector3 ShakeOffset { get; set; }

    internal Vector3 ShakeDegrees { get; set; }

    internal Vector3 PulseScale { get; set; } = Vector3.One;

    private Vector3 StepLag { get; set; }

    /// <summary>The local place as it is drawn.</summary>
    internal Matrix4x4 DrawnMatrix
    {
        get
        {
            Pose pose = Pose;
            Matrix4x4 matrix = Matrix4x4.CreateScale(LocalScale * pose.Scale * PulseScale);
            Vector3 degrees = pose.Degrees + ShakeDegrees;
            Quaternion rotation = degrees == Vector3.Zero ? LocalRotation : LocalRotation * Geometry.Euler(degrees);
            if (!rotation.IsIdentity)
            {
                matrix *= Matrix4x4.CreateFromQuaternion(rotation);
            }

            matrix.Translation = LocalPosition + pose.Offset + ShakeOffset + StepLag;
            return matrix;
        }
    }

    /// <summary>The place in the world, without what is only drawn.</summary>
    internal Matrix4x4 WorldMatrix
    {
        get
        {
            Matrix4x4 matrix = Matrix4x4.CreateScale(LocalScale);
            if (!LocalRotation.IsIdentity)
            {
                matrix *= Matrix4x4.CreateFromQuaternion(LocalRotation);
            }

            matrix.Translation = LocalPosition;
            return Parent is null ? matrix : matrix * Parent.WorldMatrix;
        }
    }

    internal Matrix4x4 DrawnWorldMatrix => Parent is null ? DrawnMatrix : DrawnMatrix * Parent.DrawnWorldMatrix;

    public Vector3 LocalToWorld(Vector3 point)
    {
        for (SceneObject? space = this; space is not null; space = space.Parent)
        {
            point *= space.LocalScale;
            point = space.LocalRotation.IsIdentity ? point : Vector3.Transform(point, space.LocalRotation);
            point += space.LocalPosition;
        }

        return point;
    }

    public Vector3 WorldToLocal(Vector3 point) => ParentToLocal(Parent is null ? point : Parent.WorldToLocal(point));

    /// <summary>Turns the object so that its z axis points at <paramref name="point"/>.</summary>
    public void LookAt(Vector3 point) => Rotation = Geometry.LookRotation(point - Position);

    /// <summary>Draws a body a world distance from its place, between two physics steps, so that it glides at any frame rate.</summary>
    internal void SetStepLag(Vector3 lag) =>
        StepLag = Parent is null ? lag : Unscale(Vector3.Transform(lag, Quaternion.Conjugate(Parent.Rotation)), Parent.WorldScale);

    internal Vector3 ParentToLocal(Vector3 point) =>
        Unscale(Vector3.Transform(point - LocalPosition, Quaternion.Conjugate(LocalRotation)), LocalScale);

    private static Vector3 Unscale(Vector3 value, Vector3 scale) =>
        new(scale.X == 0 ? 0 : value.X / scale.X, scale.Y == 0 ? 0 : value.Y / scale.Y, scale.Z == 0 ? 0 : value.Z / scale.Z);
}
