namespace Trov.Engine;

/// <summary>
/// Moves its object by a velocity on each physics step, and keeps the colliders on and under it out of all others.
/// Nothing falls, bounces or topples.
/// </summary>
public sealed class Body3D : Component
{
    public Vector3 Velocity { get; set; }

    /// <summary>A kinematic body pushes others aside and is never pushed itself.</summary>
    public bool IsKinematic { get; set; }

    /// <summary>It is only ever pushed sideways, so a walker goes round a boulder instead of riding up it.</summary>
    public bool KeepsHeight { get; set; } = true;

    /// <summary>How far the last step took it.</summary>
    internal Vector3 Travel { get; set; }

    protected override void OnEnabled() => App.Current.Physics3D.Bodies.Add(this);

    protected override void OnDisabled()
    {
        App.Current.Physics3D.Bodies.Remove(this);
        Travel = Vector3.Zero;
        Owner.SetStepLag(Vector3.Zero);
    }
}
