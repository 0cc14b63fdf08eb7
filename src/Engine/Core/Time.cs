namespace Trov.Engine;

/// <summary>The running app's time, in seconds. Game time follows <see cref="Scale"/>; real time ignores it.</summary>
public static class Time
{
    public const float PhysicsStep = 0.02f;

    /// <summary>The game time of this update, or of this physics step while one runs.</summary>
    public static float Delta => App.Current.Clock.Delta;

    public static float RealDelta => App.Current.Clock.RealDelta;

    public static double Now => App.Current.Clock.Now;

    /// <summary>Real time since launch. It stands still while the app is paused; <see cref="Calendar"/> does not.</summary>
    public static double RealNow => App.Current.Clock.RealNow;

    public static int FrameCount => App.Current.Clock.FrameCount;

    /// <summary>How many frames have been drawn, which a slow frame of several updates raises only once.</summary>
    public static int DrawnFrameCount => Drawings.Drawn;

    /// <summary>The date and time of day.</summary>
    public static TimeProvider Calendar => App.Current.Host.Calendar;

    public static float Scale
    {
        get => App.Current.Clock.Scale;
        set => App.Current.Clock.Scale = value;
    }
}
