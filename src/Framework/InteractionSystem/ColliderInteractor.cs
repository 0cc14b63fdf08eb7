namespace Trov.InteractionSystem;

/// <summary>Interacts with whatever its collider touches, for as long as the physics steps go on reporting the contact.</summary>
public sealed class ColliderInteractor : BaseInteractor, ITriggerHandler
{
    /// <summary>Long enough for one whole step to pass without a report.</summary>
    private const float RestartSeconds = 2 * Time.PhysicsStep;

    private readonly HashSet<BaseInteractable> _activeInteractables = [];
    private readonly List<BaseInteractable> _clearBuffer = [];
    private readonly Dictionary<Collider3D, FooBool> _colliderBuffer = [];
    private readonly List<Collider3D> _colliderClearBuffer = [];
    private readonly List<Collider3D> _reports = [];
    private Routine? _reportRoutine;

    /// <summary>Starts interacting with everything on and under a collider's object.</summary>
    /// <returns>Whether there is any interactable, willing or not.</returns>
    public bool TriggerEnter(Collider3D other)
    {
        // Scenery is asked again on every step, so it must not cost a list.
        if (other.Owner.FindInTree<BaseInteractable>() is null)
        {
            return false;
        }

        foreach (BaseInteractable interactable in other.Owner.FindAllInTree<BaseInteractable>())
        {
            _activeInteractables.Add(interactable);
            StartInteraction(interactable);
        }

        return true;
    }

    public void TriggerExit(Collider3D other) => Leave(other.Owner.FindAllInTree<BaseInteractable>());

    /// <summary>Breaks every contact for a moment, so that each interactable is met again under the new grants.</summary>
    public override void RestartInteractions()
    {
        // A solid collider reports the triggers that it stands in, so it has to go too.
        foreach (Collider3D collider in Owner.FindAll<Collider3D>().Where(each => each.Enabled))
        {
            collider.Enabled = false;
            int switchOffs = collider.SwitchOffs;

            // What switched it off meanwhile, such as a death, has the last word.
            new Sequence(collider).Pause(RestartSeconds).Then(() =>
            {
                if (collider.SwitchOffs == switchOffs)
                {
                    collider.Enabled = true;
                }
            });
        }
    }

    void ITriggerHandler.OnContact(Collider3D other) => _reports.Add(other);

    protected override void OnEnabled() => _reportRoutine = StartRoutine(TakeReports());

    protected override void OnDisabled() => _reportRoutine?.Stop();

    protected override void OnPhysicsStep()
    {
        foreach ((Collider3D collider, FooBool wasReported) in _colliderBuffer)
        {
            if (!wasReported.state)
            {
                _colliderClearBuffer.Add(collider);
            }

            wasReported.SetState(false);
        }

        foreach (Collider3D collider in _colliderClearBuffer)
        {
            _colliderBuffer.Remove(collider);
            if (collider.IsAlive())
            {
                TriggerExit(collider);
            }
        }

        _colliderClearBuffer.Clear();
    }

    protected override void OnFrame()
    {
        foreach (BaseInteractable interactable in _activeInteractables)
        {
            if (!interactable.IsAlive() || !interactable.Owner.IsActiveInScene)
            {
                _clearBuffer.Add(interactable);
            }
        }

        Leave(_clearBuffer);
        _clearBuffer.Clear();
    }

    private void Leave(List<BaseInteractable> interactables)
    {
        foreach (BaseInteractable interactable in interactables)
        {
            _activeInteractables.Remove(interactable);
            StopInteraction(interactable);
        }
    }

    /// <summary>One routine serves every report, since a routine for each would be garbage on every step.</summary>
    private IEnumerator<Wait> TakeReports()
    {
        while (true)
        {
            _reports.Clear();
            yield return Wait.EndOfPhysicsStep;
            foreach (Collider3D collider in _reports)
            {
                if (_colliderBuffer.TryGetValue(collider, out FooBool? wasReported))
                {
                    wasReported.SetState(true);
                }
                else if (collider.IsAlive() && TriggerEnter(collider))
                {
                    _colliderBuffer.Add(collider, new FooBool(true));
                }
            }
        }
    }

    /// <summary>A flag that can change while the map that holds it is being walked.</summary>
    private sealed class FooBool(bool initialState)
    {
        public bool state { get; private set; } = initialState;

        public void SetState(bool s) => state = s;
    }
}
