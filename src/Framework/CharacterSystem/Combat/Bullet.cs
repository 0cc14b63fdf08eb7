using Trov.Utils;

namespace Trov.CharacterSystem;

/// <summary>Flies straight until it hurts a living character of another team, strikes an obstacle or runs out of time.</summary>
public sealed class Bullet : Component, ITriggerHandler
{
    public LayerMask _obstacleMask;

    /// <summary>Spawned at the tip on striking an obstacle.</summary>
    public Template? _hitParticleTemplate;

    public SceneObject? _arrowTip;
    public float _bulletSpeed = 15;
    public float _bulletLife = 5;

    private int _teamID;
    private float _damage;
    private Action? _onHitCB;
    private bool _isCrit;
    private bool _isSpent;

    /// <summary>Sends it off. Without <paramref name="allowTargetOverride"/> it flies level, whatever the target's height.</summary>
    public void Setup(int teamID, Vector3 targetPosition, float damage, bool isCrit, Action? onHitCB, bool allowTargetOverride)
    {
        _teamID = teamID;
        _damage = damage;
        _isCrit = isCrit;
        _onHitCB = onHitCB;
        Owner.LookAt(allowTargetOverride ? targetPosition : targetPosition with { Y = Owner.Position.Y });
        Owner.Destroy(_bulletLife);
    }

    void ITriggerHandler.OnContactBegan(Collider3D other)
    {
        // Destruction waits for the frame's end, and one step can bring several contacts.
        if (_isSpent)
        {
            return;
        }

        if (other.Owner.Find<HealthModule>() is { } health && health.IsAlive() && IsHostileTo(other.Owner))
        {
            _isSpent = true;
            _onHitCB?.Invoke();
            health.ApplyDamage(_damage, _isCrit);
            Owner.Destroy();
        }
        else if (_obstacleMask.Contains(other.Owner.Layer))
        {
            _isSpent = true;
            _hitParticleTemplate?.Spawn((_arrowTip ?? Owner).Position);
            Owner.Destroy();
        }
    }

    protected override void OnFrame() => Owner.Position += Owner.Forward * (_bulletSpeed * Time.Delta);

    private bool IsHostileTo(SceneObject character) =>
        _teamID == AllegianceData.NoTeam || character.Find<AllegianceModule>()?.GetTeamID() != _teamID;
}
