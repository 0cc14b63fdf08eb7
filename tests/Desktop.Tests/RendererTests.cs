/*
 * Draws scenes through the real renderer into an offscreen window and judges the pixels, the bytes
 * allocated and the errors raised. A headless host runs the scene and fills one shared draw list
 * when it steps; the renderer then presents that list or captures it as a bitmap. Boot ties a host
 * to the list, and Capture steps before it reads, so a change to the scene shows up only after the
 * next step.
 */
using System.Runtime;
using SDL;
using SkiaSharp;
using Trov.Scenes;

namespace Trov.Desktop.Tests;

/// <summary>These draw into memory. SDL serves one thread at a time, so no other class may open a window in this process.</summary>
public sealed class RendererTests : IDisposable
{
    private static readonly string Content = new AppOptions().ContentFolder;

    private readonly Artwork _artwork = new(Content);
    private readonly GameWindow _window = new(new WindowOptions { Size = new Vector2Int(540, 960), IsOffscreen = true });
    private readonly WindowRenderer _renderer;
    /// <summary>
    /// Joins the two halves of a test: a host writes its frame here when it steps, and the renderer
    /// reads it from here. Unless a host is given this list, its frames do not reach the renderer.
    /// </summary>
    private readonly DrawList _list = new();

    /// <summary>
    /// xUnit makes a new instance for each test case, so each case starts with a window and a
    /// renderer of its own.
    /// </summary>
    public RendererTests() => _renderer = new WindowRenderer(_window, _artwork);

    public void Dispose()
    {
        // The renderer goes first because it was built on the window and the artwork.
        _renderer.Dispose();
        _window.Dispose();
        _artwork.Dispose();
    }

    [Fact]
    public void Every_shipped_picture_can_be_seen_and_none_is_mixed_up_as_the_atlas_overflows()
    {
        string art = Path.Join(Content, "art");
        Image image = null!;
        using HeadlessHost host = Boot(canvas =>
        {
            canvas.AddChild("Words").At(0, 800, 1000, 200).Text("Always here", 120);
            image = canvas.AddChild("Picture").Sized(600, 600).Picture("hero/hero");
        });
        byte[] first = Capture(host);
        // A fully transparent picture leaves just the words and the background, which is the frame
        // that an empty picture would give.
        image.Color = Color.White.WithAlpha(0);
        byte[] blank = Capture(host);
        image.Color = Color.White;

        foreach (string file in Directory.GetFiles(art, "*.svg", SearchOption.AllDirectories))
        {
            // Turns a path into a sprite's name: art/hero/hero.svg becomes hero/hero. The
            // backslashes that Windows puts between folders become slashes.
            image.Sprite = Sprite.Load(Path.ChangeExtension(Path.GetRelativePath(art, file), null).Replace('\\', '/'));
            // The words are in both frames, so a difference in even one byte must come from the
            // picture.
            Assert.False(Capture(host).AsSpan().SequenceEqual(blank), $"{file} is empty.");
        }

        image.Sprite = Sprite.Load("hero/hero");
        // Compares the mean difference per byte, after all the other pictures have been through
        // the atlas. Rounding may move one byte in twenty by one level, which gives 0.05; another
        // picture in the hero's place would give far more.
        Assert.InRange(Capture(host).Zip(first, (now, then) => Math.Abs(now - then)).Average(), 0, 0.05);
    }

    [Fact]
    public void White_on_white_shows_no_fringe_and_no_trace_of_its_neighbours_in_the_atlas()
    {
        using HeadlessHost host = Boot(canvas =>
        {
            // Lies under the paper, so it can show in the result only by leaking out of the atlas
            // into the samples of something white.
            canvas.AddChild("Neighbour").Sized(90, 90).Picture("regions/swamp/sky-2").Stretches = true;
            canvas.AddChild("Paper").Fill().Cover(Color.White);
            // The fractions put the edges between pixels, where sampling blends in what lies
            // around the shape. White at 0.6 over white is still white, 0.6 + 0.4 = 1, so any
            // darker pixel is a fringe.
            canvas.AddChild("Star").At(0.7f, 300.3f, 333, 333).Picture("fx/star", Color.White.WithAlpha(0.6f));
            canvas.AddChild("Bar").At(0.3f, -300.7f, 700, 33).Cover(Color.White);
            canvas.AddChild("Words").Sized(900, 200).Text("No fringe", 90).OutlineColor = Color.White;
        });

        // One dark byte anywhere fails this, as the minimum is taken over the whole bitmap. The
        // five levels leave room for rounding.
        Assert.InRange(Capture(host).Min(), 250, 255);
    }

