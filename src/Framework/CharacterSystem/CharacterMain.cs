using Trov.EffectsSystem;
using Trov.ResourceSystem;

namespace Trov.CharacterSystem;

/// <summary>The root of a character: it sets up the modules on its object, hands them out, and keeps what it is doing as flags.</summary>
public sealed class CharacterMain : Component, IStatsHolder
{
    /// <summary>The identity that its items are saved under. Without one they are not saved.</summary>
    public string CharacterID = "";

    private static readonly AppLocal<Action<CharacterMain>?> SpawnedSlot = new();

    private readonly HashSet<CharacterFlags> _currentFlags = [];
    private readonly OrderedDictionary<Type, BaseCharacterModule> _characterModules = [];
    private bool _initCompleted;

    /// <summary>Raised by <see cref="Init"/>.</summary>
    public static event Action<CharacterMain>? OnCharacterSpawned
    {
        add => SpawnedSlot.Value += value;
        remove => SpawnedSlot.Value -= value;
    }

    /// <summary>A flag was set (true) or cleared (false).</summary>
    public event Action<CharacterFlags, bool>? FlagChanged;

    /// <summary>What a character can be busy with.</summary>
    public enum CharacterFlags
    {
        Walking = 0,
        Aggro = 1,
        Attacking = 2,
    }

    /// <summary>True from the first frame on, once the modules of every stage are set up.</summary>
    public bool InitCompleted => _initCompleted;

    /// <summary>Announces the character. It is for whoever spawns one to call.</summary>
    public void Init() => Listeners.Tell(this, SpawnedSlot.Value, this);

    /// <summary>The module of exactly this type. A miss is logged.</summary>
    public T? GetCharacterModule<T>()
        where T : BaseCharacterModule
    {
        if (!_characterModules.TryGetValue(typeof(T), out BaseCharacterModule? module))
        {
            Log.Warning($"[CHARMAIN] Character does not have module ({typeof(T).Name}): {Owner}");
        }

        return (T?)module.IfAlive();
    }

    public int GetTeamID() => GetCharacterModule<AllegianceModule>()?.GetTeamID() ?? AllegianceData.NoTeam;

    /// <summary>The first inventory with the tag on the character or its active descendants.</summary>
    public InventoryModule? GetRelevantInventoryByTag(string tag) =>
        Owner.FindAllInTree<InventoryModule>().Find(inventory => inventory.HasVisualizerTag(tag));

    public void SetCharacterFlag(CharacterFlags flag)
    {
        if (_currentFlags.Add(flag))
        {
            Listeners.Tell(this, FlagChanged, flag, true);
        }
    }

    public void UnsetCharacterFlag(CharacterFlags flag)
    {
        if (_currentFlags.Remove(flag))
        {
            Listeners.Tell(this, FlagChanged, flag, false);
        }
    }

    public bool HasFlag(CharacterFlags flag) => _currentFlags.Contains(flag);

    /// <summary>Lets effects reach the character and its modules. Those that items and food add before this call are ignored.</summary>
    public void RegisterToEffectsContext(IStatsHolder? parent)
    {
        Effects.RegisterContext(this, parent, applyImmediate: true);
        foreach (BaseCharacterModule module in _characterModules.Values)
        {
            module.RegisterToEffectsContext(this);
        }
    }

    protected override void OnCreated()
    {
        foreach (BaseCharacterModule module in Owner.FindAll<BaseCharacterModule>())
        {
            if (!_characterModules.TryAdd(module.GetType(), module))
            {
                Log.Warning($"[CHARMAIN] Character has a second module ({module.GetType().Name}), which is ignored: {Owner}");
            }
        }

        InitModules(InitStage.Creation);
    }

    protected override void OnFirstFrame()
    {
        InitModules(InitStage.FirstFrame);
        _initCompleted = true;
    }

    protected override void OnDestroyed() => Effects.Unregister(this, keepChildren: false);

    private void InitModules(InitStage stage)
    {
        foreach (BaseCharacterModule module in _characterModules.Values.OrderBy(module => module.InitOrder))
        {
            if (module.InitStage == stage)
            {
                module.Init();
            }
        }
    }
}
