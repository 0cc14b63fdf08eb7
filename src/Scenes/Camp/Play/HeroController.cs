/*
 * Turns presses of the pointer into walks and decides in each frame whether the hero fights. Obey
 * notes whether the press hit the monster, in _isCharging, and sends the Walker off; Fight then
 * chases, halts or strikes according to that field and the distance. Fight's result sets the Aggro
 * flag, and when it is false the hero faces the subject of his running interaction instead.
 */
using Trov.CharacterSystem;
using Trov.InteractionSystem;

namespace Trov.Scenes;

/// <summary>Sends the hero to whatever the pointer presses on, and has him strike at a monster that he stands beside.</summary>
internal sealed class HeroController : Component
{
    /// <summary>More than the monster can deal, so that the sample never ends.</summary>
    private const float HealingPerSecond = 5;

    private static readonly LayerMask AllButHimself = new(~LayerMask.Of(ResourceAssets.PlayerLayer).Bits);

    public required Walker Walker;

    /// <summary>Shows where he is going.</summary>
    public required SceneObject Marker;

    private HealthModule? _monster;
    private bool _isCharging;

    protected override void OnFirstFrame() => _monster = SceneObject.FindInScene<MonsterController>()?.Owner.Get<HealthModule>();

    protected override void OnFrame()
    {
        if (Input.WasPointerPressed && Physics3D.Cast(Camera.Main!.RayThrough(Input.PointerPosition), AllButHimself) is { } hit)
        {
            Obey(hit);
        }

        if (Fight())
        {
            Owner.Get<CharacterMain>().SetCharacterFlag(CharacterMain.CharacterFlags.Aggro);
        }
        else
        {
            Owner.Get<CharacterMain>().UnsetCharacterFlag(CharacterMain.CharacterFlags.Aggro);
            // Takes the last of the running interactions and the first subject of its tree; with
            // no interaction, or no subject, he faces nothing.
            Walker.Facing = Owner.Get<BaseInteractor>().runningInteractions is [.., { interactionTree.Data.Subjects: [var subject, ..] }]
                ? subject.Owner
                : null;
        }

        Marker.SetActive(Walker.IsWalking && !_isCharging);
        Owner.Get<HealthModule>().Heal(HealingPerSecond * Time.Delta);
    }

    private void Obey(RayHit hit)
    {
        SceneObject picked = hit.Collider.Owner;
        _isCharging = picked == _monster?.Owner;
        // A store is approached at its walk point, wherever on it the press landed. The infinite
        // distance lets a press far from walkable ground still find the nearest place.
        if (NavMesh.Sample(picked.Find<InteractableInventory>()?.WalkPoint.Position ?? hit.Point, float.PositiveInfinity) is { } place)
        {
            Walker.GoTo(place);
            Marker.Position = place;
            Marker.Pulse(1.6f, 0.12f);
        }
    }

    /// <returns>Whether he is standing and fighting.</returns>
    private bool Fight()
    {
        if (_monster.IfAlive() is not { } monster || !monster.IsAlive())
        {
            _isCharging = false;
            return false;
        }

        AttackModule attack = Owner.Get<AttackModule>();
        bool isInRange = Vector3.Distance(Owner.Position, monster.Owner.Position) < attack.GetRange();
        if (_isCharging && isInRange)
        {
            // Stopping clears the destination at once, so the IsWalking test below already lets
            // him strike in this frame.
            Walker.Stop();
        }
        else if (_isCharging)
        {
            Walker.GoTo(monster.Owner.Position);
        }

        if (!isInRange || Walker.IsWalking)
        {
            return false;
        }

        Walker.Facing = monster.Owner;
        Owner.Get<EquipmentModule>().DropTool();
        attack.TryAttack(monster);
        return true;
    }
}
