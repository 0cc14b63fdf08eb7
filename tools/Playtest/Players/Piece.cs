namespace Trov.Playtest;

/// <summary>An item as the <see cref="Packer"/> sees it. One that lies in the row has no place.</summary>
public sealed record Piece(IReadOnlyList<Vector2Int> Shape, float Power, Vector2Int? Place);
