namespace Trov.Game;

/// <summary>Vibrates the device, unless the player has switched that off.</summary>
public static class HapticsManager
{
    public static bool HapticsEnabled
    {
        get => Prefs.GetBool(Prefs.HapticsKey, defaultValue: true);
        set => Prefs.SetBool(Prefs.HapticsKey, value);
    }

    public static void PlayHaptic(HapticPreset preset)
    {
        if (HapticsEnabled)
        {
            App.Haptics.Play(preset);
        }
    }
}
