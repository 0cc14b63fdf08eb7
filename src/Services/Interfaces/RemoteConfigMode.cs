namespace Trov.Common.Interfaces;

/// <summary>Where the remote configuration takes its values from.</summary>
public enum RemoteConfigMode
{
    DefaultParameter,
    Local,
    Remote,
}
