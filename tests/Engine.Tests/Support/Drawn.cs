namespace Trov.Engine.Tests;

/// <summary>Reads a frame back from the draw list.</summary>
internal static class Drawn
{
    /// <summary>Runs one frame and returns what it drew.</summary>
    public static DrawList Draw(this HeadlessHost host)
    {
        host.DrawList ??= new DrawList();
        host.Step();
        return host.DrawList;
    }

    /// <summary>The colour of the last triangle that covers a screen point.</summary>
    public static Color ColorAt(this DrawList list, Vector2 point)
    {
        Color color = list.Background;
        foreach (DrawRun run in list.Runs)
        {
            for (int i = run.FirstVertex; i < run.FirstVertex + run.VertexCount && run.Clip.Contains(point); i += 3)
            {
                var (a, b, c) = (list.Vertices[i].Position, list.Vertices[i + 1].Position, list.Vertices[i + 2].Position);
                color = Math.Abs(Side(a, b) + Side(b, c) + Side(c, a)) >= 2 ? list.Vertices[i].Color : color;
            }
        }

        return color;

        int Side(Vector2 from, Vector2 to) => MathF.Sign(Vector2.Cross(to - from, point - from));
    }

    /// <summary>The box around everything drawn, or around one kind of picture.</summary>
    public static Box Cover(this DrawList list, PictureKind? kind = null)
    {
        Vector2[] points = [.. list.VerticesOf(kind).Select(vertex => vertex.Position)];
        return new Box(points.Aggregate(Vector2.Min), points.Aggregate(Vector2.Max));
    }

    public static Vertex[] VerticesOf(this DrawList list, PictureKind? kind) =>
    [
        .. list.Runs.ToArray().Where(run => kind is null || run.Picture.Kind == kind)
            .SelectMany(run => list.Vertices.Slice(run.FirstVertex, run.VertexCount).ToArray()),
    ];
}
