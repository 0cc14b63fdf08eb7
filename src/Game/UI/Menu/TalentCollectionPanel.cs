/*
 * Builds the two lists of cards and switches between their tabs. Opening a tab shows its list, and
 * GenerateCards then replaces the cards with new ones, one for each data entry, which RefreshCards
 * sets up from the saved progress. The public refresh methods update the cards that exist without
 * spawning any. Cards and data are paired by position alone, so both must keep the same order.
 */
namespace Trov.Game;

/// <summary>The collection: a list of item cards and one of enemy cards, each behind its own tab.</summary>
public sealed class TalentCollectionPanel : Component
{
    public required TalentOrderConfig orderConfigItem;
    public required TalentOrderConfigEnemies orderConfigEnemies;
    public required Template<TalentCardUI> cardTemplate;
    public required ScrollView scrollRectItem;
    public required ScrollView scrollRectEnemies;
    public required SceneObject buttonItemOpen;
    public required SceneObject buttonItemClosed;
    public required SceneObject buttonEnemiesOpen;
    public required SceneObject buttonEnemiesClosed;

    /// <summary>
    /// Empty until the first frame builds the item cards; the enemy list stays empty until its tab
    /// is opened.
    /// </summary>
    private readonly List<TalentCardUI> instantiatedItemCards = [];
    private readonly List<TalentCardUI> instantiatedEnemyCards = [];

    private SceneObject panelItem => scrollRectItem.Owner;

    private SceneObject panelEnemies => scrollRectEnemies.Owner;

    private SceneObject cardParentItem => scrollRectItem.Content.Owner;

    private SceneObject cardParentEnemies => scrollRectEnemies.Content.Owner;

    public void OpenItemCollection()
    {
        SoundManager.Instance.PlayClip(Clips.ButtonClick);
        ShowItems();
    }

    public void OpenEnemyCollection()
    {
        SoundManager.Instance.PlayClip(Clips.ButtonClick);
        SwitchTabs(toItems: false);
        GenerateCards(orderConfigEnemies.cardOrderEnemies, cardParentEnemies, instantiatedEnemyCards);
        scrollRectEnemies.VerticalPosition = 1;
    }

    /// <summary>
    /// The parent and the card list must belong to the same tab: one is emptied of its objects, and
    /// the other is what later refreshes reach.
    /// </summary>
    public void GenerateCards(List<TalentCardData> dataList, SceneObject parent, List<TalentCardUI> cardList)
    {
        // A gift that is still opening pays now. Later, the card that replaces it would already be offering it again.
        cardList.ForEach(card => card.Owner.KillTweens(complete: true));
        // Destroys whatever lies under the parent, so nothing but cards should be kept there.
        parent.DestroyAllChildren();
        cardList.Clear();
        // The entries only set the number of cards here; their data arrive in RefreshCards.
        cardList.AddRange(dataList.Select(_ => cardTemplate.Spawn(parent)));
        RefreshCards(dataList, cardList);
    }

    public void RefreshItemCards() => RefreshCards(orderConfigItem.cardOrder, instantiatedItemCards);

    public void RefreshEnemyCards() => RefreshCards(orderConfigEnemies.cardOrderEnemies, instantiatedEnemyCards);

    /// <summary>
    /// Refreshes both lists, whichever tab is open. MainMenu calls this as it opens the panel that
    /// holds the collection.
    /// </summary>
    public void RefreshCards()
    {
        RefreshItemCards();
        RefreshEnemyCards();
    }

    public bool HasItemGift => HasGift(orderConfigItem.cardOrder);

    public bool HasEnemyGift => HasGift(orderConfigEnemies.cardOrderEnemies);

    protected override void OnFirstFrame() => ShowItems();

    private static void RefreshCards(List<TalentCardData> dataList, List<TalentCardUI> cardList)
    {
        int cleared = SavedProgress.Count(ProgressKeys.WorldClearedIndex);
        // Zip stops at the shorter list, so a list whose cards are not built yet is passed over
        // without error.
        foreach ((TalentCardUI card, TalentCardData data) in cardList.Zip(dataList))
        {
            // With a saved count of 2, cards with an unlockWorldIndex of 0, 1 or 2 are unlocked,
            // and one with 3 stays locked.
            card.Setup(data, isUnlocked: cleared >= data.unlockWorldIndex);
        }
    }

    /// <summary>Reads the cards' data rather than the cards, which exist only once the collection has been shown.</summary>
    private static bool HasGift(List<TalentCardData> dataList)
    {
        int cleared = SavedProgress.Count(ProgressKeys.WorldClearedIndex);
        foreach (TalentCardData data in dataList)
        {
            // The same tests that decide in RefreshCards and Setup whether a card can be
            // collected. Change them together, or the menu's markers will disagree with the cards.
            if (cleared >= data.unlockWorldIndex && SavedProgress.Count(TalentCardUI.CollectedKeyOf(data)) == 0)
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>
    /// Kept apart from OpenItemCollection so that the first showing, from OnFirstFrame, makes no
    /// click.
    /// </summary>
    private void ShowItems()
    {
        SwitchTabs(toItems: true);
        GenerateCards(orderConfigItem.cardOrder, cardParentItem, instantiatedItemCards);
        scrollRectItem.VerticalPosition = 1;
    }

    /// <summary>
    /// Each tab has an open and a closed look, and one of the two is active: with the items shown,
    /// those are buttonItemOpen and buttonEnemiesClosed.
    /// </summary>
    private void SwitchTabs(bool toItems)
    {
        panelItem.SetActive(toItems);
        buttonItemOpen.SetActive(toItems);
        buttonEnemiesClosed.SetActive(toItems);
        panelEnemies.SetActive(!toItems);
        buttonItemClosed.SetActive(!toItems);
        buttonEnemiesOpen.SetActive(!toItems);
    }
}
