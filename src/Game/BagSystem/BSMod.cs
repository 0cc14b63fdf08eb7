namespace Trov.Game;

/// <summary>The bag's catalogue, its rules for drops, and how it shows them.</summary>
public sealed class BSMod
{
    private static readonly Color Allowed = new(0, 1, 0, 0.5f);

    public required List<BSGridItemConfig> AllItems;
    public required List<BSGridConfig> AllGrids;
    public required Template<BSGridCell> CellTemplate;
    public required Sprite LockedCellBackground;
    public required Sprite UnlockedCellBackground;

    /// <summary>The grid's parent. A drop below it goes to the row; one above it is undone.</summary>
    public required SceneObject GridContainer;

    public required SceneObject ItemInventoryContainer;

    /// <summary>An item may be dropped on others, which go to the row.</summary>
    public bool AllowReplacement = true;

    /// <summary>A merge needs only to touch its partner, not to cover it exactly.</summary>
    public bool SingleTouchToMerge;

    public bool EnableMergeHighlight;
    public bool EnableMergeShake;
    public bool EnableReplaceHighlight = true;
    public bool EnableReplaceShake = true;
    public bool EnableShakeGrid = true;
    public Color PlaceHighlightColor = Allowed;
    public Color MergeHighlightColor = Allowed;
    public Color ReplaceValidHighlightColor = Allowed;
    public Color ReplaceInvalidHighlightColor = new(1, 0, 0, 0.5f);
    public float ShakeDuration = 0.4f;
    public Vector3 ShakeStrength = new(0.1f, 0.1f, 0);
    public int ShakeVibrato = 8;
    public float ShakeRandomness = 90;
    public bool GridCellBuyFromButton = true;
    public float InventoryMoveDuration = 0.5f;

    /// <summary>Lifts a dragged item out from under a finger.</summary>
    public Vector3 MouseOffset = new(0, 1, 0);

    /// <summary>These two move the ends of the row in from the sides of the screen.</summary>
    public Vector3 iPhoneLeftOffset = new(1, 0, 0);
    public Vector3 iPhoneRightOffset = new(-1, 0, 0);
    public Vector3 iPadLeftOffset = new(2, 0, 0);
    public Vector3 iPadRightOffset = new(-2, 0, 0);

    public BSGridItemConfig? GetItemConfig(int configID) => AllItems.Find(item => item.ConfigID == configID);

    public BSGridConfig? GetGridConfig(int configID) => AllGrids.Find(grid => grid.ConfigID == configID);
}
