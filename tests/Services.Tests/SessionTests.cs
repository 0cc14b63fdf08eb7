/*
 * Checks what is counted, stored and reported about play sessions, the network state and a named
 * AB test. Within a test, Machine carries storage and calendar over from one launch to the next,
 * while Launch replaces Analytics, so the events are those of the latest launch. Disposing a host
 * ends its session, which adds the quit event and saves the play time; hence the blocks that close
 * a host before results are read. Storage keys that are set before Launch stand for what earlier
 * sessions left behind.
 */
namespace Trov.Services.Tests;

public class SessionTests : ServicesTest
{
    [Fact]
    public void A_second_launch_keeps_the_install_id_and_the_play_time_and_is_not_the_first_session()
    {
        string id;
        using (HeadlessHost first = Launch())
        {
            Assert.Equal(["FirstSession", "NewSession sessionCount=1 sessionTime=0.0", "retention_0"], Analytics.Events);
            id = TrovCore.Instance.TrovCustomID;
            first.Run(seconds: 2);
        }

        using HeadlessHost second = Launch();

        // The 2 seconds saved when the first host closed come back as sessionTime=2.0. With a
        // count of 2 there is no FirstSession, and day 0 has already been reported.
        Assert.Equal(["NewSession sessionCount=2 sessionTime=2.0"], Analytics.Events);
        Assert.Matches("^[0-9a-f]{8}(-[0-9a-f]{4}){3}-[0-9a-f]{12}$", id);
        Assert.Equal(id, TrovCore.Instance.TrovCustomID);
        // Bit 62 marks a UTC time in the 64-bit form that DateTime.ToBinary gives, so the stored
        // text must be UTC ticks with that bit set.
        Assert.Equal($"{new DateTime(2026, 3, 2, 9, 0, 0).Ticks | 1L << 62}", Machine.Storage["trov-first-login"]);
    }

    [Fact]
    public void Retention_is_reported_once_on_each_of_its_days_counted_by_UTC_dates()
    {
        Machine.Calendar.SetUtcNow(new DateTimeOffset(2026, 3, 2, 23, 59, 0, TimeSpan.Zero));
        // Nine hours ahead, the first two launches fall at 08:59 and 09:05 on one local date, so
        // counting by local dates would miss retention_1.
        Machine.Calendar.SetLocalTimeZone(TimeZoneInfo.CreateCustomTimeZone("East", TimeSpan.FromHours(9), "East", "East"));
        (double HoursLater, string? Event)[] launches =
            [(0, "retention_0"), (0.1, "retention_1"), (24, null), (24, "retention_3"), (1, null), (96, "retention_7"), (24, null)];

        foreach ((double hoursLater, string? expected) in launches)
        {
            // The hours add up: 0.1 is six minutes and leads from 23:59 to 00:05 UTC, which is day
            // 1. The later launches fall on days 2, 3, 3 again, 7 and 8.
            Machine.Calendar.Advance(TimeSpan.FromHours(hoursLater));
            using HeadlessHost host = Launch();
            // SingleOrDefault throws on a second match, so this also rules out two retention
            // events in one launch.
            Assert.Equal(expected, Analytics.Events.SingleOrDefault(line => line.StartsWith("retention", StringComparison.Ordinal)));
        }
    }

    /// <summary>
    /// The second text is a valid number, but its tick part lies beyond the range of DateTime, so
    /// reading the number is not enough to accept it.
    /// </summary>
    [Theory]
    [InlineData("yesterday")]
    [InlineData("9223372036854775807")]
    public void An_unreadable_first_login_counts_as_day_0(string stored)
    {
        // A count above zero makes this a later session, so retention_0 can't come from a first
        // launch.
        Machine.Storage["trov-sdk-session-count"] = 4;
        Machine.Storage["trov-first-login"] = stored;

        using HeadlessHost host = Launch();

        Assert.True(host.Logged($"Can not parse the first login date: {stored}"));
        Assert.Contains("retention_0", Analytics.Events);
    }

