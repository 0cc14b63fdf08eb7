namespace Trov.Common.Interfaces;

/// <summary>Knows whether the player allows tracking.</summary>
public interface IConsentManager : IManager
{
    event Action<ATTResponseStatus>? ATTResponse;

    ATTResponseStatus ATTStatus { get; }
}
