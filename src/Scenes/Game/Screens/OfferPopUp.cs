using Trov.Game;

namespace Trov.Scenes;

/// <summary>The banner of a pick platform, and the pop-up in which the angel or the devil lays out cards.</summary>
internal sealed class OfferPopUp
{
    public OfferPopUp(SceneObject popUps)
    {
        // The cards come up while the banner shrinks away, and their backdrop dims it with the rest.
        Banner = popUps.AddChild("ClearedBanner").At(0, 560, 760, 170).Hidden();
        Banner.Ribbon("blue", "Cleared!");

        Root = popUps.AddChild("Offer").Fill().Hidden();
        Root.Add<PopUp>();
        Root.AddChild("Backdrop").Fill().Cover(Theme.Ink);
        Cards = Root.AddChild("Cards").At(0, -210, 1040, 700);
        Cards.Add(new StackLayout { IsHorizontal = true, Spacing = 22 });
        AngelHeading = Heading("Angel", "markers/angel", Theme.Gold, "gold", "A Blessing!", "Choose one card");
        DevilHeading = Heading("Devil", "markers/devil", Theme.Red, "red", "A Deal?", "Choose one, and pay its price");
    }

    public SceneObject Banner { get; }

    public SceneObject Root { get; }

    public SceneObject Cards { get; }

    public SceneObject AngelHeading { get; }

    public SceneObject DevilHeading { get; }

    private SceneObject Heading(string name, string figure, Color glow, string ribbon, string title, string hint)
    {
        SceneObject heading = Root.AddChild(name).At(0, 320, 0, 0).Hidden();
        heading.Add(new UIObjectAnimator { playsWhenEnabled = true, delay = 0.25f });
        heading.AddChild("Rays").At(0, 230, 640, 640).Picture("ui/rays", glow.WithAlpha(0.55f));
        heading.AddChild("Figure").At(0, 230, 380, 380).Picture(figure);
        heading.AddChild("Ribbon").At(0, 0, 800, 170).Ribbon(ribbon, title);
        heading.AddChild("Hint").At(0, -130, 900, 60).Text(hint, 48, Theme.Lilac);
        return heading;
    }
}
