using System.Runtime.InteropServices;

namespace Trov.Engine;

/// <summary>One frame, as textured triangles from back to front. A host keeps one list and has it refilled.</summary>
public sealed class DrawList
{
    private readonly List<Vertex> _vertices = new(capacity: 1 << 14);
    private readonly List<DrawRun> _runs = new(capacity: 1 << 11);
    private readonly List<Sprite> _foreseen = [];

    public Color Background { get; private set; }

    public ReadOnlySpan<Vertex> Vertices => CollectionsMarshal.AsSpan(_vertices);

    public ReadOnlySpan<DrawRun> Runs => CollectionsMarshal.AsSpan(_runs);

    /// <summary>Pictures not drawn yet that are soon to come, which a host may get ready ahead of their first sight.</summary>
    public ReadOnlySpan<Sprite> Foreseen => CollectionsMarshal.AsSpan(_foreseen);

    /// <summary>The square screen points that a run's triangles cover, before clipping.</summary>
    public float AreaOf(in DrawRun run)
    {
        float area = 0;
        ReadOnlySpan<Vertex> rest = Vertices.Slice(run.FirstVertex, run.VertexCount);
        for (; rest is [var a, var b, var c, ..]; rest = rest[3..])
        {
            area += MathF.Abs(Vector2.Cross(b.Position - a.Position, c.Position - a.Position)) / 2;
        }

        return area;
    }

    internal void Clear(Color background)
    {
        Background = background;
        _vertices.Clear();
        _runs.Clear();
        _foreseen.Clear();
    }

    internal void Foresee(List<Sprite> sprites) => _foreseen.AddRange(sprites);

    internal void Add(Picture picture, Vector2 size, Box clip, params ReadOnlySpan<Vertex> triangles)
    {
        if (Runs is [.., var last] && last.Picture == picture && last.Size == size && last.Clip == clip)
        {
            _runs[^1] = last with { VertexCount = last.VertexCount + triangles.Length };
        }
        else
        {
            _runs.Add(new DrawRun(picture, size, clip, _vertices.Count, triangles.Length));
        }

        _vertices.AddRange(triangles);
    }
}
