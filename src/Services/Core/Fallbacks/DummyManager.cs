using Trov.Common.Interfaces;

namespace Trov.Core;

/// <summary>What all fallback managers share: they serve when no provider does, and never report being ready.</summary>
public abstract class DummyManager : IManager
{
    public event ManagerInitialization? Initialized { add { } remove { } }

    public virtual void Initialize()
    {
    }

    public void Dispose()
    {
    }

    public bool IsInitalized() => false;
}
