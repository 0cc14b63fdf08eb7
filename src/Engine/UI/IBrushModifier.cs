namespace Trov.Engine;

/// <summary>A component that changes how its element and all below it are drawn.</summary>
internal interface IBrushModifier
{
    Brush Modify(in Brush brush);
}
