namespace Trov.EffectsSystem;

/// <summary>An owner of stats. Its fields of a <see cref="StatBase"/> type are found when it is registered.</summary>
public interface IStatsHolder
{
    /// <summary>Refusing an effect keeps it from the holders below this one too.</summary>
    bool Compatible(Effect e) => true;

    void SetLevel(int level) => EffectsSystem.SetLevel(this, level);
}
