using Trov.CharacterSystem;
using static Trov.Scenes.CampWiring;

namespace Trov.Scenes;

/// <summary>
/// Makes an object of a scene or a template the camp's hero or its monster, with a model, a body, an agent and the modules.
/// Where they go and whom they attack is for the scene to add. They need what <see cref="CampItems"/> registers.
/// </summary>
public static class CampCharacters
{
    public const string HeroID = "CampHero";

    private const int HeroTeam = 0;
    private const int MonsterTeam = 1;

    private static readonly Template Sparks = new("Sparks", root => root.Add(new ParticleEmitter
    {
        DestroysObjectWhenDone = true,
        SortingOrder = 1,
        Style = new ParticleStyle
        {
            Sprites = [Sprite.Load("fx/star"), Sprite.Load("fx/spark")],
            Colors = [Color.White, Theme.Gold],
            Burst = 7,
            Lifetime = (0.25f, 0.4f),
            Speed = (3, 5),
            Drag = 4,
            Size = (0.22f, 0.36f),
            Spin = (-360, 360),
            LeavesTrail = true,
        },
    }));

    /// <summary>He starts with a sword, carries an axe and a pickaxe as tools, and keeps the items he picks up.</summary>
    public static CharacterMain Hero(SceneObject root)
    {
        HeroModel.Build(root);
        AddBody(root, FigureControllers.Hero, radius: 0.35f, speed: 4);
        AddTeam(root, HeroTeam, ringWidth: 1.25f);

        root.Add(new HealthModule { data = { MaxHP = Stat(100) }, _getHitParticle = Sparks });
        root.Add(new AttackModule { data = { Damage = Stat(2), Range = Stat(1.8), Reload = Stat(0.7), CritChance = Stat(0.15) } });
        root.Add(new EquipableItemPicker { pickTo = root.Add<ItemInventoryModule>() });
        root.Add(new EquipmentModule
        {
            data =
            {
                AllAttachments =
                [
                    new() { AttachmentID = "RightHand", AttachmentTransform = root.FindChild(Rig.RightHand)! },
                    new() { AttachmentID = "LeftHand", AttachmentTransform = root.FindChild(Rig.LeftHand)! },
                ],
                DefaultAnimationOverride = FigureControllers.Hero,
                CategoryDefaultItems = [CampItems.New(CampItems.Sword)],
                Tools = [CampItems.New(CampItems.Axe), CampItems.New(CampItems.Pickaxe)],
                EquipedItemSlots = [new() { AllowedCategoryName = EquipmentData.WeaponCategory }, new() { AllowedCategoryName = "Shield" }],
            },
        });
        root.Add<EffectsRegistration>();
        return root.Add(new CharacterMain { CharacterID = HeroID });
    }

    /// <summary>It falls to about four cuts of the sword, and drops a shield.</summary>
    public static CharacterMain Monster(SceneObject root)
    {
        MonsterModel.Build(root);
        AddBody(root, FigureControllers.Monster, radius: 0.5f, speed: 2.2);
        AddTeam(root, MonsterTeam, ringWidth: 1.65f);
        root.Add(new HealthModule { data = { MaxHP = Stat(40) }, _getHitParticle = Sparks });
        root.Add(new AttackModule { data = { Damage = Stat(5), Range = Stat(1.8), Reload = Stat(1.3) } });
        root.Add(new PickableEquipableItemSpawner { template = CampItems.Loot });
        return root.Add<CharacterMain>();
    }

    private static void AddBody(SceneObject root, AnimatorController controller, float radius, double speed)
    {
        const float Height = 1.5f;
        root.Add<Body3D>();
        root.Add(new CapsuleCollider3D { Radius = radius, Height = Height, Offset = new(0, Height / 2, 0) });
        root.Add<NavAgent>();
        root.Add(new MovementModule
        {
            animator = root.Add(new Animator { Controller = controller }),
            data = { Speed = Stat(speed), StoppingDistance = 0.1f },
            _turnSpeed = 720,
        });
    }

    private static void AddTeam(SceneObject root, int team, float ringWidth)
    {
        SceneObject ring = ModelParts.Joint(root, "Ring", new(0, 0.01f, 0), new(90, 0, 0));
        SpriteRenderer picture = ring.Shows("fx/ring");
        ring.Scaled(ringWidth / picture.Sprite!.Bounds.Size.X);
        root.Add(new AllegianceModule { data = { TeamID = team }, _worldSpaceRing = picture });
    }
}
