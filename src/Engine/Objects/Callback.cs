namespace Trov.Engine;

/// <summary>The moments at which the engine calls a component. The first four recur.</summary>
internal enum Callback
{
    PhysicsStep,
    Frame,
    Animate,
    LateFrame,
    Created,
    Enabled,
    FirstFrame,
    Disabled,
    Destroyed,
    AppPaused,
    AppResumed,
    AppFocused,
    AppQuit,
}
