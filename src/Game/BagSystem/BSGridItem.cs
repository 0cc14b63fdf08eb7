/*
 * Lets the player pick up an item, drag it and drop it, with a preview of the drop at each step.
 * Setup must give the item its record first. OnBeginDrag keeps a copy of that record and takes the
 * item off the grid, OnDrag moves it and calls HandleHighlight, and OnEndDrag ends the shakes,
 * calls Drop and refreshes the row and the power panel. The flag _isDragging ties the three
 * together. The shaking items are held in a list shared through BSShakeUtility, while
 * _shakeTargets names those that the current step still wants.
 */
namespace Trov.Game;

/// <summary>An item that the player drags between the row and the grid, to place, merge or swap it.</summary>
public sealed partial class BSGridItem : Component, IDragHandler
{
    /// <summary>The sorting order of the picture at rest; the plate is one below it and the badge one above.</summary>
    public const int RestingOrder = 30;

    private const int DraggedOrder = 1000;

    public required BSGridItemConfig Config;
    public required SpriteRenderer SpriteRenderer;
    public required List<Collider2D> _allColliders;

    /// <summary>The items that this item's drag keeps shaking.</summary>
    private readonly List<BSGridItem> _shakeTargets = [];

    /// <summary>
    /// World-space distance from the pointer to the item, fixed when the drag begins. It includes
    /// Mod.MouseOffset.
    /// </summary>
    private Vector3 _offset;
    private bool _isDragging;
    private BSGridItemState _previousState = new();
    /// <summary>
    /// Where the item stood before its shake. BSShakeUtility writes it only when a shake starts, so
    /// repeated BeginShake calls don't overwrite it with a shaken position.
    /// </summary>
    private Vector3 _originalLocalPos;

    public event Action<BSGridItem>? OnItemInit;

    public event Action<BSGridItem>? OnItemMerged;

    public event Action<BSGridItem>? OnItemPlacedOnGrid;

    public event Action<BSGridItem>? OnItemPlacedOnInventory;

    public BSGridItemState State { get; private set; } = new();

    private static BSManager Bag => BSManager.Instance;

    private static BSMod Mod => Bag.Mod;

    /// <summary>Items can be dragged only while there is a grid.</summary>
    private static BSGrid Grid => Bag.currentGrid!;

    /// <summary>
    /// Keeps the given record itself, not a copy, so the bag's lists and the item see the same
    /// changes. Level counts from 0 and must be a valid index into LevelSprites.
    /// </summary>
    public void Setup(BSGridItemState itemState)
    {
        State = itemState;
        SpriteRenderer.Sprite = Config.LevelSprites[itemState.Level];
        Listeners.Tell(this, OnItemInit, this);
    }

    /// <summary>Whether the pointer and other items can find this item.</summary>
    public void SetGrabbable(bool grabbable)
    {
        // GetTouchedItem turns the colliders off around its casts, so that the item doesn't find
        // itself.
        foreach (Collider2D collider in _allColliders)
        {
            collider.Enabled = grabbable;
        }
    }

    public void BeginShake() => BSShakeUtility.BeginShake(Owner, ref _originalLocalPos, Mod);

    public void EndShake() => BSShakeUtility.EndShake(Owner, ref _originalLocalPos);

    void IDragHandler.OnBeginDrag(Vector2 screenPoint)
    {
        // A card may still be gliding to its place in the row, and that tween would compete with
        // the drag for its position.
        Owner.KillTweens();
        Lift(DraggedOrder - RestingOrder);
        SoundManager.Instance.PlayClip(Clips.ItemHold);
        HapticsManager.PlayHaptic(HapticPreset.LightImpact);
        ItemInfo();
        ClearShakeTargets();
        if (Config.IsExpansion)
        {
            Grid.RevealLockedCells(true);
        }

        // With the item at (2, 3), the pointer at (2.2, 2.9) and a MouseOffset of (0, 1), the
        // offset is (-0.2, 1.1), so the first drag step puts the item at (2, 4).
        _offset = Owner.Position - GetMouseWorldPosition(screenPoint) + Mod.MouseOffset;
        _isDragging = true;
        // Copied before the grid lets go of the item, so that it holds the state from before the
        // drag. The copy is shallow: both records refer to the same CellIndices list.
        _previousState = State.Clone();
        Grid.RemoveItem(this);
        Grid.ClearHighlights();
    }

    void IDragHandler.OnDrag(Vector2 screenPoint)
    {
        if (_isDragging)
        {
            Owner.Position = GetMouseWorldPosition(screenPoint) + _offset;
            HandleHighlight();
        }
    }

