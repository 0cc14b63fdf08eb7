/*
 * Builds small scenes, draws them through Host and reads the resulting DrawList back. The order
 * tests give sprites their expected place as the red channel, so the distinct reds in vertex order
 * spell out the sorting. The geometry tests depend on the flat camera made in the constructor,
 * under which a world unit covers 100 pixels and the world origin lies at (540, 960).
 */
namespace Trov.Engine.Tests;

/// <summary>Where sprites and lines land in the draw list, and in which order.</summary>
public sealed class SpriteTests : AppTest
{
    private readonly Camera _camera;

    public SpriteTests() => _camera = Fixtures.FlatCamera();

    [Fact]
    public void Sprites_sort_by_layer_then_order_then_tree_and_groups_sort_as_one_with_the_lower_in_front()
    {
        Numbered(new SceneObject("Overlay"), 8, order: -5).SortingLayer = new SortingLayer(1);
        // Both groups have order 1, so height decides: near stands lower and must come out in
        // front, although it is created first. The orders inside a group count only there, which
        // is why the 99 in far stays behind the -99 in near.
        SceneObject near = Place.At(new(0, -1, 0), new SortingGroup { SortingOrder = 1 }).Owner;
        SceneObject far = Place.At(new(0, 1, 0), new SortingGroup { SortingOrder = 1 }).Owner;
        Numbered(near.AddChild("Head"), 6, order: 1);
        Numbered(near.AddChild("Body"), 5, order: -99);
        Numbered(far.AddChild("Head"), 4, order: 99);
        Numbered(new SceneObject("Shot"), 7, order: 2);
        Numbered(Numbered(new SceneObject("Floor"), 2).Owner.AddChild("Crack"), 3);
        Numbered(new SceneObject("Sky"), 1, order: -1);
        // The three sprites numbered 0 are inactive, disabled or out of view, so a 0 among the
        // reds read back would mean one of them was drawn.
        Numbered(new SceneObject("Hidden"), 0).Owner.SetActive(false);
        Numbered(new SceneObject("Disabled"), 0).Enabled = false;
        Numbered(new SceneObject("Far away") { Position = new(50, 0, 0) }, 0);

        DrawList frame = Host.Draw();

        Assert.Equal([1, 2, 3, 4, 5, 6, 7, 8], frame.VerticesOf(null).Select(vertex => vertex.Color.R).Distinct());
        Assert.Equal(1, frame.Runs.Length);
    }

    [Fact]
    public void A_lifted_sprite_or_canvas_sorts_with_the_top_level_over_what_its_groups_lie_under_until_it_is_let_down()
    {
        SceneObject platform = Place.At(Vector3.Zero, new SortingGroup()).Owner;
        SceneObject enemy = platform.AddChild("Enemy");
        enemy.Add(new SortingGroup { SortingLayer = new SortingLayer(1) });
        Numbered(enemy.AddChild("Body"), 1);
        SpriteRenderer hero = Numbered(platform.AddChild("Hero"), 3, order: 20);
        hero.SortingLayer = new SortingLayer(1);
        SceneObject bar = hero.Owner.AddChild("Bar");
        bar.Add(new Canvas { SortingLayer = new SortingLayer(2), SortingOrder = 10, IsLifted = true });
        bar.AddChild("Fill").Add(new Image { Color = new(5, 0, 0) }).Owner.Rect.Size = new(1, 1);
        Numbered(new SceneObject("Shot"), 2).SortingLayer = new SortingLayer(1);
        Numbered(new SceneObject("Spark"), 4).SortingLayer = new SortingLayer(2);
        // Unlifted, the hero sorts inside the platform's group, whose default layer puts all of it
        // under the shot. The bar is lifted from the start, so its order 10 in layer 2 places it
        // over the spark.
        Assert.Equal([1, 3, 2, 4, 5], Drawn());

        hero.IsLifted = true;
        // Now the hero competes at the top level: layer 1 with order 20 beats the shot's layer 1
        // with order 0, so 3 moves behind 2 in the list.
        Assert.Equal([1, 2, 3, 4, 5], Drawn());

        hero.IsLifted = false;
        bar.SetActive(false);
        Assert.Equal([1, 3, 2, 4], Drawn());

        // The hero is drawn with the platform, which the shot lies over.
        List<int> Drawn() => [.. Host.Draw().Vertices.ToArray().Select(vertex => (int)vertex.Color.R).Distinct()];
    }

