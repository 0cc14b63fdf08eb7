namespace Trov.Game;

/// <summary>The game's physics layers.</summary>
public static class Layers
{
    public const int Enemy = 1;
    public const int GridCell = 2;
    public const int GridItem = 3;
}
