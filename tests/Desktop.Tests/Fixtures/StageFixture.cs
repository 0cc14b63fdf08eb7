/*
 * Builds four small scenes for tests to launch in place of the game's own: a stage to click, drag
 * and photograph, and three that fail, one while it is built, one in a frame and one on another
 * thread. Program passes Definition to the launcher, and a test names the scene it wants with
 * --scene. Build lays out the stage and puts a StageFixture on its canvas, whose callbacks turn
 * what happens to the app into log lines.
 */
using Trov.Scenes;

namespace Trov.Desktop.Tests;

/// <summary>A scene with one of everything that the desktop must show, play and report, in places that tests can find.</summary>
internal sealed class StageFixture : Component
{
    /// <summary>
    /// Five rows of 200 make 1000 points in a list 400 high, so there is something to scroll.
    /// </summary>
    public const float RowHeight = 200;

    public static readonly Vector2 ButtonAt = new(540, 700);
    public static readonly Vector2 TitleAt = new(540, 1720);
    /// <summary>
    /// Build places nothing on the canvas here, so what shows is the world behind it, and changes
    /// with the camera's size or the platform's place.
    /// </summary>
    public static readonly Vector2 Grass = new(300, 1290);
    public static readonly Vector2 SliderStart = new(200, 900);
    public static readonly Vector2 SliderEnd = new(880, 900);
    public static readonly Box List = new(new Vector2(140, 150), new Vector2(940, 550));
    public static readonly Color[] Rows = [Theme.Red, Theme.Green, Theme.Ice, Theme.Gold, Theme.Lilac];

    public static AppDefinition Definition { get; } = new(
        [
            new Scene(0, "stage", Build),
            new Scene(1, "broken-at-launch", root => root.Shows("no-such-picture")),
            new Scene(2, "broken-later", root => root.AddChild("Fault").Add(new LateFault())),
            new Scene(3, "crash", root => root.AddChild("Fault").Add(new Crash())),
        ],
        _ => { });

    protected override void OnFirstFrame() => Log.Info("ready");

    protected override void OnFrame()
    {
        if (Input.WasKeyPressed(Key.K))
        {
            Log.Warning("key K");
        }
    }

    protected override void OnAppPaused(bool paused) => Log.Info(paused ? "paused" : "resumed");

    protected override void OnAppQuit() => Log.Info("quit");

    private static void Build(SceneObject root)
    {
        root.AddChild("Camera").Add(new Camera { OrthographicSize = 7.5f });
        root.AddChild("Sky").Scaled(70, 4).Shows("regions/grass/sky-1");
        root.AddChild("Platform").Placed(0, 2.6f).Scaled(0.8f).Shows("regions/grass/platform");
        root.AddChild("Hero").Placed(0, 3).Scaled(1.5f).Shows("hero/hero");
        root.AddChild("Enemy").Placed(2, 3).Shows("enemies/GrassZombieNormal").HitEffectBlend = 0.6f;

        SceneObject canvas = root.AddChild("Canvas").Overlay(order: 0);
        // Without this component the stage would still be drawn, but would log neither "ready" nor
        // keys, pauses and quitting.
        canvas.Add(new StageFixture());
        Place(canvas, "Title", TitleAt, 1000, 200).Text("PACKFALL", 150, Theme.Gold);
        Place(canvas, "Subtitle", TitleAt - new Vector2(0, 140), 1000, 80).Text("Wave 2/5 <color=#6ce05c>+2.5/s</color>", 48);
        SceneObject slider = Place(canvas, "Slider", SliderStart, 100, 100);
        slider.Cover(Theme.Red);

        SceneObject start = Place(canvas, "Start", ButtonAt, 520, 180);
        AudioSource sound = start.Add(new AudioSource { Clip = App.Assets.LoadSound("Victory")[0] });
        // One click leaves a trace of each kind: a stored count, a sound, the red square gone from
        // SliderStart to SliderEnd, and a log line with the new count.
        start.Button("gold", "START", 90).Bind(() =>
        {
            // Never saved, so only a clean pause or quit stores it.
            App.Preferences.SetInt("clicks", App.Preferences.GetInt("clicks") + 1);
            sound.Play();
            slider.MoveTo(SliderEnd.WithZ(), 0.3f);
            Log.Info($"click {App.Preferences.GetInt("clicks")}");
        });

        ScrollView list = Place(canvas, "List", List.Center, List.Size.X, List.Size.Y).Scrolling(new StackLayout());
        foreach (Color colour in Rows)
        {
            list.Content.Owner.AddChild("Row").Sized(List.Size.X, RowHeight).Add(new Image { Color = colour });
        }
    }

    /// <summary>
    /// Points count from the bottom left with y upwards, so the subtitle's minus 140 puts it below
    /// the title.
    /// </summary>
    private static SceneObject Place(SceneObject canvas, string name, Vector2 point, float width, float height) =>
        canvas.AddChild(name).At(Anchor.BottomLeft, point.X, point.Y, width, height);

    private sealed class LateFault : Component
    {
        /// <summary>
        /// Building the scene succeeds, and the missing picture is met when a frame runs.
        /// </summary>
        protected override void OnFrame() => Sprite.Load("no-such-picture");
    }

    /// <summary>Fails where no frame can catch it: on a thread of its own, as the desktop's writers and loaders run.</summary>
    private sealed class Crash : Component
    {
        protected override void OnFirstFrame() => new Thread(() => throw new InvalidOperationException("a fault on a thread")).Start();
    }
}
