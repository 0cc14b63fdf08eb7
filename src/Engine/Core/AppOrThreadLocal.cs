using System.Runtime.CompilerServices;

namespace Trov.Engine;

/// <summary>
/// Static state of a library that also serves outside the game, as a tool uses it: the running app's own, as with
/// <see cref="AppLocal{T}"/>, and on a thread without an app, that thread's.
/// </summary>
/// <param name="initial">Makes the initial value, once for each app and once for each thread without one.</param>
public sealed class AppOrThreadLocal<T>(Func<T> initial)
{
    private readonly AppLocal<T> _inApp = new(initial);
    private readonly ThreadLocal<StrongBox<T>> _onThread = new(() => new StrongBox<T>(initial()));

    public ref T Value
    {
        get
        {
            if (App.CurrentOrNone is not null)
            {
                return ref _inApp.Value;
            }

            return ref _onThread.Value!.Value!;
        }
    }
}
