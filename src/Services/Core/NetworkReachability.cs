namespace Trov.Core;

/// <summary>Whether, and by which kind of connection, the machine can reach a network.</summary>
public enum NetworkReachability
{
    NotReachable,
    ReachableViaCarrierDataNetwork,
    ReachableViaLocalAreaNetwork,
}
