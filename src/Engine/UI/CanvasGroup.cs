namespace Trov.Engine;

/// <summary>Fades a tree of UI elements as one, and can let the pointer through all of it.</summary>
public sealed class CanvasGroup : Component, IBrushModifier
{
    public float Alpha { get; set; } = 1;

    public bool BlocksPointer { get; set; } = true;

    Brush IBrushModifier.Modify(in Brush brush) => brush with { Tint = brush.Tint.WithAlpha(brush.Tint.A * Alpha) };
}
