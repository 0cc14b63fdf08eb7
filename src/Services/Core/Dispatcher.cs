namespace Trov.Core;

/// <summary>Runs work on the thread pool and hands callbacks back to the app's thread. An action that throws is logged.</summary>
public sealed class Dispatcher : Component
{
    private const int InitialCapacity = 8;

    /// <summary>Unlike an <see cref="AppLocal{T}"/>, this follows the work that an app's thread starts onto other threads.</summary>
    private static readonly AsyncLocal<Dispatcher?> _instance = new();

    private readonly Lock _backlogLock = new();
    private List<Action> _backlog = new(InitialCapacity);
    private List<Action> _actions = new(InitialCapacity);
    private volatile bool _queued;

    private static Dispatcher Instance => _instance.Value ?? throw new InvalidOperationException("The services have not started.");

    public static void RunAsync(Action action) => RunAsync(_ => action(), state: null);

    public static void RunAsync(Action<object?> action, object? state)
    {
        Dispatcher dispatcher = Instance;
        ThreadPool.QueueUserWorkItem(_ =>
        {
            try
            {
                action(state);
            }
            catch (Exception exception)
            {
                dispatcher.Enqueue(() => LogFailure(exception));
            }
        });
    }

    /// <summary>Runs the action in the app's next frame. It may be called from any thread that the app has started work on.</summary>
    public static void RunOnMainThread(Action action) => Instance.Enqueue(action);

    internal static void CreateIfAbsent()
    {
        if (!_instance.Value.IsAlive())
        {
            var owner = new SceneObject("Dispatcher");
            _instance.Value = owner.Add<Dispatcher>();
            owner.KeepAcrossScenes();
        }
    }

    protected override void OnFrame()
    {
        if (!_queued)
        {
            return;
        }

        lock (_backlogLock)
        {
            (_backlog, _actions) = (_actions, _backlog);
            _queued = false;
        }

        foreach (Action action in _actions)
        {
            try
            {
                action();
            }
            catch (Exception exception)
            {
                LogFailure(exception);
            }
        }

        _actions.Clear();
    }

    private static void LogFailure(Exception exception) => Log.Error($"[TROV][CORE] A dispatched action failed: {exception}");

    private void Enqueue(Action action)
    {
        lock (_backlogLock)
        {
            _backlog.Add(action);
            _queued = true;
        }
    }
}
