namespace Trov.Game;

/// <summary>
/// Walks a new player through one visit to the bag: summon, place, place, merge, battle. Each step shuts out every other
/// move the moment it begins, so no order or speed of input can lead off the path.
/// </summary>
public sealed partial class FtueManager : SingleInstance<FtueManager>
{
    private const int FirstPlacement = 1;
    private const int SecondPlacement = 2;
    private const int Merge = 3;
    private const int Battle = 4;

    /// <summary>The numbers of the cells that take the lesson's first, upright item, the lower one first.</summary>
    public static readonly int[] UprightCells = [16, 17];

    /// <summary>The numbers of the cells that take the lesson's second, flat item, the left one first.</summary>
    public static readonly int[] FlatCells = [13, 18];

    private static readonly Target Upright = new(UprightCells, new(0, 0.5f, 0), MarkerAngle: 0, new(0.2f, -0.4f, 0), new(0.2f, -0.4f, 0));
    private static readonly Target Flat = new(FlatCells, new(0.5f, 0, 0), MarkerAngle: 90, new(0.5f, -0.4f, 0), new(1, -0.4f, 0));

    public required SceneObject FtuePanel;
    public required List<UIRect> ftueObjects;
    public required SceneObject startFtueHand;
    public required SceneObject menuHand;
    public required SceneObject settingsButton;
    public required SceneObject itemIventory;
    public required SceneObject infoPanel;
    public required Label infoText;
    public required Template TargetCellIndicator;
    public float startOffsetX = 500;
    public float tweenDuration = 0.5f;
    public float delayBetween = 0.3f;

    private SceneObject? currentTargetCell;
    private Routine? _pendingHand;
    private (SceneObject Card, SceneObject Cell, Target Target)? _pendingMove;
    private bool _hasSummoned;

    /// <summary>The step the lesson is at. It is not stored: a game closed halfway starts the lesson over.</summary>
    public int ftueCounter { get; private set; }

    /// <summary>The lesson has ended in this launch, and the free upgrade is yet to be pointed out.</summary>
    public bool showTalent { get; private set; }

    public bool HoldsBattleBack => Game.IsInLesson() && ftueCounter < Battle;

    /// <summary>A second summon would throw away the cards that the lesson is about.</summary>
    public bool HoldsSummonBack => _hasSummoned && HoldsBattleBack;

    private static GameManager Game => GameManager.Instance;

    public void Welcome()
    {
        settingsButton.SetActive(false);
        ShowFtuePanel();
        startFtueHand.SetActive(true);
    }

    public void ShowFtuePanel()
    {
        FtuePanel.SetActive(true);
        StartRoutine(SlideIntroIn());
    }

    public void ShowInfo(string message)
    {
        infoPanel.SetActive(true);
        infoText.Text = message;
    }

    public void BeginBagLesson()
    {
        ShowInfo("Tap <color=#FFA500>Summon</color> to start!");
        ShowFtueHandForSummon();
        ftueCounter = FirstPlacement;
    }

    public void ShowFtueHandForSummon()
    {
        Game.battleButton.Interactable = false;
        PointAt(Game.summonButton);
        Game.summonButton.RemoveAllListeners();
        Game.summonButton.AddListener(() =>
        {
            Game.summonButton.RemoveAllListeners();
            _hasSummoned = true;
            Game.UpdateSummonButtonInteractable();
            AskForMove(Upright);
        });
    }

    public void OnItemPlaced()
    {
        switch (ftueCounter)
        {
            case FirstPlacement:
                ftueCounter = SecondPlacement;
                AskForMove(Flat);
                break;
            case SecondPlacement:
                ftueCounter = Merge;
                AskForMove(Upright);
                break;
            case Merge:
                AskForBattle();
                break;
        }
    }

    public void OnItemsMerging() => AskForBattle();

    /// <summary>Shows the hand for the move that the lesson last asked for.</summary>
    public void ShowPendingMove()
    {
        if (_pendingMove is not ({ } card, { } cell, { } target))
        {
            return;
        }

        Log.Info($"[TUTORIAL] Showing move {ftueCounter}");
        SpawnAndMoveFtueHandWorld(card.Position + target.FromOffset, cell.Position + target.ToOffset);
        if (ftueCounter == Merge)
        {
            ShowInfo("<color=#7EFDF7>Merge</color> the <color=#FF69B4>items</color> to <color=#00FF00>boost</color> their power!");
        }
    }

