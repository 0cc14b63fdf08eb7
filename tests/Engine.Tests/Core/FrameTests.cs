/*
 * Probes and Witnesses write a word to _journal for each callback, and the tests compare the
 * drained journal with the expected order. Host decides how long a frame is and runs it; one host
 * frame may hold several updates and physics steps. An exception in a callback is logged, and an
 * unexpected error line makes the headless frame throw, so assertions made inside callbacks still
 * fail the test.
 */
namespace Trov.Engine.Tests;

/// <summary>What happens in a frame, in which order, and how it holds up on a slow machine.</summary>
public sealed class FrameTests : AppTest
{
    private readonly List<string> _journal = [];

    [Fact]
    public void A_frame_runs_its_phases_in_order()
    {
        // The probe gets a frame to itself first, so its creation callbacks are over before the
        // measured frame.
        Probe probe = Place.Anywhere(new Probe(_journal));
        Host.Step();
        Fixtures.Overlay().Element(new(50), new(100)).Add(new Witness(_journal));
        probe.Owner.Add(new Witness(_journal)).Owner.Add(new SphereCollider3D { IsTrigger = true });
        Place.Anywhere(new SphereCollider3D());
        // The routines are started in another order than they are expected to resume in, so the
        // order must come from the waits.
        probe.StartRoutine(NoteAfter(Wait.EndOfFrame, "FrameEnd"));
        probe.StartRoutine(NoteAfter(Wait.NextFrame, "Routine"));
        probe.StartRoutine(NoteAfter(Wait.EndOfPhysicsStep, "StepEnd"));
        var clip = new AnimationClip(1) { Events = [new(0, _ => _journal.Add("Animation"))] };
        probe.Owner.Add(new Animator { Controller = new([new("Idle", clip)], []) });
        Motion.Value(probe, 0, 1, 1, _ => _journal.Add("Tween"));
        Place.Anywhere(new Probe().On("First", () => _journal.Add("Newcomer")));
        // Destruction is requested before the frame, yet the probe still goes through all its
        // phases and goes last. Its handler notes the write count at that moment.
        probe.On("Destroyed", () => _journal.Add($"Writes={Host.Options.Storage.WriteCount}")).Destroy();
        App.Preferences.SetInt("Gems", 1);
        App.Preferences.Save();
        // Drops what the setup itself has noted.
        _journal.Clear();

        Host.Send(InputEvent.Press(new(50)));

        Assert.Equal(
            "Step Contact StepEnd Newcomer Press Frame Routine Tween Animation Late FrameEnd Disabled Destroyed Writes=0",
            _journal.Drain());
        // The count was still 0 when the probe was destroyed, so the requested save is written
        // after that, at the very end of the frame.
        Assert.Equal(1, Host.Options.Storage.WriteCount);
    }

    /// <summary>
    /// A frame of one second is cut to App.LongestFrame, so three of them play only 0.75 s, or 0.25
    /// s each. Scale multiplies what is left: 3 s at scale 4 play 12.
    /// </summary>
    [Theory]
    [InlineData(1 / 144f, 1, 3)]
    [InlineData(1 / 60f, 1, 3)]
    [InlineData(1 / 7f, 1, 3)]
    [InlineData(1, 1, 0.75f)]
    [InlineData(1 / 50f, 4, 12)]
    [InlineData(1 / 50f, 0.5f, 1.5f)]
    [InlineData(1 / 50f, 0, 0)]
    public void At_any_frame_rate_updates_are_short_and_physics_keeps_time(float frameSeconds, float scale, float played)
    {
        Place.Anywhere(new Probe(_journal))
            .On("Frame", () => Assert.InRange(Time.Delta, 0, App.LongestUpdate + 1e-5f))
            .On("Step", () => Assert.Equal(Time.PhysicsStep, Time.Delta));
        Body2D body = Place.Anywhere(new Body2D { Velocity = Vector2.UnitX });
        (Host.FrameSeconds, Time.Scale) = (frameSeconds, scale);

        Host.Run(seconds: 3);

        Assert.Equal(played, Time.Now, 0.001);
        // At one unit per second the position equals the seconds simulated; the tolerance leaves
        // room for time that does not yet fill a physics step.
        Assert.Equal(played, body.Owner.Position.X, 0.021f);
        Assert.Equal(MathF.Min(3, 3 * App.LongestFrame / frameSeconds), Time.RealNow, 0.001);
    }

    [Theory]
    [InlineData("Created")]
    [InlineData("First")]
    [InlineData("Frame")]
    [InlineData("Destroyed")]
    public void An_exception_in_a_callback_is_logged_with_the_path_and_the_frame_goes_on(string callback)
    {
        string error = LoggedError(() =>
        {
            new SceneObject("Platform").AddChild("Enemy")
                .Add(new Probe().On(callback, () => throw new IOException("torn"))).Owner.Destroy();
            // This probe is created after the throwing one and must still live its whole life,
            // from Created to Destroyed, within the single step.
            Place.Anywhere(new Probe(_journal)).Owner.Destroy();
            Host.Step();
        });

        Assert.StartsWith("Platform/Enemy (Probe): System.IO.IOException: torn", error);
        Assert.Equal("Created Enabled First Frame Late Disabled Destroyed", _journal.Drain());
    }

    /// <summary>
    /// Broken content is the exception to the logging of callback errors: a ContentException leaves
    /// the frame as itself.
    /// </summary>
    [Fact]
    public void An_unexpected_error_line_fails_a_headless_frame_and_broken_content_ends_any_frame()
    {
        Log.Error("Out of arrows");
        Assert.Contains("Out of arrows", Assert.Throws<InvalidOperationException>(Host.Step).Message);

        Place.Anywhere(new Probe().On("First", () => Sprite.Load("missing")));
        Assert.Throws<ContentException>(Host.Step);
    }

    /// <summary>
    /// The note is added when the scheduler resumes the routine, so its place in the journal shows
    /// the phase the wait belongs to.
    /// </summary>
    private IEnumerator<Wait> NoteAfter(Wait wait, string note)
    {
        yield return wait;
        _journal.Add(note);
    }

    private sealed class Witness(List<string> journal) : Component, IPressHandler, ITriggerHandler
    {
        public void OnPress() => journal.Add("Press");

        public void OnContact(Collider3D other) => journal.Add("Contact");
    }
}
