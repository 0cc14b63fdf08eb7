namespace Trov.Utils;

/// <summary>Keeps overlay canvases by name, for UI that belongs to no scene.</summary>
public class RuntimeCanvasManager : SceneSingleton<RuntimeCanvasManager>
{
    private readonly Dictionary<string, RuntimeCanvas> _canvasMap = new(StringComparer.Ordinal);

    /// <summary>The canvas of that name. The sorting order counts only if it has to be created.</summary>
    public Canvas Get(string id, int sortingOrder) =>
        Find(id) is { } existing ? existing.Canvas : Create(id, sortingOrder)!;

    /// <summary>A new canvas, or null when the name is taken.</summary>
    public Canvas? Create(string id, int sortingOrder)
    {
        if (Find(id) is not null)
        {
            Log.Error($"A runtime canvas with the given name ({id}) already exists!");
            return null;
        }

        var canvasObject = new SceneObject(id);
        canvasObject.SetParent(Owner);
        RuntimeCanvas created = canvasObject.Add<RuntimeCanvas>();
        created.CreateCanvas(sortingOrder);
        _canvasMap.Add(id, created);
        return created.Canvas;
    }

    public void Remove(string id)
    {
        if (_canvasMap.Remove(id, out RuntimeCanvas? removed))
        {
            removed.Owner.Destroy();
        }
    }

    /// <summary>A canvas that something else has destroyed no longer holds its name.</summary>
    private RuntimeCanvas? Find(string id)
    {
        if (_canvasMap.TryGetValue(id, out RuntimeCanvas? canvas) && !canvas.IsAlive())
        {
            _canvasMap.Remove(id);
            return null;
        }

        return canvas;
    }
}
