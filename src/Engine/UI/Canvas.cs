namespace Trov.Engine;

/// <summary>
/// The root of a tree of UI elements, which it draws in tree order. An overlay fills the screen above the world,
/// and its elements' world positions are screen points; any other canvas stands in the world like a sprite.
/// </summary>
public sealed class Canvas : Renderer
{
    private const long OverlayRank = 1L << 56;

    private static readonly AppLocal<List<Canvas>> Interactive = new(() => []);

    /// <summary>
    /// How a screen point was found in this canvas in the last drawing, and in the one before that. A canvas may ride on
    /// something that moves, such as a panel that slides in, or the camera.
    /// </summary>
    private (int Draw, Matrix4x4 ScreenToLocal) _lastDrawn, _drawnBefore;

    public bool IsOverlay { get; init; }

    /// <summary>Whether the pointer can find this canvas's elements at all.</summary>
    public bool TakesPointer { get; init; }

    /// <summary>Takes the pointer as a canvas of this order would, above or below where it is drawn.</summary>
    public int? PointerOrder { get; init; }

    internal override long Rank => base.Rank + (IsOverlay ? OverlayRank : 0);

    private long PointerRank => Rank + ((PointerOrder ?? SortingOrder) - SortingOrder);

    /// <summary>Arranges all layout groups now instead of at the end of the frame.</summary>
    public static void UpdateLayout() => LayoutGroup.ArrangeAll();

    /// <summary>The world position of a screen point, as this canvas's elements reckon it.</summary>
    public Vector3 ScreenToWorld(Vector2 screenPoint) =>
        IsOverlay || Camera.Main is not { } camera ? screenPoint.WithZ() : camera.ScreenToWorld(screenPoint);

    public Vector2 WorldToScreen(Vector3 position) =>
        (IsOverlay || Camera.Main is not { } camera ? position : camera.WorldToScreen(position)).XY();

    /// <param name="asDrawnBefore">
    /// Looks where the elements were drawn a frame earlier than the last, which was still on the screen when the player
    /// pressed if the press came in while the last frame was being made; those that it did not draw are taken as they are.
    /// </param>
    internal static SceneObject? ElementAt(Vector2 screenPoint, bool asDrawnBefore = false)
    {
        SceneObject? topmost = null;
        Canvas? top = null;
        foreach (Canvas canvas in Interactive.Value)
        {
            bool isOnTop = top is null
                || (canvas.PointerRank == top.PointerRank ? canvas.Owner.ComesAfter(top.Owner) : canvas.PointerRank > top.PointerRank);
            Vector3 point = asDrawnBefore ? canvas.ToLocalAsDrawnBefore(screenPoint) : canvas.ToLocal(screenPoint);
            if (isOnTop && Pick(canvas.Owner, point, asDrawnBefore) is { } hit)
            {
                (topmost, top) = (hit, canvas);
            }
        }

        return topmost;
    }

    /// <summary>Notes where every element that takes the pointer has just been drawn.</summary>
    internal static void RememberDrawn(int draw)
    {
        foreach (Canvas canvas in Interactive.Value)
        {
            canvas._drawnBefore = canvas._lastDrawn;
            canvas._lastDrawn = (draw, canvas.ScreenToLocal());
            RememberDrawn(canvas.Owner, draw);
        }
    }

    internal override void Draw(in Brush brush) => DrawTree(Owner, brush);

    protected override void OnCreated()
    {
        if (IsOverlay)
        {
            Owner.Rect.Size = Screen.Size / Owner.LocalScale.XY();
            Owner.LocalPosition = Screen.Bounds.Center.WithZ();
        }
    }

    protected override void OnEnabled()
    {
        if (TakesPointer)
        {
            Interactive.Value.Add(this);
        }
    }

    protected override void OnDisabled() => Interactive.Value.RemoveSame(this);

    private Vector3 ToLocal(Vector2 screenPoint) => Owner.WorldToLocal(ScreenToWorld(screenPoint));

