namespace Trov.Engine;

/// <summary>Runs a controller on its object's tree, posing the descendants that the clips name.</summary>
public sealed class Animator : Component
{
    private readonly Dictionary<string, float> _parameters = new(capacity: 4);
    private Playback _current;
    private Playback _fading;
    private float _fadeSeconds;
    private float _fadeElapsed;

    /// <summary>Swapping the controller keeps the parameters, and the state if the new one has it.</summary>
    public required AnimatorController Controller
    {
        get;
        set
        {
            field = value;
            if (_current.State is { } state)
            {
                Enter(value.Find(state.Name) ?? value.States[0], fadeSeconds: 0);
            }
        }
    }

    /// <summary>Starts the first clip at a random point, so that a crowd does not move in step.</summary>
    public bool StartsAnywhere { get; init; }

    public string StateName => (_current.State ?? Controller.States[0]).Name;

    public float GetFloat(string name) => _parameters.GetValueOrDefault(name);

    public void SetFloat(string name, float value) => _parameters[name] = value;

    public bool GetBool(string name) => GetFloat(name) != 0;

    public void SetBool(string name, bool value) => SetFloat(name, value ? 1 : 0);

    public void SetTrigger(string name) => SetBool(name, true);

    public void ResetTrigger(string name) => SetBool(name, false);

    /// <summary>Blends into the start of a state, whatever the transitions say.</summary>
    public void CrossFade(string state, float seconds)
    {
        if (Controller.Find(state) is { } found)
        {
            Enter(found, seconds);
        }
        else
        {
            Log.Warning($"{this} has no state \"{state}\".");
        }
    }

    protected override void OnCreated()
    {
        _current = new Playback(Controller.States[0], StartsAnywhere ? Rng.Cosmetic.NextSingle() : 0);
    }

    private protected override void OnAnimate()
    {
        TakeTransition();
        Rest(_fading);
        Rest(_current);
        _fadeElapsed += Time.Delta;
        float weight = _fadeElapsed < _fadeSeconds ? _fadeElapsed / _fadeSeconds : 1;
        _fading = weight < 1 ? Advanced(_fading) : default;

        float before = _current.Progress;
        _current = Advanced(_current);
        Apply(_fading, 1 - weight);
        Apply(_current, weight);
        RaiseEvents(_current.State!.Clip, before, _current.Progress);
    }

    private void TakeTransition()
    {
        string state = StateName;
        foreach (Transition transition in Controller.Transitions)
        {
            bool leavesHere = transition.From is null ? transition.To != state || transition.Trigger is not null : transition.From == state;
            if (leavesHere
                && (!transition.AfterClip || _current.Progress >= 1)
                && (transition.Trigger is null || GetBool(transition.Trigger))
                && (transition.When is null || transition.When(this)))
            {
                if (transition.Trigger is not null)
                {
                    ResetTrigger(transition.Trigger);
                }

                CrossFade(transition.To, transition.FadeSeconds);
                return;
            }
        }
    }

    private void Enter(AnimatorState state, float fadeSeconds)
    {
        Rest(_fading);
        (_fading, _current) = (_current, new Playback(state, 0));
        (_fadeSeconds, _fadeElapsed) = (fadeSeconds, 0);
    }

    private Playback Advanced(Playback playback)
    {
        if (playback.State is not { } state)
        {
            return playback;
        }

        float speed = state.SpeedParameter is null ? 1 : _parameters.GetValueOrDefault(state.SpeedParameter, 1);
        return playback with { Progress = playback.Progress + Time.Delta * speed / state.Clip.Length };
    }

    private void Rest(Playback playback)
    {
        foreach (Track track in playback.Tracks)
        {
            Owner.FindChild(track.Path)?.Pose = Pose.Rest;
        }
    }

    private void Apply(Playback playback, float weight)
    {
        float progress = playback.State is { Clip.Loops: true } ? playback.Progress % 1 : playback.Progress;
        foreach (Track track in playback.Tracks)
        {
            if (Owner.FindChild(track.Path) is { } target)
            {
                target.Pose = track.Blend(target.Pose, progress, weight);
            }
        }
    }

    private void RaiseEvents(AnimationClip clip, float from, float to)
    {
        foreach (AnimationEvent clipEvent in clip.Events)
        {
            // An event is raised on arrival, since a transition may leave the clip as soon as it has reached its end.
            float lap = clip.Loops && from > 0 ? MathF.Floor(from - clipEvent.Progress) + 1 : 0;
            float due = lap + clipEvent.Progress;
            if (from < to && (from < due || from == 0) && due <= to)
            {
                // One that throws must not keep the clip's later events from their moment.
                Listeners.Tell(this, clipEvent.Raise, Owner);
            }
        }
    }

    /// <summary>A state and how many times its clip has played through.</summary>
    private readonly record struct Playback(AnimatorState? State, float Progress)
    {
        public Track[] Tracks => State?.Clip.Tracks ?? [];
    }
}
