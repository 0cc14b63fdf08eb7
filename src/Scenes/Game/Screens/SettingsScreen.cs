/*
 * Builds the gear button on one canvas, and a backdrop and settings panel on another, then hands
 * them to one SettingsUI that holds the parts together. Backdrop and content start hidden. The
 * gear and the rows must exist before the SettingsUI is made, and the SettingsUI before the
 * closing buttons are bound, since they call its methods.
 */
using Trov.Game;

namespace Trov.Scenes;

/// <summary>The gear button, and the panel that it opens.</summary>
internal sealed class SettingsScreen
{
    /// <summary>
    /// Also the slider's side. The knob sits half of it, 38, from the middle; being 84 wide it
    /// reaches 80, just past the track's half width of 78.
    /// </summary>
    private const float KnobTravel = 76;

    public SettingsScreen(SceneObject scene)
    {
        // Drawn under the pop-ups, and still within reach over them, so that a run can be left from a pop-up.
        SceneObject gear = scene.AddChild("GearCanvas").Overlay(GameScene.GearOrder, pointerOrder: GameScene.SettingsOrder);
        Gear = gear.AddChild("Settings").At(Anchor.TopRight, -92, -192, 108, 114).IconButton("violet", "icons/gear");
        SceneObject root = scene.AddChild("SettingsCanvas").Overlay(GameScene.SettingsOrder);
        // Added before the panel, so the panel is the later sibling and a press on it does not
        // have to pass through the backdrop.
        Button backdrop = root.AddChild("SettingsBackdrop").Fill().Hidden().Add<Button>();
        backdrop.Owner.Cover(Theme.Dimmer);

        SceneObject content = root.AddChild("SettingsPanel").Sized(840, 1020).Hidden();
        content.Panel();
        content.AddChild("Ribbon").At(Anchor.Top, 0, 0, 680, 170).Ribbon("blue", "Settings");
        // The initialiser runs the three Line calls first, which add their rows to the content in
        // this order. Rows are 126 high and 145 apart, leaving gaps of 19.
        Panel = root.Add(new SettingsUI
        {
            _musicLine = Line(content, 300, "Music", "icons/music", Prefs.MusicKey),
            _soundFXLine = Line(content, 155, "Sound", "icons/sound", Prefs.SoundKey),
            _hapticsLine = Line(content, 10, "Haptics", "icons/haptics", Prefs.HapticsKey),
            _content = content,
            _closingBackground = backdrop.Owner,
            _settingsButton = Gear,
        });
        backdrop.Bind(Panel.Close);
        content.AddChild("Close").At(Anchor.TopRight, -24, -24, 112, 118).IconButton("red", "icons/close").Bind(Panel.Close);
        content.AddChild("RestorePurchases").At(0, -170, 640, 130).Button("violet", "Restore Purchases", 48)
            .Bind(() => GameManager.Instance.ButtonClick(), Panel.OnRestorePurchasesClicked);
        // The game manager is looked up when the button is pressed, not while the screen is being
        // built.
        content.AddChild("MainMenuButton").At(0, -345, 640, 170).Button("gold", "Main Menu", 68)
            .Bind(() => GameManager.Instance.MainMenuButton());
    }

    public Button Gear { get; }

    public SettingsUI Panel { get; }

    /// <summary>
    /// Builds one switch row and ties it to the preference stored under the key; the name serves as
    /// both the object's name and its caption.
    /// </summary>
    private static SettingsUILine Line(SceneObject panel, float y, string name, string icon, string key)
    {
        SceneObject row = panel.AddChild(name).At(0, y, 720, 126);
        Image well = row.Picture("ui/panel-dark");
        row.AddChild("Icon").At(Anchor.Left, 76, 0, 84, 84).Picture(icon);
        row.AddChild("Caption").Fill(146, 0, 240, 0).Text(name, 56, alignment: Anchor.Left);
        SceneObject track = row.AddChild("Switch").At(Anchor.Right, -120, 0, 156, 72);
        SceneObject slider = track.AddChild("Slider").Sized(KnobTravel, KnobTravel);
        SettingsUILine line = row.Add(new SettingsUILine
        {
            _preferenceKey = key,
            _toggleImage = track.Picture("ui/pill"),
            _toggleImageEnabledColor = Theme.Green,
            _toggleImageDisabledColor = Theme.Ink,
            _handleBG = slider.Rect,
            _handleImage = slider.AddChild("Knob").At(KnobTravel / 2, 0, 84, 84).Picture("ui/knob"),
        });
        // The button uses the row's own background as its image, so the whole row is the control
        // and not just the switch.
        row.Add(new Button { Image = well }).Bind(line.Toggle, () => GameManager.Instance.ButtonClick());
        return line;
    }
}
