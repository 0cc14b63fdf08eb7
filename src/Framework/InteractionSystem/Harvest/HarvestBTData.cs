using Trov.BehaviourTree;
using Trov.CharacterSystem;

namespace Trov.InteractionSystem;

/// <summary>The data of a harvest. It mirrors the harvester's flags on the blackboard, and puts the tool away at the end.</summary>
public sealed class HarvestBTData : BTData
{
    private bool _isDisposed;

    public HarvestBTData(BaseInteractor interactor)
        : base(interactor)
    {
        harvesterEquipmentModule = interactor.Owner.Find<EquipmentModule>();
        harvesterAnimator = interactor.Owner.Find<Animator>();
        harvesterCharacter = interactor.Owner.Find<CharacterMain>();
        harvesterCharacter?.FlagChanged += OnCharacterflagChange;

        // A harvester who was already walking or fighting when he came by is as busy as one who starts to.
        foreach (CharacterMain.CharacterFlags flag in Enum.GetValues<CharacterMain.CharacterFlags>())
        {
            if (harvesterCharacter?.HasFlag(flag) == true)
            {
                OnCharacterflagChange(flag, state: true);
            }
        }
    }

    /// <summary>The name of the harvestable that began the interaction.</summary>
    public string name { get; init; } = "";

    public EquipmentModule? harvesterEquipmentModule { get; }

    public Animator? harvesterAnimator { get; }

    public CharacterMain? harvesterCharacter { get; }

    public void OnCharacterflagChange(CharacterMain.CharacterFlags flag, bool state) => Blackboard[flag.ToString()] = state;

    public override void Dispose()
    {
        // By a second call the tool in the hand may be another harvest's.
        if (_isDisposed)
        {
            return;
        }

        _isDisposed = true;
        base.Dispose();
        harvesterCharacter?.FlagChanged -= OnCharacterflagChange;
        harvesterEquipmentModule.IfAlive()?.DropTool();
        Blackboard.Remove(HarvestKeys.AnimationEventHandler, out object? handler);
        (handler as AnimationEventHandler).IfAlive()?.Dismiss();
    }
}
