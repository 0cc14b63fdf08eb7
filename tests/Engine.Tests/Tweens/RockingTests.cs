/*
 * Checks that a rotation shake changes only the picture, and that an elastic ease overshoots
 * before it settles. The shake is judged by the screen box of a tall post, before, during and
 * after it.
 */
namespace Trov.Engine.Tests;

public sealed class RockingTests
{
    [Fact]
    public void A_rotation_shake_is_seen_but_turns_nothing_and_ends_at_rest()
    {
        using var host = new HeadlessHost();
        Place.At(new Vector3(0, 0, -10), new Camera { FieldOfView = 50 });
        SceneObject post = Place.Anywhere(new MeshRenderer { Mesh = Mesh.Box(1, 4, 1) }).Owner;
        Box atRest = host.Draw().Cover();

        post.ShakeRotation(duration: 0.5f, degrees: 20, vibrato: 10);
        host.Run(0.06f);
        Assert.NotEqual(atRest, host.Draw().Cover());
        // The drawn post leans while its stored rotation stays untouched, so game code never reads
        // the shake.
        Assert.True(post.Rotation.IsIdentity);

        host.Run(0.5f);
        Assert.Equal(atRest, host.Draw().Cover());
    }

    [Fact]
    public void An_elastic_ease_swings_past_its_end_and_settles_on_it()
    {
        // Samples the first swing past the end, then the dip below it that follows.
        Assert.InRange(Ease.OutElastic.Evaluate(0.15f), 1.3f, 1.4f);
        Assert.InRange(Ease.OutElastic.Evaluate(0.3f), 0.85f, 0.9f);
        Assert.Equal(1, Ease.OutElastic.Evaluate(0.99f), tolerance: 0.002f);
    }
}
