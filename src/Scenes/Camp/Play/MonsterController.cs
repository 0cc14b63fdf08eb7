using Trov.CharacterSystem;

namespace Trov.Scenes;

/// <summary>Guards the spot that the monster starts on: it goes for an intruder who comes near, and returns when he leaves.</summary>
internal sealed class MonsterController : Component
{
    private const float Territory = 3;

    /// <summary>It closes to this share of its range, so that a step back does not dodge the blow.</summary>
    private const float Closeness = 0.85f;

    public required Walker Walker;
    public required HealthModule Intruder;

    /// <summary>What it looks at while it is left in peace.</summary>
    public required SceneObject Lookout;

    private Vector3 _lair;

    protected override void OnCreated()
    {
        _lair = Owner.Position;
        Owner.Get<HealthModule>().OnHealthDepleted += _ => Enabled = false;
    }

    protected override void OnFrame()
    {
        AttackModule attack = Owner.Get<AttackModule>();
        Vector3 intruder = Intruder.Owner.Position;
        bool isInReach = Vector3.Distance(Owner.Position, intruder) < attack.GetRange() * Closeness;
        Walker.Facing = isInReach ? Intruder.Owner : Lookout;
        if (isInReach)
        {
            Walker.Stop();
            attack.TryAttack(Intruder);
        }
        else
        {
            Walker.GoTo(Vector3.Distance(_lair, intruder) < Territory ? intruder : _lair);
        }
    }
}
