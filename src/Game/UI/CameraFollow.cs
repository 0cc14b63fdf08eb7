/*
 * Moves the camera in two ways: a timed glide between two points, and a frame-by-frame chase of
 * the hero. SetToBattleMode and SetToBagMode both go through Glide, which stores the course and
 * restarts the one tween built in OnCreated. When that tween completes, it sets the mode that the
 * course names, so the chase in OnLateFrame starts only after the glide to the hero has ended.
 */
namespace Trov.Game;

/// <summary>Glides the camera to the hero, and then follows it down the platforms.</summary>
public sealed class CameraFollow : Component
{
    private const float GlideSeconds = 0.5f;

    private static readonly Vector3 AboveBag = new(0, 3, 0);

    public SceneObject? bagTarget;
    public float followSpeed = 5;
    public Vector3 offset = new(0, 2, -10);
    public Vector3 heroOffset = new(0, -2, -10);

    private SceneObject? heroTarget;
    private Tween _glide = null!;
    /// <summary>
    /// The tween's callbacks read this as they run, so a new course needs no new tween.
    /// </summary>
    private (Vector3 From, Vector3 To, CameraMode After) _course;

    public CameraMode currentMode { get; private set; }

    public void SetToBattleMode(SceneObject? hero)
    {
        if (hero.IsAlive())
        {
            heroTarget = hero;
            Glide(hero.Position + heroOffset, CameraMode.None, CameraMode.BattleFollow);
        }
    }

    public void SetToBagMode()
    {
        if (bagTarget.IsAlive())
        {
            Glide(bagTarget.Position + offset + AboveBag, CameraMode.BagTween, CameraMode.None);
        }
    }

    public void SetCameraSize(float targetSize) => Owner.Find<Camera>()?.OrthographicSize = targetSize;

    protected override void OnLateFrame()
    {
        if (currentMode == CameraMode.BattleFollow && heroTarget.IsAlive())
        {
            // The clamp stops overshoot: at speed 5, a frame of 0.02 s covers a tenth of the way,
            // and one over 0.2 s lands on the target.
            Owner.Position = Vector3.Lerp(Owner.Position, heroTarget.Position + heroOffset, Geometry.Clamp01(Time.Delta * followSpeed));
        }
    }

    protected override void OnCreated() =>
        _glide = new Motion(Owner, GlideSeconds, t => Owner.Position = Vector3.Lerp(_course.From, _course.To, t))
            .Eased(Ease.InOutSine).OnComplete(() => currentMode = _course.After).Stopped();

    private void Glide(Vector3 to, CameraMode during, CameraMode after)
    {
        currentMode = during;
        _course = (Owner.Position, to, after);
        _glide.Restart();
    }
}
