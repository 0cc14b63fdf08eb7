/*
 * Builds the templates of the shots that items fire, named "shots/" and the way of firing.
 * Projectile, Strike and Aura each lay out the children that their kind needs, then add the bullet
 * component to the root and return it. Projectile and Strike get that component from a function
 * called during the build, so no two shots share one.
 */
using Trov.Game;

namespace Trov.Scenes;

/// <summary>What the items fire: one template for each way of firing. The item's level supplies a projectile's picture.</summary>
internal static class ShotTemplates
{
    /// <summary>
    /// Matches the layer that EnemyTemplates gives an enemy's root, where its collider sits too;
    /// the two must change together.
    /// </summary>
    private static readonly LayerMask Enemies = LayerMask.Of(Layers.Enemy);
    private static readonly Color Venom = Color.Hex(0xb56cf5);
    private static readonly Color Gas = Color.Hex(0x9be04a);

    /// <summary>
    /// The list and its templates are made anew at each read. An arc and a bomb differ in name,
    /// radius and impact alone.
    /// </summary>
    public static IEnumerable<Template> All =>
    [
        Projectile("straight", 0.15f, turn: 180, Effects.Sparks, picture => new StraightBullet
        {
            _bulletSpriteRenderer = picture, enemyLayer = Enemies, accelerationDuration = 0.25f,
        }),
        Projectile("spinning", 0.2f, turn: 0, Effects.Sparks, picture => new RotateBullet
        {
            _bulletSpriteRenderer = picture, enemyLayer = Enemies, rotateSpeed = -1000,
        }),
        Projectile("arc", 0.3f, turn: 0, Effects.Sparks, picture => Lobbed(picture)),
        Projectile("bomb", 0.6f, turn: 0, Effects.Blast, picture => Lobbed(picture)),
        Projectile("boomerang", 0.05f, turn: 0, Effects.Sparks, picture => new BoomerangBullet
        {
            _bulletSpriteRenderer = picture, enemyLayer = Enemies,
        }),
        Strike("lightning", () => new LightningSkillBullet
        {
            enemyLayer = Enemies, damageRadius = 0.6f, lightningParticleTemplate = Effects.Omen, explosionEffectTemplate = Effects.Zap,
        }),
        Strike("rocket", () => new RocketBullet { enemyLayer = Enemies, damageRadius = 0.8f, explosionEffectTemplate = Effects.Blast }),
        Aura<AuraBullet>("aura", Venom, "fx/bubble", particleSize: 0.5f),
        Aura<GasBombBullet>("gas", Gas, "fx/puff", particleSize: 1.5f),
        new Template<UtilityWeapon>("shots/heal", root => root.Add<HealthCard>()),
    ];

    private static ArcBullet Lobbed(SpriteRenderer picture)
    {
        // The animator goes on the picture's object, not on the root that carries the bullet, so
        // the two can turn apart.
        picture.Owner.Add(new Animator { Controller = Motions.Tumble });
        return new ArcBullet { _bulletSpriteRenderer = picture, enemyLayer = Enemies, arcHeight = 1.6f };
    }

    private static Template<ItemBullet> Projectile(
        string name, float radius, float turn, Template impact, Func<SpriteRenderer, ItemBullet> make) =>
        new($"shots/{name}", root =>
        {
            // The renderer is made without a sprite and handed to the bullet, which keeps it to
            // receive its picture later.
            SceneObject picture = root.AddChild("Picture");
            picture.Angle = turn;
            // Radius and impact are set after make has run, so they override any that it gave.
            ItemBullet bullet = root.Add(make(picture.Add(new SpriteRenderer { SortingLayer = SortingLayers.Enemy, SortingOrder = PlatformOrders.Shots })));
            (bullet.damageRadius, bullet.impactEffect) = (radius, impact);
            ShowReach(root, radius);
            return bullet;
        });

    /// <summary>A strike turns its object half round, so the picture is turned back.</summary>
    private static Template<SkillBullet> Strike(string name, Func<SkillBullet> make) => new($"shots/{name}", root =>
    {
        SceneObject picture = root.AddChild("Picture");
        picture.Angle = 180;
        // The template's name is also the picture's, so renaming one means renaming the other.
        picture.Shows(root.Name, PlatformOrders.Shots, SortingLayers.Enemy);
        SkillBullet strike = root.Add(make());
        if (strike is RocketBullet)
        {
            // Hangs from the root, so unlike the picture it is not turned back.
            Effects.Exhaust(root.AddChild("Exhaust").Placed(0, 0.5f));
        }

        // Reads the radius from the finished strike, so make has to set it.
        ShowReach(root, strike.damageRadius);
        return strike;
    });

    private static Template<AuraBullet> Aura<T>(string name, Color color, string particle, float particleSize)
        where T : AuraBullet, new() => new($"shots/{name}", root =>
        {
            // The child must bear this name for the tracks of Swirl to find it. The disc is drawn
            // at half opacity, while the fumes take the full colour.
            root.AddChild(Motions.Body).Scaled(AuraBullet.TemplateRadius)
                .Shows("fx/aura", PlatformOrders.Auras, SortingLayers.Enemy, color.WithAlpha(0.5f));
            root.Add(new Animator { Controller = Motions.Swirl });
            return root.Add(new T { particleFX = Effects.Fumes(root.AddChild("Fumes"), particle, color, particleSize) });
        });

    private static void ShowReach(SceneObject shot, float radius)
    {
        if (App.IsDeveloperMode)
        {
            Sprite ring = Sprite.Load("fx/ring");
            // The ring's right edge serves as its radius at scale 1: with an edge at 0.5, a reach
            // of 0.8 would give a scale of 1.6.
            shot.AddChild("Aid").Scaled(radius / ring.Bounds.Max.X).Shows("fx/ring", PlatformOrders.Shots + 1, SortingLayers.Enemy, Color.Red);
        }
    }
}
