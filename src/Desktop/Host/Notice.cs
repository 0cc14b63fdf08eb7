namespace Trov.Desktop;

/// <summary>Carries one message from any thread to the main one, once in a run: a second posting is dropped.</summary>
internal sealed class Notice
{
    private string? _message;
    private int _posts;

    public void Post(string message)
    {
        if (Interlocked.Increment(ref _posts) == 1)
        {
            Volatile.Write(ref _message, message);
        }
    }

    public bool TryTake(out string message)
    {
        message = Interlocked.Exchange(ref _message, null)!;
        return message is not null;
    }
}
