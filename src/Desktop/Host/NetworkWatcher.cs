using System.Net.NetworkInformation;

namespace Trov.Desktop;

/// <summary>Knows from the operating system whether any network interface is up. It sends nothing.</summary>
internal sealed class NetworkWatcher
{
    private volatile bool _isReachable = true;

    public NetworkWatcher()
    {
        try
        {
            _isReachable = NetworkInterface.GetIsNetworkAvailable();
            NetworkChange.NetworkAvailabilityChanged += (_, change) => _isReachable = change.IsAvailable;
        }
        catch (NetworkInformationException exception)
        {
            ConsoleLog.Write(LogLevel.Warning, $"The state of the network cannot be followed: {exception.Message}");
        }
    }

    public bool IsReachable => _isReachable;
}
