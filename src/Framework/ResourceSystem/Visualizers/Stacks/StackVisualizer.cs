namespace Trov.ResourceSystem;

/// <summary>
/// Stacks units in layers of columns by rows, making slots as the stack grows and a floor object for each layer.
/// It shows so many units at most, and counts the rest.
/// </summary>
public abstract partial class StackVisualizer : WorldInventoryVisualizer
{
    /// <summary>The cells of a layer: columns along x by rows along z.</summary>
    public Vector2Int _gridSize;

    /// <summary>A cell's width, the height of a layer, and a cell's depth.</summary>
    public Vector3 _gridElementSize;

    /// <summary>Where in its cell a unit sits, in fractions of the cell.</summary>
    public Vector3 _gridElementPivot = new(0.5f, 0, 0.5f);

    /// <summary>The rotation of every slot, in degrees.</summary>
    public Vector3 _gridElementRotation;

    /// <summary>What the stack stands on, if not the visualizer's own object.</summary>
    public SceneObject? _stackParent;

    private Vector3 _gridOffset;

    public SceneObject StackParent => _stackParent.IfAlive() ?? Owner;

    /// <summary>The full layers.</summary>
    public int floorCount => FloorCount(ResourceCount);

    private int CellsPerLayer => _gridSize.X * _gridSize.Y;

    public static Vector3 GridIndex2World(int x, int y, int z, Vector3 origin, Vector3 cellSize, Vector3 cellPivot) =>
        origin + cellSize * new Vector3(x, y, z) - cellSize * cellPivot;

    /// <summary>The layer that the unit at an index lies in.</summary>
    public int FloorCount(int index) => CellsPerLayer == 0 ? 0 : index / CellsPerLayer;

    /// <summary>The place of a unit under the stack parent. A layer fills along x first, then along z.</summary>
    public Vector3 LocalResourceOffset(int index)
    {
        if (CellsPerLayer == 0)
        {
            return Vector3.Zero;
        }

        (int row, int column) = Math.DivRem(index % CellsPerLayer, _gridSize.X);
        return GridIndex2World(column, FloorCount(index), row, _gridOffset, _gridElementSize, _gridElementPivot);
    }

    /// <summary>Centres the grid on the stack parent.</summary>
    public void CalculateOffset() => _gridOffset = new Vector3(1 - _gridSize.X * 0.5f, 0, 1 - _gridSize.Y * 0.5f) * _gridElementSize;

    /// <summary>Slots that exist keep their places.</summary>
    public void SetGridSize(int x, int y) => _gridSize = new Vector2Int(x, y);

    /// <inheritdoc cref="SetGridSize"/>
    public void SetCellSize(Vector3 size) => _gridElementSize = size;

    /// <inheritdoc cref="SetGridSize"/>
    public void SetCellSize(float x, float y, float z) => SetCellSize(new Vector3(x, y, z));

    public List<SceneObject> GetResourceSlots() => _resourceSlots;

    /// <summary>
    /// Hangs the stack parent under another object, where it stands. With <paramref name="forceSwap"/>, or without a stack parent,
    /// that object becomes the stack parent and the stack moves onto it.
    /// </summary>
    public void MoveStackParent(SceneObject newParent, bool forceSwap)
    {
        if (!forceSwap && _stackParent.IsAlive())
        {
            _stackParent.SetParent(newParent);
            return;
        }

        _stackParent = newParent;
        foreach (SceneObject piece in _resourceSlots.Concat(_floorObjects))
        {
            piece.SetParent(newParent, keepWorldPlace: false);
        }
    }

    /// <summary>Also shows what is counted as soon as there is room for it, as when a capacity has been raised.</summary>
    public virtual void UpdateStack()
    {
        ShowHidden();
        UpdateFloors();
    }

    protected override void OnFrame() => UpdateStack();

    protected override SceneObject ReserveNextResourceDestination()
    {
        if (_resourceSlots.Count > ResourceCount)
        {
            return _resourceSlots[ResourceCount];
        }

        CalculateOffset();
        SceneObject slot = StackParent.AddChild("slot");
        slot.LocalRotation = Geometry.Euler(_gridElementRotation);
        slot.LocalPosition = LocalResourceOffset(ResourceCount);
        _resourceSlots.Add(slot);
        return slot;
    }
}
