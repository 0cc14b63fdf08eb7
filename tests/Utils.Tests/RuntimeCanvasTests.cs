/*
 * Checks that the manager keeps one canvas per name and that a canvas's cover fades in and out.
 * Get finds or makes a canvas, Create refuses a name in use, and Remove frees the name at once,
 * though the object goes only with a later frame.
 */
namespace Trov.Utils.Tests;

/// <summary>Named overlays and their covers.</summary>
public class RuntimeCanvasTests : AppTest
{
    private static RuntimeCanvasManager Canvases => RuntimeCanvasManager.Instance!;

    [Fact]
    public void A_name_stands_for_one_canvas_until_it_is_removed()
    {
        Canvas first = Canvases.Get("popups", 5);

        // The order of 9 is ignored, because the canvas already exists with 5.
        Assert.Same(first, Canvases.Get("popups", 9));
        Assert.Equal(5, first.SortingOrder);
        Assert.Equal(
            "A runtime canvas with the given name (popups) already exists!",
            LoggedError(() => Assert.Null(Canvases.Create("popups", 9))));

        Canvases.Remove("popups");
        // Removing a name that is no longer there must do nothing.
        Canvases.Remove("popups");
        Assert.Equal(9, Canvases.Create("popups", 9)?.SortingOrder);
        Host.Step();
        Assert.False(first.IsAlive());
    }

    [Fact]
    public void A_canvas_destroyed_by_other_means_is_made_anew_under_its_name()
    {
        // The manager is not told of this, so Get has to notice that the canvas it remembers is
        // dead.
        Canvases.Get("popups", 5).Owner.Destroy();
        Host.Step();

        Canvas second = Canvases.Get("popups", 7);

        Assert.True(second.IsAlive());
        Assert.Equal(7, second.SortingOrder);
    }

    [Fact]
    public void The_cover_fills_the_screen_and_fades_while_the_game_is_paused()
    {
        RuntimeCanvas canvas = Canvases.Get("popups", 0).Owner.Get<RuntimeCanvas>();
        Image cover = canvas.CoverBG;
        List<string> finished = [];
        Time.Scale = 0;
        Assert.False(cover.Enabled);
        // Compares the cover's far corner with the screen in pixels, while Size.Y below is in the
        // units of the scaled canvas.
        Near.Equal(Screen.Size.WithZ(), cover.Owner.LocalToWorld(cover.Owner.Rect.Bounds.Max.WithZ()));
        Assert.Equal(2000, cover.Owner.Rect.Size.Y, precision: 2);

        canvas.FadeCover(true, () => finished.Add("in"), ignoreTimescale: true);
        Host.Run(0.1f);
        Assert.True(cover.Enabled);
        Assert.InRange(cover.Alpha, 0.25f, 0.33f);

        // Turns the fade round while it is still going in, so the first callback must never run.
        canvas.FadeCover(false, () => finished.Add("out"), ignoreTimescale: true);
        Host.Run(0.3f);
        Assert.Equal((false, 0), (cover.Enabled, cover.Alpha));
        Assert.Equal(["out"], finished);
    }
}
