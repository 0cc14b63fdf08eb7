namespace Trov.Engine;

/// <summary>The measurements of the one typeface that labels are set in.</summary>
public interface ITypeface
{
    GlyphMetrics Measure(char glyph);
}
