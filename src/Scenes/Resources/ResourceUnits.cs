/*
 * Models resources as small outlined meshes. Templates pairs each name with a builder, and
 * ResourceAssets registers the result; the builders pass their main mesh to Shape for the common
 * outline. Log, Stone and Coin raise a centred mesh by half the cell's height, 0.13, while Gem's
 * profile already starts at height 0.
 */
namespace Trov.Scenes;

/// <summary>One unit of each resource. Each stands on its origin and fits in a <see cref="Cell"/>.</summary>
public static class ResourceUnits
{
    /// <summary>The cell of a tight stack. A log lies along x, across its carrier's back.</summary>
    public static readonly Vector3 Cell = new(0.7f, 0.26f, 0.3f);

    private const float OutlineWidth = 0.018f;

    public static Template[] Templates() => [new("WoodUnit", Log), new("StoneUnit", Stone), new("CoinUnit", Coin), new("GemUnit", Gem)];

    private static void Log(SceneObject unit)
    {
        const float Radius = 0.135f;
        const float Length = 0.64f;
        Quaternion onItsSide = Geometry.Euler(0, 0, 90);
        Vector3 axis = Vector3.UnitY * (Cell.Y / 2);
        Shape(unit, Mesh.Cylinder(Radius, Length, sides: 6).Turned(onItsSide).Moved(axis), Color.Hex(0xb0703c));
        foreach (int side in (ReadOnlySpan<int>)[-1, 1])
        {
            const float Thickness = 0.01f;
            Mesh cut = Mesh.Cylinder(Radius * 0.75f, Thickness, sides: 6).Turned(onItsSide);
            // Puts each cut just beyond the log's end: (0.64 + 0.01) / 2 = 0.325, so it reaches
            // from 0.32 to 0.33 and the whole log is 0.66 long, inside the cell's 0.7.
            Vector3 end = axis + Vector3.UnitX * (side * (Length + Thickness) / 2);
            unit.AddChild("Cut").Add(new MeshRenderer { Mesh = cut.Moved(end), Color = Color.Hex(0xf7d49a) });
        }
    }

    private static void Stone(SceneObject unit) =>
        Shape(unit, Mesh.Box(0.5f, 0.24f, 0.27f).Moved(Vector3.UnitY * (Cell.Y / 2)), Color.Hex(0xb4b8cc));

    /// <summary>
    /// The quarter turn about x stands the coin on its rim, and twice its radius, 0.26, equals the
    /// cell's height.
    /// </summary>
    private static void Coin(SceneObject unit) => Shape(
        unit, Mesh.Cylinder(0.13f, 0.06f, sides: 10).Turned(Geometry.Euler(90, 0, 0)).Moved(Vector3.UnitY * (Cell.Y / 2)), Theme.Gold);

    private static void Gem(SceneObject unit) => Shape(unit, Mesh.Lathe(6, (0, 0), (0.15f, 0.17f), (0.09f, 0.25f)), Theme.Ice);

    private static void Shape(SceneObject unit, Mesh mesh, Color color) =>
        unit.Add(new MeshRenderer { Mesh = mesh, Color = color, Outline = Theme.Ink, OutlineWidth = OutlineWidth });
}
