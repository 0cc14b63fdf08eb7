namespace Trov.Engine;

/// <summary>What a routine yields: the moment at which it wants to go on.</summary>
public readonly struct Wait
{
    private readonly double _gameTime;
    private readonly double _realTime;
    private readonly IAwaitable? _awaited;

    private Wait(RoutinePhase phase = RoutinePhase.Frame, double gameTime = 0, double realTime = 0, IAwaitable? awaited = null)
    {
        Phase = phase;
        _gameTime = gameTime;
        _realTime = realTime;
        _awaited = awaited;
    }

    public static Wait NextFrame => default;

    public static Wait EndOfFrame => new(RoutinePhase.FrameEnd);

    public static Wait EndOfPhysicsStep => new(RoutinePhase.PhysicsStepEnd);

    internal RoutinePhase Phase { get; }

    /// <summary>There is nothing to wait for, not even the next frame.</summary>
    internal bool IsNeedless => _awaited is { IsRunning: false };

    public static Wait Seconds(float seconds) => new(gameTime: Time.Now + seconds);

    public static Wait RealSeconds(float seconds) => new(realTime: Time.RealNow + seconds);

    /// <summary>Until a routine or a tween has finished or been stopped.</summary>
    public static Wait For(IAwaitable awaited) => new(awaited: awaited);

    internal bool IsOver(Clock clock) =>
        clock.Now + Clock.Tolerance >= _gameTime && clock.RealNow + Clock.Tolerance >= _realTime && _awaited is not { IsRunning: true };
}
