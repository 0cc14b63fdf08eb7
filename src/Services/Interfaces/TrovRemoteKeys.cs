namespace Trov.Common.Interfaces;

/// <summary>The services' own keys in the remote configuration.</summary>
public static class TrovRemoteKeys
{
    public const string PrePermissionContent = "PrePermissionContent";
    public const string PrePermissionDelay = "PrePermissionDelay";
}
