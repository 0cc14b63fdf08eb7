/*
 * Tracks whether a network can be reached and raises an event when that changes. A routine begun
 * on the first frame checks every few seconds, and a return of focus checks at once; both go
 * through CheckReachability, which compares with the last state.
 */
namespace Trov.Core;

public sealed partial class TrovCore
{
    private const float ReachabilityInterval = 3;

    public event Action<NetworkReachability>? NetworkReachabilityChanged;

    /// <summary>The state seen at the last check.</summary>
    public NetworkReachability Reachability { get; private set; }

    protected override void OnFirstFrame() => StartRoutine(WatchReachability());

    protected override void OnAppFocused() => CheckReachability();

    private IEnumerator<Wait> WatchReachability()
    {
        // Assumes a connection first, so the check that follows raises the event only if there is
        // none.
        Reachability = NetworkReachability.ReachableViaLocalAreaNetwork;
        CheckReachability();
        Log.Info($"[INTERNET] Network reachability: {Reachability}");
        while (true)
        {
            // Real time, so the checks go on while the consent popup holds Time.Scale at 0.
            yield return Wait.RealSeconds(ReachabilityInterval);
            CheckReachability();
        }
    }

    private void CheckReachability()
    {
        // Hosts do not tell a carrier's network from a local one.
        NetworkReachability current =
            App.IsNetworkReachable ? NetworkReachability.ReachableViaLocalAreaNetwork : NetworkReachability.NotReachable;
        if (current == Reachability)
        {
            return;
        }

        Log.Info($"[INTERNET] Network reachability changed from {Reachability} to {current}");
        // Stored before the listeners are told, so one that reads Reachability sees the new state.
        Reachability = current;
        Listeners.Tell(NetworkReachabilityChanged, current);
    }
}
