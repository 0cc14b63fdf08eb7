/*
 * Checks motions, sequences, shakes, eases and curves at chosen moments. Most tests start tweens
 * on one card, run the host for part of their time, and compare the card with values worked out
 * from the ease. Motions ease out quadratically unless told otherwise, so half the time covers
 * three quarters of the way. Completion callbacks write into a journal, which shows whether and
 * how often they ran.
 */
namespace Trov.Engine.Tests;

/// <summary>Motions and sequences over time.</summary>
public sealed class TweenTests : AppTest
{
    private readonly List<string> _journal = [];
    private readonly SceneObject _card;

    public TweenTests() => _card = new SceneObject("Card");

    [Fact]
    public void A_motion_reads_its_start_after_its_delay_and_eases_out_quad()
    {
        Motion motion = _card.MoveTo(new(6, 0, 0), 1).Delayed(0.5f).OnComplete(() => _journal.Add("done"));
        Host.Run(seconds: 0.4f);
        // Moved during the delay, so the motion has to start from x = 2 and not from 0.
        _card.Position = new(2, 0, 0);

        Host.Run(seconds: 0.6f);
        // The motion has run for 0.5 s of its 1 s, so x is 2 + 4 * 0.75.
        Near.Equal(new(5, 0, 0), _card.Position);

        Host.Run(seconds: 0.5f);
        Assert.Equal((6f, false, "done"), (_card.Position.X, motion.IsRunning, _journal.Drain()));

        _card.MoveTo(Vector3.Zero, 0.1f);
        // The motion is already over, so completing it must neither pull the card back to 6 nor
        // report a second time.
        motion.Kill(complete: true);
        Host.Run(seconds: 0.1f);
        Assert.Equal((0f, ""), (_card.Position.X, _journal.Drain()));
    }

    [Fact]
    public void A_tween_can_be_kept_and_restarted_midway_or_after_its_end_and_never_runs_twice_at_once()
    {
        Tween slide = new Sequence(_card).Then(_card.MoveTo(new(8, 0, 0), 1).Eased(Ease.Linear))
            .OnComplete(() => _journal.Add("done")).Stopped();
        Host.Run(seconds: 0.5f);
        Assert.Equal(0, _card.Position.X);

        slide.Restart();
        Host.Run(seconds: 0.5f);
        slide.Restart();
        Host.Run(seconds: 0.5f);
        // The restart reads its start anew: the card was at 4, and half of the way from there to 8
        // is 6.
        Near.Equal(new(6, 0, 0), _card.Position);

        Host.Run(seconds: 1);
        slide.Restart();
        Host.Run(seconds: 1);
        // Three runs were started but the first was cut off by the second, so only two reach their
        // end.
        Assert.Equal(["done", "done"], _journal);
    }

    [Fact]
    public void Jumps_turns_loops_and_fades_are_where_they_should_be_on_the_way()
    {
        var (repeated, yoyo) = (0f, 0f);
        _card.JumpTo(new(4, 2, 0), height: 3, duration: 1).Eased(Ease.Linear);
        _card.TurnTo(540, 1).Eased(Ease.Linear);
        _card.ScaleTo(3, 1).Eased(Ease.InQuad);
        Image image = Place.Anywhere(new Image());
        image.FadeTo(0, 1);
        Motion.Value(_card, 0, 4, 0.4f, value => repeated = value).Eased(Ease.Linear).Repeated();
        Motion.Value(_card, 0, 4, 0.4f, value => yoyo = value).Eased(Ease.Linear).Yoyo(2);

        Host.Run(seconds: 0.5f);
        // Halfway, the straight path is at (2, 1) and the jump adds its full height of 3.
        Near.Equal(new(2, 4, 0), _card.Position);
        // Half of 540 degrees is 270, which reads as -90, so the turn does not take the shortest
        // way. The scale is 1 + 2 * 0.25, and the fade has 1 - 0.75 left.
        Near.Equal(new Vector3(-90, 1.5f, 0.25f), new(_card.Angle, _card.LocalScale.X, image.Alpha));
        // Both are 0.1 s into their second pass of 0.4 s: one has begun again from 0, the other is
        // on its way back from 4.
        Near.Equal(new Vector2(1, 3), new(repeated, yoyo));

        Host.Run(seconds: 10);
        // After 10.5 s the endless one is 0.1 s into a pass again, while the two passes of the
        // other have brought it back to 0.
        Near.Equal(new Vector2(1, 0), new(repeated, yoyo));
    }

