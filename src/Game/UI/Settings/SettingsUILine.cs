/*
 * Enable, Disable and Toggle all go through SetEnabled, which recolours the switch, slides its
 * handle and stores the value, so the look, IsEnabled and the preference change together.
 */
namespace Trov.Game;

/// <summary>One switch of the settings panel, which stores its own state.</summary>
public sealed class SettingsUILine : Component
{
    public string _preferenceKey = "PX9_SomethingEnabled";

    /// <summary>Carries the handle, and slides left by its own width to switch off.</summary>
    public required UIRect _handleBG;

    public required Image _handleImage;
    public Color _handleImageEnabledColor = Color.White;
    public Color _handleImageDisabledColor = Color.Grey;
    public float _handleMoveDuration = 0.1f;
    public required Image _toggleImage;
    public Color _toggleImageEnabledColor = Color.White;
    public Color _toggleImageDisabledColor = Color.Black;

    public bool IsEnabled { get; private set; } = true;

    public void Enable(bool instant) => SetEnabled(true, instant);

    public void Disable(bool instant) => SetEnabled(false, instant);

    public void Toggle() => SetEnabled(!IsEnabled, instant: false);

    public void SetEnabled(bool value, bool instant)
    {
        _handleImage.Color = value ? _handleImageEnabledColor : _handleImageDisabledColor;
        _toggleImage.Color = value ? _toggleImageEnabledColor : _toggleImageDisabledColor;
        _handleBG.Owner.KillTweens();
        // The handle rests at 0 when on and at minus its width when off, so one 60 wide stops at
        // -60. Real time keeps it moving while the open panel holds the game clock at 0.
        _handleBG.SlideToX(value ? 0 : -_handleBG.Size.X, instant ? 0 : _handleMoveDuration).InRealTime();
        IsEnabled = value;
        Prefs.SetBool(_preferenceKey, value);
    }
}
