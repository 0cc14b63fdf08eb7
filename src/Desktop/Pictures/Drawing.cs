using SkiaSharp;

namespace Trov.Desktop;

/// <summary>Recorded vector shapes and the rectangle that frames them. Any thread may draw it.</summary>
internal sealed record Drawing(SKPicture Shapes, SKRect Frame)
{
    public static Drawing Record(SKRect frame, Action<SKCanvas> draw)
    {
        using var recorder = new SKPictureRecorder();
        draw(recorder.BeginRecording(frame));
        return new Drawing(recorder.EndRecording(), frame);
    }

    /// <summary>Stretches the frame over <paramref name="target"/>.</summary>
    public void Draw(SKCanvas canvas, SKRect target)
    {
        canvas.Translate(target.Left, target.Top);
        canvas.Scale(target.Width / Frame.Width, target.Height / Frame.Height);
        canvas.Translate(-Frame.Left, -Frame.Top);
        canvas.DrawPicture(Shapes);
    }
}
