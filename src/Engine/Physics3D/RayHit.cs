namespace Trov.Engine;

/// <summary>Where a ray met a collider, and how far it had come.</summary>
public readonly record struct RayHit(Collider3D Collider, Vector3 Point, float Distance);
