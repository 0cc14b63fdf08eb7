namespace Trov.Engine;

/// <summary>A component that can be seen.</summary>
public abstract class Renderer : Sortable
{
    private protected Renderer()
    {
    }

    /// <summary>Whether the brush should take world positions instead of local ones.</summary>
    internal virtual bool IsInWorldSpace => false;

    /// <summary>The local box that it fills, if it is to be sorted by depth among the solid things of a 3D view.</summary>
    internal virtual Box3D? Volume => null;

    internal abstract void Draw(in Brush brush);
}
