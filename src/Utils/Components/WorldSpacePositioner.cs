namespace Trov.Utils;

/// <summary>Keeps a UI element, anchored at its canvas's bottom left corner, over a point of the world.</summary>
public class WorldSpacePositioner : Component
{
    public required UIRect rect;
    public required Canvas ParentCanvas;
    public Vector3 position;
    public Vector3 screenSpaceOffset;
    public Vector3 worldSpaceOffset = new(0, 2, 0);

    protected override void OnLateFrame()
    {
        if (Camera.Main is { } camera)
        {
            Vector2 screenPoint = camera.WorldToScreen(position + worldSpaceOffset).XY();
            rect.AnchoredPosition = screenPoint / ParentCanvas.Owner.LocalScale.XY() + screenSpaceOffset.XY();
        }
    }
}
