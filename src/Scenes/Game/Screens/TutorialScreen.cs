using Trov.Game;

namespace Trov.Scenes;

/// <summary>The intro, the info line, the hands and the marker that a new player is led by.</summary>
internal static class TutorialScreen
{
    /// <summary>Where the bubble of the hints stands on the screen, from its middle, and how large it is.</summary>
    private static readonly Vector2 HintPlace = new(330, 710), HintSize = new(370, 250);

    /// <summary>Where a hand points on a button of the bag, from its middle: at the top of its face, off the caption.</summary>
    private static readonly Vector2 FingertipOnButton = new(60, 80);

    /// <summary>Where the tail's middle sits from the middle of the bubble's left edge, so that its outline meets the rim.</summary>
    private static readonly Vector2 TailPlace = new(-12, -10);

    private static readonly Template ButtonHand = new("ButtonHand", root =>
    {
        // The manager places a hand's root a fixed way below its button, and swells the hand from there. Anchored as
        // much nearer on the bag's page, which is the size of the screen, the root is the fingertip, which stays put.
        root.Sized(0, 0);
        root.Rect.AnchorMin = root.Rect.AnchorMax = Anchor.Center + (FingertipOnButton - FtueManager.HandFromButton) / Screen.Size;

        // Below the buttons the screen ends, so the hand points down at them from the room under the row.
        Hand(root).FindChild("Glove")!.Scaled(1, -1);
    });

    private static readonly Template GlidingHand = new("GlidingHand", root =>
    {
        root.WorldCanvas(order: 2000, SortingLayers.Grid);
        Vector3 tip = FtueManager.Fingertip / root.LocalScale;
        Hand(root.AddChild("Finger").At(tip.X, tip.Y, 0, 0).Scaled(0.9f));
    });

    private static readonly Template TargetMarker = new("TargetMarker", root =>
    {
        root.AddChild("Glow").Shows("bag/target", 36, SortingLayers.Grid);
        root.Add(new Animator { Controller = Motions.Throb("Glow", 1.06f) });
    });

    public static void Build(SceneObject scene, MenuScreen menu, BagScreen bag, SettingsScreen settings)
    {
        SceneObject root = scene.AddChild("Tutorial").Overlay(GameScene.TutorialOrder);
        // The hero who waits over the bag says each line, from the sky beside him, which no lesson needs.
        SceneObject info = root.AddChild("Hint").At(HintPlace.X, HintPlace.Y, HintSize.X, HintSize.Y).Hidden();
        info.Picture("ui/panel");
        info.Add(new UIObjectAnimator { playsWhenEnabled = true });
        info.AddChild("Tail").At(Anchor.Left, TailPlace.X, TailPlace.Y, 64, 64).Picture("ui/panel-tail");

        SceneObject menuHand = Hand(menu.Root.AddChild("MenuHand").Sized(0, 0)).Hidden();
        menuHand.Add<HandIconPulse>();
        menuHand.Add(new FreeUpgradeHand { ladder = menu.Ladder, tab = menu.UpgradesTab, glove = menuHand.FindChild("Glove")! });
        SceneObject startHand = Hand(menu.Worlds.Start.Owner.AddChild("StartHand").At(170, -20, 0, 0)).Hidden();
        startHand.Add<HandIconPulse>();

        SceneObject intro = root.AddChild("Intro").Fill().Hidden();
        intro.Panel("regions/grass/sky-1").Stretches = true;
        intro.AddChild("Cloud").At(-330, 800, 477, 186).Picture("regions/cloud-1", Color.White.WithAlpha(0.5f));
        intro.AddChild("Cloud").At(380, -600, 477, 186).Picture("regions/cloud-1", Color.White.WithAlpha(0.7f));
        root.Add(new FtueManager
        {
            FtuePanel = intro,
            ftueObjects = IntroPieces(intro),
            startFtueHand = startHand,
            menuHand = menuHand,
            settingsButton = settings.Gear.Owner,
            itemIventory = bag.Row,
            infoPanel = info,
            infoText = info.AddChild("Text").Fill(30, 22, 30, 32).Text("", 44, wraps: true),
            TargetCellIndicator = TargetMarker,
            targetCanvas = root.Get<Canvas>(),
            ftueHandTemplate = ButtonHand,
            ftueHandTemplateWorld = GlidingHand,
            dashedLineMaterial = Sprite.Load("ui/dash"),
        });
    }

    /// <summary>Draws a hand whose fingertip is at the element's position.</summary>
    private static SceneObject Hand(SceneObject element)
    {
        Sprite glove = Sprite.Load("ui/hand");
        SceneObject picture = element.AddChild("Glove").Sized(glove.Size.X, glove.Size.Y);
        picture.Rect.Pivot = glove.Pivot;
        picture.Add(new Image { Sprite = glove });
        return element;
    }

    private static List<UIRect> IntroPieces(SceneObject intro)
    {
        SceneObject logo = intro.AddChild("Logo").At(0, 690, 760, 296);
        logo.Picture("ui/logo");
        SceneObject close = intro.AddChild("LetsGo").At(0, -720, 540, 180);
        close.Button("gold", "Let's go!", 76).Bind(() => GameManager.Instance.ButtonClick(), () => intro.SetActive(false));
        SceneObject[] pieces =
        [
            logo,
            Lesson(330, "Pack", "Every weapon in your bag fights for you.", "items/sword-1", "items/health-1"),
            Lesson(0, "Merge", "Drop an item on its twin to raise its level.", "items/knife-1", "items/knife-3"),
            Lesson(-330, "Fall", "Clear each platform, and drop to the next!", "hero/hero-jump", "enemies/GrassMonsterNormal"),
            close,
        ];
        return [.. pieces.Select(piece => piece.Hidden().Rect)];

        SceneObject Lesson(float y, string title, string text, string left, string right)
        {
            SceneObject lesson = intro.AddChild(title).At(0, y, 940, 290);
            lesson.Picture("ui/panel");
            lesson.AddChild("Left").At(-350, 4, 170, 210).Picture(left);
            lesson.AddChild("Right").At(-190, 4, 170, 210).Picture(right);
            lesson.AddChild("Title").At(180, 72, 500, 80).Text(title, 72, Theme.Gold, Anchor.Left);
            lesson.AddChild("Text").At(180, -40, 500, 130).Text(text, 42, alignment: Anchor.Left, wraps: true);
            return lesson;
        }
    }
}