    /// <summary>
    /// Pausing reports the 10 seconds so far and starts a new count. The quit event then has 5
    /// seconds of 15 in total after a return, or 0 of 10 without one; the hour away is in neither.
    /// </summary>
    [Theory]
    [InlineData(true, "SessionTimeQuit sessionCount=1 sessionTime=5.0 time=15.0")]
    [InlineData(false, "SessionTimeQuit sessionCount=1 sessionTime=0.0 time=10.0")]
    public void Time_away_is_not_play_time_whether_or_not_the_player_comes_back(bool comesBack, string quitEvent)
    {
        using (HeadlessHost host = Launch())
        {
            host.Run(seconds: 10);
            host.Running.SetPaused(true);
            Machine.Calendar.Advance(TimeSpan.FromHours(1));
            if (comesBack)
            {
                host.Running.SetPaused(false);
                host.Run(seconds: 5);
            }
        }

        Assert.Equal(["SessionTime sessionCount=1 sessionTime=10.0 time=10.0", quitEvent], Analytics.Events[^2..]);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_clock_set_back_mid_session_adds_no_play_time_and_loses_none_saved_before(bool pausesFirst)
    {
        var clock = new DeviceClock(Machine.Calendar.GetUtcNow());
        // FakeTimeProvider refuses to go back in time, so the calendar is swapped for one that
        // subtracts a span. This must come before Launch, which hands Machine to the host.
        Machine = Machine with { Calendar = clock };
        Machine.Storage["trov-sdk-session-time"] = 100f;
        using (HeadlessHost host = Launch())
        {
            host.Run(seconds: 2);
            clock.SetBack(TimeSpan.FromHours(1));
            Assert.Equal(100, TrovCore.Instance.TotalPlayTime);
            if (pausesFirst)
            {
                host.Running.SetPaused(true);
                host.Running.SetPaused(false);
                host.Run(seconds: 3);
            }
        }

        // The 2 seconds before the clock went back are dropped along with the negative span.
        // Pausing and resuming takes a new starting point, from which 3 seconds count: 100 + 3 =
        // 103.
        string played = pausesFirst ? "sessionTime=3.0 time=103.0" : "sessionTime=0.0 time=100.0";
        Assert.Equal($"SessionTimeQuit sessionCount=1 {played}", Analytics.Events[^1]);
        Assert.Equal(pausesFirst ? 103 : 100, (float)Machine.Storage["trov-sdk-session-time"], tolerance: 0.01f);
    }

    /// <summary>
    /// A negative count starts again at 1, int.MaxValue stays where it is instead of wrapping round
    /// to a negative number, and 2 goes on to 3. NaN, infinity and a negative time all count as 0.
    /// </summary>
    [Theory]
    [InlineData(-4, float.NaN, "FirstSession", 1)]
    [InlineData(int.MaxValue, float.PositiveInfinity, null, int.MaxValue)]
    [InlineData(2, -50f, null, 3)]
    public void A_damaged_session_count_or_play_time_starts_afresh_instead_of_spoiling_every_later_report(
        int savedCount, float savedTime, string? firstEvent, int count)
    {
        (Machine.Storage["trov-sdk-session-count"], Machine.Storage["trov-sdk-session-time"]) = (savedCount, savedTime);
        // This first login is two days back, a day without a retention event, which keeps the list
        // down to the session events.
        Machine.Storage["trov-first-login"] = $"{new DateTime(2026, 2, 28).Ticks | 1L << 62}";

        using (HeadlessHost host = Launch())
        {
            host.Run(seconds: 2);
        }

        // Without FirstSession there are just two events, and the null put in front fills the
        // first place; with it there are three and the null falls away.
        Assert.Equal(
            [firstEvent, $"NewSession sessionCount={count} sessionTime=0.0", $"SessionTimeQuit sessionCount={count} sessionTime=2.0 time=2.0"],
            Analytics.Events.Prepend(null).TakeLast(3));
    }

    [Fact]
    public void Reachability_is_checked_every_three_real_seconds_on_resuming_and_on_regaining_the_focus()
    {
        using HeadlessHost host = Launch();
        List<NetworkReachability> changes = [];
        TrovCore.Instance.NetworkReachabilityChanged += changes.Add;
        // Stopping the game's time shows that the interval is measured in real seconds.
        Time.Scale = 0;
        host.Step();

        host.IsNetworkReachable = false;
        host.Run(seconds: 2.9f);
        Assert.Empty(changes);
        // By now 6.2 seconds have passed, enough for two checks, yet one entry is expected: a
        // state that stays the same isn't reported again.
        host.Run(seconds: 3.3f);
        Assert.Equal([NetworkReachability.NotReachable], changes);

        // No step runs between resuming and the assertion, so the change has to be noticed by the
        // resume itself and not by the timed check.
        host.Running.SetPaused(true);
        host.IsNetworkReachable = true;
        host.Running.SetPaused(false);
        Assert.Equal(NetworkReachability.ReachableViaLocalAreaNetwork, changes[^1]);

        host.IsNetworkReachable = false;
        host.Running.SetFocused(false);
        Assert.Equal(2, changes.Count);
        host.Running.SetFocused(true);
        Assert.Equal(NetworkReachability.NotReachable, changes[^1]);
    }

    [Fact]
    public void A_listener_that_throws_stops_neither_the_reachability_watch_nor_the_other_listeners()
    {
        Machine = Machine with { ExpectedErrors = ["broken listener"] };
        using HeadlessHost host = Launch();
        List<NetworkReachability> changes = [];
        // It subscribes first, because a plain event call would stop at its exception and leave
        // out the listener after it.
        TrovCore.Instance.NetworkReachabilityChanged += _ => throw new InvalidOperationException("broken listener");
        TrovCore.Instance.NetworkReachabilityChanged += changes.Add;
        host.Step();

        host.IsNetworkReachable = false;
        host.Run(seconds: 3.5f);
        host.IsNetworkReachable = true;
        host.Run(seconds: 3.5f);

        Assert.Equal([NetworkReachability.NotReachable, NetworkReachability.ReachableViaLocalAreaNetwork], changes);
    }

    [Theory]
    [InlineData("prices", true, 1)]
    [InlineData("prices", false, 1)]
    [InlineData("", true, 0)]
    public void A_named_AB_test_is_reported_when_the_remote_configuration_is_ready(string name, bool isReadyAtOnce, int reports)
    {
        var remote = new FakeRemoteConfig { ["FIRName"] = name, ["FIRVariant"] = "B" };
        // Either the configuration becomes ready inside its own Initialize call, during the
        // launch, or only after the launch; both ways must give one report, and an empty name
        // none.
        remote.OnInitialize = isReadyAtOnce ? remote.BecomeReady : null;
        using HeadlessHost host = Launch(remote);
        if (!isReadyAtOnce)
        {
            remote.BecomeReady();
        }

        Assert.Equal(reports, Analytics.Events.Count(line => line == $"abtest_start abtest_name={name} abtest_variant=B"));
    }
}
