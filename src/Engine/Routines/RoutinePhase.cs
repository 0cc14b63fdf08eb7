namespace Trov.Engine;

/// <summary>The points of an update at which routines go on.</summary>
internal enum RoutinePhase
{
    Frame,
    PhysicsStepEnd,
    FrameEnd,
}
