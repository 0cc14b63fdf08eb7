using Trov.Scenes;

namespace Trov.Desktop;

/// <summary>
/// Lays a draw list out in the window, between bars. Without a graphics card every pixel filled is dear,
/// so it leaves out whatever lies behind a backdrop and does not blend the backdrop itself.
/// </summary>
internal sealed class FrameComposer(Batcher batcher)
{
    private const int QuadVertices = 6;

    /// <summary>How far, in screen points, a backdrop may fall short of the screen's edge through rounding.</summary>
    private const float Slack = 0.01f;

    /// <summary>A plain colour fills faster without the atlas; from this area on, that pays for a new batch.</summary>
    private const float AreaWorthABatch = Screen.Width * Screen.Height / 8;

    /// <param name="list">The frame.</param>
    /// <param name="renditions">For each run, what to draw it with, if that is ready.</param>
    /// <param name="viewport">Where the frame goes.</param>
    public void Compose(DrawList list, List<Rendition?> renditions, in Viewport viewport)
    {
        int backdrop = list.Runs.Length - 1;
        while (backdrop >= 0 && !IsBackdrop(list, list.Runs[backdrop], renditions[backdrop]))
        {
            backdrop--;
        }

        if (backdrop < 0)
        {
            batcher.Fill(viewport.Area, list.Background, list.Background);
        }

        for (int i = Math.Max(backdrop, 0); i < list.Runs.Length; i++)
        {
            Add(list, list.Runs[i], renditions[i], blends: i != backdrop, viewport);
        }

        AddBars(viewport);
        batcher.Flush();
    }

    /// <summary>Whether a run is one opaque upright rectangle over the whole screen.</summary>
    private static bool IsBackdrop(DrawList list, in DrawRun run, Rendition? rendition)
    {
        if (run.VertexCount != QuadVertices || run.Clip != Screen.Bounds || rendition?.Raster?.IsOpaque != true)
        {
            return false;
        }

        int cornersPassed = 0;
        foreach (ref readonly Vertex vertex in list.Vertices.Slice(run.FirstVertex, QuadVertices))
        {
            Vector2 fromCenter = vertex.Position - Screen.Bounds.Center;
            if (vertex.Color.A < 1 || Vector2.LessThanAny(Vector2.Abs(fromCenter) + new Vector2(Slack), Screen.Size / 2))
            {
                return false;
            }

            cornersPassed |= 1 << ((fromCenter.X > 0 ? 1 : 0) + (fromCenter.Y > 0 ? 2 : 0));
        }

        return cornersPassed == 0b1111;
    }

    private void Add(DrawList list, in DrawRun run, Rendition? rendition, bool blends, in Viewport viewport)
    {
        if (rendition is null)
        {
            return;
        }

        Vector2 topLeft = viewport.ToPixel(run.Clip.At(Vector2.UnitY));
        Vector2 bottomRight = viewport.ToPixel(run.Clip.At(Vector2.UnitX));
        ReadOnlySpan<Vertex> vertices = list.Vertices.Slice(run.FirstVertex, run.VertexCount);
        bool isTextured = run.Picture != Picture.Solid || list.AreaOf(run) < AreaWorthABatch;
        batcher.Use(isTextured, blends, new Box(Vector2.Round(topLeft), Vector2.Round(bottomRight)));
        foreach (ref readonly Vertex vertex in vertices)
        {
            batcher.Add(viewport.ToPixel(vertex.Position), vertex.Color, rendition.Place.At(vertex.Uv));
        }
    }

    private void AddBars(in Viewport viewport)
    {
        (Vector2 window, Box view) = (viewport.WindowSize, viewport.Area);
        batcher.Fill(new Box(Vector2.Zero, new Vector2(view.Min.X, window.Y)), Theme.Well, Theme.Ink);
        batcher.Fill(new Box(new Vector2(view.Max.X, 0), window), Theme.Well, Theme.Ink);
        batcher.Fill(new Box(Vector2.Zero, new Vector2(window.X, view.Min.Y)), Theme.Well, Theme.Ink);
        batcher.Fill(new Box(new Vector2(0, view.Max.Y), window), Theme.Ink, Theme.Well);
    }
}
