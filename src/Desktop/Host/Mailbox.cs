using System.Diagnostics.CodeAnalysis;

namespace Trov.Desktop;

/// <summary>Passes things from thread to thread, in order. Unlike a blocking collection, it allocates nothing to post or to wait.</summary>
internal sealed class Mailbox<T>
{
    private readonly Queue<T> _items = new(capacity: 256);
    private bool _isClosed;

    public void Post(T item)
    {
        lock (_items)
        {
            _items.Enqueue(item);
            Monitor.Pulse(_items);
        }
    }

    /// <summary>From now on, nobody waits for more than has been posted.</summary>
    public void Close()
    {
        lock (_items)
        {
            _isClosed = true;
            Monitor.PulseAll(_items);
        }
    }

    /// <summary>False when nothing comes in time, or nothing is left after closing.</summary>
    public bool TryTake([MaybeNullWhen(false)] out T item, TimeSpan patience)
    {
        lock (_items)
        {
            bool isWaiting = patience != TimeSpan.Zero;
            while (isWaiting && _items.Count == 0 && !_isClosed)
            {
                isWaiting = Monitor.Wait(_items, patience);
            }

            return _items.TryDequeue(out item);
        }
    }
}
