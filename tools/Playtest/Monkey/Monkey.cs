/*
 * Performs one random gesture for each call of Act and returns a line that describes it. Click and
 * Drag find their points through Anywhere, OnButton and Near, and pass their events to Send, which
 * lets some pile up for a shared frame. Wait runs frames itself, while Pause acts on the running
 * app directly. The draws come from the Random passed in, so adding, dropping or reordering one
 * changes how a seed plays out.
 */
namespace Trov.Playtest;

/// <summary>Does to the game whatever a hand can do. It aims at buttons, items and cells more often than chance would.</summary>
public sealed class Monkey(MonkeyHost host, Random random)
{
    private const float LongestWait = 2;
    private const float LongestAbsenceHours = 30;
    private const float AimError = 45;
    private const float BeyondWindow = 300;
    private const int MostDragSteps = 8;
    private const int ClicksPerLongPress = 12;
    private const int MostNotches = 6;

    private static readonly Key[] DeveloperKeys = [Key.W, Key.Digit1];

    /// <summary>Without this it never aims at the way out of a run, and so sees more runs to their end.</summary>
    public bool IsQuitter { get; init; }

    /// <summary>Does one thing, and says what.</summary>
    public string Act() => random.Next(20) switch
    {
        < 5 => Click(times: 1),
        < 8 => Click(times: random.Next(2, 5)),
        < 13 => Drag(isCancelled: false),
        13 => Drag(isCancelled: true),
        14 => TurnWheel(),
        15 => PressKey(),
        16 => Pause(),
        _ => Wait(),
    };

    private static List<T> Shown<T>()
        where T : Component =>
        [.. SceneObject.Roots.SelectMany(root => root.FindAllInTree<T>()).Where(each => each.IsRunning)];

    private string Click(int times)
    {
        Vector2 point = random.OneIn(4) ? Anywhere() : OnButton();
        // Read before the press, because the click itself may change what lies at the point.
        string target = $"{Input.ObjectAt(point)}";
        for (int i = 0; i < times; i++)
        {
            Send(InputEvent.Press(point));
            if (random.OneIn(ClicksPerLongPress))
            {
                Wait();
            }

            Send(InputEvent.Release(point));
        }

        return $"clicks {times} times at {point:0} on {target}";
    }

    private string Drag(bool isCancelled)
    {
        // Four drags in six start near an item, and three in six end near a cell, so real
        // placements are common.
        Vector2 from = random.Next(6) switch { 0 => Anywhere(), 1 => OnButton(), _ => Near<BSGridItem>() };
        Vector2 to = random.Next(6) switch { 0 => Anywhere(), 1 => OnButton(), 2 => Near<BSGridItem>(), _ => Near<BSGridCell>() };
        string target = $"{Input.ObjectAt(from)}";
        Send(InputEvent.Press(from));
        // Next leaves out its upper bound, so a drag has 1 to 7 steps. With 4 steps the moves end
        // at a quarter, half, three quarters and the whole of the way.
        int steps = random.Next(1, MostDragSteps);
        for (int step = 1; step <= steps; step++)
        {
            Send(InputEvent.Move(Vector2.Lerp(from, to, (float)step / steps)));
            if (random.OneIn(MostDragSteps))
            {
                // Disturbs the drag while the pointer is down. The texts are dropped, so these
                // extra acts do not show in the returned line.
                _ = random.Next(4) switch { 0 => PressKey(), 1 => TurnWheel(), _ => Wait() };
            }
        }

        if (isCancelled)
        {
            Send(InputEvent.Cancel);
        }

        // Sent after a cancel as well, so the game also meets a release whose press it has already
        // been told to forget.
        Send(InputEvent.Release(to));
        return $"drags {target} from {from:0} to {to:0}{(isCancelled ? ", and loses the focus" : "")}";
    }

    private string TurnWheel()
    {
        // The upper bounds are excluded, hence 2 and the + 1: sideways gives -1 to 1, upwards and
        // downwards -6 to 6.
        var notches = new Vector2(random.Next(-1, 2), random.Next(-MostNotches, MostNotches + 1));
        Send(InputEvent.Move(Anywhere()));
        Send(InputEvent.Wheel(notches));
        return $"turns the wheel by {notches}";
    }

    private string PressKey()
    {
        // Three presses in four pick from DeveloperKeys, which an even draw over all keys would
        // seldom hit.
        Key key = random.AnyOf(random.OneIn(4) ? Enum.GetValues<Key>() : DeveloperKeys);
        Send(InputEvent.KeyDown(key));
        return $"presses {key}";
    }

    /// <summary>Minimises the window for a while, as the desktop host reports it.</summary>
    private string Pause()
    {
        host.Post(InputEvent.Cancel);
        host.Running.SetPaused(true);
        host.Running.SetFocused(false);
        // The calendar moves while the game is paused, so the absence is over when it resumes. The
        // eighth power keeps most absences short: a draw of 0.5 gives 30 / 256 hours, about 7
        // minutes, and only draws close to 1 come near 30 hours.
        host.Options.Calendar.Advance(TimeSpan.FromHours(LongestAbsenceHours * MathF.Pow(random.NextSingle(), 8)));
        host.Running.SetPaused(false);
        host.Running.SetFocused(true);
        return "pauses";
    }

    private string Wait()
    {
        // Multiplying two draws favours short waits: 0.5 and 0.5 give half a second out of the
        // possible 2.
        float seconds = LongestWait * random.NextSingle() * random.NextSingle();
        // Makes sure that at least one frame runs, however short the wait turns out.
        host.Step();
        host.Run(seconds);
        return $"waits {seconds:0.00} s";
    }

    /// <summary>Half of all events share their frame with the next one.</summary>
    private void Send(InputEvent input)
    {
        host.Post(input);
        if (random.OneIn(2))
        {
            host.Drain();
        }
    }

    private Vector2 Anywhere()
    {
        // One point in five is drawn from an area 300 wider on each side, so some of those fall
        // outside the window.
        float margin = random.OneIn(5) ? BeyondWindow : 0;
        return new Vector2(random.Between(-margin, Screen.Width + margin), random.Between(-margin, Screen.Height + margin));
    }

    private Vector2 OnButton()
    {
        // Mostly a button that can be reached, but also one that is covered or off the screen and may slide in.
        bool mustReach = !random.OneIn(5);
        Button[] buttons = [.. Shown<Button>().Where(button => IsQuitter || button.Owner.Name != "MainMenuButton")];
        // The loop returns the first button that will do, so the shuffle is what makes the choice
        // random.
        random.Shuffle(buttons);
        foreach (Button button in buttons)
        {
            Vector2 point = host.ScreenPointOf(button.Owner);
            // A reachable button has its point on the screen, and the object found there is inside
            // the button. Finding nothing counts as covered.
            if (!mustReach || (Screen.Bounds.Contains(point) && (Input.ObjectAt(point)?.IsInside(button.Owner) ?? false)))
            {
                return point;
            }
        }

        return Anywhere();
    }

    /// <summary>
    /// Falls back to any point when none is shown, since AnyOf cannot pick from an empty list.
    /// </summary>
    private Vector2 Near<T>()
        where T : Component =>
        Shown<T>() is [_, ..] shown ? host.ScreenPointOf(random.AnyOf(shown).Owner) + random.InsideUnitCircle() * AimError : Anywhere();
}
