/*
 * Builds the gem, coin and wave displays on one overlay and the flying icons on another. The
 * counters come first, because the particle controller is given the sprite and rectangle of each
 * counter's icon as its targets. Coins and wave hang under a root that starts hidden, while gems
 * sit outside it and do not depend on it.
 */
using Trov.Game;

namespace Trov.Scenes;

/// <summary>The counters along the top of the screen, and the icons that fly into them.</summary>
internal sealed class Hud
{
    private const float Height = -80;

    /// <summary>
    /// The image is added to the root while the particle is being initialised, so the particle
    /// holds the picture on its own object.
    /// </summary>
    private static readonly Template<UIParticle> FlyingIcon =
        new("FlyingIcon", root => root.Sized(110, 110).Add(new UIParticle { _image = root.Add<Image>() }));

    public Hud(SceneObject scene)
    {
        SceneObject hud = scene.AddChild("Hud").Overlay(GameScene.HudOrder);
        SceneObject gems = hud.AddChild("Gems").At(Anchor.TopRight, -160, Height, 230, 68);
        Gems = gems.Counter("icons/gem");
        Run = hud.AddChild("RunHud").Fill().Hidden();
        SceneObject coins = Run.AddChild("Coins").At(Anchor.TopLeft, 175, Height, 230, 68);
        Coins = coins.Counter("icons/coin");
        Wave = Run.AddChild("Wave").At(Anchor.Top, 0, Height, 400, 80).Text("", 62);

        SceneObject flying = scene.AddChild("FlyingIcons").Overlay(GameScene.FlyingIconsOrder);
        flying.Add(new UIParticleController
        {
            _canvas = flying.Get<Canvas>(),
            _uiParticlePooler = flying.AddChild("Pool").Sized(0, 0).Add(new UIParticlePooler { _uiParticle = FlyingIcon }),
            _uiParticleEntries = [Target(UIParticleType.Gold, coins), Target(UIParticleType.Diamond, gems)],
        });
    }

    /// <summary>What is shown only during a run.</summary>
    public SceneObject Run { get; }

    public Label Coins { get; }

    public Label Gems { get; }

    public Label Wave { get; }

    private static UIParticleEntry Target(UIParticleType type, SceneObject counter)
    {
        // Relies on the counter having a child named "Icon" whose image already has a sprite;
        // without that child the next line throws.
        SceneObject icon = counter.FindChild("Icon")!;
        return new UIParticleEntry(type, icon.Get<Image>().Sprite!, icon.Rect);
    }
}
