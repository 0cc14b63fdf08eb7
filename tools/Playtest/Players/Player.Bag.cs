namespace Trov.Playtest;

// In the bag: merge, make room, pack, summon while the coins last, and only then fight.
public sealed partial class Player
{
    private const float ThinkingSeconds = 1;
    private const float DragSeconds = 0.5f;

    /// <summary>The cards whose merge in the row has failed, as it does when a neighbour overlaps the twin.</summary>
    private readonly HashSet<BSGridItem> _rebuffed = [];

    /// <summary>Where each item of a rearrangement is yet to go.</summary>
    private Dictionary<BSGridItem, Vector2Int> _moves = [];

    private static BSGrid Grid => BSManager.Instance.currentGrid!;

    private static List<BSGridItem> Row => BSManager.Instance.Mod.ItemInventoryContainer.FindAllInTree<BSGridItem>();

    private static Vector3 PositionOf(Vector2Int cell) => Grid.Owner.LocalToWorld(cell.ToVector3());

    private static Vector2 OnScreen(Vector3 position) => Camera.Main!.WorldToScreen(position).XY();

    /// <summary>The cells in a state, but for those that the tutorial has shut.</summary>
    private static HashSet<Vector2Int> Cells(params CellContentType[] contents) =>
    [
        .. Grid.Cells.Where(cell => contents.Contains(cell.State.CellContentType) && cell.Owner.Get<Collider2D>().Enabled)
            .Select(cell => cell.State.Index),
    ];

    private static HashSet<Vector2Int> OpenCells() => Cells(CellContentType.Empty, CellContentType.Full);

    /// <summary>A point of the item that nothing covers, if there is one.</summary>
    private static Vector3? GripOn(BSGridItem item) =>
        item.Config.Offsets.Select(offset => (Vector3?)item.Owner.LocalToWorld(offset.ToVector3()))
            .FirstOrDefault(point => Input.ObjectAt(OnScreen(point!.Value))?.IsInside(item.Owner) ?? false);

    private static float PowerOf(BSGridItem item) => item.Owner.Get<QVItem>().CurrentLevelData!.itemPower;

    private void ActInBag()
    {
        host.Run(ThinkingSeconds);
        bool isLearning = Game.IsInLesson();
        bool isTidy = !IsCareless || isLearning;
        if (TryNextMove() || (isTidy && TryMerge()) || TryExpand() || TryPlace() || (!IsCareless && !isLearning && TryRearrange()))
        {
            return;
        }

        Click((isTidy && Game.summonButton.Interactable ? Game.summonButton : Game.battleButton).Owner);
    }

    private bool TryMerge()
    {
        List<BSGridItem> items = [.. Row, .. Grid.Items];
        foreach (BSGridItem item in items.Where(each => each.State.Level + 1 < each.Config.LevelSprites.Count))
        {
            BSGridItem? partner =
                items.FindLast(other => other != item && other.Config == item.Config && other.State.Level == item.State.Level);

            // The tutorial wants its cards on the grid before any of them merge.
            bool mayMergeInRow = !Game.IsInLesson() && !_rebuffed.Contains(item);
            if (partner is not null && (partner.State.IsOnGrid || mayMergeInRow) && TryCarry(item, partner.Owner.Position))
            {
                if (item.IsAlive())
                {
                    _rebuffed.Add(item);
                }

                return true;
            }
        }

        return false;
    }

    private bool TryExpand() =>
        Row.Exists(card => card.Config.IsExpansion
            && Packer.Snuggest(card.Config.Offsets, Cells(CellContentType.Locked), Packer.Roundness(OpenCells())) is { } cell
            && TryCarry(card, PositionOf(cell)));

    private bool TryPlace()
    {
        HashSet<Vector2Int> empty = Cells(CellContentType.Empty);
        return Row.Where(card => !card.Config.IsExpansion).OrderByDescending(PowerOf).Any(card =>
            Packer.Snuggest(card.Config.Offsets, empty, Packer.Tightness(empty)) is { } cell && TryCarry(card, PositionOf(cell)));
    }

    private bool TryRearrange()
    {
        List<BSGridItem> items = [.. Grid.Items, .. Row.Where(card => !card.Config.IsExpansion)];
        List<Piece> pieces = items.ConvertAll(item => new Piece(item.Config.Offsets, PowerOf(item), item.State.CellIndices?[0]));
        _moves = Packer.Improve(pieces, OpenCells()).ToDictionary(move => items[move.Piece], move => move.Cell);
        return TryNextMove();
    }

    /// <summary>Whatever is in the way of a move goes to the row by itself, and is fetched from there by a later one.</summary>
    private bool TryNextMove()
    {
        foreach ((BSGridItem item, Vector2Int cell) in _moves.OrderBy(move => move.Key.State.IsOnGrid))
        {
            if (item.IsAlive() && TryCarry(item, PositionOf(cell)))
            {
                return _moves.Remove(item);
            }
        }

        _moves.Clear();
        return false;
    }

    private bool TryCarry(BSGridItem item, Vector3 destination)
    {
        if (GripOn(item) is not { } grip)
        {
            return false;
        }

        Drag(OnScreen(grip), OnScreen(grip + destination - item.Owner.Position - BSManager.Instance.Mod.MouseOffset));
        return true;
    }

    /// <summary>Drags at the pace of a hand, and comes to rest before letting go.</summary>
    private void Drag(Vector2 from, Vector2 to)
    {
        host.Send(InputEvent.Press(from));
        for (float elapsed = 0; elapsed < DragSeconds; elapsed += host.FrameSeconds)
        {
            host.Send(InputEvent.Move(Vector2.Lerp(from, to, elapsed / DragSeconds)));
        }

        host.Send(InputEvent.Move(to));
        host.Run(GlanceSeconds);
        host.Send(InputEvent.Release(to));
    }
}
