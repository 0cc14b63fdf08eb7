/*
 * Builds bars from two nested pictures, a trough and an inset fill, both scaled from the bar's
 * shorter side, so the element must have its final size before it comes here.
 */
using Trov.Game;

namespace Trov.Scenes;

/// <summary>Capsule-shaped bars of any thickness, lying or standing.</summary>
internal static class Bars
{
    private const float TroughHeight = 48;
    private const float FillHeight = 34;

    /// <summary>Draws the element as an empty bar, and returns it.</summary>
    public static SceneObject Trough(SceneObject bar)
    {
        bar.Picture("ui/bar-back").BorderScale = Thickness(bar) / TroughHeight;
        return bar;
    }

    public static Image Fill(SceneObject trough, Color color)
    {
        // Half the height the trough has over the fill: a bar 48 thick gets a rim of 7, since 48 *
        // (1 - 34 / 48) / 2 = 7.
        float rim = Thickness(trough) * (1 - FillHeight / TroughHeight) / 2;
        Image fill = trough.AddChild("Fill").Fill(rim, rim, rim, rim).Picture("ui/bar-fill", color);
        fill.BorderScale = Thickness(trough) / TroughHeight;
        fill.FillDirection = trough.Rect.Size.X < trough.Rect.Size.Y ? FillDirection.Downwards : FillDirection.Rightwards;
        return fill;
    }

    /// <summary>
    /// The trough is drawn first, then the white buffer fill is added ahead of the coloured one, so
    /// the coloured fill is the later child.
    /// </summary>
    public static HealthBar Health(SceneObject bar, Color color) =>
        Trough(bar).Add(new HealthBar { _bufferImage = Fill(bar, Color.White), _foregroundImage = Fill(bar, color) });

    private static float Thickness(SceneObject bar) => MathF.Min(bar.Rect.Size.X, bar.Rect.Size.Y);
}
