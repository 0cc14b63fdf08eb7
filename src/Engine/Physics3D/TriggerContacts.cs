/*
 * Holds collider pairs in both orders, so each side can hear of the other. In each physics step
 * the world adds the touching pairs, then calls Report, which tells the handlers and makes these
 * pairs the previous ones.
 */
namespace Trov.Engine;

/// <summary>Collects the contacts of a physics step and reports them, knowing which are new.</summary>
internal sealed class TriggerContacts
{
    private readonly List<(Collider3D Own, Collider3D Other)> _current = [];
    private readonly HashSet<(Collider3D Own, Collider3D Other)> _previous = [];

    public static bool HasHandler(Collider3D collider) => collider.Owner.Find<ITriggerHandler>() is not null;

    public void Add(Collider3D own, Collider3D other) => _current.Add((own, other));

    public void Report()
    {
        foreach ((Collider3D own, Collider3D other) in _current)
        {
            // A handler may add components, or switch either collider off.
            for (int i = 0; i < own.Owner.ComponentSpan.Length && own.IsRunning && other.IsRunning; i++)
            {
                if (own.Owner.ComponentSpan[i] is ITriggerHandler handler and Component { IsRunning: true })
                {
                    // A pair that was absent in the last step counts as new, so a contact that
                    // breaks for one step begins again.
                    Tell(handler, other, isNew: !_previous.Contains((own, other)));
                }
            }
        }

        _previous.Clear();
        foreach (var contact in _current)
        {
            _previous.Add(contact);
        }

        _current.Clear();
    }

    private static void Tell(ITriggerHandler handler, Collider3D other, bool isNew)
    {
        // Caught per handler, so a failure is logged and the next handler is still told; if
        // OnContactBegan throws, OnContact is skipped this time.
        try
        {
            if (isNew)
            {
                handler.OnContactBegan(other);
            }

            handler.OnContact(other);
        }
        catch (Exception exception) when (exception is not ContentException)
        {
            Log.Failure((Component)handler, exception);
        }
    }
}
