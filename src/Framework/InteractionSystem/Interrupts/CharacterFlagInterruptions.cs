/*
 * Looks the character up in OnStart and reads its flags afresh in the check that InterruptNode
 * makes before it updates the child.
 */
using Trov.CharacterSystem;

namespace Trov.InteractionSystem;

/// <summary>Interrupts its child while the interactor's character has any of some flags.</summary>
public sealed class CharacterFlagInterruptions : InterruptNode
{
    public CharacterMain.CharacterFlags[] blockingFlags = [];

    private CharacterMain? character;

    public override bool CheckInterruptionConditions()
    {
        foreach (CharacterMain.CharacterFlags flag in blockingFlags)
        {
            // A missing or dead character counts as having no flags, so the child runs on.
            if (character.IsAlive() && character.HasFlag(flag))
            {
                return true;
            }
        }

        return false;
    }

    protected override void OnStart() => character = data.Interactor.Owner.Find<CharacterMain>();
}
