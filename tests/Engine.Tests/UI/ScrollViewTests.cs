/*
 * Pointer and wheel events are sent to a scroll view through the headless host, and the content's
 * anchored offset is read back. The offset is 0 at the top and 2000 - 400 = 1600 at the bottom,
 * and the view covers 300 to 700 on both axes. The constructor stops game time, so any gliding or
 * springing back that the tests see has to run on real time.
 */
namespace Trov.Engine.Tests;

/// <summary>A view 400 high on a button 2,000 high, in a paused game.</summary>
public sealed class ScrollViewTests : AppTest
{
    private static readonly Vector2 Middle = new(500);

    private readonly ScrollView _view;
    private int _clicks;

    public ScrollViewTests()
    {
        Time.Scale = 0;
        SceneObject window = Fixtures.Overlay().Element(Middle, new(400));
        SceneObject content = window.AddChild("Content");
        content.Rect.Pivot = Anchor.Top;
        content.Rect.Pin(Anchor.Top, Vector2.Zero, new(400, 2000));
        content.Add<Image>();
        content.Add<Button>().Bind(() => _clicks++);
        _view = window.Add(new ScrollView { Content = content.Rect });
    }

    private float Scrolled => _view.Content.AnchoredPosition.Y;

    [Fact]
    public void A_drag_scrolls_along_one_axis_and_glides_on_without_clicking()
    {
        Host.Drag(Middle, Middle + new Vector2(50, 120));
        // The content follows the pointer's 120 upwards, and the later, larger range shows the
        // glide. The 50 sideways must leave X at 0.
        Assert.InRange(Scrolled, 120, 140);

        Host.Run(seconds: 3);
        Assert.InRange(Scrolled, 200, 600);
        Assert.Equal((0f, 0), (_view.Content.AnchoredPosition.X, _clicks));
    }

    [Fact]
    public void Content_pulled_or_wheeled_past_an_end_comes_back_to_it()
    {
        Host.Drag(Middle, Middle - new Vector2(0, 300));
        // Past the end the content gives way by less than the 300 dragged, then returns to the
        // top, which is a vertical position of 1.
        Assert.InRange(Scrolled, -150, -50);
        Host.Run(seconds: 2);
        Assert.Equal(1, _view.VerticalPosition, 0.001f);

        Host.Send(InputEvent.Move(Middle));
        Host.Send(InputEvent.Wheel(new(0, -30)));
        Host.Run(seconds: 2);
        Assert.Equal(1600, Scrolled, 0.5f);
    }

    [Fact]
    public void The_wheel_cuts_a_scroll_by_code_short()
    {
        // The scroll runs to the bottom in one second, so it stands near 0.48 * 1600 = 768 when
        // the wheel turns it back. Had it not been cut short, it would end at 1600.
        _view.ScrollTo(0, 1).Eased(Ease.Linear).InRealTime();
        Host.Send(InputEvent.Move(Middle));
        Host.Run(seconds: 0.48f);

        Host.Send(InputEvent.Wheel(Vector2.UnitY));
        Host.Run(seconds: 3);

        Assert.InRange(Scrolled, 580, 630);
    }

    [Fact]
    public void What_lies_outside_the_view_is_neither_drawn_nor_clicked()
    {
        // This point lies on the tall button but 10 below the view's lower edge, so only the
        // second click may count.
        Host.Click(new Vector2(500, 290));
        Host.Click(new Vector2(500, 310));

        Assert.Equal(1, _clicks);
        Near.Equal(new Box(new(300), new(700)), Host.Draw().Runs[0].Clip);
    }
}
