using Trov.Game;

namespace Trov.Scenes;

/// <summary>Everything about one world, as its file holds it.</summary>
public sealed class WorldRecord
{
    public required WorldConfig world;
    public required ItemBuyConfig summons;
    public required WorldScenery scenery;

    /// <summary>The enemies that stand beside the hero on the world's card: the left one, then the right one.</summary>
    public Sprite[] champions = [];
}
