using Trov.Common.Interfaces;

namespace Trov.Core;

/// <summary>What all fallback managers share: they serve when no provider does, and never report being ready.</summary>
public abstract class DummyManager : IManager
{
#pragma warning disable CS0067 // Never raised, but kept: whoever subscribes is held as a provider would hold them.
    public event ManagerInitialization? Initialized;
#pragma warning restore CS0067

    public virtual void Initialize()
    {
    }

    public void Dispose()
    {
    }

    public bool IsInitalized() => false;
}
