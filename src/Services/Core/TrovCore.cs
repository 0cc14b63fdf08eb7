/*
 * Runs the start-up of the services and hands the managers out through static properties.
 * OnCreated lets one live root through to StartUp, which counts the session, loads the
 * configuration, binds each manager interface to a component or a fallback, and initializes what
 * it bound before the session starts. Configuration and the manager properties go through
 * Instance, so they throw until a root has been created.
 */
using System.Diagnostics.CodeAnalysis;
using Trov.Common.Interfaces;

namespace Trov.Core;

/// <summary>
/// The services root: it starts the services when it is created, outlives every scene and is the only way to reach a manager.
/// A component on or under its object that implements a manager's interface is bound in place of the fallback.
/// </summary>
public sealed partial class TrovCore : Component
{
    private static readonly AppLocal<TrovCore?> _instance = new();

    /// <summary>
    /// Holds each bound manager once, in the order of BindManagers, which is also the order of
    /// initialization.
    /// </summary>
    private readonly List<IManager> _activeManagers = [];
    private TrovAppConfiguration _appConfiguration = new();
    /// <summary>
    /// The manager fields are null until BindManagers has run, although Instance already answers by
    /// then.
    /// </summary>
    private IUIManager _uiManager = null!;
    private IAnalyticsManager _analyticsManager = null!;
    private IAdManager _adManager = null!;
    private IConsentManager? _consentManager;
    private IRemoteConfigManager _remoteConfigManager = null!;
    private IIAPManager _iapManager = null!;

    public static bool Exists => _instance.Value.IsAlive();

    public static TrovCore Instance => _instance.Value ?? throw new InvalidOperationException("No scene has added the services root.");

    public static TrovAppConfiguration Configuration => Instance._appConfiguration;

    public static IUIManager UIManager => Instance._uiManager;

    public static IAnalyticsManager AnalyticsManager => Instance._analyticsManager;

    public static IAdManager AdManager => Instance._adManager;

    /// <summary>Absent when no initializer provides it: consent has no fallback.</summary>
    public static IConsentManager? ConsentManager => Instance._consentManager;

    public static IRemoteConfigManager RemoteConfigManager => Instance._remoteConfigManager;

    public static IIAPManager IAPManager => Instance._iapManager;

    protected override void OnCreated()
    {
        // A second root leaves before StartUp, so it neither raises the session count nor
        // initializes managers again.
        if (Exists)
        {
            Enabled = false;
            Destroy();
            return;
        }

        // Set before StartUp, so that a manager can already reach Instance from its Initialize.
        _instance.Value = this;
        Owner.KeepAcrossScenes();
        Dispatcher.CreateIfAbsent();
        StartUp();
    }

    private void StartUp()
    {
        // Must be read before the count is raised below, or no launch would pass as the first.
        IsFirstSession = SessionCount == 0;
        TrovCustomID = ReadOrCreateInstallId();
        // The cap keeps a full count at 2147483647; without it the sum would overflow to a
        // negative number, which reads as 0 and makes the next launch a first session.
        SessionCount = Math.Min(SessionCount, int.MaxValue - 1) + 1;
        LoadConfiguration();
        GatherInitializers();
        BindManagers();
        InitializeManagers();
        CheckAndTriggerInitializers();
        ReportFirstSession();
        ReportABTestWhenReady();
        StartSession();
        ReportRetention();
        App.Preferences.Save();
    }

    private void LoadConfiguration()
    {
        if (App.Assets.Find<TrovAppConfiguration>(TrovAppConfiguration.ResourcePath) is { } configuration)
        {
            _appConfiguration = configuration;
            return;
        }

        // Start-up goes on with the default configuration that the field was created with.
        Log.Error("[TROV][CORE] No app configuration is found in the project. "
            + "Please create one under the path \"Resources/TrovConfigs\" with the default name.");
    }

    private void BindManagers()
    {
        _uiManager = Bind<IUIManager>(new DummyUIManager());
        _analyticsManager = Bind<IAnalyticsManager>(new DummyAnalyticsManager());
        _adManager = Bind<IAdManager>(new DummyAdManager());
        _consentManager = Bind<IConsentManager>(fallback: null);
        _remoteConfigManager = Bind<IRemoteConfigManager>(new DummyRemoteConfigManager());
        _iapManager = Bind<IIAPManager>(new DummyIAPManager());
    }

    /// <summary>
    /// The attribute tells the compiler that a call with a fallback never returns null; only
    /// consent passes none.
    /// </summary>
    [return: NotNullIfNotNull(nameof(fallback))]
    private T? Bind<T>(T? fallback)
        where T : class, IManager
    {
        T? manager = Owner.FindInTree<T>() ?? fallback;

        // One component may serve several interfaces, and is still initialized only once.
        if (manager is not null && !_activeManagers.Contains(manager))
        {
            _activeManagers.Add(manager);
        }

        return manager;
    }

    private void InitializeManagers()
    {
        foreach (IManager manager in _activeManagers)
        {
            try
            {
                // A manager that throws stays bound and the others still get their turn, but a
                // ContentException escapes and ends StartUp before the session starts.
                manager.Initialize();
            }
            catch (Exception exception) when (exception is not ContentException)
            {
                Log.Error($"[TROV][CORE] {manager.GetType().Name} failed to initialize: {exception}");
            }
        }
    }
}
