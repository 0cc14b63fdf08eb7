namespace Trov.Game;

/// <summary>The ladder of permanent upgrades, whose rungs are bought strictly in order.</summary>
public sealed class UpgradeGridUI : Component
{
    private const float ScrollSeconds = 1;

    public required SceneObject contentParent;
    public required Template<UpgradeItemUI> upgradeItemTemplate;
    public required UpgradeDatabase upgradeDatabase;
    public required ScrollView scrollRect;

    private readonly List<UpgradeItemUI> instantiatedItems = [];

    public IReadOnlyList<UpgradeItemUI> Rows => instantiatedItems;

    /// <summary>The next rung is there, and the player's gems pay for it.</summary>
    public bool CanBuyNextRung =>
        upgradeDatabase.RungAt(BoughtCount) is { } next && next.cost <= GameManager.Instance.gemcoin;

    private static int BoughtCount => SavedProgress.Count(ProgressKeys.BoughtIndex);

    public void PopulateGrid()
    {
        if (instantiatedItems.Count == 0)
        {
            // An empty row of the ladder is no rung, so the rungs are counted, and bought, as if it were not there.
            foreach (UpgradeConfigUI? rung in upgradeDatabase.upgrades)
            {
                if (rung is not null)
                {
                    UpgradeItemUI row = upgradeItemTemplate.Spawn(contentParent);
                    row.Setup(rung, instantiatedItems.Count);
                    instantiatedItems.Add(row);
                }
            }
        }

        RefreshGrid();
    }

    public void RefreshGrid()
    {
        int bought = BoughtCount;
        foreach ((int index, UpgradeItemUI row) in instantiatedItems.Index())
        {
            row.SetState(index < bought ? UpgradeState.Bought : index == bought ? UpgradeState.Buyable : UpgradeState.Locked);
        }

        ScrollToBuyableIndex();
    }

    public void ScrollToBuyableIndex()
    {
        if (BoughtCount >= 0 && BoughtCount < instantiatedItems.Count)
        {
            StartRoutine(ScrollNextFrame(BoughtCount));
        }
    }

    protected override void OnFirstFrame() => PopulateGrid();

    /// <summary>Brings a row as near to the middle of the view as the ladder's ends allow.</summary>
    private IEnumerator<Wait> ScrollNextFrame(int index)
    {
        yield return Wait.NextFrame;
        Canvas.UpdateLayout();
        float viewHeight = scrollRect.Viewport.Size.Y;
        float travel = contentParent.Rect.Size.Y - viewHeight;
        if (travel > 0)
        {
            float offset = MathF.Abs(instantiatedItems[index].Owner.Rect.AnchoredPosition.Y) - viewHeight / 2;
            scrollRect.KillTweens();
            scrollRect.ScrollTo(1 - Geometry.Clamp01(offset / travel), ScrollSeconds);
        }
    }
}
