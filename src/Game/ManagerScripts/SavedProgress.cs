namespace Trov.Game;

/// <summary>
/// Reads the player's progress as play writes it: whole counts and percentages, none below 0. A profile edited by hand or
/// by a tool may hold a float, a number past an int's range, or a negative one; each reads as the nearest value that play
/// could have written, so that the game neither stalls on it nor throws it away with its next write.
/// </summary>
public static class SavedProgress
{
    /// <summary>A count, such as the gems or the worlds cleared. It is 0 while absent.</summary>
    public static int Count(string key)
    {
        PreferenceStore store = App.Preferences;

        // An int entry never reads as the fallback unless it holds it, and then it is clamped to 0 all the same.
        int whole = store.GetInt(key, int.MinValue);
        double number = whole != int.MinValue ? whole : store.GetFloat(key);
        return double.IsNaN(number) ? 0 : (int)Math.Clamp(number, 0, int.MaxValue);
    }

    /// <summary>
    /// A permanent upgrade in percent, at most the highest that the ladder sells. It is 0 while absent, since no rung lowers
    /// a stat.
    /// </summary>
    public static float Percent(string key, float mostSold) =>
        App.Preferences.GetFloat(key) is var value && value > 0 ? MathF.Min(value, mostSold) : 0;
}
