using Trov.Game;

namespace Trov.Scenes;

/// <summary>A template for each kind of enemy, sized from its picture, and for each picture of an enemy's shot.</summary>
internal static class EnemyTemplates
{
    /// <summary>An aura hits a whole crowd at every tick, and a crowd flashed to full white is one pale heap.</summary>
    private const float FlashPeak = 0.6f;

    /// <summary>
    /// A body is most of a figure's breadth, so that a crowd stands shoulder to shoulder rather than in one heap, the big
    /// ones furthest apart.
    /// </summary>
    private const float BodyShare = 0.34f;

    private const float MinBody = 0.35f;
    private const float MaxBody = 0.62f;

    private static readonly string[] Families = ["human", "zombie", "monster", "elemental"];

    public static IEnumerable<Template> All =>
    [
        .. Enum.GetValues<EnemyID>().Select(id => new Template<Enemy>(NameOf(id), root => Build(root, id))),
        .. PlatformTemplates.Regions.SelectMany(region => Families.Select(family => Shot($"{region.Name}-{family}"))),
        Shot("fire"),
        Shot("venom"),
    ];

    /// <summary>The name of a kind's template, and of its picture.</summary>
    public static string NameOf(EnemyID id) => $"enemies/{id}";

    private static Enemy Build(SceneObject root, EnemyID id)
    {
        EnemyDatabase database = GameContent.Current.Enemies;
        EnemyConfig config = database.GetConfigByID(id)!;
        Box figure = Sprite.Load(root.Name).Bounds;
        float footprint = Math.Clamp(figure.Size.Y * 0.28f, 0.35f, 0.52f);
        float body = Math.Clamp(figure.Size.X * BodyShare, MinBody, MaxBody);

        root.Layer = Layers.Enemy;
        root.Add(new SortingGroup { SortingLayer = SortingLayers.Enemy });
        HeroTemplate.Dress(root, root.Name, shadowWidth: footprint * 2.8f);
        root.Add(new CircleCollider2D { Radius = body, Offset = new Vector2(0, 0.1f) });
        root.Add<Body2D>();
        root.Add(new Animator { Controller = Motions.Enemy }).SetFloat(Motions.Tempo, 0.6f + 0.45f * config.moveSpeed);
        root.Add<EnemyAnimatorController>();
        SceneObject bar = root.AddChild("Health").WorldCanvas(order: 1).At(0, figure.Max.Y + 0.14f, footprint * 220, 18);
        return root.Add(new Enemy
        {
            _config = config,
            enemyDatabase = database,
            healthBar = Bars.Health(bar, Theme.Red),
            hitFlash = root.Add(new HitFlash { _flashMaxValue = FlashPeak }),
            deadParticle = Effects.Puff,
        });
    }

    private static Template<EnemyBullet> Shot(string picture) => new($"enemy-shots/{picture}", root =>
    {
        root.Shows(root.Name, PlatformOrders.Shots, SortingLayers.Enemy);
        return root.Add<EnemyBullet>();
    });
}
