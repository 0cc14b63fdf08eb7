namespace Trov.Engine;

/// <summary>A corner of a triangle.</summary>
/// <param name="Position">A <see cref="Screen"/> point.</param>
/// <param name="Color">Multiplies the picture.</param>
/// <param name="Uv">A fraction of the picture's size, from its bottom left corner.</param>
public readonly record struct Vertex(Vector2 Position, Color Color, Vector2 Uv);
