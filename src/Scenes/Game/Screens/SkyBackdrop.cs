using Trov.Game;

namespace Trov.Scenes;

/// <summary>The sky, laid out for the battle's view; the backdrop scales it to any other.</summary>
internal static class SkyBackdrop
{
    public static void Build(SceneObject root, GameContent content, SpriteRenderer fog, SpriteRenderer ground)
    {
        root.Add(new Backdrop
        {
            sceneries = [.. content.Worlds.Select(record => record.scenery)],
            sky = Layer(root.AddChild("Gradient").Scaled(91, 5.01f), 0),
            horizon = Layer(root.AddChild("Horizon").Placed(0, 4.9f), 1),
            isles = [Isle(-4.3f, 3.6f, 0.8f), Isle(4.2f, 6.2f, 0.7f), Isle(4.6f, -4.5f, 0.9f), Isle(-4.4f, -8.5f, 0.75f)],
            clouds =
            [
                Cloud(1, -4, 7.4f, 0.16f), Cloud(2, 2.6f, 8.2f, 0.1f), Cloud(3, 4.2f, -0.6f, 0.2f),
                Cloud(2, -4.6f, -2.6f, 0.13f), Cloud(1, 3, -6.5f, 0.18f), Cloud(3, -2, -11, 0.12f),
            ],
            fog = fog,
            ground = ground,
        });

        Backdrop.Drifter Isle(float x, float y, float scale) =>
            new(Layer(root.AddChild("Isle").Scaled(scale), 2), new Vector2(x, y), Wind: 0, Parallax: 0.15f * scale);

        // The faster a cloud drifts, the nearer it is, and so the more it follows the fall.
        Backdrop.Drifter Cloud(int picture, float x, float y, float wind) =>
            new(root.AddChild("Cloud").Shows($"regions/cloud-{picture}", 3, SortingLayers.Background), new Vector2(x, y), wind, wind * 2);
    }

    private static SpriteRenderer Layer(SceneObject layer, int order) =>
        layer.Add(new SpriteRenderer { SortingLayer = SortingLayers.Background, SortingOrder = order });
}
