using Trov.Scenes;

namespace Trov.Playtest;

/// <summary>One launch of the shipped game on an erratic machine: its frames take any time, and some of them are drawn.</summary>
public sealed class MonkeyHost(HeadlessOptions options, Random random, MonkeyReport report) : HeadlessHost(PackfallApp.Definition, options)
{
    private const float ShortestFrame = 0.004f;
    private const int FramesPerPace = 150;
    private const int FramesPerHitch = 40;
    private const int FramesPerDrawing = 25;

    private readonly DrawList _drawList = new();
    private float _pace = App.LongestUpdate;
    private int _backlog;

    /// <summary>Posts an event without running a frame, so that several can arrive in one.</summary>
    public void Post(InputEvent input)
    {
        report.Inputs++;
        _backlog++;
        Running.Post(input);
    }

    /// <summary>Runs frames until the game has taken all that was posted. An update takes at least one event.</summary>
    public void Drain()
    {
        while (_backlog > 0)
        {
            Step();
        }
    }

    public override void Send(InputEvent input)
    {
        Post(input);
        Step();
    }

    public override void Step()
    {
        _pace = random.OneIn(FramesPerPace) ? AnyFrameTime() : _pace;
        FrameSeconds = random.OneIn(FramesPerHitch) ? AnyFrameTime() : _pace;
        DrawList = random.OneIn(FramesPerDrawing) ? _drawList : null;
        report.Seconds += FrameSeconds;
        _backlog = Math.Max(0, _backlog - 1);
        base.Step();
        if (DrawList is not null)
        {
            CheckDrawing();
        }
    }

    /// <summary>Each doubling of the time is as likely as any other.</summary>
    private float AnyFrameTime() => ShortestFrame * MathF.Pow(App.LongestFrame / ShortestFrame, random.NextSingle());

    private void CheckDrawing()
    {
        report.FramesDrawn++;
        foreach (DrawRun run in _drawList.Runs)
        {
            foreach (Vertex vertex in _drawList.Vertices.Slice(run.FirstVertex, run.VertexCount))
            {
                Invariant.Require(
                    float.IsFinite(vertex.Position.X + vertex.Position.Y + vertex.Uv.X + vertex.Uv.Y + vertex.Color.A),
                    "A vertex is not a number.");
            }
        }
    }
}
