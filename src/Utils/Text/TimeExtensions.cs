using System.Globalization;

namespace Trov.Utils;

/// <summary>Countdown texts, and dates in the forms that preferences store.</summary>
public static class TimeExtensions
{
    private static readonly TimeSpan Day = TimeSpan.FromDays(1);
    private static readonly double MillisecondsPerDay = Day.TotalMilliseconds;

    /// <summary>Whole seconds since the start of 1970, on the date's own clock: a local date gives local seconds.</summary>
    public static long TotalSeconds(this DateTime dateTime) => (dateTime - DateTime.UnixEpoch).Ticks / TimeSpan.TicksPerSecond;

    /// <summary>"3:04:05" up to a day; beyond it the days, rounded up.</summary>
    public static string ToDottedTimerStringForSeconds(this TimeSpan tspan)
    {
        if (tspan > Day)
        {
            return DaysText(tspan.TotalDays);
        }

        int hours = tspan == Day ? TimeSpan.HoursPerDay : tspan.Hours;
        return $"{hours}:{tspan.Minutes:00}:{tspan.Seconds:00}";
    }

    /// <summary>"04:05", for short timers: below a day the hours are not shown. What is no number shows no time.</summary>
    public static string ToDottedTimerStringForSeconds(this float seconds)
    {
        // Counted in doubles, since a time span ends some 29,000 years out and a float goes far beyond.
        double finite = float.IsNaN(seconds) ? 0 : Math.Clamp(seconds, float.MinValue, float.MaxValue);
        double milliseconds = Math.Round(finite * TimeSpan.MillisecondsPerSecond, MidpointRounding.AwayFromZero);
        if (milliseconds >= MillisecondsPerDay)
        {
            return milliseconds == MillisecondsPerDay ? Day.ToDottedTimerStringForSeconds() : DaysText(milliseconds / MillisecondsPerDay);
        }

        int minutes = (int)(Math.Truncate(milliseconds / TimeSpan.MillisecondsPerMinute) % TimeSpan.MinutesPerHour);
        int wholeSeconds = (int)(Math.Truncate(milliseconds / TimeSpan.MillisecondsPerSecond) % TimeSpan.SecondsPerMinute);
        return $"{minutes:00}:{wholeSeconds:00}";
    }

    private static string DaysText(double days) => $"{Math.Ceiling(days):0} DAYS";

    public static string ToPrefString(this DateTime time) => time.ToBinary().ToString(CultureInfo.InvariantCulture);

    /// <summary>Reads what <see cref="ToPrefString"/> wrote; any other text gives the zero date.</summary>
    public static DateTime DateFromPrefString(this string? timeString)
    {
        try
        {
            return long.TryParse(timeString, CultureInfo.InvariantCulture, out long binary) ? DateTime.FromBinary(binary) : default;
        }
        catch (ArgumentException)
        {
            return default;
        }
    }
}
