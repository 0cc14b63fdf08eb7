namespace Trov.ResourceSystem;

public partial class WorldInventoryVisualizer
{
    /// <summary>One unit's way to a target. It can be called off, since a unit may be sent on or removed before it arrives.</summary>
    internal sealed class Flight(WorldInventoryVisualizer runner, ResourceBehaviour unit, SceneObject to, bool fixRotation, Action arrived)
    {
        private Routine? _steps;

        public void Start(SceneObject? from)
        {
            unit.Flight = this;
            runner._flights.Add(this);
            if (runner.Owner.IsActiveInScene)
            {
                _steps = runner.StartRoutine(runner.ResourceAnimation(unit.Owner, from, to, fixRotation, Arrive));
            }
            else
            {
                CutShort();
            }
        }

        /// <summary>Leaves the unit where it is, and reports no arrival.</summary>
        public void Stop()
        {
            _steps?.Stop();
            runner._flights.Remove(this);
        }

        /// <summary>Makes the unit arrive now.</summary>
        public void CutShort()
        {
            Land(unit.Owner, to, fixRotation);
            Arrive();
        }

        private void Arrive()
        {
            try
            {
                arrived();
            }
            finally
            {
                Stop();
            }
        }
    }
}
