namespace Trov.Engine;

/// <summary>Shows a mesh in one colour, each face lit evenly by a fixed sun.</summary>
public sealed class MeshRenderer : Renderer
{
    private static readonly Vector3 TowardsSun = Vector3.Normalize(new Vector3(-0.45f, 0.8f, -0.4f));

    /// <summary>What a face that looks away from the sun keeps of its colour. It is cool, as shade under a sky is.</summary>
    private static readonly Color Shade = new(0.42f, 0.44f, 0.58f);

    public required Mesh Mesh { get; set; }

    public Color Color { get; set; } = Color.White;

    /// <summary>The colour of a stroke around the shape; none leaves it out.</summary>
    public Color? Outline { get; set; }

    /// <summary>In world units.</summary>
    public float OutlineWidth { get; set; } = 0.03f;

    /// <summary>Drawn over the mesh, in order. Unlike small meshes of their own, they can never be sorted behind it.</summary>
    public Decal[] Decals { get; set; } = [];

    internal override Box3D? Volume => Mesh.Bounds;

    internal override void Draw(in Brush brush)
    {
        Matrix4x4 toWorld = Owner.DrawnWorldMatrix;
        if (Camera.Main is not { } camera || !Matrix4x4.Invert(toWorld, out Matrix4x4 toLocal))
        {
            return;
        }

        var eye = Vector4.Transform(camera.Eye, toLocal);
        if (Outline is { } stroke)
        {
            DrawOutline(brush, stroke, eye);
        }

        Matrix4x4 normalToWorld = Matrix4x4.Transpose(toLocal);
        foreach (MeshFace face in Mesh.Faces)
        {
            DrawLit(brush, face, Color, eye, normalToWorld);
        }

        foreach (Decal decal in Decals)
        {
            DrawLit(brush, decal.Face, decal.Color.WithAlpha(decal.Color.A * Color.A), eye, normalToWorld);
        }
    }

    private static void DrawLit(in Brush brush, MeshFace face, Color color, Vector4 eye, in Matrix4x4 normalToWorld)
    {
        if (IsSeen(face, eye))
        {
            float sun = Vector3.Dot(Vector3.Normalize(Vector3.TransformNormal(face.Normal, normalToWorld)), TowardsSun);

            // Level ground shows exactly the colour that it was given.
            brush.Polygon(face.Corners, color * Color.Lerp(Shade, Color.White, Geometry.Clamp01((sun + 1) / (TowardsSun.Y + 1))));
        }
    }

    private static bool IsSeen(MeshFace face, Vector4 eye) => Vector3.Dot(face.Normal, eye.AsVector3() - (face.Corners[0] * eye.W)) > 0;

    /// <summary>The stroke is the rim of a slightly larger copy behind the shape.</summary>
    private void DrawOutline(in Brush brush, Color color, Vector4 eye)
    {
        Vector3 half = Vector3.Max(Vector3.Abs(Mesh.Bounds.HalfSize * Owner.WorldScale), new Vector3(OutlineWidth));
        Matrix4x4 swell = Matrix4x4.CreateScale(Vector3.One + (new Vector3(OutlineWidth) / half), Mesh.Bounds.Center);
        Matrix4x4.Invert(swell, out Matrix4x4 unswell);
        Brush swollen = brush.Inside(swell);
        eye = Vector4.Transform(eye, unswell);
        foreach (MeshFace face in Mesh.Faces)
        {
            if (IsSeen(face, eye))
            {
                swollen.Polygon(face.Corners, color.WithAlpha(color.A * Color.A));
            }
        }
    }
}
