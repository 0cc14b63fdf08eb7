/*
 * Plays the shop in a real game process, judging it by its log and by the colours at known points
 * of its window. The one test claims two offers, scrolls and stops the game, then starts a second
 * game from the preferences the first one stored. Open brings either game to a settled shop before
 * anything is clicked.
 */
using Trov.Scenes;

namespace Trov.Desktop.Tests;

public class ShopWindowTests
{
    private static readonly string[] Command = [.. ChildProcess.Game, "--scene", "shop"];
    /// <summary>
    /// The three buttons stand in one row, 338 apart.
    /// </summary>
    private static readonly Vector2 FreeButton = new(202, 550);
    private static readonly Vector2 VideoButton = new(540, 550);
    private static readonly Vector2 UnclaimedButton = new(878, 550);
    /// <summary>
    /// One point serves twice: it shows the gift card's colour before scrolling and the supplies'
    /// colour after.
    /// </summary>
    private static readonly Vector2 OnGiftCard = new(62, 640);
    private static readonly Color GiftColour = Color.Hex(0x35c4a5);
    private static readonly Color SuppliesColour = Color.Hex(0x6a5acd);
    private static readonly Box DailyTimer = new(new Vector2(800, 980), new Vector2(1000, 1030));

    [WindowFact]
    public void The_shop_counts_down_grants_a_free_and_a_rewarded_offer_scrolls_and_remembers_after_a_restart()
    {
        string preferences;
        using (var window = new WindowDriver(Command))
        {
            Open(window);
            Assert.All([FreeButton, VideoButton], button => Assert.True(CanBePressed(window, button)));

            window.Click(FreeButton);
            window.Game.WaitForLine("shop_purchase:daily_");
            window.Click(VideoButton);
            window.Game.WaitForLine("15 Gems Added To Inventory");

            window.ScrollDown(Screen.Size / 2, notches: 20);
            window.WaitForColour(OnGiftCard, SuppliesColour);

            Assert.Equal(0, window.Game.Stop());
            Assert.DoesNotContain("[error]", window.Game.Output);
            // Read after the game has stopped, so it holds what was stored on quitting, and before
            // the driver is disposed.
            preferences = File.ReadAllText(window.PreferencesFile);
        }

        using var again = new WindowDriver(Command, preferences);
        Open(again);
        Assert.All([FreeButton, VideoButton], button => Assert.False(CanBePressed(again, button)));
        // Guards against a shop that merely looks dark everywhere: an offer nobody claimed must
        // still be bright.
        Assert.True(CanBePressed(again, UnclaimedButton));
    }

    /// <summary>Returns when the daily countdown has ticked twice, by when the screen has finished sliding in.</summary>
    private static void Open(WindowDriver window)
    {
        window.Game.WaitForLine("Registering to restored purchases event");
        window.Press("space");
        window.WaitForColour(OnGiftCard, GiftColour);
        for (int tick = 0; tick < 2; tick++)
        {
            // The share of gold pixels stands in for the time shown, since other digits cover
            // another area. If two times happen to cover the same area, the wait goes on to a
            // later tick.
            float digits = Digits();
            Thread.Sleep(TimeSpan.FromSeconds(0.5));
            Patience.Until(() => Digits() is > 0 and var now && now != digits, () => "The countdown stands still.");
        }

        float Digits() => window.ShareOf(Theme.Gold, DailyTimer);
    }

    /// <summary>A claimed card has a dark plate where the bright green button was.</summary>
    private static bool CanBePressed(WindowDriver window, Vector2 button) =>
        window.ColourAt(button + new Vector2(120, 0)) is { G: > 0.7f, B: < 0.5f };
}
