/*
 * Builds the menu's first panel: a drifting logo and cloud behind a strip of world cards, two
 * arrows and the start button. The constructor makes one card for each world in the content's
 * order and gives cards, arrows and button faces to a WorldSelectorUI. The start button is bound
 * to that selector, so it has to be made after it.
 */
using Trov.Game;

namespace Trov.Scenes;

/// <summary>The logo, the carousel of worlds, and the start button.</summary>
internal sealed class WorldsPanel
{
    public WorldsPanel(SceneObject panel, GameContent content)
    {
        // The panel itself takes the swipes.
        panel.Cover(default);
        SceneObject logo = panel.AddChild("Logo").At(0, 610, 840, 328);
        logo.Picture("ui/logo");
        logo.Add(new UIObjectAnimator { delay = 0.1f });
        SceneObject cloud = panel.AddChild("Cloud").At(-380, -330, 330, 136);
        cloud.Picture("regions/cloud-2", Color.White.WithAlpha(0.3f));
        cloud.Add<CloudMove>();

        // Anchored and pivoted at the left, so that position 0 puts the strip's left edge on the
        // panel's. The cards are given a size here but no position.
        SceneObject strip = panel.AddChild("Worlds").At(Anchor.Left, 0, 0, Screen.Width, 800);
        strip.Rect.Pivot = Anchor.Left;
        Selector = panel.Add(new WorldSelectorUI
        {
            _worldUIParent = strip.Rect,
            _worldItems = [.. content.Worlds.Select((record, index) => Card(strip, record, index + 1))],
            _leftButton = Arrow(panel, "PreviousWorld", -1),
            _rightButton = Arrow(panel, "NextWorld", 1),
            startSprite = Sprite.Load("ui/button-gold"),
            restartSprite = Sprite.Load("ui/button-green"),
        });

        Start = panel.AddChild("Start").At(0, -520, 520, 186).Button("gold", "START", 88).Bind(Selector.StartChosenWorld);
        // Relies on Button having put a Label somewhere beneath the button.
        StartCaption = Start.Owner.FindInTree<Label>()!;
    }

    public WorldSelectorUI Selector { get; }

    public Button Start { get; }

    public Label StartCaption { get; }

    /// <summary>
    /// The side is -1 or 1 and does two jobs: -1 places the arrow at -420 and mirrors its icon, 1
    /// places it at 420 unmirrored. The handler looks up Instance at the click, because the
    /// GameManager is created after the menu.
    /// </summary>
    private static Button Arrow(SceneObject panel, string name, int side)
    {
        Button arrow = panel.AddChild(name).At(side * 420, -520, 130, 140).IconButton("blue", "icons/arrow");
        arrow.Owner.FindChild("Icon")!.Scaled(side, 1);
        return arrow.Bind(() => GameManager.Instance.ButtonClick());
    }

    private static WorldItemUI Card(SceneObject strip, WorldRecord record, int number)
    {
        SceneObject card = strip.AddChild($"World{number}").Sized(Screen.Width, 800);
        Label title = card.AddChild("Name").At(0, 350, 700, 80).Text($"{number}. {record.world.worldName}", 66);
        // Has no size of its own: it is a point that the figures stand around, and moving it moves
        // them together.
        SceneObject isle = card.AddChild("Isle").At(0, -70, 0, 0);
        card.Add(new MoveWorldVisual { floatingImage = isle.Rect });
        Stand(isle, record.world.thumbnail ?? record.scenery.ground, 0, 0, 0.64f);
        // Zip stops at the shorter list, so a world without champions shows none and a third would
        // be ignored. The first stands at -240 with scale 1, the second at 240 with scale -1,
        // which mirrors it.
        foreach ((Sprite champion, int side) in record.champions.Zip([-1, 1]))
        {
            Stand(isle, champion, side * 240, 70, 1).LocalScale = new Vector3(-side, 1, 1);
        }

        // Added after the ground and the champions, so the hero is drawn in front of them.
        Stand(isle, Sprite.Load("hero/hero"), 0, 50, 1.6f);
        return card.Add(new WorldItemUI
        {
            title = title,
            lockIcon = card.AddChild("Lock").At(0, -190, 190, 190).Picture("icons/lock"),
            checkmarkIcon = card.AddChild("Check").At(0, -190, 170, 170).Picture("icons/check"),
        });
    }

    /// <summary>Shows a world picture in the interface, by its own pivot.</summary>
    private static SceneObject Stand(SceneObject isle, Sprite sprite, float x, float y, float scale)
    {
        // A sprite of 200 by 100 at scale 0.64 becomes 128 by 64. With the sprite's own pivot, x
        // and y say where that pivot point goes, not the middle of the picture.
        SceneObject figure = isle.AddChild("Figure").At(x, y, sprite.Size.X * scale, sprite.Size.Y * scale);
        figure.Rect.Pivot = sprite.Pivot;
        figure.Add(new Image { Sprite = sprite });
        return figure;
    }
}
