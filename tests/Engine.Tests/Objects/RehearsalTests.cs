/*
 * Compares a run with a rehearsal to one without, and checks which sprites a rehearsal announces
 * to the draw list. Play does the same work both times in a fresh host, apart from the rehearsal
 * and its extra frame. Any random number used up or callback given by the rehearsal therefore
 * shows up as a difference in what it returns.
 */
namespace Trov.Engine.Tests;

/// <summary>A rehearsed build must leave play as it would have been without it.</summary>
public sealed class RehearsalTests
{
    [Fact]
    public void Rehearsing_a_template_that_draws_changes_no_later_draw_and_wakes_nothing()
    {
        (List<double> plain, _) = Play(rehearses: false);
        (List<double> rehearsed, List<string> callbacks) = Play(rehearses: true);

        // This can hold only if every fresh host starts the generators from the same state.
        Assert.Equal(plain, rehearsed);
        Assert.Empty(callbacks);
    }

    [Fact]
    public void Rehearsing_hands_the_next_frame_every_sprite_of_the_copy_once_shown_or_hidden()
    {
        var (body, spark) = (new Sprite("body", new(64), Anchor.Center), new Sprite("spark", new(16), Anchor.Center));
        var template = new Template("Figure", root =>
        {
            root.Add(new SpriteRenderer { Sprite = body });
            root.AddChild("Hidden").Add(new SpriteRenderer { Sprite = spark }).Owner.SetActive(false);
            root.AddChild("Twin").Add(new SpriteRenderer { Sprite = body });
        });
        using var host = new HeadlessHost { DrawList = new DrawList() };

        template.Rehearse();
        host.Step();
        // The hidden spark is included, and body, used by both the root and Twin, is listed once.
        Assert.Equal([body, spark], host.DrawList.Foreseen.ToArray());

        host.Step();
        // The announcement lasts a single frame; the next step clears it.
        Assert.True(host.DrawList.Foreseen.IsEmpty);
    }

    /// <summary>
    /// Spawns a template whose builder draws from every generator, and returns what the spawn and play then draw, with the
    /// callbacks that came before the spawn.
    /// </summary>
    private static (List<double> Draws, List<string> Callbacks) Play(bool rehearses)
    {
        List<double> draws = [];
        List<string> journal = [];
        using var host = new HeadlessHost();
        var template = new Template("Drawing", root =>
        {
            // The position records what the builder drew, one value from each generator, so a
            // shifted sequence can be read off the spawned object.
            root.Position = new Vector3(Rng.Cosmetic.NextSingle(), Rng.Shared.NextSingle(), Rng.NewGenerator().NextSingle());
            root.Add(new Probe(journal));
        });
        if (rehearses)
        {
            template.Rehearse();
            host.Step();
        }

        host.Step();
        // Copied before the spawn, because spawning wakes the probe and adds callbacks that do not
        // belong to the rehearsal.
        List<string> callbacks = [.. journal];
        SceneObject spawned = template.Spawn();
        draws.AddRange([spawned.Position.X, spawned.Position.Y, spawned.Position.Z]);
        // Drawing once more from each generator also catches a shift that comes after the
        // builder's own draws.
        draws.AddRange([Rng.Cosmetic.NextDouble(), Rng.Shared.NextDouble(), Rng.NewGenerator().NextDouble()]);
        return (draws, callbacks);
    }
}
