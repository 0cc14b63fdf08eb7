namespace Trov.Game;

/// <summary>What a cell of the bag holds.</summary>
public enum CellContentType
{
    Locked,
    Empty,
    Full,
    Invisible,
}
