using Trov.CharacterSystem;

namespace Trov.Scenes;

/// <summary>Walks a figure by its navigation agent, turns it by its movement module, and flags it as walking meanwhile.</summary>
internal sealed class Walker : Component
{
    private CharacterMain _character = null!;
    private MovementModule _movement = null!;
    private NavAgent _agent = null!;

    public bool IsWalking => _agent.Destination is not null;

    /// <summary>What the figure looks at while it stands.</summary>
    public SceneObject? Facing { get; set; }

    public void GoTo(Vector3 place)
    {
        _agent.Destination = place;
        _movement.SetPaceOf(_agent);
        UpdateGait();
    }

    public void Stop()
    {
        _agent.Destination = null;
        UpdateGait();
    }

    protected override void OnCreated()
    {
        _character = Owner.Get<CharacterMain>();
        _movement = Owner.Get<MovementModule>();
        _agent = Owner.Get<NavAgent>();
        _agent.UpdatesRotation = false;
        Owner.Get<HealthModule>().OnHealthDepleted += _ => Enabled = false;
    }

    protected override void OnFrame()
    {
        UpdateGait();
        _movement.targetLookAt = IsWalking ? null : Facing;
        _movement.data.Target = _agent.Velocity == Vector3.Zero ? null : Owner.Position + _agent.Velocity;
        _movement.HandleAnimation();
    }

    private void UpdateGait()
    {
        if (_agent.HasArrived)
        {
            _agent.Destination = null;
        }

        if (!IsWalking)
        {
            _character.UnsetCharacterFlag(CharacterMain.CharacterFlags.Walking);
        }
        else if (!_character.HasFlag(CharacterMain.CharacterFlags.Walking))
        {
            _character.SetCharacterFlag(CharacterMain.CharacterFlags.Walking);

            // Rather than glide along to the end of a swing, he breaks it off and starts to walk.
            _movement.animator.CrossFade(CharacterStates.Idle, seconds: 0.05f);
        }
    }
}
