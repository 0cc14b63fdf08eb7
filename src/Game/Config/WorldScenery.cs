namespace Trov.Game;

/// <summary>What is seen behind and below a world's platforms.</summary>
public sealed class WorldScenery
{
    public required Sprite sky;
    public required Sprite horizon;
    public required Sprite[] isles;
    public required Color fog;
    public required Color clouds;

    /// <summary>The ground that the hero waits on above the bag.</summary>
    public required Sprite ground;
}
