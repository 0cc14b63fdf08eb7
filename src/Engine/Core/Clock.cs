namespace Trov.Engine;

/// <summary>Keeps an app's scaled and real time, and deals the scaled time out in physics steps.</summary>
internal sealed class Clock
{
    /// <summary>Absorbs rounding, so that fifty updates of 0.02 s count as a full second.</summary>
    public const float Tolerance = 1e-4f;

    private float _updateDelta;
    private float _unstepped;

    public float Scale { get; set; } = 1;

    public float Delta { get; private set; }

    public float RealDelta { get; private set; }

    public double Now { get; private set; }

    public double RealNow { get; private set; }

    public int FrameCount { get; private set; }

    /// <summary>How far time has run into the next physics step, from 0 to 1.</summary>
    public float PhysicsStepFraction => _unstepped / Time.PhysicsStep;

    public void Advance(float seconds)
    {
        FrameCount++;
        RealDelta = seconds;
        RealNow += seconds;
        Delta = _updateDelta = seconds * Scale;
        Now += Delta;
        _unstepped += Delta;
    }

    public bool BeginPhysicsStep()
    {
        bool isDue = _unstepped >= Time.PhysicsStep - Tolerance;
        if (isDue)
        {
            _unstepped -= Time.PhysicsStep;
        }

        Delta = isDue ? Time.PhysicsStep : _updateDelta;
        return isDue;
    }
}
