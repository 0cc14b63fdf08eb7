using Trov.Game;

namespace Trov.Scenes;

/// <summary>The first thing on screen: the logo over the hero's island. It reads no game data, so that it is up at once.</summary>
public static class SplashScene
{
    private const float DriftSeconds = 12;

    /// <summary>Much longer than the splash, so that nothing freezes while the consent popup or a slow machine holds it up.</summary>
    private static readonly AnimationClip Drift = new(
        DriftSeconds,
        new Track("HighCloud", Channel.X, Sway(70, times: 1)),
        new Track("MiddleCloud", Channel.X, Sway(-110, times: 1)),
        new Track("LowCloud", Channel.X, Sway(160, times: 1)),
        new Track("Rays", Channel.TurnZ, Sway(-50, times: 1)),
        new Track("Island", Channel.Y, Sway(18, times: 4)),
        new Track("Island/Hero", Channel.ScaleY, Sway(0.04f, times: 12, rest: 1)))
    { Loops = true };

    public static void Build(SceneObject scene)
    {
        scene.AddServices();
        SceneObject splash = scene.AddChild("Splash").Overlay(order: 0);
        AddSky(splash);
        AddIsland(splash.AddChild("Island").At(0, -330, 850, 340));
        splash.AddChild("LowCloud").At(-330, -790, 760, 300).Picture("regions/cloud-1", Color.White.WithAlpha(0.85f));
        splash.Add(new Animator { Controller = new AnimatorController([new AnimatorState("Drift", Drift)], []) });
        splash.Add(new GameLoader
        {
            _logo = splash.AddChild("Logo").At(0, 430, 780, 304).Picture("ui/logo"),
            _alphaCurve = Curve.Smooth((0, 0), (0.15f, 1)),
            _scaleCurve = Curve.Smooth((0, -1.5f), (0.2f, 1.1f), (0.32f, 0.6f), (1, 1)),
        });
    }

    private static void AddSky(SceneObject splash)
    {
        Color haze = Color.White.WithAlpha(0.55f);
        splash.AddChild("Sky").Fill().Picture("regions/grass/sky-1").Stretches = true;
        splash.AddChild("Rays").At(0, 430, 1400, 1400).Picture("ui/rays", Color.White.WithAlpha(0.35f));
        splash.AddChild("Distance").At(0, -120, 1300, 520).Picture("regions/grass/far-1");
        splash.AddChild("HighCloud").At(-380, 790, 480, 190).Picture("regions/cloud-1", haze);
        splash.AddChild("MiddleCloud").At(430, 130, 380, 156).Picture("regions/cloud-2", haze);
        splash.AddChild("Isle").At(390, -680, 200, 224).Picture("regions/grass/isle-1");
    }

    private static void AddIsland(SceneObject island)
    {
        island.Picture("regions/grass/platform");
        island.AddChild("Tree").At(-270, 205, 180, 230).Picture("regions/grass/prop-1");
        island.AddChild("Bush").At(280, 150, 140, 100).Picture("regions/grass/prop-3");
        island.AddChild("Shadow").At(0, 50, 250, 86).Picture("fx/shadow");
        SceneObject hero = island.AddChild("Hero");
        hero.Rect.Pivot = Anchor.Bottom;
        hero.At(0, 40, 338, 360).Picture("hero/hero");
    }

    /// <summary>Goes from rest out by <paramref name="reach"/> and back, a number of times.</summary>
    private static Curve Sway(float reach, int times, float rest = 0) =>
        Curve.Smooth([.. Enumerable.Range(0, 2 * times + 1).Select(key => (key / (2f * times), rest + key % 2 * reach))]);
}
