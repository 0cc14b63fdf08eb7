namespace Trov.Playtest;

/// <summary>Sums up measurements.</summary>
internal static class Statistics
{
    /// <summary>The least of the values that this share of them do not exceed.</summary>
    public static double Percentile(this IReadOnlyCollection<double> values, double percent) =>
        values.Order().ElementAt((int)Math.Ceiling(values.Count * percent / 100) - 1);
}
