using Trov.Game;

namespace Trov.Scenes;

/// <summary>The two ends of a run. Each shows, on a bar that fills upwards, how far down the hero has come.</summary>
internal sealed class ResultPopUps
{
    public ResultPopUps(SceneObject popUps)
    {
        const float DefeatBarEnd = GameManager.DefeatMarkerStart - GameManager.DefeatMarkerTravel;
        (Defeat, SceneObject lost) = Build(popUps, "Defeat", "red", -50, GameManager.DefeatMarkerStart, DefeatBarEnd);
        lost.AddChild("Hero").At(110, 90, 420, 420).Picture("hero/hero-down");
        lost.AddChild("Advice").At(110, -275, 520, 260)
            .Text("Merge your items, and spend <color=#7FE0FF>gems</color> on upgrades to fall further!", 48, Theme.Lilac, wraps: true);

        (Victory, SceneObject won) = Build(popUps, "Victory", "gold", -40, GameManager.VictoryMarkerStart, GameManager.VictoryMarkerEnd);
        SceneObject cheer = won.AddChild("Cheer").At(90, 130, 0, 0);
        cheer.AddChild("Rays").Sized(520, 520).Picture("ui/rays", Theme.Gold.WithAlpha(0.7f));
        cheer.AddChild("Hero").Sized(330, 330).Picture("hero/hero-jump");
        cheer.Add(new Animator { Controller = Motions.Cheer });
        won.AddChild("Heading").At(90, -115, 600, 60).Text("Discoveries", 48, Theme.Lilac);
        Collection = won.AddChild("Collection").At(90, -275, 640, 220);
        Collection.Add(new StackLayout { IsHorizontal = true, Spacing = 14 });
    }

    /// <summary>A tile for every item and every enemy, to name in a world's victory collection.</summary>
    public static IEnumerable<Template> Trophies =>
    [
        .. Enum.GetValues<ItemType>().Select(type => Trophy(type, () => GameContent.Current.FindItem(type) is { } record
            ? (record.shape.LevelSprites[0], record.name)
            : default)),
        .. Enum.GetValues<EnemyID>().Select(id => Trophy(id, () =>
            (Sprite.Load(EnemyTemplates.NameOf(id)), GameContent.Current.Enemies.GetConfigByID(id)?.enemyName))),
    ];

    public Parts Defeat { get; }

    public Parts Victory { get; }

    public SceneObject Collection { get; }

    private static Template Trophy(Enum kind, Func<(Sprite? Picture, string? Name)> look) => new($"trophies/{kind}", root =>
    {
        (Sprite? picture, string? name) = look();
        root.Sized(200, 220).Picture("ui/panel-light");
        root.Add(new UIObjectAnimator { playsWhenEnabled = true, delay = 0.5f, startScale = 0.3f });
        root.AddChild("Picture").Fill(22, 18, 22, 66).Add(new Image { Sprite = picture });
        root.AddChild("Name").At(Anchor.Bottom, 0, 44, 176, 40).Text(name ?? "", 30);
    });

    private static (Parts, SceneObject Panel) Build(
        SceneObject popUps, string title, string colour, float barMiddle, float barTop, float barBottom)
    {
        SceneObject root = popUps.AddChild(title).Fill().Hidden();
        root.Cover(Theme.Dimmer);
        PopUp popUp = root.Add<PopUp>();
        SceneObject panel = root.AddChild("Panel").Sized(920, 1080);
        panel.Picture("ui/panel");
        panel.Add(new UIObjectAnimator { playsWhenEnabled = true });
        panel.AddChild("Ribbon").At(Anchor.Top, 0, 0, 820, 170).Ribbon(colour, title.ToUpperInvariant());
        Label line = panel.AddChild("Line").At(Anchor.Top, 0, -135, 760, 70).Text("", 54);
        panel.AddChild("Continue").At(Anchor.Bottom, 0, -10, 520, 170).Button("gold", "Continue", 70)
            .Bind(() => GameManager.Instance.ButtonClick(), popUp.OnContinuePressed);

        // The run controller moves the marker down its bar as the run goes on. Turned over, the bar fills upwards to
        // the goal like any other, and the marker rides the top of the fill; the pictures on it are turned back upright.
        float middle = (barTop + barBottom) / 2;
        SceneObject descent = panel.AddChild("Descent").At(-340, barMiddle + middle, 0, 0).Scaled(1, -1);
        SceneObject bar = descent.AddChild("Bar").At(0, middle, 52, barTop - barBottom + 16);
        Image fill = Bars.Fill(Bars.Trough(bar), Theme.Gold);
        descent.AddChild("Goal").At(0, barBottom, 96, 96).Scaled(1, -1).Picture("icons/star");
        SceneObject marker = descent.AddChild("Marker").At(0, barTop, 130, 130).Scaled(1, -1);
        marker.Picture("hero/hero");
        return (new Parts(root, line, fill, marker), panel);
    }

    /// <summary>What the run controller writes to.</summary>
    public sealed record Parts(SceneObject Root, Label Line, Image Fill, SceneObject Marker);
}
