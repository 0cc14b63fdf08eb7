namespace Trov.Engine;

/// <summary>
/// Moves its object by a velocity on each physics step, and keeps the colliders on and under it out of all others.
/// Nothing falls, bounces or topples, and a body is only ever pushed sideways: it goes round a boulder instead of riding up it.
/// </summary>
public sealed class Body3D : Component
{
    public Vector3 Velocity { get; set; }

    /// <summary>How far the last step took it.</summary>
    internal Vector3 Travel { get; set; }

    protected override void OnEnabled() => App.Current.Physics3D.Bodies.Add(this);

    protected override void OnDisabled()
    {
        App.Current.Physics3D.Bodies.RemoveSame(this);
        Travel = Vector3.Zero;
        Owner.SetStepLag(Vector3.Zero);
    }
}
