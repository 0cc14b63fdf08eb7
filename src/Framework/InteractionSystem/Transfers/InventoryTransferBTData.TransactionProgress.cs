using Trov.ResourceSystem;

namespace Trov.InteractionSystem;

public partial class InventoryTransferBTData
{
    /// <summary>One flow of single units from one inventory to another, which speeds up with the cube of its age.</summary>
    public sealed class TransactionProgress(BaseInteractable subject)
    {
        private readonly float _baseSpeed;
        private float _totalTransactionDuration;

        public TransactionProgress(
            BaseInteractable interactable,
            InventoryModule destination,
            InventoryModule source,
            float baseDuration,
            float acceleration,
            List<ResourceConfig> resources)
            : this(interactable)
        {
            this.destination = destination;
            this.source = source;
            this.acceleration = acceleration;
            this.resources = resources;
            duration = baseDuration;
            _baseSpeed = 1 / baseDuration;
        }

        public BaseInteractable interactable { get; } = subject;

        public InventoryModule? source { get; }

        public InventoryModule? destination { get; }

        /// <summary>The resources that may flow, the most wanted first.</summary>
        public List<ResourceConfig> resources { get; } = [];

        /// <summary>The seconds of credit towards the next unit.</summary>
        public float elapsed { get; private set; }

        /// <summary>The seconds that the first unit takes.</summary>
        public float duration { get; }

        public float acceleration { get; }

        /// <summary>The index of the resource that is tried first.</summary>
        public int resourceCursor { get; private set; }

        /// <summary>The last attempt moved nothing. A halted flow earns no credit, but keeps enough to try on every tick.</summary>
        public bool halted { get; private set; }

        public void Progress(float deltaTime)
        {
            if (!halted)
            {
                elapsed += deltaTime;
            }

            float age = _totalTransactionDuration;
            float interval = 1 / (_baseSpeed + acceleration * (age * (age * age + 1)));
            while (elapsed >= interval)
            {
                if (!TransferResource())
                {
                    resourceCursor = 0;
                    halted = true;
                    break;
                }

                elapsed -= interval;
                halted = false;
            }

            _totalTransactionDuration += deltaTime;
        }

        /// <summary>Moves one unit, keeping to the same resource for as long as that can move.</summary>
        public bool TransferResource()
        {
            for (int tried = 0; tried < resources.Count && source.IsAlive() && destination.IsAlive(); tried++)
            {
                if (source.TransferTo(resources[resourceCursor], destination, 1))
                {
                    return true;
                }

                resourceCursor = (resourceCursor + 1) % resources.Count;
            }

            return false;
        }
    }
}
