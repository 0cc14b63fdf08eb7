/*
 * Runs small animators in simulated time and checks the state they reach, the pose they give a
 * child and the events they raise. Figure builds an animator with a child named "Body", which the
 * tracks from Lift address by name. Events write to a shared journal, whose order and count the
 * tests compare after draining it.
 */
namespace Trov.Engine.Tests;

/// <summary>States, blends and events of an animator.</summary>
public sealed class AnimatorTests : AppTest
{
    private readonly List<string> _journal = [];

    [Fact]
    public void Parameters_lead_from_state_to_state_and_a_trigger_is_used_up()
    {
        Animator animator = Figure(
            [new("Idle", Lift(0)), new("Walk", Lift(1)), new("Attack", Lift(2))],
            new("Idle", "Walk") { When = each => each.GetBool("Walking") },
            new(null, "Attack") { Trigger = "Strike" },
            new("Attack", "Idle") { AfterClip = true });
        Assert.Equal("Idle", StateAfter(1));

        animator.SetTrigger("Strike");
        // Attack lasts one second, so it still plays at 0.9 s, while the trigger that led there is
        // already cleared.
        Assert.Equal(("Attack", false), (StateAfter(0.9f), animator.GetBool("Strike")));

        animator.SetBool("Walking", true);
        // At 1.1 s Attack has ended, and the way through Idle to Walk is completed within the same
        // run.
        Assert.Equal("Walk", StateAfter(0.2f));

        string StateAfter(float seconds)
        {
            Host.Run(seconds);
            return animator.StateName;
        }
    }

    [Fact]
    public void A_cross_fade_blends_poses_and_an_override_swaps_one_clip_without_moving_the_object()
    {
        Animator animator = Figure([new("Idle", Lift(2)), new("Jump", Lift(6))]);
        SceneObject body = animator.Owner.Children[0];

        animator.CrossFade("Jump", 0.4f);
        Host.Run(seconds: 0.1f);
        // After 0.1 s of a 0.4 s fade the blend is a quarter: 2 + (6 - 2) / 4 = 3.
        Assert.Equal(3, body.Pose.Offset.Y, 0.001f);

        animator.Controller = animator.Controller.Override("Jump", new(1, new Track("Body", Channel.ScaleX, Curve.Linear((0, 3)))));
        Host.Step();
        // The new clip drives only the scale, so the height falls back to rest and nothing of the
        // fade remains.
        Assert.Equal((Pose.Rest with { Scale = new(3, 1, 1) }, Vector3.Zero), (body.Pose, body.Position));

        animator.CrossFade("Swim", 0);
        Assert.True(Host.Logged("no state \"Swim\""));
    }

    [Theory]
    [InlineData(0.02f)]
    [InlineData(0.04f)]
    [InlineData(0.08f)]
    [InlineData(0.32f)]
    [InlineData(0.5f)]
    [InlineData(0.77f)]
    public void A_clip_raises_each_event_once_even_the_one_at_the_end_that_a_transition_follows(float length)
    {
        var clip = new AnimationClip(length) { Events = [Note(0, "start"), Note(0.5f, "hit"), Note(1, "end")] };
        Figure([new("Attack", clip), new("Idle", Lift(0))], new Transition("Attack", "Idle") { AfterClip = true });

        // While time stands still, the event at progress 0 must not be raised again in every
        // frame.
        Time.Scale = 0;
        Host.Run(seconds: 0.1f);
        Time.Scale = 1;
        Host.Run(seconds: 2);

        Assert.Equal("start hit end", _journal.Drain());
    }

    [Fact]
    public void A_loop_raises_its_events_on_every_lap_at_the_speed_of_its_parameter()
    {
        AnimationEvent chop = AnimationEvent.Calling<Probe>(0.5f, _ => _journal.Add("chop"));
        Animator animator = Figure([new("Chop", new(0.32f) { Loops = true, Events = [Note(0, "lift"), chop] }, "Pace")]);
        // The event looks for its Probe from the animator's object upwards, so the parent must be
        // set before time runs.
        animator.Owner.SetParent(Place.Anywhere(new Probe()).Owner);
        animator.SetFloat("Pace", 2);

        // At double speed a lap takes 0.16 s, so 0.44 s holds starts at 0, 0.16 and 0.32 and
        // middles at 0.08, 0.24 and 0.40.
        Host.Run(seconds: 0.44f);

        Assert.Equal("lift chop lift chop lift chop", _journal.Drain());
    }

    private static AnimationClip Lift(float height) => new(1, new Track("Body", Channel.Y, Curve.Linear((0, height))));

    private static Animator Figure(AnimatorState[] states, params Transition[] transitions)
    {
        Animator animator = Place.Anywhere(new Animator { Controller = new(states, transitions) });
        animator.Owner.AddChild("Body");
        return animator;
    }

    private AnimationEvent Note(float progress, string note) => new(progress, _ => _journal.Add(note));
}
