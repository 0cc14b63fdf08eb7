namespace Trov.Playtest;

/// <summary>Does something once, in the first frame in which a condition has held for long enough.</summary>
internal sealed class Moment
{
    public Moment(WatchedHost host, Func<bool> condition, float heldSeconds, Action act)
    {
        float held = 0;
        host.Stepped += Watch;

        void Watch()
        {
            held = condition() ? held + host.FrameSeconds : 0;
            if (held > heldSeconds)
            {
                host.Stepped -= Watch;
                HasCome = true;
                act();
            }
        }
    }

    public bool HasCome { get; private set; }
}
