namespace Trov.Engine;

/// <summary>A component that can be dragged by its object or a descendant. Every begin is followed by an end.</summary>
public interface IDragHandler
{
    /// <param name="screenPoint">Where the pointer went down.</param>
    void OnBeginDrag(Vector2 screenPoint);

    void OnDrag(Vector2 screenPoint);

    void OnEndDrag(Vector2 screenPoint);
}
