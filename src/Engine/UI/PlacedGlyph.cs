namespace Trov.Engine;

/// <summary>A character at its place in a text, in ems, with the colour of the tag around it.</summary>
internal readonly record struct PlacedGlyph(char Character, Box Area, Color? Color);
