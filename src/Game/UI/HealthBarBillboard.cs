namespace Trov.Game;

/// <summary>Keeps a bar over a figure readable, whichever way the figure faces.</summary>
public sealed class HealthBarBillboard : Component
{
    private const float Scale = 0.01f;

    protected override void OnLateFrame()
    {
        // Facing the camera shows the bar from behind, so it is the unflipped figure that needs it mirrored.
        if (Owner.Parent is { } figure)
        {
            Owner.LocalScale = new Vector3(figure.LocalScale.X > 0 ? -Scale : Scale, Scale, Scale);
        }

        if (Camera.Main is { } camera)
        {
            Owner.LookAt(camera.Owner.Position);
        }
    }
}
