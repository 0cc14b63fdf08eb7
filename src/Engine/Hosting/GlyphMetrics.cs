namespace Trov.Engine;

/// <summary>The size of one character, in ems.</summary>
/// <param name="Advance">How far the pen moves on.</param>
/// <param name="Bounds">What the glyph's two pictures (face and outline) cover, from the pen on the baseline, y up.</param>
public readonly record struct GlyphMetrics(float Advance, Box Bounds);
