using Trov.Game;

namespace Trov.Scenes;

/// <summary>The first thing on screen: the logo over the hero's island. It reads none of the game's data, so it is up at once.</summary>
public static class SplashScene
{
    public static void Build(SceneObject scene)
    {
        scene.AddServices();
        SceneObject splash = scene.AddChild("Splash").Overlay(order: 0);
        Vista.Build(splash.AddChild("Vista").Fill());
        splash.Add(new GameLoader
        {
            _logo = splash.AddChild("Logo").At(0, Vista.TitleHeight, 780, 304).Picture("ui/logo"),
            _alphaCurve = Curve.Smooth((0, 0), (0.15f, 1)),
            _scaleCurve = Curve.Smooth((0, -1.5f), (0.2f, 1.1f), (0.32f, 0.6f), (1, 1)),
        });
    }
}