    /// <summary>Ends the tutorial for good.</summary>
    public void Finish()
    {
        // A new player who starts a later world meets no lesson, so nothing else takes down the welcome's hand on Start.
        startFtueHand.SetActive(false);
        ResetBagLesson();
        App.Preferences.SetInt(ProgressKeys.HasCompletedFtue, 1);
        App.Preferences.Save();
        showTalent = true;
    }

    /// <summary>Takes down all that the lesson shows, so that the next visit to the bag starts it over.</summary>
    public void ResetBagLesson()
    {
        ClearHints();
        infoPanel.SetActive(false);
        Game.summonButton.RemoveAllListeners();
        (ftueCounter, _hasSummoned) = (0, false);
    }

    /// <summary>After the first run, leads from the menu to the ladder's free rung.</summary>
    public void PointAtFreeUpgrade()
    {
        if (showTalent)
        {
            showTalent = false;
            Game.mainMenu.SetActivePanel(Game.mainMenu.menuPanels[0].panel);
            menuHand.SetActive(SavedProgress.Count(ProgressKeys.BoughtIndex) == 0);
            settingsButton.SetActive(true);
        }
    }

    private IEnumerator<Wait> SlideIntroIn()
    {
        foreach (UIRect piece in ftueObjects)
        {
            Vector2 place = piece.AnchoredPosition;
            piece.Owner.SetActive(true);
            piece.AnchoredPosition = place + new Vector2(startOffsetX, 0);
            piece.SlideTo(place, tweenDuration).Eased(Ease.OutBack);
            yield return Wait.Seconds(delayBetween);
        }
    }

    /// <summary>Leaves only the row's first card to be picked up, and only the target's cells to take it.</summary>
    private void AskForMove(Target target)
    {
        ClearHints();
        BSGrid grid = BSManager.Instance.currentGrid!;
        if (itemIventory.Children is not [var card, ..] || grid.Cells.Count <= target.Cells.Max())
        {
            AskForBattle();
            return;
        }

        Allow(cell => target.Cells.Contains(cell), item => item.Owner == card);
        SceneObject cell = grid.Cells[target.Cells[0]].Owner;
        currentTargetCell = TargetCellIndicator.Spawn(
            cell.Position + target.MarkerOffset, grid.Owner.Parent, Geometry.Euler(0, 0, target.MarkerAngle));
        _pendingMove = (card, cell, target);
        _pendingHand = StartRoutine(Game.SpawnHandWithDelay());
    }

    private void AskForBattle()
    {
        ftueCounter = Battle;
        Allow(_ => true, _ => true);
        Game.battleButton.Interactable = true;
        Game.UpdateSummonButtonInteractable();
        PointAt(Game.battleButton);
        ShowInfo("Hit the button to start the <color=#FFA500>Battle!</color>");
    }

    private void Allow(Func<int, bool> cellNumber, Func<BSGridItem, bool> item)
    {
        BSGrid grid = BSManager.Instance.currentGrid!;
        foreach ((int number, BSGridCell cell) in grid.Cells.Index())
        {
            cell.Owner.Get<Collider2D>().Enabled = cellNumber(number);
        }

        foreach (BSGridItem each in grid.Items.Concat(itemIventory.FindAllInTree<BSGridItem>()))
        {
            each.SetGrabbable(item(each));
        }
    }

    private void ClearHints()
    {
        _pendingHand?.Stop();
        _pendingMove = null;
        RemoveFtueHand();
        DestroyFtueHandLine();
        currentTargetCell.IfAlive()?.Destroy();
    }

    /// <summary>Where a card is to go: the cells by their number, and how the marker and the hand's two ends lie.</summary>
    private sealed record Target(int[] Cells, Vector3 MarkerOffset, float MarkerAngle, Vector3 FromOffset, Vector3 ToOffset);
}
