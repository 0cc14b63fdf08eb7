namespace Trov.Engine;

/// <summary>Something a canvas draws in an element's rectangle.</summary>
public abstract class Graphic : Component
{
    private protected Graphic()
    {
    }

    public Color Color { get; set; } = Color.White;

    public float Alpha
    {
        get => Color.A;
        set => Color = Color.WithAlpha(value);
    }

    /// <summary>Keeps the pointer from whatever lies behind. Buttons and scroll views do so by themselves.</summary>
    public bool BlocksPointer { get; set; }

    internal abstract void Draw(in Brush brush, Box area);
}
