/*
 * Each test hangs graphics on one shared overlay element, has the headless host draw a frame, and
 * reads boxes, vertices or runs back from the draw list. The element is 400 by 200 around (500,
 * 500), so it spans x 300 to 700 and y 400 to 600, and the expected numbers follow from that. A
 * changed graphic is seen only in a frame drawn afterwards.
 */
namespace Trov.Engine.Tests;

/// <summary>What images and labels draw. Every glyph of the headless typeface is 0.6 em wide.</summary>
public sealed class GraphicTests : AppTest
{
    private readonly SceneObject _element;

    public GraphicTests() => _element = Fixtures.Overlay().Element(new(500), new(400, 200));

    [Theory]
    [InlineData(false, FillDirection.Rightwards, 1, 400, 400, 600)]
    [InlineData(true, FillDirection.Rightwards, 0.25f, 300, 400, 400)]
    [InlineData(true, FillDirection.Downwards, 0.25f, 300, 550, 700)]
    public void An_image_keeps_its_shape_unless_it_stretches_and_is_cropped_as_it_empties(
        bool stretches, FillDirection direction, float fill, float left, float bottom, float right)
    {
        // The square sprite fits as 200 by 200 in the middle, x 400 to 600. Stretched, it takes
        // the whole element, and a fill of 0.25 leaves 100 of the 400 width or, downwards, 50 of
        // the 200 height.
        _element.Add(new Image { Sprite = Fixtures.Square, Stretches = stretches, FillDirection = direction, FillAmount = fill });

        Near.Equal(new Box(new(left, bottom), new(right, 600)), Host.Draw().Cover());
    }

    [Fact]
    public void A_sliced_bar_keeps_its_ends_as_it_empties()
    {
        Image bar = _element.Add(new Image { Sprite = new("bar", new(100), Anchor.Center, new Insets(20, 10, 30, 10)), FillAmount = 0.5f });
        var columns = Host.Draw().VerticesOf(null).Select(vertex => (vertex.Position.X, MathF.Round(vertex.Uv.X, 3)));
        // Half of 400 leaves the bar 200 wide, from 300 to 500. The 20 and 30 wide ends keep their
        // size, so only the middle shrinks, to 320 to 470.
        Assert.Equal([(300, 0), (320, 0.2f), (470, 0.7f), (500, 1)], columns.Distinct().Order());

        bar.FillAmount = 0;
        Assert.Equal(0, Host.Draw().Vertices.Length);
    }

    [Fact]
    public void Nested_groups_multiply_their_alpha_and_an_overlay_covers_the_world()
    {
        Fixtures.FlatCamera().Owner.AddChild("Hero").Add(new SpriteRenderer { Sprite = Fixtures.Square, SortingLayer = new(99) });
        _element.Parent!.Add(new CanvasGroup { Alpha = 0.5f });
        _element.Add(new CanvasGroup { Alpha = 0.5f });
        _element.Add(new Image { Color = Color.Red });

        // The overlay must come last in the draw list although the world sprite sits on sorting
        // layer 99. Its alpha is 0.5 * 0.5.
        Assert.Equal(Color.Red.WithAlpha(0.25f), Host.Draw().Vertices[^1].Color);
    }

    [Fact]
    public void Colour_tags_tint_their_stretch_over_the_outlines_and_anything_else_is_shown_as_written()
    {
        _element.Add(new Label { Text = "a<color=#ff0000>b c</color><d><color=green>e", FontSize = 20 });

        DrawList frame = Host.Draw();

        DrawRun[] runs = frame.Runs.ToArray();
        // The space makes no run, so seven glyphs appear twice: all outlines first, then all
        // faces, or a later outline would cover an earlier letter.
        Assert.Equal("abc<d>eabc<d>e", string.Concat(runs.Select(run => run.Picture.Glyph)));
        Assert.All(runs[..7], run => Assert.Equal(PictureKind.GlyphOutline, run.Picture.Kind));
        Assert.Equal(
            [Color.White, Color.Red, Color.Red, Color.White, Color.White, Color.White, Color.Green],
            runs[7..].Select(run => frame.Vertices[run.FirstVertex].Color));
    }

    [Theory]
    [InlineData("one two", true, 1, 210, 210)]
    [InlineData("one two three four five", true, 2, 390, 390)]
    [InlineData("one two three four five", false, 1, 380, 400)]
    [InlineData("one\ntwo", false, 2, 90, 90)]
    [InlineData("a\nb\nc\nd\ne\nf", false, 6, 16, 17.2f)]
    public void A_label_wraps_between_words_and_shrinks_only_when_it_must(string text, bool wraps, int lines, float least, float most)
    {
        Label label = _element.Add(new Label { Text = "before", FontSize = 50, Wraps = wraps });
        Host.Draw();

        label.Text = text;
        DrawList frame = Host.Draw();

        // Each line has one distinct height among its vertices with Uv.Y 0. At size 50 a glyph is
        // 30 wide, so "one two three" takes 390 and fits in 400, while 23 glyphs unwrapped would
        // need 690 and must shrink.
        Assert.Equal(lines, frame.VerticesOf(null).Where(vertex => vertex.Uv.Y == 0).DistinctBy(vertex => vertex.Position.Y).Count());
        Assert.InRange(frame.Cover().Size.X, least - 0.1f, most + 0.1f);
        Assert.Equal(500, frame.Cover().Center.X, 0.1f);
    }
}
