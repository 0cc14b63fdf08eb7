/*
 * Builds a looping backdrop out of UI pictures under one parent. Build lays out the sky, then the
 * island with the hero, then a low cloud, and last puts a single Animator on the parent to play
 * Drift. The tracks of Drift find their targets by child path, such as "Island/Hero", so a child
 * renamed in the building methods has to be renamed there too.
 */
namespace Trov.Scenes;

/// <summary>The hero on an island among drifting clouds, with a sunburst above for a title to stand in.</summary>
public static class Vista
{
    /// <summary>How far above the middle of the screen the sunburst is.</summary>
    public const float TitleHeight = 430;

    private const float DriftSeconds = 12;

    /// <summary>
    /// Each Sway starts and ends at rest, so the loop has no jump. In 12 seconds the island bobs 4
    /// times, once in 3 seconds, and the hero stretches 12 times, to 1.04 and back to 1. A scale
    /// has to rest at 1, because the default 0 would flatten the hero.
    /// </summary>
    private static readonly AnimationClip Drift = new(
        DriftSeconds,
        new Track("HighCloud", Channel.X, Sway(70, times: 1)),
        new Track("MiddleCloud", Channel.X, Sway(-110, times: 1)),
        new Track("LowCloud", Channel.X, Sway(160, times: 1)),
        new Track("Rays", Channel.TurnZ, Sway(-50, times: 1)),
        new Track("Island", Channel.Y, Sway(18, times: 4)),
        new Track("Island/Hero", Channel.ScaleY, Sway(0.04f, times: 12, rest: 1)))
    { Loops = true };

    public static void Build(SceneObject vista)
    {
        AddSky(vista);
        AddIsland(vista.AddChild("Island").At(0, -330, 850, 340));
        vista.AddChild("LowCloud").At(-330, -830, 760, 300).Picture("regions/cloud-1", Color.White.WithAlpha(0.85f));
        vista.Add(new Animator { Controller = new AnimatorController([new AnimatorState("Drift", Drift)], []) });
    }

    private static void AddSky(SceneObject vista)
    {
        Color haze = Color.White.WithAlpha(0.55f);
        vista.AddChild("Sky").Fill().Picture("regions/grass/sky-1").Stretches = true;
        vista.AddChild("Rays").At(0, TitleHeight, 1400, 1400).Picture("ui/rays", Color.White.WithAlpha(0.35f));
        vista.AddChild("Distance").At(0, -120, 1300, 520).Picture("regions/grass/far-1");
        vista.AddChild("HighCloud").At(-380, 790, 480, 190).Picture("regions/cloud-1", haze);
        vista.AddChild("MiddleCloud").At(430, 130, 380, 156).Picture("regions/cloud-2", haze);
        vista.AddChild("Isle").At(390, -680, 200, 224).Picture("regions/grass/isle-1");
    }

    private static void AddIsland(SceneObject island)
    {
        island.Picture("regions/grass/platform");
        island.AddChild("Tree").At(-270, 205, 180, 230).Picture("regions/grass/prop-1");
        island.AddChild("Bush").At(280, 150, 140, 100).Picture("regions/grass/prop-3");
        island.AddChild("Shadow").At(0, 50, 250, 86).Picture("fx/shadow");
        SceneObject hero = island.AddChild("Hero");
        // With its pivot at the feet, the hero stands 40 above the island's middle and stretches
        // upwards from there, so the feet stay on the shadow.
        hero.Rect.Pivot = Anchor.Bottom;
        hero.At(0, 40, 338, 360).Picture("hero/hero");
    }

    /// <summary>Goes from rest out by <paramref name="reach"/> and back, a number of times.</summary>
    private static Curve Sway(float reach, int times, float rest = 0) =>
        Curve.Smooth([.. Enumerable.Range(0, 2 * times + 1).Select(key => (key / (2f * times), rest + key % 2 * reach))]);
}
