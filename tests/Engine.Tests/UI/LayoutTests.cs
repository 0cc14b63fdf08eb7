/*
 * Elements are laid out under an overlay canvas and their world boxes are compared with boxes
 * worked out by hand. Pins and stretches are read back directly, whereas layout groups take effect
 * only when Canvas.UpdateLayout runs or the host steps a frame. The boxes are in screen units, so
 * a canvas scaler multiplies every inset, offset and size given to the elements.
 */
namespace Trov.Engine.Tests;

/// <summary>Where anchors, scalers and layout groups put elements.</summary>
public sealed class LayoutTests : AppTest
{
    [Fact]
    public void Pinned_and_stretched_elements_follow_their_parent_on_a_scaled_canvas()
    {
        SceneObject canvas = Fixtures.Overlay().Add(new CanvasScaler { ReferenceResolution = Screen.Size / 2 }).Owner;
        SceneObject panel = canvas.AddChild("Panel");
        SceneObject close = panel.AddChild("Close");
        panel.Rect.Pivot = Anchor.Top;
        panel.Rect.Stretch(new Insets(10, 20, 30, 40));
        close.Rect.Pin(Anchor.TopRight, new(-10, -10), new(20));

        // The scale is 2, so insets of 10, 20, 30 and 40 on the left, top, right and bottom become
        // 20, 40, 60 and 80 on a 1080 by 1920 screen.
        Near.Equal(new Box(new(20, 80), new(1020, 1880)), panel.WorldBox());
        Near.Equal(new Box(new(980, 1840), new(1020, 1880)), close.WorldBox());

        // Setting a world position must rewrite the offset from the anchor. It becomes (-100, -20)
        // from the corner (1020, 1880), and the corner then moves to (1080, 1920).
        close.Position = new(920, 1860, 0);
        panel.Rect.Stretch();
        Near.Equal(new(980, 1900, 0), close.Position);
    }

    [Fact]
    public void A_stack_skips_inactive_children_and_grows_around_a_grid_inside_it_in_one_pass()
    {
        SceneObject stack = Fixtures.Overlay().Element(new(0, 1000), new(400, 0));
        stack.Rect.Pivot = Anchor.TopLeft;
        stack.Add(new StackLayout { Padding = new(10), Spacing = 5, FitsContent = true, StretchesChildren = true });
        SceneObject title = stack.Element(default, new(0, 50));
        stack.Element(default, new(500)).SetActive(false);
        SceneObject grid = stack.AddChild("Grid");
        grid.Add(new GridLayout { CellSize = new(100), Spacing = new(20), Columns = 2, FitsContent = true });
        SceneObject[] cells = [grid.AddChild("A"), grid.AddChild("B"), grid.AddChild("C")];

        Canvas.UpdateLayout();

        // The height is 10 + 50 + 5 + 220 + 10 = 295, where 220 is two grid rows of 100 and a gap
        // of 20. The inactive child adds neither its size nor a gap.
        Near.Equal(new Box(new(0, 705), new(400, 1000)), stack.WorldBox());
        Near.Equal(new Box(new(10, 940), new(390, 990)), title.WorldBox());
        Near.Equal(new Box(new(210, 835), new(310, 935)), cells[1].WorldBox());
        Near.Equal(new Box(new(90, 715), new(190, 815)), cells[2].WorldBox());
    }

    [Fact]
    public void A_row_centres_its_children_by_the_end_of_the_frame()
    {
        SceneObject row = Fixtures.Overlay().Element(new(500), new(600, 200));
        row.Add(new StackLayout { IsHorizontal = true, Spacing = 20 });
        SceneObject[] cards = [row.Element(default, new(100)), row.Element(default, new(200, 50))];

        Host.Step();

        // The children and their gap take 100 + 20 + 200 = 320 of the row's 600, so the first
        // starts at 200 + 140 = 340.
        Near.Equal(new Box(new(340, 450), new(440, 550)), cards[0].WorldBox());
        Near.Equal(new Box(new(460, 475), new(660, 525)), cards[1].WorldBox());
    }
}
