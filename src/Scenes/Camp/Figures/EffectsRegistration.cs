using Trov.CharacterSystem;

namespace Trov.Scenes;

/// <summary>Registers its character for effects ahead of every other module, so that what it wears from the start counts.</summary>
internal sealed class EffectsRegistration : BaseCharacterModule
{
    public override int InitOrder => 0;

    public override void Init() => Owner.Get<CharacterMain>().RegisterToEffectsContext(parent: null);
}
