using Trov.EffectsSystem;

namespace Trov.CharacterSystem;

/// <summary>A character's hit points and their maximum.</summary>
public sealed class HealthData : IStatsHolder
{
    public LevelStat MaxHP = new();

    private float _currentHP;

    /// <summary>Raised by every write, also by one that changes nothing.</summary>
    public event Action<float>? OnCurrentHPChanged;

    public float CurrentHP
    {
        get => _currentHP;
        set
        {
            _currentHP = value;
            Listeners.Tell(this, OnCurrentHPChanged, value);
        }
    }
}
