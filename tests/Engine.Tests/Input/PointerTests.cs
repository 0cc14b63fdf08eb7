/*
 * Sends pointer and key events through Host and compares what the handlers wrote to a shared
 * journal. Item makes a collider in the world and Element a canvas element, both carrying a
 * Handler that logs its name with the callback, so one string shows who was reached and in what
 * order. Drain returns the entries joined by spaces and empties the journal, which lets a test go
 * on to its next phase. The tests of late presses add Rushing, which moves or grows its owner
 * between frames, so that the last two frames show different things under the pointer.
 */
namespace Trov.Engine.Tests;

/// <summary>Who gets the pointer, and that no press or end of a drag is lost.</summary>
public sealed class PointerTests : AppTest
{
    /// <summary>
    /// With a screen of 1080 by 1920 this is (540, 960), which is where the 540 in the expected
    /// drag entries comes from.
    /// </summary>
    private static readonly Vector2 Middle = Screen.Size / 2;

    private readonly List<string> _journal = [];

    public PointerTests() => Fixtures.FlatCamera();

    [Fact]
    public void A_press_goes_to_the_topmost_element_and_else_to_the_nearest_collider()
    {
        SceneObject popup = Element(Fixtures.Overlay(order: 1), "popup");
        SceneObject menu = Fixtures.Overlay();
        SceneObject[] topToBottom = [popup, Element(Element(menu, "panel"), "icon"), menu.Children[0], Item("item", z: -1), Item("cell")];
        // This image lies over the panel but has no handler and does not block, so the clicks have
        // to pass through it.
        menu.Element(Middle, new(100)).Add<Image>();

        // Switching off the element just clicked uncovers the next one, so five clicks at one
        // point read out the whole stack from top to bottom.
        foreach (SceneObject top in topToBottom)
        {
            Host.Click(Middle);
            top.SetActive(false);
        }

        Assert.Equal("popup icon panel item cell", string.Join(' ', _journal.Where(IsClick).Select(entry => entry.Split('.')[0])));
    }

    [Fact]
    public void Of_two_canvases_in_one_place_of_the_order_the_one_drawn_on_top_gets_the_press()
    {
        SceneObject under = Element(Fixtures.Overlay(), "under");
        SceneObject over = Element(Fixtures.Overlay(), "over");
        // Switching the lower canvas off and on makes it the last one enabled. Drawing and picking
        // must both still put the other canvas on top; if only one of them followed the order of
        // enabling, the player would press something other than what is seen.
        under.Parent!.SetActive(false);
        under.Parent.SetActive(true);
        under.Add(new Image { Color = Color.Red });
        over.Add(new Image { Color = Color.Green });

        Assert.Equal(Color.Green, Host.Draw().ColorAt(Middle + Vector2.UnitX));
        Assert.Same(over, Input.ObjectAt(Middle));
    }

    [Fact]
    public void A_backdrop_swallows_a_press_unless_its_group_lets_it_through_and_a_disabled_handler_gets_none()
    {
        SceneObject item = Item("item");
        SceneObject backdrop = Fixtures.Overlay().Element(Middle, Screen.Size).Add(new Image { BlocksPointer = true }).Owner;
        Host.Click(Middle);
        Assert.Empty(_journal);

        backdrop.Add(new CanvasGroup { BlocksPointer = false });
        Host.Click(Middle);
        Assert.Equal("item.Press item.Click", _journal.Drain());

        item.Get<Handler>().Enabled = false;
        Host.Click(Middle);
        Assert.Empty(_journal);
    }

    [Fact]
    public void Two_taps_and_a_key_within_one_frame_all_arrive_also_for_those_who_poll()
    {
        Item("item");
        // The probe adds exactly one entry per frame, so the journal also shows how the events
        // were spread over frames.
        Place.Anywhere(new Probe()).On("Frame", () =>
            _journal.Add(Input.WasPointerPressed ? "down" : Input.WasPointerReleased ? "up" : Input.WasKeyPressed(Key.K) ? "k" : "-"));
        InputEvent[] tap = [InputEvent.Press(Middle), InputEvent.Release(Middle)];

        Array.ForEach([.. tap, .. tap, InputEvent.KeyDown(Key.K)], Host.Running.Post);
        Host.Run(seconds: 0.12f);

        // Five events posted together take five frames, one each, and the sixth frame reports
        // nothing. Were they merged into one frame, polling would see a single press. Handlers
        // hear of an event before the frame callback polls it.
        Assert.Equal("item.Press down item.Click up item.Press down item.Click up k -", _journal.Drain());
    }

