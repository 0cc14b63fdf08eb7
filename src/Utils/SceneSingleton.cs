using System.Globalization;

namespace Trov.Utils;

/// <summary>
/// A component with one instance for the whole run: found or created when first asked for, kept across scenes, and never
/// made again once it is destroyed.
/// </summary>
/// <typeparam name="T">The deriving class itself.</typeparam>
public class SceneSingleton<T> : Component
    where T : SceneSingleton<T>, new()
{
    private static readonly AppLocal<T?> _instance = new();
    private static readonly AppLocal<(bool Awakened, bool Started, bool Destroyed)> _stages = new();

    /// <summary>Writes this component's life cycle to the log.</summary>
    public bool PrintTrace;

    /// <summary>Null once the instance has been destroyed, as it is while the app quits.</summary>
    public static T? Instance =>
        _instance.Value.IfAlive() ?? (IsDestroyed ? null : _instance.Value = FindExistingInstance() ?? CreateNewInstance());

    public static bool IsAwakened => _stages.Value.Awakened;

    public static bool IsStarted => _stages.Value.Started;

    public static bool IsDestroyed => _stages.Value.Destroyed;

    private bool IsTheInstance => _instance.Value == this;

    public static bool IsAlive(bool forceCreate)
    {
        if (forceCreate && !_instance.Value.IsAlive() && !IsDestroyed)
        {
            CreateNewInstance();
        }

        return _instance.Value.IsAlive();
    }

    protected sealed override void OnCreated()
    {
        if (!_instance.Value.IsAlive())
        {
            _instance.Value = (T)this;
            Owner.KeepAcrossScenes();
        }
        else if (!IsTheInstance)
        {
            PrintWarn($"Found a duplicated instance of the singleton {GetType().Name} in {Owner.Name}");
            NotifyInstanceRepeated();
            return;
        }

        if (!IsAwakened)
        {
            PrintStage("Creation");
            SingletonAwakened();
            _stages.Value.Awakened = true;
        }
    }

    protected sealed override void OnFirstFrame()
    {
        // A duplicate lives until the end of the frame, long enough to get here.
        if (IsTheInstance && !IsStarted)
        {
            PrintStage("First frame");
            SingletonStarted();
            _stages.Value.Started = true;
        }
    }

    protected sealed override void OnDestroyed()
    {
        if (IsTheInstance)
        {
            _stages.Value.Destroyed = true;
            PrintStage("Destruction");
            SingletonDestroyed();
        }
    }

    protected virtual void SingletonAwakened()
    {
    }

    protected virtual void SingletonStarted()
    {
    }

    protected virtual void SingletonDestroyed()
    {
    }

    /// <summary>Called on a second copy. It removes itself, and leaves its object and the other components on it.</summary>
    protected virtual void NotifyInstanceRepeated() => Destroy();

    protected void PrintLog(string str, params object[] args) => Print(Log.Info, PrintTrace, str, args);

    protected void PrintWarn(string str, params object[] args) => Print(Log.Warning, PrintTrace, str, args);

    protected void PrintError(string str, params object[] args) => Print(Log.Error, PrintTrace, str, args);

    private static T? FindExistingInstance() => SceneObject.FindInScene<T>();

    private static T CreateNewInstance() => new SceneObject($"__{typeof(T).Name} (Singleton)").Add<T>();

    private void PrintStage(string stage) => PrintLog($"{stage} of the singleton {GetType().Name} in {Owner.Name}");

    private void Print(Action<string> call, bool doPrint, string str, object[] args)
    {
        if (doPrint)
        {
            string message = args.Length == 0 ? str : string.Format(CultureInfo.CurrentCulture, str, args);
            call($"<b>[{Time.FrameCount}][{GetType().Name.ToUpperInvariant()}] {message} </b>");
        }
    }
}
