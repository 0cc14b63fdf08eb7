namespace Trov.Scenes;

/// <summary>What the camp's models are put together from. Figures stand on their origin and face along z.</summary>
internal static class ModelParts
{
    public static readonly Color Steel = Color.Hex(0xdfe9f5);
    public static readonly Color Leather = Color.Hex(0x6b4437);
    public static readonly Color Timber = Color.Hex(0xc98245);

    /// <summary>The signs of x on the left and on the right.</summary>
    public static readonly int[] Sides = [-1, 1];

    private const float OutlineWidth = 0.022f;

    /// <summary>A solid piece with an ink line around it.</summary>
    public static MeshRenderer Piece(
        SceneObject parent, Mesh mesh, Color color, Vector3 at = default, Vector3 turn = default, Vector3? scale = null)
    {
        MeshRenderer piece = Detail(parent, mesh, color, at, turn, scale);
        (piece.Outline, piece.OutlineWidth) = (Theme.Ink, OutlineWidth);
        return piece;
    }

    /// <summary>A piece without an outline.</summary>
    public static MeshRenderer Detail(
        SceneObject parent, Mesh mesh, Color color, Vector3 at = default, Vector3 turn = default, Vector3? scale = null)
    {
        SceneObject piece = Joint(parent, "Piece", at, turn);
        piece.LocalScale = scale ?? Vector3.One;
        return piece.Add(new MeshRenderer { Mesh = mesh, Color = color });
    }

    /// <summary>A point that pieces hang from, and that clips turn them about.</summary>
    public static SceneObject Joint(SceneObject parent, string name, Vector3 at = default, Vector3 turn = default)
    {
        SceneObject joint = parent.AddChild(name);
        joint.LocalPosition = at;
        joint.LocalRotation = Geometry.Euler(turn);
        return joint;
    }

    public static void Shadow(SceneObject parent, float radius) =>
        Detail(Joint(parent, Rig.Shadow), Mesh.Disc(radius), Theme.Ink.WithAlpha(0.25f), new(0, 0.02f, 0));
}
