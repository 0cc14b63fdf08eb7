namespace Trov.Common.Interfaces;

/// <summary>A service that the services root binds at start-up. Whoever needs it ready asks first, and otherwise subscribes.</summary>
public interface IManager
{
    event ManagerInitialization? Initialized;

    /// <summary>Called once by the services root. The manager may become ready at once, later or never.</summary>
    void Initialize();

    void Dispose();

    bool IsInitalized();
}
