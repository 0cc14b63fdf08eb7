using Trov.Common.Interfaces;

namespace Trov.Core;

/// <summary>The UI service without a provider: it only logs.</summary>
public sealed class DummyUIManager : DummyManager, IUIManager
{
    public override void Initialize() => Log.Info("Dummy UI Manager initialized.");

    public void LevelEnd() => Log.Info("Dummy UI");
}
