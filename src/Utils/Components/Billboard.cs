namespace Trov.Utils;

/// <summary>Turns a flat object so that the main camera sees its front.</summary>
public class Billboard : Component
{
    /// <summary>So far away that the direction to the plane is nearly the same from anywhere in the scene.</summary>
    private const float PlaneDistance = 100_000;

    private static readonly Quaternion AboutFace = Geometry.Euler(0, 180, 0);

    /// <summary>Stays parallel to the view as it was on the first frame, instead of turning to where the camera is.</summary>
    public bool _useCameraPlaneInstead;
    public bool _reverse;

    private SceneObject? _mainCameraTransform;
    private Plane _cameraPlane;

    protected override void OnFirstFrame()
    {
        _mainCameraTransform = Camera.Main?.Owner;
        if (_mainCameraTransform is not null)
        {
            _cameraPlane = new Plane(-_mainCameraTransform.Forward.Normalized(), PlaneDistance);
        }
    }

    protected override void OnLateFrame()
    {
        if (!_mainCameraTransform.IsAlive())
        {
            return;
        }

        Vector3 position = Owner.Position;
        if (_useCameraPlaneInstead)
        {
            Quaternion look = Geometry.LookRotation(position - _cameraPlane.Normal * Plane.DotCoordinate(_cameraPlane, position));
            Owner.Rotation = _reverse ? look * AboutFace : look;
        }
        else
        {
            Vector3 away = (position - _mainCameraTransform.Position).Normalized();
            Owner.LookAt(position + (_reverse ? -away : away));
        }
    }
}