    /// <summary>
    /// Every kind of event that the window passes on arrives in the warming frames and again in the measured ones. Each
    /// frame is measured on its own, so that a failure says which frame allocated, in which half, and whether this
    /// thread was compiling code just then: the first run of a path compiles it, and that allocates a little.
    /// </summary>
    [Fact]
    public unsafe void Steady_frames_allocate_nothing_whatever_the_window_sends()
    {
        // Has to hold two frames for each kind of event. The nine kinds fall on frames 0, 2 and so
        // on to 16, and the rest are quiet.
        const int Frames = 20;
        SDL_EventType[] sent =
        [
            SDL_EventType.SDL_EVENT_KEY_DOWN, SDL_EventType.SDL_EVENT_MOUSE_MOTION, SDL_EventType.SDL_EVENT_MOUSE_BUTTON_DOWN,
            SDL_EventType.SDL_EVENT_MOUSE_BUTTON_UP, SDL_EventType.SDL_EVENT_MOUSE_WHEEL, SDL_EventType.SDL_EVENT_WINDOW_MOUSE_LEAVE,
            SDL_EventType.SDL_EVENT_WINDOW_FOCUS_LOST, SDL_EventType.SDL_EVENT_WINDOW_MINIMIZED, SDL_EventType.SDL_EVENT_WINDOW_EXPOSED,
        ];
        using var host = new HeadlessHost(StageFixture.Definition, new HeadlessOptions { Typeface = _artwork.Typeface });
        host.DrawList = _list;
        // Converted once, before measuring, because making a delegate from a method allocates and
        // would be counted as polling.
        Action<InputEvent> post = host.Running.Post;
        var (polling, presenting, compiling) = (new long[Frames], new long[Frames], new long[Frames]);
        // Steps the host once to fill the list. The frames below present that same list again
        // without stepping, so the scene's own work is not measured.
        Capture(host);
        DrawFrames();

        // Caches that the runtime keeps only weakly are made afresh after a collection, which under load comes at any time.
        GC.Collect();
        // Overwrites every slot that the first pass wrote, so the verdict rests on this pass
        // alone.
        DrawFrames();

        string[] faults = Enumerable.Range(0, Frames)
            .Where(i => polling[i] != 0 || presenting[i] != 0)
            .Select(i => $"Frame {i}: {polling[i]} bytes polling, {presenting[i]} presenting, {compiling[i]} methods compiled")
            .ToArray();
        Assert.True(faults.Length == 0, string.Join('\n', faults));

        void DrawFrames()
        {
            for (int i = 0; i < Frames; i++)
            {
                // Every other frame is a quiet one.
                if (i % 2 == 0 && i / 2 < sent.Length)
                {
                    // The kinds of event share their memory, so a key's code would lie where a pointer's place does.
                    var happened = new SDL_Event { type = (uint)sent[i / 2] };
                    if (sent[i / 2] == SDL_EventType.SDL_EVENT_KEY_DOWN)
                    {
                        happened.key.key = (SDL_Keycode)'a';
                    }
                    else
                    {
                        (happened.button.button, happened.button.x, happened.button.y) = (1, 100, 200);
                    }

                    // SDL copies the event into its queue, so the address of a local is enough.
                    // Pushing comes before the first reading and so is not counted.
                    Assert.True(SDL3.SDL_PushEvent(&happened));
                }

                // Read outside the span between the byte counts, so that asking for it cannot add
                // to either half.
                long compiled = JitInfo.GetCompiledMethodCount(currentThread: true);
                long start = GC.GetAllocatedBytesForCurrentThread();
                bool isOpen = _window.PollEvents(post);
                long polled = GC.GetAllocatedBytesForCurrentThread();
                bool isShown = _renderer.Present(_list);
                // With readings of 1000, 1000 and 1064 bytes, polling counts 0 and presenting 64.
                presenting[i] = GC.GetAllocatedBytesForCurrentThread() - polled;
                (polling[i], compiling[i]) = (polled - start, JitInfo.GetCompiledMethodCount(currentThread: true) - compiled);
                // Also shows that none of the events sent was taken for a quit.
                Assert.True(isOpen && isShown);
            }
        }
    }

