using Trov.EffectsSystem;

namespace Trov.CharacterSystem;

/// <summary>Drives a character's body to a point and turns its model. Game code calls <see cref="TranslateRigidbody"/> each step.</summary>
public sealed class MovementModule : BaseCharacterModule
{
    public const string ForwardParameter = "Forward";
    public const string RightParameter = "Right";

    private const float AccelerationPerSpeed = 5;

    public MovementData data = new();

    /// <summary>Its object is what turns, and it is told where the target lies as seen from there.</summary>
    public required Animator animator;

    /// <summary>Something to keep facing, whether moving or standing.</summary>
    public SceneObject? targetLookAt;

    /// <summary>Degrees per second.</summary>
    public float _turnSpeed = 360;

    private Body3D _body = null!;
    private float _targetForwardDiff;
    private Vector3? _curTransformDirection;
    private Vector3 _currentStrafeDirection;

    public override int InitOrder => 20;

    public Body3D Body => _body;

    /// <summary>The degrees that were left to turn after the last step.</summary>
    public float TargetForwardDiff => _targetForwardDiff;

    public override void Init()
    {
        _body = Owner.Get<Body3D>();
        data.ForwardAngle = Directions.Heading(Owner.Forward);
    }

    public override void RegisterToEffectsContext(IStatsHolder parent) => Effects.RegisterContext(data, parent, applyImmediate: true);

    public void SetMovementTarget(Vector3 target) => data.Target = target;

    public void ClearMovementTarget() => data.Target = null;

    public void SetForwardAngle(float angle) => data.ForwardAngle = angle;

    public float GetSpeed() => (float)data.Speed.Value;

    /// <summary>Makes an agent walk at the character's speed as it is now.</summary>
    public void SetPaceOf(NavAgent agent)
    {
        agent.Speed = GetSpeed();
        agent.Acceleration = AccelerationPerSpeed * agent.Speed;
    }

    /// <summary>One step of moving and turning.</summary>
    public void TranslateRigidbody()
    {
        if (data.Target is { } target)
        {
            MoveTowards(target);
        }
        else
        {
            _body.Velocity = Vector3.Zero;
        }

        HandleAnimation();
    }

    /// <summary>One step of turning alone.</summary>
    public void HandleAnimation()
    {
        SceneObject model = animator.Owner;
        Vector3? toTarget = data.Target - model.Position;
        Vector3 wanted = (targetLookAt.IfAlive()?.Position - model.Position ?? toTarget ?? model.Forward).Normalized();

        // A facing of zero could never be turned, so a character standing on what it looks at starts from its model's.
        Vector3 facing = _curTransformDirection is { } last
            ? Directions.TurnTowards(last, wanted, _turnSpeed * Time.Delta)
            : wanted == Vector3.Zero ? model.Forward : wanted;
        _curTransformDirection = facing;
        _targetForwardDiff = Directions.Angle(wanted, facing);
        model.Rotation = Geometry.LookRotation(facing);

        float toWorldForward = Directions.SignedAngle(facing, Vector3.UnitZ, Vector3.UnitY);
        _currentStrafeDirection = Vector3.Transform(toTarget ?? Vector3.Zero, Geometry.Euler(0, toWorldForward, 0));
        animator.SetFloat(ForwardParameter, _currentStrafeDirection.Z);
        animator.SetFloat(RightParameter, _currentStrafeDirection.X);
    }

    private void MoveTowards(Vector3 target)
    {
        Vector3 way = target - Owner.Position;
        if (way.Length() > data.StoppingDistance)
        {
            _body.Velocity = way.Normalized() * GetSpeed();
        }
        else
        {
            Owner.Position = target;
            data.Target = null;
        }

        data.ForwardAngle = Directions.Heading(_body.Velocity);
    }
}
