/*
 * Draws one cell from a record it shares with the grid's state. IsLocked follows that record at
 * once, but the sprite is chosen only in Setup. Presses go to the current grid, which ignores them
 * outside unlock mode.
 */
namespace Trov.Game;

/// <summary>One cell of the bag. A locked one is there to be touched, but is not seen.</summary>
public sealed class BSGridCell : Component, IPressHandler
{
    public required SpriteRenderer cellBackgroundRenderer;
    public required SpriteRenderer highlightRenderer;

    private Vector3 _originalLocalPos;

    public BSGridCellState State { get; private set; } = new();

    public bool IsLocked => State.CellContentType == CellContentType.Locked;

    public void Setup(BSGridCellState state)
    {
        State = state;
        BSMod mod = BSManager.Instance.Mod;
        cellBackgroundRenderer.Sprite = IsLocked ? mod.LockedCellBackground : mod.UnlockedCellBackground;
        ShowBackground(!IsLocked);
        // An invisible cell is switched off as a whole, whereas a locked one only has a clear
        // background.
        Owner.SetActive(state.CellContentType != CellContentType.Invisible);
        highlightRenderer.Owner.SetActive(false);
    }

    public void ShowBackground(bool shown) => cellBackgroundRenderer.Color = cellBackgroundRenderer.Color.WithAlpha(shown ? 1 : 0);

    public void SetHighlight(bool on, Color color = default)
    {
        highlightRenderer.Owner.SetActive(on);
        highlightRenderer.Color = color;
    }

    /// <summary>
    /// Keeps the field by reference for EndShake, so the two calls belong together in this order.
    /// </summary>
    public void BeginShake() => BSShakeUtility.BeginShake(Owner, ref _originalLocalPos, BSManager.Instance.Mod);

    public void EndShake() => BSShakeUtility.EndShake(Owner, ref _originalLocalPos);

    void IPressHandler.OnPress() => BSManager.Instance.currentGrid?.UnlockCell(this);
}