    [Theory]
    [InlineData(InputEventKind.Release)]
    [InlineData(InputEventKind.Cancel)]
    public void A_drag_goes_on_outside_the_window_until_the_release_or_the_loss_of_focus(InputEventKind ending)
    {
        Item("item");
        var outside = new Vector2(-300, 0);

        Host.Send(InputEvent.Press(Middle));
        // Five pixels are too few to begin a drag: a drag begun here would leave a Drag545 entry.
        Host.Send(InputEvent.Move(Middle + new Vector2(5, 0)));
        Host.Send(InputEvent.Move(outside));
        Host.Send(ending == InputEventKind.Cancel ? InputEvent.Cancel : InputEvent.Release(outside));
        // A click after the end must reach nobody, which shows that the item no longer holds the
        // pointer.
        Host.Click(outside);

        // The press is let go without a click once the drag begins, and the drag begins at the
        // point of the press, 540. A cancel carries no point, so its end reports the last known
        // one, -300. Distinct folds repeated drag entries.
        Assert.Equal(["item.Press", "item.LetGo", "item.Begin540", "item.Drag-300", "item.End-300"], _journal.Distinct());
        Assert.False(Input.IsPointerHeld);
    }

    [Fact]
    public void A_button_runs_its_bound_actions_before_its_listeners_and_only_for_a_whole_click()
    {
        Button button = Fixtures.Overlay().Element(Middle, new(100)).Add<Button>();
        button.AddListener(() => _journal.Add("listener"));
        button.Bind(() => _journal.Add("summon"), () => _journal.Add("pay"));
        Host.Click(Middle);
        Assert.Equal("summon pay listener", _journal.Drain());

        // The button reaches 50 pixels to either side, so 60 is outside: the first drag leaves it
        // and the second enters it, and neither is a whole click.
        Host.Drag(Middle, Middle + new Vector2(60, 0));
        Host.Drag(Middle + new Vector2(60, 0), Middle);
        Host.Send(InputEvent.Press(Middle));
        Host.Send(InputEvent.Cancel);
        button.Interactable = false;
        Host.Click(Middle);
        Assert.Empty(_journal);

        (button.Interactable, Time.Scale) = (true, 0);
        // Bound actions are kept apart from listeners and survive this call. The drag of 40 pixels
        // ends within the button and so still counts as a click, even with time standing still.
        button.RemoveAllListeners();
        Host.Drag(Middle, Middle + new Vector2(40, 0));
        Assert.Equal("summon pay", _journal.Drain());
    }

    [Fact]
    public void A_button_that_slides_away_under_a_resting_pointer_is_still_clicked_but_not_one_the_pointer_strays_from()
    {
        SceneObject list = Fixtures.Overlay().Element(Middle, new(100, 400));
        // Relative to Middle, this button spans 0 to 100 in height and the neighbour -120 to -20.
        list.Element(new(50, 250), new(100)).Add<Button>().Bind(() => _journal.Add("pressed"));
        list.Element(new(50, 130), new(100)).Add<Button>().Bind(() => _journal.Add("neighbour"));

        Host.Send(InputEvent.Press(Middle + new Vector2(0, 50)));
        // After the slide the neighbour spans 0 to 100 and lies under the release at 60. The
        // pointer itself has moved only 10 pixels, so the click still belongs to the button that
        // was pressed.
        list.Rect.AnchoredPosition += new Vector2(0, 120);
        Host.Send(InputEvent.Release(Middle + new Vector2(0, 60)));
        Assert.Equal("pressed", _journal.Drain());

        // The first button now spans 120 to 220. Here the pointer does the moving, 80 pixels down
        // onto the neighbour, so neither button is clicked.
        Host.Send(InputEvent.Press(Middle + new Vector2(0, 170)));
        Host.Send(InputEvent.Release(Middle + new Vector2(0, 90)));
        Assert.Empty(_journal);
    }

    [Fact]
    public void A_button_in_the_world_is_clicked_where_the_camera_shows_it()
    {
        SceneObject canvas = Place.At(new(2, 1, 0), new Canvas { TakesPointer = true }).Owner;
        canvas.LocalScale = new(0.01f);
        canvas.Element(new(100, 0), new(50)).Add<Button>().Bind(() => _journal.Add("click"));

        // At a scale of 0.01 the button's centre is at world (3, 1), which is pixel (840, 1060),
        // and it reaches 25 pixels each way. So 860 hits and 870 misses.
        Host.Click(new Vector2(860, 1080));
        Host.Click(new Vector2(870, 1080));

        Assert.Equal(["click"], _journal);
    }

    [Theory]
    [InlineData(true, false, true)]
    [InlineData(false, false, false)]
    [InlineData(true, true, false)]
    [InlineData(false, true, true)]
    public void A_press_made_while_the_frame_before_the_last_was_up_lands_on_what_that_frame_showed(bool isLate, bool grows, bool clicks)
    {
        // A window hears of a press once the next frame is up. Meanwhile this button slides one and a half times its width, or
        // doubles in size; the press is at its middle as that frame showed it, or just beside it.
        SceneObject button = Element(Fixtures.Overlay(), "button");
        button.Add<Image>();
        button.Add(new Rushing { grows = grows });
        Host.Draw();
        Host.Step();
        Box shown = button.WorldBox();
        // For the growing button the aim is 10 pixels beyond the edge as shown, which only the
        // doubled size of the following frame covers. That is why a late press misses there and a
        // prompt one hits.
        Vector2 aim = grows ? shown.Center + new Vector2(shown.Size.X / 2 + 10, 0) : shown.Center;
        Host.Step();

        Host.Send(InputEvent.Press(aim) with { IsLate = isLate });
        Host.Send(InputEvent.Release(aim));

        Assert.Equal(clicks, _journal.Any(IsClick));
    }

