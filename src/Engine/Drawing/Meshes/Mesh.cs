namespace Trov.Engine;

/// <summary>
/// A convex shape of flat faces, or a flat one. It never changes, so any number of renderers can share it.
/// A figure with hollows is built from several, each on an object of its own.
/// </summary>
public sealed class Mesh
{
    /// <param name="corners">The points that the faces join.</param>
    /// <param name="faces">For each face, the indices of its corners, clockwise as seen from outside.</param>
    public Mesh(IReadOnlyList<Vector3> corners, IEnumerable<int[]> faces)
    {
        Faces = [.. faces.Select(face => new MeshFace([.. face.Select(index => corners[index]).Distinct()])).Where(face => face.HasArea)];
        Bounds = corners.Aggregate(new Box3D(corners[0], corners[0]), (bounds, corner) => bounds.Including(corner));
    }

    public Box3D Bounds { get; }

    internal MeshFace[] Faces { get; }

    /// <summary>A box around the origin.</summary>
    public static Mesh Box(float width, float height, float depth) =>
        Lathe(4, (1, -0.5f), (1, 0.5f)).Transformed(Matrix4x4.CreateScale(width / MathF.Sqrt(2), height, depth / MathF.Sqrt(2)));

    /// <summary>An upright cylinder around the origin, which tapers when it has a <paramref name="topRadius"/>.</summary>
    public static Mesh Cylinder(float radius, float height, int sides = 8, float? topRadius = null) =>
        Lathe(sides, (radius, -height / 2), (topRadius ?? radius, height / 2));

    /// <summary>A faceted ball around the origin.</summary>
    public static Mesh Sphere(float radius, int sides = 8)
    {
        int bands = Math.Max(2, (sides + 2) / 2);
        return Lathe(sides, [.. Enumerable.Range(0, bands + 1).Select(Level)]);

        (float, float) Level(int band)
        {
            (float sin, float cos) = float.SinCosPi((float)band / bands);
            return (radius * sin, -radius * cos);
        }
    }

    /// <summary>A level rectangle around the origin.</summary>
    public static Mesh Plane(float width, float depth) => Box(width, 0, depth);

    /// <summary>A level disc around the origin, for shadows and clearings.</summary>
    public static Mesh Disc(float radius, int sides = 16) => Lathe(sides, (radius, 0));

    /// <summary>A level ring around the origin, seen from above only.</summary>
    public static Mesh Ring(float innerRadius, float outerRadius, int sides = 24) =>
        Revolve(sides, [(outerRadius, 0), (innerRadius, 0)], []);

    /// <summary>A closed shape turned about the y axis, from an outline that is given from the bottom up and bulges outwards.</summary>
    public static Mesh Lathe(int sides, params (float Radius, float Y)[] outline)
    {
        int[] bottom = [.. Enumerable.Range(0, sides)];
        int[] top = [.. bottom.Select(side => (outline.Length * sides) - 1 - side)];
        return Revolve(sides, outline, [bottom, top]);
    }

    /// <summary>The same shape with its centre at <paramref name="offset"/>: half its height up makes it stand on the origin.</summary>
    public Mesh Moved(Vector3 offset) => Transformed(Matrix4x4.CreateTranslation(offset));

    /// <summary>The same shape turned about the origin.</summary>
    public Mesh Turned(Quaternion rotation) => Transformed(Matrix4x4.CreateFromQuaternion(rotation));

    private static Mesh Revolve(int sides, (float Radius, float Y)[] outline, List<int[]> faces)
    {
        var corners = new List<Vector3>();
        foreach ((float radius, float y) in outline)
        {
            for (int side = 0; side < sides; side++)
            {
                int here = corners.Count;
                int next = here - side + ((side + 1) % sides);
                corners.Add((Geometry.Direction((side + 0.5f) * 360 / sides) * radius).AtHeight(y));
                if (here >= sides)
                {
                    faces.Add([here - sides, here, next, next - sides]);
                }
            }
        }

        return new Mesh(corners, faces);
    }

    private Mesh Transformed(Matrix4x4 matrix)
    {
        var corners = new List<Vector3>();
        var faces = new List<int[]>();
        foreach (MeshFace face in Faces)
        {
            faces.Add([.. Enumerable.Range(corners.Count, face.Corners.Length)]);
            corners.AddRange(face.Corners.Select(corner => Vector3.Transform(corner, matrix)));
        }

        return new Mesh(corners, faces);
    }
}
