/*
 * Keeps a floor object under each begun layer, up to a maximum. UpdateStack runs UpdateFloors,
 * which compares RequiredFloorObjCount with the list and adds or removes at the top until they
 * match. The list runs from lowest to highest, so its count gives the next floor's height.
 */
namespace Trov.ResourceSystem;

public abstract partial class StackVisualizer
{
    private const float FloorScaleSeconds = 0.25f;

    /// <summary>A tray or a board to go under each layer.</summary>
    public Template? _floorObjTemplate;

    /// <summary>The local place of the lowest floor object.</summary>
    public Vector3 _floorObjOffset;

    /// <summary>
    /// At 0, UpdateFloors lays no floor even with a template.
    /// </summary>
    public int _maxFloorObjCount;

    private readonly List<SceneObject> _floorObjects = [];

    public bool UseFloorObject => _floorObjTemplate is not null;

    /// <summary>One for each layer that has been begun, up to the most allowed.</summary>
    public int RequiredFloorObjCount => Math.Min(_maxFloorObjCount, FloorCount(ResourceCount + CellsPerLayer - 1));

    public void AddFloor(bool anim)
    {
        if (_floorObjTemplate?.Spawn(StackParent) is not { } floor)
        {
            return;
        }

        floor.LocalPosition = _floorObjOffset + Vector3.UnitY * (_gridElementSize.Y * _floorObjects.Count);
        floor.LocalRotation = Quaternion.Identity;
        if (anim)
        {
            Vector3 fullScale = floor.LocalScale;
            floor.LocalScale = Vector3.Zero;
            floor.ScaleTo(fullScale, FloorScaleSeconds).Eased(Ease.OutBack);
        }

        _floorObjects.Add(floor);
    }

    public void RemoveFloor(bool anim)
    {
        if (_floorObjects is not [.., var top])
        {
            return;
        }

        // Leaves the list before it shrinks, so later updates neither count it nor remove it
        // twice.
        _floorObjects.Remove(top);
        if (anim)
        {
            top.ScaleTo(0, FloorScaleSeconds).Eased(Ease.InBack).OnComplete(() => top.Destroy());
        }
        else
        {
            top.Destroy();
        }
    }

    private void UpdateFloors()
    {
        if (!UseFloorObject)
        {
            return;
        }

        // With 9 cells a layer, 10 units need (10 + 8) / 9 = 2 floors. Counting down a number, not
        // rereading the list, ends the loop even if a spawn gives nothing.
        for (int missing = RequiredFloorObjCount - _floorObjects.Count; missing != 0; missing -= Math.Sign(missing))
        {
            if (missing > 0)
            {
                AddFloor(anim: true);
            }
            else
            {
                RemoveFloor(anim: true);
            }
        }
    }
}