    [Theory]
    [InlineData(0.02f)]
    [InlineData(0.25f)]
    public void A_sequence_keeps_its_order_and_each_step_starts_where_the_last_ended(float frameSeconds)
    {
        (Host.FrameSeconds, Time.Scale) = (frameSeconds, 0);
        // The frame lengths differ on purpose: 0.02 s does not divide the steps evenly, so time
        // left over when one step ends must go to the next, or the later position would be off.
        Sequence sequence = new Sequence(_card)
            .Then(_card.MoveTo(new(4, 0, 0), 0.25f))
            .With(_card.ScaleTo(2, 0.5f))
            .Then(() => _journal.Add($"{_card.Position.X}x{_card.LocalScale.X}"))
            .Pause(0.25f)
            .Then(_card.MoveTo(new(8, 0, 0), 0.5f).Eased(Ease.Linear))
            .OnComplete(() => _journal.Add("done"))
            .InRealTime();
        // Game time stands still at a scale of 0, so this motion must never complete.
        new SceneObject("Paused").MoveTo(Vector3.One, 0.1f).OnComplete(() => _journal.Add("game time"));

        Host.Run(seconds: 1);
        // The first step lasts as long as its longer part, 0.5 s, and the pause ends at 0.75 s.
        // The second move is then halfway from 4 to 8.
        Near.Equal(new(6, 0, 0), _card.Position);

        sequence.Kill(complete: true);
        // The callback ran once, with the move and the scaling both finished, and killing with
        // completion jumps to the end and reports it.
        Assert.Equal((8f, "4x2 done"), (_card.Position.X, _journal.Drain()));
    }

    [Fact]
    public void Killing_an_objects_tweens_leaves_it_where_it_is_and_calls_nobody()
    {
        new Sequence(_card).Then(_card.MoveTo(new(4, 0, 0), 1)).Then(() => _journal.Add("step"));
        _card.ScaleTo(2, 1).OnComplete(() => _journal.Add("done"));
        Host.Run(seconds: 0.5f);

        _card.KillTweens();
        Host.Run(seconds: 1);

        // Half the time had passed, so the card stays at 4 * 0.75, and neither the pending step
        // nor the completion is called.
        Near.Equal(new(3, 0, 0), _card.Position);
        Assert.Equal((0, 0), (_journal.Count, Host.Running.Census.Tweens));
    }

    [Fact]
    public void Shakes_and_pulses_end_at_rest_however_they_overlap_or_are_cut_short()
    {
        Fixtures.FlatCamera();
        _card.Add(new SpriteRenderer { Sprite = Fixtures.Square });
        Box rest = Host.Draw().Cover();
        // Hits are about 0.08 s apart and the shakes last 0.3 s, so later ones start while earlier
        // ones still run.
        for (int hit = 0; hit < 3; hit++)
        {
            _card.Shake(0.3f, Vector3.One, vibrato: 20);
            _card.ShakeScale(0.3f, 0.5f, vibrato: 20);
            _card.Pulse(1.5f, 0.1f);
            Host.Run(seconds: 0.06f);
            Assert.NotEqual(rest, Host.Draw().Cover());
            // The effects show only in the drawing, so overlapping ones have no displaced position
            // or scale to take for the resting one.
            Assert.Equal((Vector3.Zero, Vector3.One), (_card.Position, _card.LocalScale));
        }

        Host.Run(seconds: 1);
        Assert.Equal(rest, Host.Draw().Cover());

        var attacker = new SceneObject("Attacker");
        // The sequence belongs to the attacker but shakes the card, so destroying the attacker
        // must end the shake and leave the card at rest.
        new Sequence(attacker).Then(_card.Shake(1, Vector3.One, vibrato: 20));
        attacker.Destroy(delay: 0.1f);
        Host.Run(seconds: 0.2f);
        Assert.Equal(rest, Host.Draw().Cover());
    }

    /// <summary>
    /// In and out forms mirror each other: InBack gives -0.0641 at a quarter, so OutBack gives 1 +
    /// 0.0641 at three quarters.
    /// </summary>
    [Theory]
    [InlineData(Ease.InSine, 0.0761f, 0.6173f)]
    [InlineData(Ease.OutSine, 0.3827f, 0.9239f)]
    [InlineData(Ease.InOutSine, 0.1464f, 0.8536f)]
    [InlineData(Ease.InOutQuad, 0.125f, 0.875f)]
    [InlineData(Ease.OutCubic, 0.5781f, 0.9844f)]
    [InlineData(Ease.InQuart, 0.0039f, 0.3164f)]
    [InlineData(Ease.OutCirc, 0.6614f, 0.9682f)]
    [InlineData(Ease.InOutCirc, 0.0670f, 0.9330f)]
    [InlineData(Ease.InBack, -0.0641f, 0.1826f)]
    [InlineData(Ease.OutBack, 0.8174f, 1.0641f)]
    [InlineData(Ease.OutBounce, 0.4727f, 0.9727f)]
    public void An_ease_has_its_shape_at_a_quarter_and_at_three_quarters(Ease ease, float early, float late) =>
        Near.Equal(new Vector2(early, late), new(ease.Evaluate(0.25f), ease.Evaluate(0.75f)), 0.0002f);

    [Fact]
    public void Curves_and_gradients_blend_between_keys_and_hold_beyond_them()
    {
        // One time before the first key, two between keys and one after the last.
        float[] times = [-1, 1.25f, 2.5f, 9];

        Assert.Equal([0, 1, 3, 2], times.Select(Curve.Linear((1, 0), (2, 4), (3, 2)).Evaluate));
        // A quarter of the way is smoothed to 0.15625, and times 4 that is 0.625; halfway, smooth
        // and linear agree.
        Assert.Equal([0, 0.625f, 3, 2], times.Select(Curve.Smooth((1, 0), (2, 4), (3, 2)).Evaluate));
        Assert.Equal([0, 0.25f, 1, 1], times.Select(time => new Gradient((1, Color.Black), (2, Color.Red)).Evaluate(time).R));
    }
}
