namespace Trov.Core;

/// <summary>Tells every listener of a root's event, so that one that throws neither silences the others nor stops the root.</summary>
internal static class Listeners
{
    public static void Tell<T>(Action<T>? listeners, T news)
    {
        if (listeners is null)
        {
            return;
        }

        foreach (Action<T> listener in listeners.GetInvocationList().Cast<Action<T>>())
        {
            try
            {
                listener(news);
            }
            catch (Exception exception) when (exception is not ContentException)
            {
                Log.Error($"[TROV][CORE] A listener of {news} failed: {exception}");
            }
        }
    }
}