    private Vector3 ToLocalAsDrawnBefore(Vector2 screenPoint)
    {
        int draw = Drawings.Before;
        var seen = _lastDrawn.Draw == draw && draw > 0 ? _lastDrawn : _drawnBefore.Draw == draw && draw > 0 ? _drawnBefore : default;
        if (seen.Draw == 0)
        {
            return ToLocal(screenPoint);
        }

        var local = Vector4.Transform(screenPoint.WithZ(), seen.ScreenToLocal);
        return local.W == 0 ? ToLocal(screenPoint) : new Vector3(local.X, local.Y, local.Z) / local.W;
    }

    /// <summary>Takes a screen point, at the camera's own depth, into this canvas's space as it stands now.</summary>
    private Matrix4x4 ScreenToLocal()
    {
        Matrix4x4 toScreen = Owner.WorldMatrix;
        if (!IsOverlay && Camera.Main is { } camera)
        {
            toScreen *= camera.WorldToScreenMatrix;
        }

        return Matrix4x4.Invert(toScreen, out Matrix4x4 inverse) ? inverse : Matrix4x4.Identity;
    }

    private static void DrawTree(SceneObject element, Brush brush)
    {
        foreach (Component component in element.ComponentSpan)
        {
            if (component.IsRunning && component is IBrushModifier modifier)
            {
                brush = modifier.Modify(brush);
            }
        }

        if (brush.Tint.A <= 0)
        {
            return;
        }

        foreach (Component component in element.ComponentSpan)
        {
            if (component is Graphic { IsRunning: true } graphic)
            {
                graphic.Draw(brush, element.Rect.Bounds);
            }
        }

        foreach (SceneObject child in element.ChildSpan)
        {
            if (child.IsActiveInScene)
            {
                DrawTree(child, brush.Inside(child.DrawnMatrix));
            }
        }
    }

    private static void RememberDrawn(SceneObject element, int draw)
    {
        element.RememberDrawn(draw);
        foreach (SceneObject child in element.ChildSpan)
        {
            if (child.IsActive)
            {
                RememberDrawn(child, draw);
            }
        }
    }

    /// <param name="asDrawnBefore">
    /// Finds elements where the frame before the last drew them. One that it did not draw is taken as it is now: a list or a
    /// screen that is built again in its place looks the same to the player.
    /// </param>
    private static SceneObject? Pick(SceneObject element, Vector3 localPoint, bool asDrawnBefore)
    {
        DrawnPlace? seen = asDrawnBefore ? element.AsDrawnIn(Drawings.Before) : null;
        Vector3 scale = seen?.Scale ?? element.LocalScale;
        if (!element.IsActiveInScene || scale.X == 0 || scale.Y == 0)
        {
            return null;
        }

        Box? bounds = seen is { } drawn ? drawn.Bounds : element.RectOrNone?.Bounds;
        bool isInside = bounds?.Contains(localPoint.XY()) ?? false;
        bool isTarget = false;
        foreach (Component component in element.ComponentSpan)
        {
            if (component is CanvasGroup { IsRunning: true, BlocksPointer: false } || (component is ScrollView && !isInside))
            {
                return null;
            }

            isTarget |= component.IsRunning && component is Graphic { BlocksPointer: true } or IPressHandler or IDragHandler;
        }

        ReadOnlySpan<SceneObject> children = element.ChildSpan;
        for (int i = children.Length - 1; i >= 0; i--)
        {
            SceneObject child = children[i];
            DrawnPlace? childSeen = asDrawnBefore ? child.AsDrawnIn(Drawings.Before) : null;
            Vector3 childPoint = childSeen?.ParentToLocal(localPoint) ?? child.ParentToLocal(localPoint);
            if (child.IsActive && Pick(child, childPoint, asDrawnBefore) is { } hit)
            {
                return hit;
            }
        }

        return isInside && isTarget ? element : null;
    }
}
