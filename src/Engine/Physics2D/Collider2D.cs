namespace Trov.Engine;

/// <summary>A flat shape that queries and the pointer can find. It follows its object's position and scale, but never turns.</summary>
public abstract class Collider2D : Component
{
    /// <summary>Where the shape was when the last frame was drawn, and the one before that.</summary>
    private (int Draw, ColliderPlace Place) _lastDrawn, _drawnBefore;

    public Vector2 Offset { get; set; }

    /// <summary>A trigger is found by queries, but its body neither pushes nor is pushed.</summary>
    public bool IsTrigger { get; set; }

    public Vector2 Center => Owner.LocalToWorld(Offset.WithZ()).XY();

    /// <summary>Where the shape is now.</summary>
    internal ColliderPlace Place => new(Center, Owner.WorldScale.XY(), Owner.Position.Z);

    internal bool Touches(Vector2 center, float radius) => Touches(center, radius, Place);

    internal abstract bool Touches(Vector2 center, float radius, in ColliderPlace place);

    internal void RememberDrawn(int draw)
    {
        _drawnBefore = _lastDrawn;
        _lastDrawn = (draw, Place);
    }

    /// <summary>Where the shape was in a given drawing; where it is now if that did not draw it.</summary>
    internal ColliderPlace PlaceAsDrawnIn(int draw) =>
        draw <= 0 ? Place : _lastDrawn.Draw == draw ? _lastDrawn.Place : _drawnBefore.Draw == draw ? _drawnBefore.Place : Place;

    protected override void OnEnabled() => App.Current.Physics2D.Colliders.Add(this);

    protected override void OnDisabled() => App.Current.Physics2D.Colliders.RemoveSame(this);
}

/// <summary>A collider's centre and scale in the world, and the depth of its object.</summary>
internal readonly record struct ColliderPlace(Vector2 Center, Vector2 Scale, float Depth);
