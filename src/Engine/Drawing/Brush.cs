namespace Trov.Engine;

/// <summary>Adds shapes given in one object's local space to the draw list, tinted and clipped as its ancestors ask.</summary>
internal readonly record struct Brush(DrawList List, Matrix4x4 ToScreen, Color Tint, Box Clip)
{
    /// <summary>Screen points to one local unit along x and y, at the local origin.</summary>
    public Vector2 Zoom => new(
        Vector2.Distance(Project(Vector2.UnitX), Project(Vector2.Zero)),
        Vector2.Distance(Project(Vector2.UnitY), Project(Vector2.Zero)));

    public Brush Inside(in Matrix4x4 local) => this with { ToScreen = local * ToScreen };

    public Vector2 Project(Vector2 point)
    {
        var projected = Vector4.Transform(point, ToScreen);
        return new Vector2(projected.X, projected.Y) / projected.W;
    }

    /// <summary>The upright box on the screen around a local one.</summary>
    public Box Cover(Box area) =>
        Around(Project(area.Min), Project(new(area.Max.X, area.Min.Y)), Project(area.Max), Project(new(area.Min.X, area.Max.Y)));

    /// <summary>Stretches the whole of a picture over <paramref name="area"/>.</summary>
    public void Quad(Picture picture, Box area, Color color) => Quad(picture, area.Size * Zoom, area, Box.Unit, color);

    /// <summary>Stretches the piece <paramref name="uv"/> of a picture that appears <paramref name="size"/> large.</summary>
    public void Quad(Picture picture, Vector2 size, Box area, Box uv, Color color)
    {
        color *= Tint;
        bool isBehindCamera = ToScreen.M44 <= 0;
        if (color.A <= 0 || isBehindCamera)
        {
            return;
        }

        var a = new Vertex(Project(area.Min), color, uv.Min);
        var b = new Vertex(Project(new(area.Max.X, area.Min.Y)), color, new(uv.Max.X, uv.Min.Y));
        var c = new Vertex(Project(area.Max), color, uv.Max);
        var d = new Vertex(Project(new(area.Min.X, area.Max.Y)), color, new(uv.Min.X, uv.Max.Y));
        Box cover = Around(a.Position, b.Position, c.Position, d.Position);
        if (cover.Size is { X: > 0, Y: > 0 } && Clip.Overlaps(cover))
        {
            List.Add(picture, size, Clip, a, b, c, a, c, d);
        }
    }

    /// <summary>Fills what can be seen of a flat, convex shape, which may reach past the camera.</summary>
    public void Polygon(ReadOnlySpan<Vector3> corners, Color color)
    {
        Span<Vector4> seen = stackalloc Vector4[corners.Length + ViewClipper.MostCornersAdded];
        for (int i = 0; i < corners.Length; i++)
        {
            seen[i] = Vector4.Transform(corners[i], ToScreen);
        }

        color *= Tint;
        int count = color.A > 0 ? ViewClipper.Trim(seen, corners.Length) : 0;
        for (int i = 2; i < count; i++)
        {
            List.Add(Picture.Solid, Vector2.One, Clip, Corner(seen[0], color), Corner(seen[i - 1], color), Corner(seen[i], color));
        }

        static Vertex Corner(Vector4 point, Color color) => new(point.AsVector2() / point.W, color, Box.Unit.Center);
    }

    private static Box Around(Vector2 a, Vector2 b, Vector2 c, Vector2 d) =>
        new(Vector2.Min(Vector2.Min(a, b), Vector2.Min(c, d)), Vector2.Max(Vector2.Max(a, b), Vector2.Max(c, d)));
}
