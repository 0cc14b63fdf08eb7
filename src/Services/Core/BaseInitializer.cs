using Trov.Common.Interfaces;
using Trov.Core;

namespace Trov.Common.Initialization;

/// <summary>The start-up work of one module. The services root starts it once all of its dependencies have finished.</summary>
public abstract class BaseInitializer : Component
{
    public event ModuleInitialization? ModuleInitialized;

    /// <summary>How far an initializer has come.</summary>
    public enum InitStatus
    {
        NotStarted,
        Pending,
        Finished,
    }

    public InitStatus Status { get; private set; }

    public bool Finalized => Status == InitStatus.Finished;

    public abstract TrovModuleKey ModuleKey { get; }

    public abstract TrovModuleKey[] ModuleDependencies { get; }

    /// <returns>False when it had been started before.</returns>
    public bool StartInit()
    {
        if (Status != InitStatus.NotStarted)
        {
            return false;
        }

        Status = InitStatus.Pending;
        InitStep();
        return true;
    }

    /// <summary>The module's own work, which ends, at once or later, by calling <see cref="FinalizeInit"/>.</summary>
    protected abstract void InitStep();

    /// <summary>
    /// Marks the module finished and tells its listeners. The services root is one of them, and a listener that throws,
    /// whenever it subscribed, must not keep the root from recording the module and starting those that wait for it.
    /// </summary>
    protected void FinalizeInit()
    {
        Status = InitStatus.Finished;
        Core.Listeners.Tell(ModuleInitialized, this, static (listener, module) => listener(module), $"the module {ModuleKey}");
    }
}
