using Trov.Game;

namespace Trov.Scenes;

/// <summary>The words and numbers that float up from a hit or a summon.</summary>
internal static class FloatingTexts
{
    public static Template<Label> Damage { get; } =
        new("DamageText", root => root.WorldCanvas(order: 10, SortingLayers.Effects).Text("", 50));

    public static Template<Label> Critical { get; } =
        new("CritText", root => root.WorldCanvas(order: 11, SortingLayers.Effects).Text("CRIT!\n", 54, Theme.Gold));

    public static Template Bonus { get; } = Word("BonusText", "Bonus!", Theme.Gold, x: -200);

    public static Template Lucky { get; } = Word("LuckyText", "Lucky!", Theme.Green, x: 200);

    /// <summary>An overlay, so it shows just above the row wherever in the world it is spawned.</summary>
    private static Template Word(string name, string text, Color color, float x) => new(name, root =>
        root.Overlay(GameScene.MenuOrder).Add(new Toast { word = root.AddChild("Word").At(x, -330, 0, 0).Text(text, 92, color) }));
}
