using Trov.BehaviourTree;

namespace Trov.InteractionSystem;

public partial class BaseInteractor
{
    /// <summary>One interaction of an interactor: its kind, its own copy of the tree, and the runner that ticks it.</summary>
    public sealed class InteractionEntry
    {
        public required AssetReferenceInteractionConfig interactionConfigRef;
        public required InteractionBehaviourTree interactionTree;
        public BehaviourTreeRunner? runner;

        public InteractionConfig interactionConfig
        {
            get => field ??= interactionConfigRef;
            set;
        }

        internal BTData Data => interactionTree.Data;

        internal bool Serves(BaseInteractable interactable) =>
            interactionConfig == interactable.CompatibleInteraction && Data.AllowsInteractable(interactable);

        internal void Halt()
        {
            runner?.Enabled = false;
            interactionTree.Dispose();
        }
    }
}
