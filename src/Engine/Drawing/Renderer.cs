namespace Trov.Engine;

/// <summary>A component that can be seen.</summary>
public abstract class Renderer : Sortable
{
    private protected Renderer()
    {
    }

    /// <summary>Whether the brush should take world positions instead of local ones.</summary>
    internal virtual bool IsInWorldSpace => false;

    internal abstract void Draw(in Brush brush);
}
