namespace Trov.Game;

// The summon, and the row of cards that it fills.
public sealed partial class BSManager
{
    private const int UsualCardCount = 3;

    /// <summary>The share of the screen's width that the row leaves free at each side, before the offsets.</summary>
    private const float RowMargin = 0.1f;

    private static readonly Vector3 BonusTextOffset = new(0, -20, 0);
    private static readonly Vector3 LuckyTextOffset = new(2, -20, 0);

    /// <summary>The next step of the world's summon sequence.</summary>
    public int _currentBuyIndex;

    /// <summary>Slides the row's items to even places across the screen, each centred on its shape.</summary>
    public static void RealignInventoryItems()
    {
        BSMod mod = Instance.Mod;
        IReadOnlyList<SceneObject> cards = mod.ItemInventoryContainer.Children;
        Vector3 left = RowEnd(mod, RowMargin) + mod.iPhoneLeftOffset;
        Vector3 right = RowEnd(mod, 1 - RowMargin) + mod.iPhoneRightOffset;
        for (int i = 0; i < cards.Count; i++)
        {
            if (cards[i].Find<BSGridItem>() is not { } item)
            {
                Log.Warning(cards.Count == 1
                    ? "RealignInventoryItems: Single item case - gridItem or its Config/Offsets is null."
                    : $"RealignInventoryItems: Multi item case - Item {i} is missing BSGridItem/Config/Offsets.");
                continue;
            }

            Vector3 slot = cards.Count == 1 ? left with { X = 0 } : Vector3.Lerp(left, right, (float)i / (cards.Count - 1));
            cards[i].TweenLocalMoveTo(slot with { Y = 0 } - item.Config.Extent.WithZ() / 2, mod.InventoryMoveDuration, Ease.OutCubic);
        }
    }

    /// <summary>Replaces the row with the next step of the world's sequence. Past its end, the last step repeats.</summary>
    public void OnBuyNewItemButtonClicked()
    {
        ClearRow();
        GameManager game = GameManager.Instance;
        List<ItemBuyStep> steps = game._itemBuyConfig[game._currentWorld].buySteps;
        List<(ItemConfig config, int level)> cards = steps[Math.Min(_currentBuyIndex, steps.Count - 1)].GetCardDatas(game._itemDatabase);
        if (cards.Count > UsualCardCount)
        {
            game.bonusTextTemplate.Spawn(Owner.LocalPosition + BonusTextOffset);
        }

        foreach ((ItemConfig config, int level) in cards)
        {
            BSGridItem item = config.template.Spawn(Mod.ItemInventoryContainer);
            if (level > 0)
            {
                game.luckyTextTemplate.Spawn(Owner.LocalPosition + LuckyTextOffset);
            }

            item.Setup(new BSGridItemState { Level = level, ConfigID = item.Config.ConfigID });
            AddToInventoryState(item.State);
        }

        _currentBuyIndex++;
    }

    public void ClearRow()
    {
        // Detached cards would count as shown, and could still charge, until the end of the frame.
        foreach (SceneObject card in Mod.ItemInventoryContainer.Children)
        {
            card.SetActive(false);
        }

        Mod.ItemInventoryContainer.DestroyAllChildren();
        inventoryState.ItemStates.Clear();
    }

    private static Vector3 RowEnd(BSMod mod, float shareOfScreen)
    {
        Camera camera = Camera.Main!;
        SceneObject row = mod.ItemInventoryContainer;
        float depth = MathF.Abs(row.Position.Z - camera.Owner.Position.Z);
        return row.WorldToLocal(camera.ScreenToWorld(Screen.Size * new Vector2(shareOfScreen, 0.5f), depth));
    }
}
