using Trov.Game;
using Trov.Scenes;

namespace Trov.Desktop.Tests;

public class TutorialWindowTests
{
    private static readonly Vector2Int[] TargetCells = [new(3, 1), new(2, 3), new(3, 1)];

    /// <summary>
    /// A game without a window makes every move first, and so tells where things are on the screen. The real one is never
    /// touched before its log or its pixels say that it is ready.
    /// </summary>
    [WindowFact]
    public void A_new_player_is_led_from_the_splash_through_the_tutorial_into_the_first_battle()
    {
        using var window = new WindowDriver(ChildProcess.Game);
        using var guide = new HeadlessHost(PackfallApp.Definition);
        window.Game.WaitForLine("Meta loads");

        Press("LetsGo", IsGold);
        Press("Start", IsGold);
        Press("Summon", IsBlue);
        foreach ((int index, Vector2Int cell) in TargetCells.Index())
        {
            guide.Run(seconds: 1);
            Vector2 from = guide.ScreenPointOf(BSManager.Instance.Mod.ItemInventoryContainer.Children[0]);
            Vector2 to = guide.ScreenPointOf(BSManager.Instance.currentGrid!.Cells.Single(each => each.State.Index == cell).Owner);
            guide.Drag(from, to);
            window.Game.WaitForLine($"[TUTORIAL] Showing move {index + 1}");
            window.Drag(from, to);
        }

        Press("Controls/Battle", IsGold);
        WaitFor("Panel/Health", IsGreen);

        Assert.Equal(0, window.Game.Stop());
        Assert.Contains("HasCompletedFTUE", File.ReadAllText(window.PreferencesFile));
        Assert.DoesNotContain("[error]", window.Game.Output);

        void Press(string button, Func<Color, bool> isReady)
        {
            Vector2 point = WaitFor(button, isReady);
            guide.Click(point);
            window.Click(point);
        }

        // Looks left of the element's middle, clear of its caption and of the hand, and returns that point.
        Vector2 WaitFor(string path, Func<Color, bool> isReady)
        {
            guide.RunUntil(() => guide.IsShown(path));
            guide.Run(seconds: 1);
            SceneObject element = guide.Find(path);
            Vector2 point = guide.ScreenPointOf(element) - new Vector2(0.4f * element.Rect.Size.X, 0);
            Patience.Until(() => isReady(window.ColourAt(point)), () => $"{path} is {window.ColourAt(point)}.\n{window.Game.Output}");
            return point;
        }
    }

    private static bool IsGold(Color colour) => colour is { R: > 0.85f, G: > 0.6f, B: < 0.45f };

    private static bool IsBlue(Color colour) => colour is { R: < 0.45f, G: > 0.45f, B: > 0.8f };

    private static bool IsGreen(Color colour) => colour is { R: < 0.6f, G: > 0.65f, B: < 0.55f };
}
