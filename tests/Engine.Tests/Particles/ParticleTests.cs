/*
 * Checks a burst and a stream of particles by reading back the vertices of a drawn frame. The flat
 * camera maps one unit to 100 screen points, so world distances can be read as points. Drawing
 * runs a frame of its own, which counts towards the particles' age.
 */
namespace Trov.Engine.Tests;

/// <summary>Particles are born, fly and go.</summary>
public sealed class ParticleTests : AppTest
{
    private const int VerticesOfOne = 6;

    private static readonly ParticleStyle Sparks = new() { Sprites = [Fixtures.Square], Lifetime = 1 };

    public ParticleTests() => Fixtures.FlatCamera();

    [Fact]
    public void A_burst_flies_its_way_and_takes_its_object_along_when_it_is_over()
    {
        var emitter = new ParticleEmitter { Style = Sparks with { Burst = 5, Speed = 2, Heading = 90 }, DestroysObjectWhenDone = true };
        Place.Anywhere(emitter);

        Host.Run(seconds: 0.48f);
        DrawList frame = Host.Draw();
        Assert.Equal(5 * VerticesOfOne, frame.Vertices.Length);
        // After 0.48 s and the drawn frame of 0.02 s, speed 2 has carried the burst 1 unit, or 100
        // points, up from the centre at 960.
        Near.Equal(new(540, 1060), frame.Cover().Center, 0.05f);

        Host.Run(seconds: 0.54f);
        Assert.False(emitter.Owner.IsAlive());
    }

    [Theory]
    [InlineData(true, 540)]
    [InlineData(false, 840)]
    public void A_stream_emits_at_its_rate_for_its_duration_and_stays_behind_only_as_a_trail(bool leavesTrail, float x)
    {
        ParticleStyle style = Sparks with { Rate = 25, Duration = 0.41f, LeavesTrail = leavesTrail };
        ParticleEmitter emitter = Place.Anywhere(new ParticleEmitter { Style = style });
        Host.Run(seconds: 0.6f);

        emitter.Owner.Position = new(3, 0, 0);
        DrawList frame = Host.Draw();

        // A rate of 25 over 0.41 s gives 10.25, so 10 whole particles, none yet past its lifetime
        // of 1 s.
        Assert.Equal(10 * VerticesOfOne, frame.Vertices.Length);
        Assert.Equal(x, frame.Cover().Center.X, 0.05f);
    }
}
