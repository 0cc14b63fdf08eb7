using System.Globalization;

namespace Trov.Utils;

/// <summary>Countdown texts, and dates in the forms that preferences store.</summary>
public static class TimeExtensions
{
    private static readonly TimeSpan Day = TimeSpan.FromDays(1);

    /// <summary>Whole seconds since the start of 1970, on the date's own clock: a local date gives local seconds.</summary>
    public static long TotalSeconds(this DateTime dateTime) => (dateTime - DateTime.UnixEpoch).Ticks / TimeSpan.TicksPerSecond;

    /// <summary>"3:04:05" up to a day; beyond it the days, rounded up.</summary>
    public static string ToDottedTimerStringForSeconds(this TimeSpan tspan)
    {
        if (tspan > Day)
        {
            return $"{Math.Ceiling(tspan.TotalDays)} DAYS";
        }

        int hours = tspan == Day ? TimeSpan.HoursPerDay : tspan.Hours;
        return $"{hours}:{tspan.Minutes:00}:{tspan.Seconds:00}";
    }

    /// <summary>"04:05", for short timers: below a day the hours are not shown.</summary>
    public static string ToDottedTimerStringForSeconds(this float seconds)
    {
        double milliseconds = Math.Round((double)seconds * TimeSpan.MillisecondsPerSecond, MidpointRounding.AwayFromZero);
        TimeSpan span = TimeSpan.FromMilliseconds(milliseconds);
        return span >= Day ? span.ToDottedTimerStringForSeconds() : $"{span.Minutes:00}:{span.Seconds:00}";
    }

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
