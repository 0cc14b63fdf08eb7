/*
 * Paints a frame by alternating two steps: gathering puts sortables and their screen matrices on a
 * stack, and drawing sorts the top stretch of that stack, draws it and removes it. Groups and
 * canvases go on as single entries; when their turn comes, their members are gathered above the
 * current stretch and drawn by a nested call. The perspective flag must be set before gathering,
 * since the sorting keys depend on it.
 */
using System.Runtime.InteropServices;

namespace Trov.Engine;

/// <summary>Walks the scene, sorts what can be seen and has it draw itself.</summary>
internal sealed class Painter
{
    /// <summary>Solid things go first within their rank, and among themselves in the order that their places call for.</summary>
    private const float SolidDepth = float.NegativeInfinity;

    private static readonly Comparison<Entry> BackToFront = static (a, b) => a.Key.CompareTo(b.Key);

    /// <summary>A stack: the members of the group being drawn lie above those of the groups around it.</summary>
    private readonly List<Entry> _entries = new(capacity: 256);
    /// <summary>
    /// Keeps the order of arrival while the entries are sorted, so a matrix is found by its entry's
    /// arrival number.
    /// </summary>
    private readonly List<Matrix4x4> _toScreen = new(capacity: 256);
    private readonly DepthSorter _solids = new();
    private bool _hasPerspective;

    public void Paint(Stage stage, DrawList list)
    {
        Camera? camera = Camera.Main;
        list.Clear(camera?.Background ?? Color.Black);
        _hasPerspective = camera?.FieldOfView is not null;
        Matrix4x4 worldToScreen = camera?.WorldToScreenMatrix ?? default;
        foreach (SceneObject root in stage.Roots)
        {
            Gather(root, worldToScreen);
        }

        foreach (Sortable lifted in Sortable.Lifted)
        {
            Add(lifted, lifted.Owner.DrawnWorldMatrix * worldToScreen);
        }

        DrawFrom(0, new Brush(list, worldToScreen, Color.White, Screen.Bounds));
    }

    private void Gather(SceneObject node, in Matrix4x4 parentToScreen)
    {
        if (!node.IsActiveInScene)
        {
            return;
        }

        Matrix4x4 toScreen = node.DrawnMatrix * parentToScreen;
        foreach (Component component in node.ComponentSpan)
        {
            // The first running group or canvas takes over the whole object, whose renderers and
            // children then wait until that entry is drawn.
            if (component is Sortable { IsRunning: true } sortable && sortable is SortingGroup or Canvas)
            {
                // A lifted one is gathered with the top level, whatever groups it stands in.
                if (!sortable.IsLifted)
                {
                    // An overlay canvas goes straight to the screen by its own matrix, without its
                    // parents or the camera.
                    Add(sortable, sortable is Canvas { IsOverlay: true } ? node.DrawnMatrix : toScreen);
                }

                return;
            }
        }

        GatherMembers(node, toScreen);
    }

    private void GatherMembers(SceneObject node, in Matrix4x4 toScreen)
    {
        foreach (Component component in node.ComponentSpan)
        {
            if (component is Renderer { IsRunning: true, IsLifted: false } renderer)
            {
                Add(renderer, toScreen);
            }
        }

        foreach (SceneObject child in node.ChildSpan)
        {
            Gather(child, toScreen);
        }
    }

    private void Add(Sortable sortable, in Matrix4x4 toScreen)
    {
        bool isSolid = sortable is MeshRenderer || (_hasPerspective && sortable is Renderer { Volume: not null });
        // Within a rank, groups at heights 2 and -1 get depths -2 and 1, so the lower one is drawn
        // later.
        float depth = isSolid ? SolidDepth : sortable is SortingGroup ? -sortable.Owner.Position.Y : 0;
        // The count breaks ties by arrival, which the unstable sort would not do by itself.
        _entries.Add(new Entry(sortable, (sortable.Rank, depth, _entries.Count)));
        _toScreen.Add(toScreen);
    }

    private void DrawFrom(int first, in Brush world)
    {
        int end = _entries.Count;
        CollectionsMarshal.AsSpan(_entries)[first..].Sort(BackToFront);
        for (int i = first; i < end; i++)
        {
            Matrix4x4 toScreen = _toScreen[_entries[i].Key.Arrival];
            if (_entries[i] is { Key.Depth: SolidDepth, Sortable: Renderer solid })
            {
                _solids.Add(solid, toScreen);
                // Sorting puts the solids of one rank side by side, so the last of them draws the
                // batch before anything flat in that rank.
                if (i + 1 == end || _entries[i + 1].Key.Rank != solid.Rank || _entries[i + 1].Key.Depth != SolidDepth)
                {
                    _solids.Draw(world);
                }
            }
            else if (_entries[i].Sortable is Renderer renderer)
            {
                renderer.Draw(renderer.IsInWorldSpace ? world : world with { ToScreen = toScreen });
            }
            else
            {
                // Gather would meet the same group again and add it without end. The nested call
                // removes these members, so this stretch's indices stay valid.
                GatherMembers(_entries[i].Sortable.Owner, toScreen);
                DrawFrom(end, world);
            }
        }

        _entries.RemoveRange(first, end - first);
        _toScreen.RemoveRange(first, end - first);
    }

    private readonly record struct Entry(Sortable Sortable, (long Rank, float Depth, int Arrival) Key);
}
