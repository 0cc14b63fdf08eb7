/*
 * Checks the text helpers that turn numbers, time spans and templates into what is shown, and the
 * one that stores dates as text. The tests are mainly tables of input and expected output. Since
 * much of this formatting depends on the current culture, the class fixes it for each test and one
 * test switches it on purpose.
 */
using System.Collections;
using System.Globalization;

namespace Trov.Utils.Tests;

/// <summary>Numbers, countdowns and templates as the player reads them.</summary>
public sealed class TextTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance for each case, so the culture is set before the test body runs
    /// and Dispose ends it afterwards.
    /// </summary>
    private readonly TestCulture _culture = new(CultureInfo.InvariantCulture);

    public void Dispose() => _culture.Dispose();

    /// <summary>
    /// The unit is picked before rounding: 999,999 is 999.999K, which rounds to 1000K and not to
    /// 1M. Negative numbers are not shortened but get group separators.
    /// </summary>
    [Theory]
    [InlineData(0, "0")]
    [InlineData(999, "999")]
    [InlineData(1000, "1K")]
    [InlineData(1500, "1.5K")]
    [InlineData(999_999, "1000K")]
    [InlineData(1_234_567, "1.23M")]
    [InlineData(int.MaxValue, "2.15B")]
    [InlineData(-1_234_567, "-1,234,567")]
    public void Large_numbers_are_abbreviated(int number, string expected) =>
        Assert.Equal(expected, number.ToAbbreviatedString());

    /// <summary>
    /// The decimal sign is kept as written, so 2,5 becomes 3,75. A dot that ends a sentence or an
    /// abbreviation is not part of the number, and a chain such as 1.2.3 is not taken for one.
    /// </summary>
    [Theory]
    [InlineData("Deal 10 damage.", "Deal 15 damage.")]
    [InlineData("x2,5", "x3,75")]
    [InlineData("+10% for 4 s, ok?", "+15% for 4 s, ok?")]
    [InlineData("Mr. Lv.2 loses -8.", "Mr. Lv.3 loses -8.")]
    [InlineData("-.5 s", "-0.75 s")]
    [InlineData("It costs 10.", "It costs 15.")]
    [InlineData("v1.2.3", "v1.2.3")]
    [InlineData("No number.", "No number.")]
    public void Scaling_changes_the_first_number_and_nothing_else(string text, string expected) =>
        Assert.Equal(expected, text.ScaleFloat(1.5f));

    /// <summary>
    /// Exactly 24 hours still shows a clock. A single tick more switches to days, which are rounded
    /// up, hence 2 DAYS.
    /// </summary>
    [Theory]
    [InlineData("00:00:59", "0:00:59")]
    [InlineData("23:59:59", "23:59:59")]
    [InlineData("1.00:00:00", "24:00:00")]
    [InlineData("1.00:00:00.0000001", "2 DAYS")]
    [InlineData("2.00:00:00", "2 DAYS")]
    [InlineData("-03:04:05", "-3:-04:-05")]
    public void A_countdown_shows_a_clock_up_to_a_day_and_days_beyond(string span, string expected) =>
        Assert.Equal(expected, TimeSpan.Parse(span).ToDottedTimerStringForSeconds());

    /// <summary>
    /// 3725 seconds are 1:02:05, shown without the hour. 59.9996 is rounded before it is split, so
    /// it does not show as 00:59. The float nearest to 1e12 is 999,999,995,904, which leaves 2304
    /// seconds after whole hours, or 38:24.
    /// </summary>
    [Theory]
    [InlineData(59.9996f, "01:00")]
    [InlineData(3725f, "02:05")]
    [InlineData(86_400f, "24:00:00")]
    [InlineData(86_401f, "2 DAYS")]
    [InlineData(-3725f, "-02:-05")]
    [InlineData(float.NaN, "00:00")]
    [InlineData(1e12f, "11574075 DAYS")]
    [InlineData(-1e12f, "-38:-24")]
    public void A_short_timer_leaves_out_the_hours_and_takes_any_float(float seconds, string expected) =>
        Assert.Equal(expected, seconds.ToDottedTimerStringForSeconds());

    /// <summary>
    /// Half a second before the epoch gives 0, where rounding down would give -1.
    /// </summary>
    [Theory]
    [InlineData("1970-01-02 00:00:00.9", 86_400)]
    [InlineData("1969-12-31 23:59:59.5", 0)]
    public void Epoch_seconds_are_cut_towards_zero(string date, long expected) =>
        Assert.Equal(expected, DateTime.SpecifyKind(DateTime.Parse(date), DateTimeKind.Local).TotalSeconds());

    [Fact]
    public void Shown_numbers_follow_the_culture_and_stored_dates_do_not()
    {
        var date = new DateTime(2024, 2, 29, 12, 0, 0, DateTimeKind.Local);
        string stored;
        // The date is written under one culture and read under another, so culture-dependent text
        // would fail to come back.
        using (new TestCulture(TestCulture.Contrary))
        {
            Assert.Equal(("1,5K", "1.234.567"), (1500.ToAbbreviatedString(), 1_234_567.ToCommaSeparatedText()));
            stored = date.ToPrefString();
        }

        DateTime read = stored.DateFromPrefString();
        Assert.Equal((date, DateTimeKind.Local), (read, read.Kind));
    }

    /// <summary>
    /// The second text is the largest long: it parses as a number but lies outside the range of
    /// dates.
    /// </summary>
    [Theory]
    [InlineData("soon")]
    [InlineData("9223372036854775807")]
    public void A_damaged_date_reads_as_the_zero_date(string text) => Assert.Equal(default, text.DateFromPrefString());

    [Fact]
    public void Placeholders_are_filled_from_an_object_or_a_table()
    {
        // The value $1 would be taken as a group reference in a regex replacement, so it checks
        // that values are inserted literally. A null value leaves nothing, while an unknown name
        // leaves its placeholder.
        const string Template = "{n:0.00} {n} {name}{none} {other}";
        const string Filled = "2.00 2 $1 {other}";

        Assert.Equal(Filled, Template.Inject(new { n = 2, name = "$1", none = (string?)null }));
        Assert.Equal(Filled, Template.Inject(new Dictionary<string, object?> { ["n"] = 2, ["name"] = "$1", ["none"] = null }));
        Assert.Equal(Template, Template.Inject((Hashtable?)null));
    }

    [Fact]
    public void A_placeholder_whose_value_cannot_be_read_or_formatted_stays_as_written()
    {
        // AbsolutePath throws for a relative Uri, and a span cannot be boxed for reflection.
        // Either failure affects its own placeholder and not the others.
        Assert.Equal("a/b {AbsolutePath}", "{OriginalString} {AbsolutePath}".Inject(new Uri("a/b", UriKind.Relative)));
        Assert.Equal("3 {Span}", "{Length} {Span}".Inject("abc".AsMemory()));
        Assert.Equal("{n:}} {n:D1000000000} 2", "{n:}} {n:D1000000000} {n}".Inject(new { n = 2 }));
    }
}
