/*
 * Gathers the palette as static colours that the scene builders read directly. Static fields
 * initialize from top to bottom, so Dimmer, which is Ink at 88% alpha, has to stay below Ink.
 */
namespace Trov.Scenes;

/// <summary>The colours that every screen shares.</summary>
public static class Theme
{
    public static readonly Color Ink = Color.Hex(0x241a33);
    public static readonly Color Panel = Color.Hex(0x3a3063);
    public static readonly Color Well = Color.Hex(0x2a2149);
    public static readonly Color Lilac = Color.Hex(0xcfc6f5);
    public static readonly Color Gold = Color.Hex(0xffd23f);
    public static readonly Color Green = Color.Hex(0x6ce05c);
    public static readonly Color Red = Color.Hex(0xf2484f);
    public static readonly Color Ice = Color.Hex(0x7fe0ff);

    /// <summary>Lies over the screen behind a pop-up.</summary>
    public static readonly Color Dimmer = Ink.WithAlpha(0.88f);
}
