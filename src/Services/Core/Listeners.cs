using Trov.Common.Interfaces;

namespace Trov.Core;

/// <summary>
/// Tells every listener of an event, so that one that throws neither silences the others nor stops what raised it halfway:
/// each failure is logged, and the raiser goes on with its own work.
/// </summary>
internal static class Listeners
{
    public static void Tell<T>(Action<T>? listeners, T news) =>
        Tell(listeners, news, static (listener, news) => listener(news), news?.ToString());

    public static void Tell(ManagerInitialization? listeners, string about) =>
        Tell(listeners, 0, static (listener, _) => listener(), about);

    public static void Tell<TListener, TNews>(TListener? listeners, TNews news, Action<TListener, TNews> call, string? about)
        where TListener : Delegate =>
        Engine.Listeners.Tell($"[TROV][CORE] A listener of {about} failed", listeners, news, call);
}
