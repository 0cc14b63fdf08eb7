using Trov.EffectsSystem;

namespace Trov.CharacterSystem;

/// <summary>One ability of a character. It sits on the same object as the <see cref="CharacterMain"/> that sets it up.</summary>
public abstract class BaseCharacterModule : Component
{
    public virtual InitStage InitStage => InitStage.Creation;

    /// <summary>Smaller goes first; modules of the same order go in the order they were added.</summary>
    public abstract int InitOrder { get; }

    public abstract void Init();

    /// <summary>Registers the module's own stat holders, if it has any.</summary>
    public virtual void RegisterToEffectsContext(IStatsHolder parent)
    {
    }
}
