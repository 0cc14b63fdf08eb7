namespace Trov.Engine;

/// <summary>A flat shape that queries and the pointer can find. It follows its object's position and scale, but never turns.</summary>
public abstract class Collider2D : Component
{
    public Vector2 Offset { get; set; }

    /// <summary>A trigger is found by queries, but its body neither pushes nor is pushed.</summary>
    public bool IsTrigger { get; set; }

    public Vector2 Center => Owner.LocalToWorld(Offset.WithZ()).XY();

    internal abstract bool Touches(Vector2 center, float radius);

    protected override void OnEnabled() => App.Current.Physics2D.Colliders.Add(this);

    protected override void OnDisabled() => App.Current.Physics2D.Colliders.RemoveSame(this);
}
