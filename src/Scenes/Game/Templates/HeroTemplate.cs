using Trov.Game;

namespace Trov.Scenes;

/// <summary>The hero, and the body and shadow that every figure has.</summary>
internal static class HeroTemplate
{
    private static readonly Vector2[] TargetPoints =
        [new(0.7f, 0), new(-0.7f, 0), new(0.55f, 0.35f), new(-0.55f, 0.35f), new(0.55f, -0.35f), new(-0.55f, -0.35f)];

    public static Template<BaseHero> Hero { get; } = new("hero", root =>
    {
        Figure(root, SortingLayers.Enemy, order: 20);
        root.Add<HeroAnimatorController>();

        // Solid, so that a crowd cannot push its front row into the hero.
        root.Add(new CircleCollider2D { Radius = 0.5f });
        root.Add(new Body2D { IsKinematic = true });
        return root.Add(new BaseHero
        {
            targetPoints = [.. TargetPoints.Select(point => root.AddChild("TargetPoint").Placed(point.X, point.Y))],
            hitFlash = root.Add(new HitFlash { _flashMaxValue = 0.8f }),
            healParticle = Effects.Rising(root, "fx/plus", Theme.Green, count: 4),
            upgradeParticleHeal = Effects.Rising(root, "fx/plus", Theme.Green, count: 14),
            upgradeParticleCrit = Effects.Rising(root, "fx/star", Theme.Gold, count: 14),
            upgradeParticleDamage = Effects.Rising(root, "fx/arrow-up", Theme.Red, count: 14),
        });
    });

    /// <summary>The hero as it is seen, without its rules.</summary>
    public static void Figure(SceneObject root, SortingLayer layer, int order)
    {
        Dress(root, "hero/hero", shadowWidth: 1.1f, layer, order);
        root.Add(new Animator { Controller = Motions.Hero });
    }

    /// <summary>The shadow hangs one level down, since a hit shakes every picture that is a direct child.</summary>
    public static SpriteRenderer Dress(SceneObject root, string picture, float shadowWidth, SortingLayer layer = default, int order = 0)
    {
        root.AddChild("Feet").Placed(0, -Motions.FootDepth).Scaled(shadowWidth).AddChild("Shadow").Shows("fx/shadow", order, layer);
        SceneObject body = root.AddChild(Motions.Body);
        body.Add<Flashable>();
        return body.Shows(picture, order, layer);
    }
}
