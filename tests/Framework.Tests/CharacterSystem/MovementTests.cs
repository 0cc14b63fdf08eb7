/*
 * Moves a hero through his MovementModule and checks where he ends up, which way he faces and what
 * his animator is told. Two of the tests pass time through Drive, which pairs the module's own
 * call with a frame of the arena, while the animator test calls HandleAnimation directly and lets
 * no time pass.
 */
namespace Trov.CharacterSystem.Tests;

/// <summary>Walking to a point and turning.</summary>
public sealed class MovementTests : IDisposable
{
    /// <summary>
    /// Field initialisers run from top to bottom, so the arena exists by the time the hero is made.
    /// </summary>
    private readonly Arena _arena = new();
    private readonly MovementModule _movement = Arena.Hero().Get<MovementModule>();

    public void Dispose() => _arena.Dispose();

    [Fact]
    public void A_character_walks_at_its_speed_snaps_on_to_the_target_and_stands()
    {
        // The target is √32 ≈ 5.66 away. At speed 4 the first second covers 4, and the remaining
        // 1.66 takes about 0.41 of the next.
        var target = new Vector3(-4, 0, 4);
        Assert.Equal(90, _movement.data.ForwardAngle, 0.01f);

        _movement.SetMovementTarget(target);
        Drive(seconds: 1);
        Assert.Equal(4, _movement.Owner.Position.Length(), 0.01f);
        Assert.Equal("Walk", _movement.animator.StateName);
        Drive(seconds: 1);

        // The body coasts through the step of arrival.
        Assert.Equal(0, Vector3.Distance(target, _movement.Owner.Position), 4 * Time.PhysicsStep * 1.01f);
        Assert.Null(_movement.data.Target);
        Assert.Equal(135, _movement.data.ForwardAngle, 0.01f);
        Assert.Equal((Vector3.Zero, "Idle"), (_movement.Body.Velocity, _movement.animator.StateName));
    }

    [Fact]
    public void The_animator_is_told_where_the_target_lies_from_the_way_the_character_looks()
    {
        // The foe makes the character look along +X. Seen that way, the target at (3, 0, -1) lies
        // 3 ahead and 1 to the right.
        _movement.targetLookAt = new SceneObject("Foe") { Position = new(9, 0, 0) };
        _movement.SetMovementTarget(new(3, 0, -1));

        _movement.HandleAnimation();

        Assert.Equal(1, _movement.Owner.Forward.X, 1e-4f);
        Assert.Equal(3, _movement.animator.GetFloat("Forward"), 1e-4f);
        Assert.Equal(1, _movement.animator.GetFloat("Right"), 1e-4f);
    }

    [Fact]
    public void An_about_turn_keeps_to_the_turn_speed_and_stays_upright_even_after_looking_at_its_own_feet()
    {
        _movement._turnSpeed = 360;
        _movement.targetLookAt = new SceneObject("Foe");
        Drive(seconds: 0.1f);

        _movement.targetLookAt.Position = new(0, 0, -5);
        // Turning at 360 degrees a second, 0.2 seconds cover 72 of the 180 degrees and leave 108.
        // Those need 0.3 more, so the 0.32 below finish the turn.
        Drive(seconds: 0.2f);
        Assert.Equal(108, _movement.TargetForwardDiff, 0.1f);
        Assert.Equal(0, _movement.Owner.Forward.Y, 1e-4f);
        Drive(seconds: 0.32f);

        Assert.Equal(-1, _movement.Owner.Forward.Z, 1e-4f);
    }

    private void Drive(float seconds)
    {
        // Rounding keeps a float quotient that falls just beside a whole number from adding or
        // losing a frame.
        for (int step = 0; step < MathF.Round(seconds / _arena.FrameSeconds); step++)
        {
            _movement.TranslateRigidbody();
            _arena.Step();
        }
    }
}