    [Fact]
    public void A_sprite_stands_on_its_pivot_is_cropped_from_below_and_flashes_as_a_white_silhouette()
    {
        var renderer = new SpriteRenderer { Sprite = new("hero", new(128, 256), Anchor.Bottom), ClipUvDown = 0.25f, HitEffectBlend = 0.5f };
        Place.At(new(1, 0, 0), renderer).Owner.LocalScale = new(-2, 2, 1);

        DrawList frame = Host.Draw();

        // The sprite is 1 by 2 units before scaling and 200 by 400 pixels after it, rising from
        // its pivot at (640, 960) to 1360. Cropping a quarter from below removes 100 pixels, hence
        // the lower edge at 1060; the negative x scale leaves the covered box unchanged.
        Near.Equal(new Box(new(540, 1060), new(740, 1360)), frame.Cover(PictureKind.Sprite));
        Assert.Equal(frame.Cover(PictureKind.Sprite), frame.Cover(PictureKind.Silhouette));
        Assert.Equal(0.25f, frame.VerticesOf(null).Min(vertex => vertex.Uv.Y));
        Assert.Equal(Color.White.WithAlpha(0.5f), frame.Vertices[^1].Color);
        Near.Equal(new(200, 400), frame.Runs[0].Size, 0.05f);
    }

    [Fact]
    public void A_line_tiles_its_pattern_between_two_world_points_wherever_its_object_is()
    {
        Place.At(new(3, 3, 0), new LineRenderer { Pattern = Fixtures.Square, Width = 0.4f, Start = new(1, 0, 0), End = new(1, 1, 0) });

        DrawList frame = Host.Draw();

        Near.Equal(new Box(new(620, 960), new(660, 1060)), frame.Cover());
        // A length of 1 at a width of 0.4 holds 2.5 square tiles: three quads of six vertices make
        // 18, and the last is cut at half the pattern.
        Assert.Equal((18, 0.5f), (frame.Vertices.Length, MathF.Round(frame.Vertices[^2].Uv.X, 3)));
    }

    [Fact]
    public void Screen_points_and_world_positions_convert_both_ways_with_and_without_perspective()
    {
        _camera.Owner.Position += new Vector3(0, 4, 0);
        Near.Equal(new(640, 560, 10), _camera.WorldToScreen(new(1, 0, 0)));
        Near.Equal(new(1, 0, 0), _camera.ScreenToWorld(new(640, 560), depth: 10));

        Camera wide = Place.At(new(5, 0, 0), new Camera { FieldOfView = 90 }, Geometry.Euler(0, -90, 0));
        // Turned by -90 degrees the camera looks along negative x, so the point is 4 deep. At 90
        // degrees of view the half height there is also 4, which puts y at the top edge, 1920, and
        // x at 540 + 960 / 4 = 780.
        Near.Equal(new(780, 1920, 4), wide.WorldToScreen(new(1, 4, 1)));
        // The ray is measured by distance and not by depth: the offset (-4, 4, 1) has length √33.
        Near.Equal(new(1, 4, 1), wide.RayThrough(new(780, 1920)).At(MathF.Sqrt(33)));
        Assert.Same(wide, Camera.Main);
    }

    /// <summary>The red channel carries the number, for reading the order back.</summary>
    private static SpriteRenderer Numbered(SceneObject owner, int number, int order = 0) =>
        owner.Add(new SpriteRenderer { Sprite = Fixtures.Square, Color = new(number, 0, 0), SortingOrder = order });
}
