/*
 * Sets up a headless host whose catalogue holds the camp's assets and a few extra items, and gives
 * tests short ways to spawn characters, make items and read the scene. Register fills the
 * catalogue through the base constructor, and the spawning helpers are static and rely on it, so
 * an arena has to be running before they are called. Characters come from templates built on the
 * spot, which lets a test change a module's data before the character is set up. The reading
 * helpers search the scene's roots or a character's modules afresh on each call.
 */
using Trov.EffectsSystem;
using Trov.ItemSystem;
using Trov.Scenes;

namespace Trov.CharacterSystem.Tests;

/// <summary>An empty scene with the camp's characters and items, and besides those a bow, a sling, a mace and a cape.</summary>
internal sealed class Arena(HeadlessOptions? options = null) : HeadlessHost(assets: Register, options: options)
{
    public const string SaveKey = CampCharacters.HeroID + ":InventoryModule:EquipableItems";
    public const int WallLayer = 3;

    /// <summary>The camp's hero, who here never strikes a critical blow: he has 100 hit points, and 2 damage without a weapon.</summary>
    public static SceneObject Hero(Vector3 at = default, Action<SceneObject>? change = null) => new Template("Hero", root =>
    {
        CampCharacters.Hero(root);
        root.Get<AttackModule>().data.CritChance = Stat(0);
        change?.Invoke(root);
    }).Spawn(at);

    /// <summary>The hero with the bow in his hand, which is half a unit to his right.</summary>
    public static SceneObject Archer(bool aims = false) => Hero(change: root =>
    {
        root.Get<AttackModule>()._allowTargetOverride = aims;
        // The bow is listed as already equipped while the hero is still being built, so he takes
        // it up in his own set-up.
        root.Get<ItemInventoryModule>().data.EquipableItemInventory = [Item("Bow", equipped: true)];
        // The first attachment is moved to a hand of known place, so the arrow of an archer at the
        // origin starts at (0.5, 0.8, 0).
        root.Get<EquipmentModule>().data.AllAttachments[0].AttachmentTransform = root.AddChild("Hand").Placed(0.5f, 0.8f);
    });

    /// <summary>The camp's monster, with 40 hit points.</summary>
    public static HealthModule Monster(Vector3 at = default) =>
        new Template("Monster", root => CampCharacters.Monster(root)).Spawn(at).Get<HealthModule>();

    /// <summary>
    /// The name is stored twice: it finds the config, and it goes into the state as ConfigID, which
    /// is what Wearing and Owned read back.
    /// </summary>
    public static EquipableItem Item(string name, int level = 1, bool equipped = false) =>
        new(EquipableItemConfig.GetFromName(name), new() { ConfigID = name, Level = level, Equipped = equipped });

    public static LevelStat Stat(double value) => new() { _levels = [new(0, value)] };

    public static Effect Bonus(string stat, double amount) => new() { modifiers = [new() { statId = stat, amount = amount }] };

    /// <summary>
    /// Gives null when the slot is empty.
    /// </summary>
    public static string? Wearing(SceneObject character, string category = "Weapon") =>
        character.Get<EquipmentModule>().GetSlotByCategory(category).Item?.State.ConfigID;

    public static IEnumerable<string> Owned(SceneObject character) =>
        character.Get<ItemInventoryModule>().GetAllInventoryItems().Select(item => item.State.ConfigID);

    /// <summary>
    /// The result is a list made at the time of the call, so objects spawned or destroyed later
    /// need a new call.
    /// </summary>
    public static List<T> All<T>()
        where T : class => [.. SceneObject.Roots.SelectMany(root => root.FindAllInTree<T>())];

    private static void Register(AssetCatalog assets)
    {
        ResourceAssets.Register(assets);
        CampItems.Register(assets);

        Add("Bow", "Weapon", Text("Attachment", "RightHand"), Text("Prefab", "Bow"), Text("Bullet", "Arrow"),
            Text("AnimationOverride", "Archery"), Text("HasAttackAnimation", ""), Adds("Damage", "3"), Adds("Range", "10"));
        // No template called Pebble is added here. A hero who is given the sling must fail to set
        // up, and AttackTests checks that.
        Add("Sling", "Weapon", Text("Attachment", "RightHand"), Text("Prefab", "Items/Sword"), Text("Bullet", "Pebble"));
        Add("Mace", "Weapon", Text("Attachment", "RightHand"), Text("Prefab", "Items/Sword"), Adds("Damage", "18"));
        Add("Cape", "Cape", Text("Attachment", "Back"));

        var still = new AnimationClip(0.2f);
        // The copy leaves the idle clip without events. The event in the attack clip is what
        // releases the arrow, so an attack with the bow shoots nothing until the animation reaches
        // it.
        var shot = still with { Events = [AnimationEvent.Calling<AttackModule>(0.5f, attack => attack.OnShootProjectileMoment())] };
        assets.Add("Archery", new AnimatorController([new("Idle", still), new("Attack", shot)], []));
        assets.AddTemplates(
            new Template<EquipableItemBehaviour>("Bow", root =>
            {
                // The bow has an animator of its own, apart from the archer's. Attack draws the
                // string and Interrupt slackens it, and tests tell the two apart by state name.
                Transition[] ways = [new(null, "Drawn") { Trigger = "Attack" }, new(null, "Slack") { Trigger = "Interrupt" }];
                root.AddChild("String").Add(new Animator { Controller = new([new("Slack", still), new("Drawn", still)], ways) });
                return root.Add<EquipableItemBehaviour>();
            }),
            new Template<Bullet>("Arrow", root =>
            {
                root.Add(new SphereCollider3D { Radius = 0.2f, IsTrigger = true });
                // Only the wall layer stops the arrow. The splinters are an empty object, present
                // so that a test can find them by name after a hit.
                return root.Add(new Bullet { _obstacleMask = LayerMask.Of(WallLayer), _hitParticleTemplate = new("Splinters", _ => { }) });
            }));

        // The label puts each extra item in the same group, and the name serves as both the
        // asset's key and the config's Name, so the two cannot differ.
        void Add(string name, string category, params List<EquipableItemFeature> features) =>
            assets.Add(name, new EquipableItemConfig { Name = name, CategoryName = category, SupportedFeatures = features }, "equipItem");
    }

    private static EquipableItemFeature Text(string key, string value) => new() { FeatureKey = key, StringValue = value };

    /// <summary>
    /// The amount is text because features store strings. The FixedEffect type makes it count
    /// towards a stat, as with the bow's 3 damage on top of the hero's 2, whereas Text leaves the
    /// type at its default.
    /// </summary>
    private static EquipableItemFeature Adds(string stat, string amount) =>
        new() { FeatureKey = stat, StringValue = amount, FeatureType = EquipableItemFeature.FeatureTypeEnum.FixedEffect };
}
