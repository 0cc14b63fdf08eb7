namespace Trov.Common.Interfaces;

/// <summary>The answer to the platform's tracking prompt.</summary>
public enum ATTResponseStatus
{
    Authorized,
    DeniedOrRestricted,
    NotDetermined,
    Incompatible,
    Other,
}
