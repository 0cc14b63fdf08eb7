using System.Collections.Concurrent;
using System.Reflection;

namespace Trov.Engine;

/// <summary>A behaviour on a scene object. It overrides the callbacks it needs and pays for no others.</summary>
public abstract class Component : Entity
{
    private static readonly string[] RecurringMethods =
        [nameof(OnPhysicsStep), nameof(OnFrame), nameof(OnAnimate), nameof(OnLateFrame)];

    private static readonly ConcurrentDictionary<Type, Callback[]> RecurringByType = new();

    private bool _isCreated;
    private bool _isBeingCreated;
    private bool _isLeaving;

    /// <summary>The object this component sits on.</summary>
    public SceneObject Owner { get; internal set; } = null!;

    public bool Enabled
    {
        get;
        set
        {
            field = value;
            SwitchOffs += value ? 0 : 1;

            // An object initialiser sets this before there is an owner.
            if (Owner is not null)
            {
                Synchronize();
            }
        }
    } = true;

    /// <summary>
    /// How often <see cref="Enabled"/> was set false, also while it was false already: whoever switches a component off
    /// for a while can tell by it whether anything else wanted it off meanwhile.
    /// </summary>
    public int SwitchOffs { get; private set; }

    /// <summary>Enabled, on an object that is active in the scene.</summary>
    public bool IsRunning { get; private set; }

    internal bool HasHadFirstFrame { get; set; }

    /// <summary>One bit for each of the stage's recurring lists that holds this component.</summary>
    internal int Listings { get; set; }

    /// <summary>A routine runs only while this is what it was when the routine started.</summary>
    internal int RoutineEpoch { get; private set; }

    internal Callback[] RecurringCallbacks => RecurringByType.GetOrAdd(GetType(), FindOverrides);

    /// <summary>Runs <paramref name="steps"/> at once up to its first wait. Nothing runs on an inactive object.</summary>
    public Routine StartRoutine(IEnumerator<Wait> steps) => App.Current.Routines.Start(this, steps);

    /// <summary>Calls <paramref name="action"/> after a wait in game time, as a routine of this component.</summary>
    public Routine After(float seconds, Action action) => StartRoutine(CallAfter(seconds, action));

    public void StopAllRoutines() => RoutineEpoch++;

    public override string ToString() => $"{Owner} ({GetType().Name})";

    /// <summary>Gives the callbacks that the owner's activity and <see cref="Enabled"/> call for.</summary>
    internal void Synchronize()
    {
        if (Owner.IsActiveInScene && !_isCreated && !_isLeaving)
        {
            _isCreated = _isBeingCreated = true;
            Invoke(Callback.Created);
            _isBeingCreated = false;
        }

        bool shouldRun = Owner.IsActiveInScene && Enabled && !_isLeaving;
        if (shouldRun == IsRunning || _isBeingCreated)
        {
            return;
        }

        IsRunning = shouldRun;
        OnRunningChanged();
        if (shouldRun)
        {
            App.Current.Stage.Schedule(this);
        }

        Invoke(shouldRun ? Callback.Enabled : Callback.Disabled);
    }

    internal override void DestroyNow()
    {
        TakeLeave();
        MarkGone();
        Owner.Remove(this);
    }

    internal void TakeLeave()
    {
        _isLeaving = true;
        Synchronize();
        if (_isCreated)
        {
            Invoke(Callback.Destroyed);
        }
    }

    internal void MarkGone()
    {
        IsGone = true;
        StopAllRoutines();
    }

    internal void Invoke(Callback callback)
    {
        try
        {
            switch (callback)
            {
                case Callback.PhysicsStep: OnPhysicsStep(); break;
                case Callback.Frame: OnFrame(); break;
                case Callback.Animate: OnAnimate(); break;
                case Callback.LateFrame: OnLateFrame(); break;
                case Callback.Created: OnCreated(); break;
                case Callback.Enabled: OnEnabled(); break;
                case Callback.FirstFrame: OnFirstFrame(); break;
                case Callback.Disabled: OnDisabled(); break;
                case Callback.Destroyed: OnDestroyed(); break;
                case Callback.AppPaused: OnAppPaused(true); break;
                case Callback.AppResumed: OnAppPaused(false); break;
                case Callback.AppFocused: OnAppFocused(); break;
                case Callback.AppQuit: OnAppQuit(); break;
            }
        }
        catch (Exception exception) when (exception is not ContentException)
        {
            Log.Failure(this, exception);
        }
    }

    /// <summary>Once, when the object is first active in the scene, even if the component is disabled.</summary>
    protected virtual void OnCreated()
    {
    }

    protected virtual void OnEnabled()
    {
    }

    /// <summary>Once, before any recurring callback, but after whoever spawned the object has finished setting it up.</summary>
    protected virtual void OnFirstFrame()
    {
    }

    protected virtual void OnPhysicsStep()
    {
    }

    protected virtual void OnFrame()
    {
    }

    /// <summary>After the frame's routines, tweens and animation.</summary>
    protected virtual void OnLateFrame()
    {
    }

    protected virtual void OnDisabled()
    {
    }

    /// <summary>Once, for a component that was created. Everything destroyed along with it is still alive.</summary>
    protected virtual void OnDestroyed()
    {
    }

    protected virtual void OnAppPaused(bool paused)
    {
    }

    /// <summary>The window has the focus again after losing it.</summary>
    protected virtual void OnAppFocused()
    {
    }

    protected virtual void OnAppQuit()
    {
    }

    private protected virtual void OnAnimate()
    {
    }

    /// <summary>For the engine's own bookkeeping, as <see cref="IsRunning"/> changes and before any callback hears of it.</summary>
    private protected virtual void OnRunningChanged()
    {
    }

    private static Callback[] FindOverrides(Type type)
    {
        const BindingFlags Hidden = BindingFlags.Instance | BindingFlags.NonPublic;
        var overridden = new List<Callback>();
        for (int i = 0; i < RecurringMethods.Length; i++)
        {
            if (type.GetMethod(RecurringMethods[i], Hidden, Type.EmptyTypes)!.DeclaringType != typeof(Component))
            {
                overridden.Add((Callback)i);
            }
        }

        return [.. overridden];
    }

    private static IEnumerator<Wait> CallAfter(float seconds, Action action)
    {
        yield return Wait.Seconds(seconds);
        action();
    }
}