    [Fact]
    public void A_foreseen_picture_is_ready_at_its_first_sight_so_that_frame_is_not_held_back()
    {
        SceneObject picture = null!;
        using HeadlessHost host = Boot(canvas => picture = canvas.AddChild("Picture").Sized(900, 900).Picture("hero/hero").Owner.Hidden());
        // Draws a first frame while the picture is still hidden, so nothing on the screen has
        // asked for it yet.
        Capture(host);
        picture.ForeseeSprites();
        host.Step();
        Assert.True(_renderer.Present(_list));

        // Waits for every picture ordered so far.
        Capture(host);
        // From here the picture is in view for the first time, and Present must still return true
        // without a wait.
        picture.SetActive(true);
        host.Step();

        Assert.True(_renderer.Present(_list));
    }

    /// <summary>
    /// The torn file stops inside an attribute. The deep one is well formed, with 5000 groups
    /// opened and closed, so it is its depth alone that is refused.
    /// </summary>
    [Theory]
    [InlineData("torn", 0, """<path d="M0""", "expected an SVG picture.")]
    [InlineData("deep", 5000, "</svg>", "expected an SVG picture. Its elements nest more than 64 deep.")]
    public void A_broken_picture_is_a_mistake_in_the_content_which_names_its_file(string name, int groups, string end, string problem)
    {
        using var folder = new TemporaryFolder();
        string nested = string.Concat(Enumerable.Repeat("<g>", groups)) + string.Concat(Enumerable.Repeat("</g>", groups));
        File.WriteAllText(folder[$"{name}.svg"], $"""<svg xmlns="http://www.w3.org/2000/svg" width="9" height="9">{nested}{end}""");
        // Making the sprite does not fail; the mistake comes out in Capture, when the picture is
        // needed for drawing.
        var broken = new Sprite(folder[$"{name}.svg"], new Vector2(9), Anchor.Center);
        using HeadlessHost host = Boot(canvas => canvas.AddChild("Broken").Sized(90, 90).Add(new Image { Sprite = broken }));

        Assert.Contains($"{name}.svg: {problem}", Assert.Throws<ContentException>(() => Capture(host)).Message);
    }

    [Fact]
    public void A_picture_whose_doctype_declares_an_entity_is_drawn_as_the_same_picture_spelt_out()
    {
        using var folder = new TemporaryFolder();
        const string Square = """<svg xmlns="http://www.w3.org/2000/svg" width="9" height="9"><rect width="9" height="9" fill="{0}"/></svg>""";
        // The doctype is joined on after formatting, so its text does not pass through
        // string.Format. The entity stands for the same #ff0000 that the other file spells out.
        File.WriteAllText(folder["declared.svg"], """<!DOCTYPE svg [ <!ENTITY red "#ff0000"> ]>""" + string.Format(Square, "&red;"));
        File.WriteAllText(folder["spelt.svg"], string.Format(Square, "#ff0000"));
        Image image = null!;
        using HeadlessHost host = Boot(canvas => image = canvas.AddChild("Square").Sized(90, 90).Add(new Image()));

        // Both files are drawn by the same image in the same place, so the file is all that
        // differs and the bytes can be compared exactly.
        byte[][] drawn = Array.ConvertAll(["declared.svg", "spelt.svg"], file =>
        {
            image.Sprite = new Sprite(folder[file], new Vector2(9), Anchor.Center);
            return Capture(host);
        });

        Assert.Equal(drawn[1], drawn[0]);
    }

    /// <summary>
    /// Builds a scene of a grey camera and one overlay canvas, which the caller fills. The grey
    /// lets white shapes stand out where a test does not cover it.
    /// </summary>
    private HeadlessHost Boot(Action<SceneObject> fillCanvas) => new(
        root =>
        {
            root.AddChild("Camera").Add(new Camera { Background = Color.Grey });
            fillCanvas(root.AddChild("Canvas").Overlay(order: 0));
        },
        options: new HeadlessOptions { Typeface = _artwork.Typeface })
    {
        DrawList = _list,
    };

    /// <summary>
    /// Steps the host once, then reads back what the list draws. Bytes is a managed copy, so it
    /// outlives the bitmap disposed here.
    /// </summary>
    private byte[] Capture(HeadlessHost host)
    {
        host.Step();
        using SKBitmap bitmap = _renderer.Capture(_list);
        return bitmap.Bytes;
    }
}
