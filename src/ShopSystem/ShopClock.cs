using System.Globalization;
using Trov.Utils;

namespace Trov.Systems.Shop;

/// <summary>The shop's time: whole epoch seconds on the local clock, which preferences keep as decimal text.</summary>
internal static class ShopClock
{
    public static DateTime LocalTime => Time.Calendar.GetLocalNow().DateTime;

    public static long Now => LocalTime.TotalSeconds();

    public static long After(float seconds) => LocalTime.Add(Span(seconds)).TotalSeconds();

    /// <summary>The time stored under a key; an unreadable one counts as absent.</summary>
    public static long? Read(string key) =>
        long.TryParse(App.Preferences.GetString(key), CultureInfo.InvariantCulture, out long time) ? time : null;

    /// <summary>
    /// The end stored under a key, brought back to <paramref name="duration"/> seconds from now if it lies further ahead. An
    /// end written while the clock ran fast would otherwise hold for as long as the clock was off, and setting the clock
    /// back would stretch whatever was counting down.
    /// </summary>
    public static long? ReadEnd(string key, float duration)
    {
        long? end = Read(key);
        long latest = After(duration);
        return duration > 0 && end > latest ? Store(key, latest) : end;
    }

    public static long Store(string key, long time)
    {
        App.Preferences.SetString(key, time.ToString(CultureInfo.InvariantCulture));
        App.Preferences.Save();
        return time;
    }

    public static string TimerText(double seconds) => Span(seconds).ToDottedTimerStringForSeconds();

    /// <summary>
    /// Tells the seconds left until <paramref name="end"/> at every tick, and calls back on the first tick that leaves none.
    /// It reads the clock instead of counting waits, which would fall behind with every late frame and every pause.
    /// </summary>
    public static IEnumerator<Wait> CountDown(long end, Action<long> show, Action finished)
    {
        long shownAt = Now;
        do
        {
            show(end - shownAt);
            while (Now == shownAt)
            {
                yield return Wait.NextFrame;
            }

            shownAt = Now;
        }
        while (shownAt < end);

        finished();
    }

    /// <summary>A remote shop may spell "for ever" as a number that no calendar holds.</summary>
    private static TimeSpan Span(double seconds) => TimeSpan.FromSeconds(seconds > 0 ? Math.Min(seconds, int.MaxValue) : 0);
}
