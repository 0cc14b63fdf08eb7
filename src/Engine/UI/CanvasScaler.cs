namespace Trov.Engine;

/// <summary>Lets an overlay canvas be laid out for another resolution than the screen's.</summary>
public sealed class CanvasScaler : Component
{
    public required Vector2 ReferenceResolution { get; init; }

    /// <summary>Which side keeps its reference length: 0 the width, 1 the height.</summary>
    public float MatchWidthOrHeight { get; init; }

    protected override void OnCreated()
    {
        Vector2 ratio = Screen.Size / ReferenceResolution;
        float scale = MathF.Pow(ratio.X, 1 - MatchWidthOrHeight) * MathF.Pow(ratio.Y, MatchWidthOrHeight);
        Owner.LocalScale = new Vector3(scale);
        Owner.Rect.Size = Screen.Size / scale;
    }
}
