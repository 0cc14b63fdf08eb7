namespace Trov.Headless;

public partial class HeadlessHost
{
    private const int DragSteps = 6;

    /// <summary>The active objects that have a name, or whose path ends with one such as "Settings/Close".</summary>
    public IEnumerable<SceneObject> FindAll(string path)
    {
        string name = path[(path.LastIndexOf('/') + 1)..];
        return SceneObject.Roots.SelectMany(ActiveTree)
            .Where(each => each.Name == name && $"/{each}".EndsWith($"/{path}", StringComparison.Ordinal));
    }

    /// <summary>The first active object of that name or path.</summary>
    public SceneObject Find(string path) =>
        FindAll(path).FirstOrDefault() ?? throw new InvalidOperationException($"No active object is called \"{path}\".");

    public bool IsShown(string path) => FindAll(path).Any();

    /// <summary>The text of the first label on or under an object.</summary>
    public string TextOf(string path) => Find(path).FindInTree<Label>()?.Text ?? "";

    /// <summary>Where the middle of a UI element, or the position of any other object, is on the screen.</summary>
    public Vector2 ScreenPointOf(SceneObject target) => target.FindInParents<Canvas>() is { } canvas
        ? canvas.WorldToScreen(target.LocalToWorld(target.Rect.Bounds.Center.WithZ()))
        : Camera.Main!.WorldToScreen(target.Position).XY();

    /// <summary>Clicks where the object is. Whatever covers it gets the click, as it would from a player.</summary>
    public void Click(string path) => Click(Find(path));

    /// <inheritdoc cref="Click(string)"/>
    public void Click(SceneObject target) => Click(ScreenPointOf(target));

    public void Click(Vector2 screenPoint)
    {
        Send(InputEvent.Press(screenPoint));
        Send(InputEvent.Release(screenPoint));
    }

    public void Drag(Vector2 from, Vector2 to)
    {
        Send(InputEvent.Press(from));
        for (int step = 1; step <= DragSteps; step++)
        {
            Send(InputEvent.Move(Vector2.Lerp(from, to, (float)step / DragSteps)));
        }

        Send(InputEvent.Release(to));
    }

    public void Press(Key key) => Send(InputEvent.KeyDown(key));

    /// <summary>Posts an event and runs the frame that takes it.</summary>
    public virtual void Send(InputEvent input)
    {
        Running.Post(input);
        Step();
    }

    private static IEnumerable<SceneObject> ActiveTree(SceneObject root) =>
        root.IsActiveInScene ? root.Children.SelectMany(ActiveTree).Prepend(root) : [];
}
