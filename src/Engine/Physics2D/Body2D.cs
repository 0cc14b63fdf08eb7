namespace Trov.Engine;

/// <summary>Moves its object by a velocity on each physics step, and keeps its circle collider out of other bodies'.</summary>
public sealed class Body2D : Component
{
    public Vector2 Velocity { get; set; }

    /// <summary>A kinematic body pushes others aside and is never pushed itself.</summary>
    public bool IsKinematic { get; set; }

    internal CircleCollider2D? Collider => field = field.IfAlive() ?? Owner.Find<CircleCollider2D>();

    /// <summary>How far the last step took it.</summary>
    internal Vector2 Travel { get; set; }

    protected override void OnEnabled() => App.Current.Physics2D.Bodies.Add(this);

    protected override void OnDisabled()
    {
        App.Current.Physics2D.Bodies.RemoveSame(this);
        Travel = Vector2.Zero;
        Owner.SetStepLag(Vector3.Zero);
    }
}
