/*
 * Starts the modules in the order their dependencies demand. GatherInitializers spawns one
 * initializer for each module and notes what it waits for; CheckAndTriggerInitializers then starts
 * those that wait for nothing. Each finished module comes back through OnModuleFinished, which
 * strikes it from the waiting lists and runs another pass, until all have finished.
 */
using Trov.Common.Initialization;
using Trov.Common.Interfaces;

namespace Trov.Core;

public sealed partial class TrovCore
{
    /// <summary>Every <c>Template&lt;BaseInitializer&gt;</c> listed in this folder of the assets is a module.</summary>
    public const string InitializersFolder = "Initializers";

    private readonly Dictionary<TrovModuleKey, BaseInitializer> _activeInitializers = [];

    /// <summary>Each module's unfinished dependencies. Its lock is taken before the finished set's, never after.</summary>
    private readonly OrderedDictionary<TrovModuleKey, List<TrovModuleKey>> _initializationMap = [];

    private readonly HashSet<TrovModuleKey> _finalizedInitializers = [];

    public event Action<TrovModuleKey>? ModuleInitialized;

    public bool IsModuleFinalized(TrovModuleKey moduleKey)
    {
        lock (_finalizedInitializers)
        {
            return _finalizedInitializers.Contains(moduleKey);
        }
    }

    private void GatherInitializers()
    {
        // Only fills the maps and starts nothing, so it has to run before the first pass.
        foreach (Template<BaseInitializer> template in App.Assets.LoadAll<Template<BaseInitializer>>(InitializersFolder))
        {
            Type type = template.Prototype.GetType();
            TrovModuleKey key = template.Prototype.ModuleKey;
            Log.Info($"[CORE] Found initializer: {template.Name} ({type.FullName}, {type.Assembly.GetName().Name})");
            // The first template found for a key wins; a later one is logged and not spawned.
            if (_activeInitializers.ContainsKey(key))
            {
                Log.Error($"[TROV][CORE] Skipping initializer {template.Name}: the module {key} already has one.");
                continue;
            }

            BaseInitializer initializer = template.Spawn(Owner);
            _activeInitializers.Add(key, initializer);
            // Copied into a list of its own, since finished modules are removed from it. A
            // dependency that no gathered module provides is never removed, so its dependents do
            // not start.
            _initializationMap.Add(key, [.. initializer.ModuleDependencies]);
        }
    }

    /// <summary>Starts every module that waits for nothing. One that finishes at once runs a further pass inside this one.</summary>
    private void CheckAndTriggerInitializers()
    {
        lock (_initializationMap)
        {
            // If B waits for A and A finishes inside its own start, the inner pass starts B, and
            // this loop then passes B by because it is no longer NotStarted. The inner pass can
            // take the lock again on the same thread, and it changes the lists but not the
            // dictionary, so this enumeration stays valid.
            foreach ((TrovModuleKey key, List<TrovModuleKey> pending) in _initializationMap)
            {
                if (pending.Count > 0)
                {
                    Log.Info($"[TROV] Skipping module initialization {key}. It has {pending.Count} more dependencies to be initialized.");
                }
                else if (_activeInitializers[key] is { Status: BaseInitializer.InitStatus.NotStarted } initializer)
                {
                    Log.Info($"[TROV] Starting initialization for {key}");
                    // Subscribed before the start, as a module may finish within StartInit.
                    initializer.ModuleInitialized += OnModuleFinished;
                    Start(initializer);
                }
            }
        }
    }

    /// <summary>A module that throws as it starts stays unfinished, and so do those that wait for it; the rest go on.</summary>
    private static void Start(BaseInitializer initializer)
    {
        try
        {
            initializer.StartInit();
        }
        catch (Exception exception) when (exception is not ContentException)
        {
            Log.Error($"[TROV][CORE] The module {initializer.ModuleKey} failed to start: {exception}");
        }
    }

    private void OnModuleFinished(BaseInitializer module)
    {
        TrovModuleKey key = module.ModuleKey;
        module.ModuleInitialized -= OnModuleFinished;
        Log.Info($"[TROV] Finalized initialization for {key}");
        lock (_finalizedInitializers)
        {
            _finalizedInitializers.Add(key);
        }

        // The key is in the finished set by now, so a listener that asks IsModuleFinalized gets
        // true. The modules that waited for this one have not been started on its account yet.
        Listeners.Tell(ModuleInitialized, key);
        lock (_initializationMap)
        {
            foreach (List<TrovModuleKey> pending in _initializationMap.Values)
            {
                pending.RemoveAll(dependency => dependency == key);
            }

            if (_finalizedInitializers.Count == _initializationMap.Count)
            {
                Log.Info($"[TROV] All modules are initialized. Module Count: {_initializationMap.Count}");
            }
            else
            {
                CheckAndTriggerInitializers();
            }
        }
    }
}
