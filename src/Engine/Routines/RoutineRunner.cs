namespace Trov.Engine;

/// <summary>Resumes an app's routines, oldest first.</summary>
internal sealed class RoutineRunner
{
    private readonly List<Routine> _routines = new(Stage.UsualCapacity);

    public int Count => _routines.Count;

    public Routine Start(Component owner, IEnumerator<Wait> steps)
    {
        var routine = new Routine(owner, steps);
        routine.Step();
        if (routine.IsRunning)
        {
            _routines.Add(routine);
        }

        return routine;
    }

    public void Resume(RoutinePhase phase)
    {
        // A routine that ends may free an older one that waits for it, which should not lose a frame over that.
        bool mayHaveFreed;
        do
        {
            mayHaveFreed = StepDue(phase) && phase == RoutinePhase.Frame;
        }
        while (mayHaveFreed);

        _routines.RemoveAll(static routine => !routine.IsRunning);
    }

    /// <summary>Returns whether a routine came to its end.</summary>
    private bool StepDue(RoutinePhase phase)
    {
        Clock clock = App.Current.Clock;
        bool hasAnyEnded = false;
        for (int i = 0, count = _routines.Count; i < count; i++)
        {
            if (_routines[i].IsRunning && _routines[i].IsDue(phase, clock))
            {
                _routines[i].Step();
                hasAnyEnded |= !_routines[i].IsRunning;
            }
        }

        return hasAnyEnded;
    }
}
