/*
 * Scenes of simple meshes are drawn by the host and judged by the colour at chosen screen points.
 * LookFrom has to place the camera before anything is drawn or projected, since the constructor
 * only creates it. The first test compares the picture with the physics ray behind Input.ObjectAt,
 * and the others compare it with known colours and sizes.
 */
namespace Trov.Engine.Tests;

/// <summary>Meshes under a perspective camera show what a ray through the same point would meet.</summary>
public sealed class MeshTests : AppTest
{
    private readonly Camera _camera;

    public MeshTests() => _camera = Place.Anywhere(new Camera { FieldOfView = 50 });

    [Theory]
    [InlineData(0, 12, -9)]
    [InlineData(9, 4, 6)]
    [InlineData(-7, 1.2f, -5)]
    [InlineData(0.3f, 14, -0.5f)]
    public void Ground_slab_stack_and_posts_hide_each_other_rightly_from_any_side(float x, float y, float z)
    {
        LookFrom(new(x, y, z));
        // The fixed seed makes the order, the alphas and the sampled points the same on each run.
        var random = new Random(3);
        // The ground's top lies at y 0 and the slab spans 0 to 0.2. The twelve bricks stand on it
        // in six rows of two, the lowest from 0.2 to 0.5, and the nine posts reach from 0.2 to
        // 2.2.
        List<(Vector3 Center, Vector3 Size)> boxes = [(new(0, -0.5f, 0), new(200, 1, 200)), (new(0, 0.1f, 0), new(4, 0.2f, 5))];
        boxes.AddRange(Enumerable.Range(0, 12)
            .Select(i => (new Vector3(i % 2 * 0.5f, 0.35f + (i / 2 * 0.3f), 1.5f), new Vector3(0.5f, 0.3f, 1.6f))));
        boxes.AddRange(Enumerable.Range(0, 9).Select(i => (new Vector3((i % 3) - 1, 1.2f, -0.8f * (i / 3)), new Vector3(0.3f, 2, 0.3f))));
        // Shuffled so that the right picture cannot come from the order in which the boxes were
        // added.
        foreach ((Vector3 center, Vector3 size) in boxes.OrderBy(_ => random.Next()))
        {
            // Lighting leaves the alpha alone, so it can tell the boxes apart.
            Color marked = Color.White.WithAlpha(random.Between(0.1f, 0.9f));
            var renderer = new MeshRenderer { Mesh = Mesh.Box(size.X, size.Y, size.Z), Color = marked };
            // The collider has exactly the size of the mesh, so a ray hits what should be visible.
            Place.At(center, renderer).Owner.Add(new BoxCollider3D { Size = size });
        }

        DrawList frame = Host.Draw();

        // The ground stretches 100 units each way, past and behind the camera, so its triangles
        // must be clipped to the screen, give or take two pixels.
        Assert.All(frame.VerticesOf(null), vertex => Near.Equal(Vector2.Clamp(vertex.Position, default, Screen.Size), vertex.Position, 2));
        // The alpha drawn at a point must be that of the object the ray meets first, or 1 where it
        // meets none.
        int wrong = Enumerable.Range(0, 3000).Select(_ => Screen.Size * new Vector2(random.NextSingle(), random.NextSingle()))
            .Count(point => frame.ColorAt(point).A != (Input.ObjectAt(point)?.Get<MeshRenderer>().Color.A ?? 1));
        // One miss in 3000 is allowed, as a point may fall right on an edge.
        Assert.InRange(wrong, 0, 1);
    }

    /// <summary>
    /// A quarter turn about X swaps height and depth, so 1, 2, 3 becomes 1, 3, 2. The ring is moved
    /// by 0.5 because the point sampled near the middle of the screen would otherwise fall into its
    /// hole.
    /// </summary>
    [Fact]
    public void Every_builder_makes_a_shape_of_its_size_whose_outside_faces_the_camera()
    {
        (Mesh Mesh, Vector3 Size)[] shapes =
        [
            (Mesh.Box(1, 2, 3), new(1, 2, 3)),
            (Mesh.Box(1, 2, 3).Turned(Geometry.Euler(90, 0, 0)), new(1, 3, 2)),
            (Mesh.Cylinder(1, 3, sides: 32), new(2, 3, 2)),
            (Mesh.Cylinder(1, 3, sides: 32, topRadius: 0), new(2, 3, 2)),
            (Mesh.Sphere(1, sides: 32), new(2, 2, 2)),
            (Mesh.Plane(2, 3), new(2, 0, 3)),
            (Mesh.Disc(1, sides: 32), new(2, 0, 2)),
            (Mesh.Ring(0.1f, 1, sides: 32).Moved(new(0.5f, 0, 0)), new(2, 0, 2)),
        ];
        LookFrom(new(0, 10, -0.1f));
        MeshRenderer renderer = Place.Anywhere(new MeshRenderer { Mesh = shapes[0].Mesh });

        Assert.All(shapes, shape =>
        {
            renderer.Mesh = shape.Mesh;
            // Round shapes have 32 flat sides, and the tolerance covers what these may lack of the
            // full width.
            Near.Equal(shape.Size, shape.Mesh.Bounds.Size, 0.03f);
            Assert.InRange(Host.Draw().ColorAt((Screen.Size / 2) + new Vector2(-9, -8)).R, 0.8f, 1);
        });
    }

    [Fact]
    public void A_ring_lies_on_the_ground_under_its_figure_whose_outline_can_be_removed()
    {
        LookFrom(new(0, 8, -8));
        var figure = new MeshRenderer { Mesh = Mesh.Box(1, 2, 1), Color = Color.Red, Outline = Color.Black };
        Place.At(Vector3.UnitY, figure);
        Place.Anywhere(new MeshRenderer { Mesh = Mesh.Plane(30, 30), Color = Color.Green });
        Place.At(Vector3.Zero, new SpriteRenderer { Sprite = new("ring", new(384), Anchor.Center) }, Geometry.Euler(90, 0, 0));
        // The box ends at x 0.5, so this point, level with its top, lies just outside it and
        // within the outline.
        Vector3 rim = new(0.515f, 2, -0.5f);

        Assert.Equal([Color.Red, Color.White, Color.Green, Color.Black], Seen(new(0, 2, 0), new(0, 0, -1), new(2, 0, 0), rim));

        figure.Outline = null;
        // Without the outline the same point shows the ground behind it.
        Assert.Equal([Color.Green], Seen(rim));
    }

    /// <summary>
    /// Draws a new frame for each position, so a change to the scene between calls is seen.
    /// </summary>
    private Color[] Seen(params Vector3[] positions) => [.. positions.Select(at => Host.Draw().ColorAt(_camera.WorldToScreen(at).XY()))];

    private void LookFrom(Vector3 position)
    {
        _camera.Owner.Position = position;
        _camera.Owner.LookAt(Vector3.Zero);
    }
}
