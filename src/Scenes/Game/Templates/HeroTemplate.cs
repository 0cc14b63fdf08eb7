using Trov.Game;

namespace Trov.Scenes;

/// <summary>The hero, and the body and shadow that every figure has.</summary>
internal static class HeroTemplate
{
    /// <summary>A crowd hits the hero many times a second, and a flash to full white would keep it a ghost.</summary>
    private const float FlashPeak = 0.45f;

    /// <summary>
    /// On each side, level with the hero and a little behind and before it; the floor behind the hero is shallow. They lie
    /// far enough out that every enemy, however broad, comes within its reach of each before it touches the hero.
    /// </summary>
    private static readonly Vector2[] TargetPoints =
        [new(0.75f, 0), new(-0.75f, 0), new(0.65f, 0.37f), new(-0.65f, 0.37f), new(0.65f, -0.37f), new(-0.65f, -0.37f)];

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
            hitFlash = root.Add(new HitFlash { _flashMaxValue = FlashPeak }),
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
