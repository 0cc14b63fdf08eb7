namespace Trov.Engine;

/// <summary>
/// Tells every listener of an event on its own, so that one that throws neither silences the others nor stops what raised
/// it halfway: each failure is logged with whatever raised the event, and the raiser goes on with its own work.
/// Telling allocates nothing.
/// </summary>
public static class Listeners
{
    public static void Tell(object source, Action? listeners) =>
        Tell(source, listeners, 0, static (listener, _) => listener());

    public static void Tell<T>(object source, Action<T>? listeners, T news) =>
        Tell(source, listeners, news, static (listener, news) => listener(news));

    public static void Tell<T1, T2>(object source, Action<T1, T2>? listeners, T1 first, T2 second) =>
        Tell(source, listeners, (first, second), static (listener, news) => listener(news.Item1, news.Item2));

    /// <summary>For any kind of listener: <paramref name="call"/> hands one of them the news.</summary>
    public static void Tell<TListener, TNews>(object source, TListener? listeners, TNews news, Action<TListener, TNews> call)
        where TListener : Delegate
    {
        foreach (TListener listener in Delegate.EnumerateInvocationList(listeners))
        {
            try
            {
                call(listener, news);
            }
            catch (Exception exception) when (exception is not ContentException)
            {
                Log.Error($"{source}: {exception}");
            }
        }
    }
}