    [Theory]
    [InlineData("canvas's parent", true)]
    [InlineData("canvas's parent", false)]
    [InlineData("collider's parent", true)]
    [InlineData("collider's parent", false)]
    [InlineData("camera", true)]
    [InlineData("camera", false)]
    public void A_late_press_lands_on_what_the_frame_before_the_last_showed_however_far_up_the_tree_the_move(string moving, bool isLate)
    {
        // Each frame the panel slides, or the camera does, one and a half times the target's width.
        Camera camera = Camera.Main!;
        // A camera moving by -1.5 shifts the picture just as a panel moving by 1.5 does. The
        // target itself never moves on its own, so picking by an earlier frame has to take its
        // ancestors and the camera into account.
        SceneObject panel = Place.At(Vector3.Zero, new Rushing { step = moving == "camera" ? Vector3.Zero : new(1.5f, 0, 0) }).Owner;
        camera.Owner.Add(new Rushing { step = moving == "camera" ? new(-1.5f, 0, 0) : Vector3.Zero });
        SceneObject target;
        if (moving == "collider's parent")
        {
            target = panel.AddChild("item");
            target.Add<BoxCollider2D>();
            target.Add(new Handler(_journal, "item"));
        }
        else
        {
            SceneObject canvas = panel.AddChild("canvas").Add(new Canvas { TakesPointer = true }).Owner;
            canvas.LocalScale = new(0.01f);
            target = canvas.Element(Vector2.Zero, new(100)).Add(new Handler(_journal, "button")).Owner;
        }

        Host.Draw();
        Host.Step();
        Vector2 shown = Host.ScreenPointOf(target);
        Host.Step();

        Host.Send(InputEvent.Press(shown) with { IsLate = isLate });
        Host.Send(InputEvent.Release(shown));

        Assert.Equal(isLate, _journal.Any(IsClick));
    }

    [Fact]
    public void A_late_press_lands_on_a_button_that_the_last_frame_built_again_in_its_place()
    {
        SceneObject screen = Fixtures.Overlay();
        SceneObject old = Element(screen, "old");
        old.Add<Image>();
        Host.Draw();
        old.Destroy();
        Element(screen, "new").Add<Image>();
        Host.Step();

        Host.Send(InputEvent.Press(Middle) with { IsLate = true });
        Host.Send(InputEvent.Release(Middle));

        // The frame before the last showed the old button, which is destroyed by now. The press
        // must fall to its replacement in the same place instead of getting lost.
        Assert.Equal("new.Press new.Click", _journal.Drain());
    }

    private static bool IsClick(string entry) => entry.EndsWith("Click", StringComparison.Ordinal);

    private SceneObject Item(string name, float z = 0) =>
        Place.At(new(0, 0, z), new BoxCollider2D()).Owner.Add(new Handler(_journal, name)).Owner;

    private SceneObject Element(SceneObject parent, string name) =>
        parent.Element(parent.Rect.Size / 2, new(100)).Add(new Handler(_journal, name)).Owner;

    /// <summary>
    /// Runs once per frame; when grows is set, step is ignored. The default step of 150 suits
    /// overlay pixels, so users in world space set their own.
    /// </summary>
    private sealed class Rushing : Component
    {
        public bool grows;
        public Vector3 step = new(150, 0, 0);

        protected override void OnFrame()
        {
            if (grows)
            {
                Owner.LocalScale *= 2;
            }
            else
            {
                Owner.LocalPosition += step;
            }
        }
    }

    private sealed class Handler(List<string> journal, string name) : Component, IPressHandler, IDragHandler
    {
        public void OnPress() => journal.Add($"{name}.Press");

        public void OnRelease(bool isClick) => journal.Add(isClick ? $"{name}.Click" : $"{name}.LetGo");

        /// <summary>
        /// Invariant formatting keeps entries such as Drag-300 the same under cultures that write
        /// the minus sign differently.
        /// </summary>
        public void OnBeginDrag(Vector2 screenPoint) => journal.Add(FormattableString.Invariant($"{name}.Begin{screenPoint.X}"));

        public void OnDrag(Vector2 screenPoint) => journal.Add(FormattableString.Invariant($"{name}.Drag{screenPoint.X}"));

        public void OnEndDrag(Vector2 screenPoint) => journal.Add(FormattableString.Invariant($"{name}.End{screenPoint.X}"));
    }
}
