namespace Trov.Engine;

/// <summary>A flat, convex patch of colour on a mesh, such as an eye. It is seen from the front only.</summary>
/// <param name="color">Its colour before lighting.</param>
/// <param name="corners">In the mesh's space, clockwise as seen from the front.</param>
public sealed class Decal(Color color, params Vector3[] corners)
{
    private const int OvalCorners = 12;

    public Color Color { get; } = color;

    internal MeshFace Face { get; } = new(corners);

    /// <summary>An upright oval that faces along z, or <paramref name="yaw"/> degrees from there towards x.</summary>
    public static Decal Oval(Color color, Vector3 center, float width, float height, float yaw = 0)
    {
        return new Decal(color, [.. Enumerable.Range(0, OvalCorners).Select(Corner)]);

        Vector3 Corner(int index)
        {
            Vector2 flat = Geometry.Direction(index * 360f / OvalCorners) * new Vector2(width, height) / 2;
            return center + Vector3.Transform(flat.WithZ(), Geometry.Euler(0, yaw, 0));
        }
    }
}
