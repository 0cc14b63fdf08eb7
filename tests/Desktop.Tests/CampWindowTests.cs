/*
 * Starts the shipped game in its camp scene, clicks a tree, and checks the effect first by colours
 * on the screen, then by the exit code, saved preferences and output.
 */
namespace Trov.Desktop.Tests;

public class CampWindowTests
{
    private static readonly Color Trail = Color.Hex(0xe9cd8f);
    private static readonly Color Meadow = Color.Hex(0x90dc63);
    private static readonly Vector2 OnTheTrail = new(533, 760);
    private static readonly Vector2 LowestBoughs = new(240, 1360);

    [WindowFact]
    public void A_click_on_a_tree_fells_it_and_the_logs_are_saved()
    {
        using var window = new WindowDriver([.. ChildProcess.Game, "--scene", "camp"]);
        window.WaitForColour(OnTheTrail, Trail);
        // Were this spot meadow-coloured already, the wait after the click would pass without the
        // tree falling.
        Assert.False(WindowDriver.AreAlike(window.ColourAt(LowestBoughs), Meadow), "The tree hides the ground behind it.");

        window.Click(LowestBoughs);
        window.WaitForColour(LowestBoughs, Meadow);

        Assert.Equal(0, window.Game.Stop());
        Assert.Matches("CampBackpack:AllResources.*Wood", File.ReadAllText(window.PreferencesFile));
        Assert.DoesNotContain("[error]", window.Game.Output);
    }
}
