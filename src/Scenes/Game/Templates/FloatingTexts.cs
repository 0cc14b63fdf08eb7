using Trov.Game;

namespace Trov.Scenes;

/// <summary>The words and numbers that float up from a hit or a summon. Those of hits keep apart, so that none run together.</summary>
internal static class FloatingTexts
{
    public static Template<Label> Damage { get; } = new("DamageText", root =>
    {
        root.Add<KeepsApart>();
        return root.WorldCanvas(PlatformOrders.Texts, SortingLayers.Enemy).Text("", 48);
    });

    public static Template<Label> Critical { get; } =
        new("CritText", root =>
        {
            // It stands above its pivot, clear of the number that rises with it. Its outline cuts it out from older hits.
            root.Add<KeepsApart>();
            root.WorldCanvas(PlatformOrders.Texts, SortingLayers.Enemy).Sized(0, 90).Rect.Pivot = Anchor.Bottom;
            return root.Text("CRIT!", 34, Theme.Gold);
        });

    public static Template Bonus { get; } = Word("BonusText", "Bonus!", Theme.Gold, x: -200);

    public static Template Lucky { get; } = Word("LuckyText", "Lucky!", Theme.Green, x: 200);

    /// <summary>An overlay, so it shows just above the row wherever in the world it is spawned.</summary>
    private static Template Word(string name, string text, Color color, float x) => new(name, root =>
        root.Overlay(GameScene.MenuOrder).Add(new Toast { word = root.AddChild("Word").At(x, -330, 0, 0).Text(text, 92, color) }));
}
