namespace Trov.Game;

/// <summary>A panel of the main menu with the two looks of its tab. The closed look is the button.</summary>
public readonly record struct MenuPanelGroup(MenuPanel panel, SceneObject buttonOpen, SceneObject buttonClosed);
