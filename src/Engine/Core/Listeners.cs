namespace Trov.Engine;

/// <summary>
/// Tells every listener of an event on its own, so that one that throws neither silences the others nor stops what raised
/// it halfway: each failure is logged with whatever raised the event, and the raiser goes on with its own work.
/// Telling allocates nothing, not even on the first call, so an event first raised in the middle of play costs nothing.
/// </summary>
public static class Listeners
{
    public static void Tell(object source, Action? listeners)
    {
        foreach (Action listener in Delegate.EnumerateInvocationList(listeners))
        {
            try
            {
                listener();
            }
            catch (Exception exception) when (exception is not ContentException)
            {
                Report(source, exception);
            }
        }
    }

    public static void Tell<T>(object source, Action<T>? listeners, T news)
    {
        foreach (Action<T> listener in Delegate.EnumerateInvocationList(listeners))
        {
            try
            {
                listener(news);
            }
            catch (Exception exception) when (exception is not ContentException)
            {
                Report(source, exception);
            }
        }
    }

    public static void Tell<T1, T2>(object source, Action<T1, T2>? listeners, T1 first, T2 second)
    {
        foreach (Action<T1, T2> listener in Delegate.EnumerateInvocationList(listeners))
        {
            try
            {
                listener(first, second);
            }
            catch (Exception exception) when (exception is not ContentException)
            {
                Report(source, exception);
            }
        }
    }

    public static void Tell<T1, T2, T3>(object source, Action<T1, T2, T3>? listeners, T1 first, T2 second, T3 third)
    {
        foreach (Action<T1, T2, T3> listener in Delegate.EnumerateInvocationList(listeners))
        {
            try
            {
                listener(first, second, third);
            }
            catch (Exception exception) when (exception is not ContentException)
            {
                Report(source, exception);
            }
        }
    }

    /// <summary>For any other kind of listener: <paramref name="call"/> hands one of them the news.</summary>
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
                Report(source, exception);
            }
        }
    }

    private static void Report(object source, Exception exception) => Log.Error($"{source}: {exception}");
}
