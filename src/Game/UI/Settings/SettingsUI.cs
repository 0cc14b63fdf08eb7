/*
 * Opening stops the game clock, reloads the three switches and pops the content in; closing starts
 * the clock again and shrinks the content away. The closing background decides IsOpen, so the
 * panel counts as closed as soon as Close begins, while the content stays active until its
 * shrinking ends.
 */
using Trov.Core;

namespace Trov.Game;

/// <summary>The settings panel. The game stands still behind it.</summary>
public sealed class SettingsUI : Component
{
    public required SettingsUILine _musicLine;
    public required SettingsUILine _soundFXLine;
    public required SettingsUILine _hapticsLine;
    public required SceneObject _content;
    public required SceneObject _closingBackground;
    public required Button _settingsButton;

    public bool IsOpen => _closingBackground.IsActive;

    public void Open()
    {
        Time.Scale = 0;
        Refresh();
        _closingBackground.SetActive(true);
        _content.LocalScale = Vector3.Zero;
        _content.SetActive(true);
        ScaleContent(1, 0.4f, Ease.OutBack);
        SoundManager.Instance.PlayClip(Clips.Settings, volume: 1);
    }

    public void Close()
    {
        Time.Scale = 1;
        _closingBackground.SetActive(false);
        SoundManager.Instance.PlayClip(Clips.CloseUI, volume: 1);
        ScaleContent(0, 0.2f, Ease.Linear).OnComplete(() => _content.SetActive(false));
    }

    public void OnRestorePurchasesClicked() => TrovCore.IAPManager.RestorePurchases();

    protected override void OnFirstFrame()
    {
        Refresh();
        _settingsButton.AddListener(Open);
    }

    protected override void OnDestroyed() => _settingsButton.RemoveListener(Open);

    private Motion ScaleContent(float scale, float seconds, Ease ease)
    {
        _content.KillTweens();
        // Open has set the time scale to 0, so a motion on game time would never advance.
        return _content.ScaleTo(scale, seconds).Eased(ease).InRealTime();
    }

    private void Refresh()
    {
        // SetEnabled also writes the value under the line's own key, so each line must carry the
        // same key that is read for it here.
        _musicLine.SetEnabled(Prefs.IsSwitchedOn(Prefs.MusicKey), instant: true);
        _soundFXLine.SetEnabled(Prefs.IsSwitchedOn(Prefs.SoundKey), instant: true);
        _hapticsLine.SetEnabled(Prefs.IsSwitchedOn(Prefs.HapticsKey), instant: true);
    }
}
