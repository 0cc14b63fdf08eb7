using Trov.CharacterSystem;
using Trov.Utils;

namespace Trov.ResourceSystem;

/// <summary>One dropped unit. It spins until the player touches it or its wait is over, and then flies into a tagged inventory.</summary>
public sealed class CollectibleResource : Component, ITriggerHandler
{
    private const float AutoCollectDelay = 2.5f;
    private const float FullTurn = 360;

    public required Collider3D _trigger;

    /// <summary>Objects on these layers collect the pickup by touching it.</summary>
    public LayerMask _playerLayerMask;

    public float _rotatePeriod = 1;
    public string _targetInventoryTag = "PlayerResourceInventory";
    public bool _autoCollect = true;

    /// <summary>Flies to the character that touched it, if one did, instead of to the inventory.</summary>
    public bool _collectTowardsPlayer;

    /// <summary>The seconds that the flight takes.</summary>
    public float _autoCollectDuration = 0.3f;

    public float _autoCollectYOffset = 0.5f;

    private ResourceConfig? _resourceConfig;
    private Tween? _rotateTween;
    private InventoryModule? _resourceInventory;
    private CharacterMain? _player;
    private Tween? _flight;
    private bool _wasRefused;
    private bool _isCollected;

    public void Init(ResourceConfig resourceConfig)
    {
        _resourceConfig = resourceConfig;
        _resourceInventory = ResourceSystem.GetInventoriesByTag(_targetInventoryTag).FirstOrDefault();
        _rotateTween = Motion.Value(this, 0, FullTurn, _rotatePeriod, degrees => Owner.LocalRotation = Geometry.Euler(0, degrees, 0))
            .Eased(Ease.Linear)
            .Repeated();
        if (_autoCollect)
        {
            StartRoutine(AutoCollect());
        }
    }

    public void SetTriggerEnabled(bool value) => _trigger.Enabled = value;

    /// <summary>Starts the flight, unless it is under way or there is nowhere to fly.</summary>
    public void Collect()
    {
        CharacterMain? carrier = _collectTowardsPlayer ? _player.IfAlive() : null;
        if (_isCollected || _flight is { IsRunning: true } || (carrier?.Owner ?? _resourceInventory.IfAlive()?.Owner) is not { } target)
        {
            return;
        }

        // The jump of a slow drop may still be running, and would switch the trigger back on.
        Owner.KillTweens();
        SetTriggerEnabled(false);
        Vector3 lift = Vector3.UnitY * _autoCollectYOffset;
        if (carrier is null)
        {
            _flight = Owner.MoveTo(target.Position + lift, _autoCollectDuration);
        }
        else
        {
            Owner.SetParent(target);
            _flight = Owner.LocalMoveTo(lift, _autoCollectDuration);
        }

        _flight.OnComplete(AddToInventory);
    }

    /// <summary>Adds the unit and removes the pickup. If the add is refused, it lies where it is for a later touch.</summary>
    public void AddToInventory()
    {
        if (_isCollected)
        {
            return;
        }

        _isCollected = TryAdd(dryRun: false);
        if (_isCollected)
        {
            _rotateTween?.Kill();
            Owner.KillTweens();
            Owner.Destroy();
        }
        else
        {
            _wasRefused = true;
            Owner.SetParent(null);
            SetTriggerEnabled(true);
        }
    }

    void ITriggerHandler.OnContact(Collider3D other)
    {
        // Without the dry run a refused pickup would cling to a player whose inventory is full.
        if (_playerLayerMask.Contains(other.Owner.Layer) && (!_wasRefused || TryAdd(dryRun: true)))
        {
            _player = other.Owner.FindInParents<CharacterMain>();
            Collect();
        }
    }

    private IEnumerator<Wait> AutoCollect()
    {
        yield return Wait.Seconds(AutoCollectDelay);
        Collect();
    }

    private bool TryAdd(bool dryRun) =>
        _resourceConfig is not null && _resourceInventory.IsAlive()
        && _resourceInventory.AddToInventory(_resourceConfig, 1, sendEvent: !dryRun, dryRun);
}