    void IDragHandler.OnEndDrag(Vector2 screenPoint)
    {
        if (!_isDragging)
        {
            return;
        }

        _isDragging = false;
        GameManager.Instance.ItemInfoPanel.SetActive(false);
        SoundManager.Instance.PlayClip(Clips.ItemHold);

        // Shakes end first, since each puts its item back where it stood and the drop may move that item.
        _shakeTargets.Clear();
        ClearShakeTargets();
        // The row and the power panel are refreshed from the container's children and the grid's
        // records, so both must wait until the drop has settled.
        Drop();
        Grid.ClearHighlights();
        BSManager.RealignInventoryItems();
        Lift(RestingOrder - DraggedOrder);
        Bag.UpdatePowerPanel();
    }

    /// <summary>
    /// OnDrag and OnEndDrag do nothing once this is false, so a disabled item ignores the rest of
    /// its drag.
    /// </summary>
    protected override void OnDisabled() => _isDragging = false;

    /// <summary>
    /// Adds to each order instead of setting it, which keeps the parts stacked as they were. A lift
    /// of 970 takes plate, picture and badge from 29, 30 and 31 to 999, 1000 and 1001.
    /// </summary>
    private void Lift(int orders)
    {
        foreach (Sortable part in Owner.FindAllInTree<Sortable>(includeInactive: true))
        {
            part.SortingOrder += orders;
        }
    }

    /// <summary>
    /// Converts at the item's own depth, so that dragging keeps its distance from the camera.
    /// </summary>
    private Vector3 GetMouseWorldPosition(Vector2 screenPoint) =>
        Camera.Main is { } camera ? camera.ScreenToWorld(screenPoint, camera.WorldToScreen(Owner.Position).Z) : Vector3.Zero;

    private void ItemInfo()
    {
        GameManager game = GameManager.Instance;
        ItemConfig kind = game._itemDatabase.GetItemConfigByID(State.ConfigID)!;
        ItemLevelData level = kind.levelDataList[State.Level];
        game.ItemInfoPanel.SetActive(true);
        game.ItemPower.SetNumber(level.itemPower);
        game.ItemRate.SetNumber(level.itemfillRate);
        game.ItemName.Text = $"{kind.Name} <color=green>Lvl. {State.Level + 1}</color>";
    }

    /// <summary>Shows what a drop here would do.</summary>
    private void HandleHighlight()
    {
        List<BSGridCell> touched = GetTouchedCells();
        Grid.ClearHighlights();
        ClearShakeTargets();
        // The cases run from free cells to merge, then replacement, then refusal. A three-cell
        // shape with only two cells under it fails both the placement and the replacement test,
        // since each needs all three.
        if (Config.IsExpansion ? IsPlaceableOnUnlockedCells(touched) : IsPlaceableOnCells(touched))
        {
            Grid.HighlightCells(touched, Mod.PlaceHighlightColor);
        }
        else if (Config.IsExpansion || touched.Count == 0)
        {
            return;
        }
        else if (FindMergeCandidate(touched) is not null)
        {
            Warn(touched, Mod.EnableMergeHighlight, Mod.MergeHighlightColor, Mod.EnableMergeShake);
        }
        else if (IsReplaceableOnCells(touched))
        {
            Warn(touched, Mod.EnableReplaceHighlight, Mod.ReplaceValidHighlightColor, Mod.EnableReplaceShake);
        }
        else
        {
            Warn(touched, Mod.EnableReplaceHighlight, Mod.ReplaceInvalidHighlightColor, shake: false);
        }
    }

    private void Warn(List<BSGridCell> cells, bool highlight, Color color, bool shake)
    {
        if (highlight)
        {
            Grid.HighlightCells(cells, color);
        }

        if (shake)
        {
            foreach (BSGridItem item in GetItemsOnCells(cells))
            {
                item.BeginShake();
                // Listing the item spares it in the next ClearShakeTargets call. If the next step
                // doesn't list it again, the step after that ends its shake.
                _shakeTargets.Add(item);
            }
        }
    }

    /// <summary>Stops every shaking item that the last drag step did not ask for.</summary>
    private void ClearShakeTargets()
    {
        List<SceneObject> shaking = BSShakeUtility.ShakeTargets;
        // Runs backwards because EndShake removes the entry from this same list.
        for (int i = shaking.Count - 1; i >= 0; i--)
        {
            if (shaking[i].Find<BSGridItem>() is { } item && !_shakeTargets.Contains(item))
            {
                item.EndShake();
            }
        }

        _shakeTargets.Clear();
    }
}
