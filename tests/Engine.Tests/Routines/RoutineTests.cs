/*
 * Checks when a routine resumes and what ends it, by noting frame numbers in a journal. Steps
 * makes a routine that writes the current frame at its start and after each wait, so the text
 * shows both order and timing. A frame lasts 0.02 s here, so 0.1 s of game time is 5 frames at
 * normal speed.
 */
namespace Trov.Engine.Tests;

/// <summary>When routines go on, and when they end.</summary>
public sealed class RoutineTests : AppTest
{
    private readonly List<string> _journal = [];
    private readonly Probe _owner;

    public RoutineTests() => _owner = Place.Anywhere(new Probe());

    [Fact]
    public void A_routine_runs_at_once_and_keeps_to_game_time_or_real_time()
    {
        Time.Scale = 0.5f;
        Routine routine = _owner.StartRoutine(Steps(() => Wait.NextFrame, () => Wait.Seconds(1), () => Wait.RealSeconds(1)));
        Assert.Equal("0", _journal.Drain());

        Host.RunUntil(() => !routine.IsRunning);

        // At half speed 1 s of game time takes 100 frames, from 1 to 101, while 1 s of real time
        // takes 50.
        Assert.Equal("1 101 151", _journal.Drain());
    }

    [Fact]
    public void A_routine_goes_on_in_the_frame_in_which_the_one_it_waits_for_ends()
    {
        _owner.StartRoutine(Steps(
            () => Wait.NextFrame,
            () => Wait.For(_owner.After(0.1f, () => _journal.Add("inner"))),
            () => Wait.For(_owner.StartRoutine(Steps())),
            () => Wait.For(_owner.Owner.MoveTo(Vector3.One, 0.1f))));

        Host.Run(seconds: 1);

        // The routine started in frame 6 writes its own 6 and ends at once, so its waiter writes
        // another in the same frame. The motion then takes 5 frames, to 11.
        Assert.Equal("0 1 inner 6 6 6 11", _journal.Drain());
    }

    [Fact]
    public void Deactivation_ends_a_routine_for_good_but_disabling_its_component_does_not()
    {
        Routine ended = _owner.After(0.1f, () => _journal.Add("ended"));
        _owner.Owner.SetActive(false);
        // The object is inactive, so the routine never starts: had it run, its frame number would
        // be in the journal.
        Routine refused = _owner.StartRoutine(Steps());
        _owner.Owner.SetActive(true);
        _owner.After(0.1f, () => _journal.Add("stopped")).Stop();
        _owner.After(0.1f, () => _journal.Add("survived"));
        _owner.Enabled = false;

        // Stopping a routine that has already ended, or never ran, must do nothing.
        ended.Stop();
        refused.Stop();
        Host.Run(seconds: 1);

        Assert.Equal(["survived"], _journal);
    }

    [Fact]
    public void A_routine_that_throws_is_logged_and_frees_the_one_waiting_for_it()
    {
        _owner.StartRoutine(Steps(() => Wait.For(_owner.After(0.1f, () => throw new IOException("torn")))));

        Assert.StartsWith("Probe (Probe): System.IO.IOException: torn", LoggedError(() => Host.Run(seconds: 1)));
        // The waiter goes on in frame 5, the one in which the inner routine throws.
        Assert.Equal("0 5", _journal.Drain());
    }

    /// <summary>Notes the frame at its start and after each wait.</summary>
    private IEnumerator<Wait> Steps(params Func<Wait>[] waits)
    {
        _journal.Add($"{Time.FrameCount}");
        foreach (Func<Wait> wait in waits)
        {
            yield return wait();
            _journal.Add($"{Time.FrameCount}");
        }
    }
}
