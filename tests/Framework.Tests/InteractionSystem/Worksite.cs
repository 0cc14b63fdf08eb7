/*
 * Sets up the scene that the interaction tests share and supplies builders for what they put in
 * it. The constructor first has the base host register the assets through Register, then creates
 * the worker, whose references name those assets. An interaction needs three things to match:
 * colliders that touch, a kind the worker offers and a token the interactable accepts. Employ
 * gives the worker its side of these, and Place and Plain give the interactable's.
 */
using Trov.BehaviourTree;
using Trov.CharacterSystem;
using Trov.EffectsSystem;
using Trov.ResourceSystem;
using Trov.Scenes;

namespace Trov.InteractionSystem.Tests;

/// <summary>An empty scene with one worker, who holds the token "Permit" and can take part in the kind "Work".</summary>
internal sealed class Worksite : HeadlessHost
{
    public static readonly Vector3 FarAway = new(100, 0, 0);

    public Worksite()
        : base(assets: Register)
    {
        var body = new SceneObject("Worker");
        Character = body.Add<CharacterMain>();
        Worker = Employ(body);
    }

    /// <summary>
    /// Looked up on each use, because every Worksite registers its own assets and a stored one
    /// could belong to an earlier host.
    /// </summary>
    public static ResourceConfig Wood => App.Assets.Load<ResourceConfig>("Wood");

    public static ResourceConfig Stone => App.Assets.Load<ResourceConfig>("Stone");

    public CharacterMain Character { get; }

    public ColliderInteractor Worker { get; }

    /// <summary>
    /// Static and apart from the constructor, so that a test can make a second interactor from any
    /// body.
    /// </summary>
    public static ColliderInteractor Employ(SceneObject body)
    {
        body.Add(new SphereCollider3D { IsTrigger = true });
        return body.Add(new ColliderInteractor
        {
            AvailableInteractionsRefs = [new("Work")],
            AuthorizationTokens = [new() { tokenRef = new("Permit") }],
        });
    }

    public static InteractionBehaviourTree Tree(Node child) => new() { rootNode = new RootNode { child = child } };

    /// <summary>An inventory that takes wood and stone, or only one of them.</summary>
    public static InventoryModule Store(SceneObject owner, int capacity = -1, int wood = 0, int stone = 0, string? only = null)
    {
        // Runs of zero are dropped, so an inventory without stock starts with no runs at all. Wood
        // comes before stone, which makes stone the newest run when both are held.
        List<InventoryEntry> runs =
            [new() { ResourceConfigID = "Wood", Amount = wood }, new() { ResourceConfigID = "Stone", Amount = stone }];
        return owner.Add(new InventoryModule
        {
            data = new InventoryData
            {
                AllowedResourceRefs = only is null ? [new("Wood"), new("Stone")] : [new(only)],
                GlobalCapacity = new LevelStat { _formula = $"{capacity}" },
                AllResources = runs.FindAll(run => run.Amount > 0),
            },
        });
    }

    /// <summary>Puts an interactable where the worker stands, and lets it accept the worker's token.</summary>
    public static T Place<T>(T interactable)
        where T : BaseInteractable
    {
        var site = new SceneObject("Site");
        site.Add<BoxCollider3D>();
        interactable.AuthorizedTokenRefs.Add(new("Permit"));
        return site.Add(interactable);
    }

    public static BaseInteractable Plain(Node? child = null, string kind = "Work") =>
        Place(new BaseInteractable { CompatibleInteractionRef = new(kind), Interaction = Tree(child ?? new SequencerNode()) });

    private static void Register(AssetCatalog assets)
    {
        assets.Add("Work", new InteractionConfig());
        // A kind the worker does not offer, for interactables it must pass by.
        assets.Add("Play", new InteractionConfig());
        assets.Add("Permit", new InteractionToken());
        ResourceAssets.Register(assets);
    }
}
