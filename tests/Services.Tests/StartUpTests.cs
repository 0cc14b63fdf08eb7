/*
 * Checks how the services root starts its modules by their dependencies, and how it copes with
 * failing modules, managers and listeners, a missing configuration and a second root. Tests of the
 * module order pass Modules to Launch, which fills the asset catalog with an app configuration and
 * templates. From these come Module objects, which enter themselves in _started as they start; a
 * test compares Started with the expected order and calls Finish on a module that was left
 * unfinished. Tests of the fallbacks and the shipped managers create a HeadlessHost directly,
 * without the recorded analytics.
 */
using System.Linq.Expressions;
using System.Reflection;
using System.Runtime.CompilerServices;
using Trov.Common.Initialization;
using Trov.Scenes;
using static Trov.Common.Interfaces.TrovModuleKey;

namespace Trov.Services.Tests;

public class StartUpTests : ServicesTest
{
    /// <summary>
    /// Filled from InitStep in the order of starting, so a module that still waits for a dependency
    /// is missing here.
    /// </summary>
    private readonly List<Module> _started = [];

    private IEnumerable<TrovModuleKey> Started => _started.Select(module => module.ModuleKey);

    /// <summary>
    /// The templates stand in the reverse of the order they can start in. AnalyticsManager finishes
    /// and frees AdManager; IAPManager then still lacks Custom, which has started but not finished,
    /// hence the "1 more dependencies" in the log.
    /// </summary>
    [Fact]
    public void Modules_start_once_each_as_soon_as_their_dependencies_have_finished()
    {
        using HeadlessHost host = Launch(assets: Modules(
            Template(IAPManager, finishesAtOnce: true, AdManager, Custom),
            Template(AdManager, finishesAtOnce: true, AnalyticsManager),
            Template(AnalyticsManager, finishesAtOnce: true),
            Template(Custom, finishesAtOnce: false)));
        Assert.Equal([AnalyticsManager, AdManager, Custom], Started);
        Assert.True(host.Logged("Skipping module initialization IAPManager. It has 1 more dependencies"));
        Assert.False(TrovCore.Instance.IsModuleFinalized(Custom));
        // Custom is already under way, so a second start has to be refused and must not run
        // InitStep again.
        Assert.False(_started[^1].StartInit());

        List<TrovModuleKey> finished = [];
        TrovCore.Instance.ModuleInitialized += finished.Add;
        Module slow = _started[^1];
        slow.Finish();
        // The second call must change nothing: Custom is heard once, and the closing log line
        // appears once. IAPManager starts and finishes within the first call, so it is heard right
        // after Custom.
        slow.Finish();

        Assert.Equal([Custom, IAPManager], finished);
        Assert.True(TrovCore.Instance.IsModuleFinalized(IAPManager));
        Assert.Single(host.Lines, line => line.Text == "[TROV] All modules are initialized. Module Count: 4");
    }

    /// <summary>
    /// No template provides RemoteConfigManager, and Custom depends on itself, so neither wait can
    /// end. IAPManager starts all the same, but the line that reports all modules as initialized
    /// must not appear.
    /// </summary>
    [Fact]
    public void A_module_that_waits_for_a_missing_one_or_for_itself_never_starts()
    {
        using HeadlessHost host = Launch(assets: Modules(
            Template(AdManager, true, RemoteConfigManager), Template(Custom, true, Custom), Template(IAPManager, true)));

        Assert.Equal([IAPManager], Started);
        Assert.False(host.Logged("All modules are initialized"));
    }

    [Fact]
    public void Start_up_goes_on_past_a_duplicate_module_a_failing_manager_and_a_missing_consent_module()
    {
        // The first Custom finishes at once and the second never would, so AdManager can start
        // only if the first one is kept. The remote configuration throws from Initialize, and the
        // retention event shows that the session began nevertheless.
        Machine = Machine with { ExpectedErrors = ["the module Custom already has one", "FakeRemoteConfig failed to initialize"] };
        var remote = new FakeRemoteConfig { OnInitialize = () => throw new InvalidOperationException() };

        using HeadlessHost host = Launch(
            remote, Modules(Template(Custom, true), Template(Custom, false), Template(AdManager, true, Custom)));

        Assert.All(Machine.ExpectedErrors, error => Assert.True(host.Logged(error)));
        Assert.Equal([Custom, AdManager], Started);
        Assert.Null(TrovCore.ConsentManager);
        Assert.Contains("retention_0", Analytics.Events);
    }

    [Fact]
    public void A_module_that_throws_as_it_starts_is_logged_and_the_start_up_goes_on_without_it()
    {
        // Broken takes the key Custom and never finishes, so IAPManager, which depends on that
        // key, goes on waiting, while AdManager has no dependencies and starts.
        Machine = Machine with { ExpectedErrors = ["broken start"] };

        using HeadlessHost host = Launch(assets: Modules(
            new("Broken", root => root.Add(new Broken())), Template(AdManager, true), Template(IAPManager, true, Custom)));
        host.Step();

        Assert.Equal([AdManager], Started);
        // The exact list and the stored count of 1 show that the failure neither suppressed the
        // session nor began it twice.
        Assert.Equal(["FirstSession", "NewSession sessionCount=1 sessionTime=0.0", "retention_0"], Analytics.Events);
        Assert.Equal(1, Machine.Storage["trov-sdk-session-count"]);
        Assert.True(host.Logged("The module Custom failed to start"));
    }

    [Fact]
    public void A_listener_that_throws_as_a_module_finishes_holds_up_neither_the_other_listeners_nor_the_modules()
    {
        Machine = Machine with { ExpectedErrors = ["broken listener"] };
        using HeadlessHost host = Launch(assets: Modules(Template(Custom, false), Template(AdManager, true, Custom)));
        List<TrovModuleKey> heard = [];
        TrovCore.Instance.ModuleInitialized += _ => throw new InvalidOperationException("broken listener");
        TrovCore.Instance.ModuleInitialized += heard.Add;

        // AdManager depends on Custom and finishes as it starts, so this one call must bring both
        // keys to the second listener, past the exception that the first one throws for each.
        _started[0].Finish();

        Assert.Equal([Custom, AdManager], Started);
        Assert.Equal([Custom, AdManager], heard);
    }

    /// <summary>
    /// With true the exception comes up while the root is starting the module, with false in the
    /// test's own call to Finish. Neither may be taken for a failed start.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_module_whose_own_listener_throws_still_counts_as_finished_and_lets_its_dependants_start(bool finishesAtOnce)
    {
        Machine = Machine with { ExpectedErrors = ["broken listener"] };
        List<TrovModuleKey> heard = [];
        Template<BaseInitializer> early = new(nameof(Custom), root =>
        {
            // Subscribed as the module is created, and so before the root.
            var module = root.Add(new Module(Custom, [], finishesAtOnce, _started));
            module.ModuleInitialized += _ => throw new InvalidOperationException("broken listener");
            module.ModuleInitialized += each => heard.Add(each.ModuleKey);
            return module;
        });

        using HeadlessHost host = Launch(assets: Modules(early, Template(AdManager, true, Custom)));
        if (!finishesAtOnce)
        {
            _started[0].Finish();
        }

        Assert.Equal([Custom, AdManager], Started);
        // The second listener hears Custom although the one before it threw, and AdManager is
        // absent because this listener is on the one module and not on the root.
        Assert.Equal([Custom], heard);
        Assert.True(TrovCore.Instance.IsModuleFinalized(Custom));
        Assert.True(host.Logged("All modules are initialized. Module Count: 2"));
        Assert.False(host.Logged("failed to start"));
    }

    [Fact]
    public void Without_a_configuration_the_consent_flow_runs_on_the_defaults()
    {
        Machine = Machine with { ExpectedErrors = ["No app configuration is found"] };
        // The catalog gets this template alone and no TrovAppConfiguration, which is what brings
        // up the expected error.
        var consent = new Template<BaseInitializer>(
            "Consent", root => root.Add(new Core.ConsentInitializer { _prePopupTemplate = ConsentPopup.Template }));

        using HeadlessHost host = Launch(assets: assets => assets.Add("Initializers/Consent", consent));

        Assert.True(host.Logged("No app configuration is found"));
        Assert.True(TrovCore.ConsentManager!.IsInitalized());
    }

    [Fact]
    public void The_root_outlives_its_scene_and_a_second_one_changes_nothing()
    {
        using HeadlessHost host = Launch();
        TrovCore root = TrovCore.Instance;

        // Scene 2 is built by AddServices as well, so the first root meets a rival here and
        // another in the component added by hand below.
        App.Scenes.Load(2);
        host.Step();
        TrovCore second = new SceneObject("Second").Add<TrovCore>();
        host.Running.SetPaused(true);
        host.Step();

        Assert.Same(root, TrovCore.Instance);
        Assert.Single(host.FindAll("TrovCore"));
        Assert.False(second.IsAlive());
        // Only the surplus component is destroyed; the object that it was added to stays.
        Assert.True(second.Owner.IsAlive());
        Assert.Equal(1, root.SessionCount);
        // Pausing reports the session time once for each root that listens, so a single line shows
        // that no second root is at work.
        Assert.Single(Analytics.Events, line => line.StartsWith("SessionTime", StringComparison.Ordinal));
    }

    [Fact]
    public void The_fallbacks_log_events_and_reward_a_video_at_once()
    {
        // The log line must read 4.99 with a point, whatever decimal mark the player's culture
        // uses.
        using var culture = new TestCulture(TestCulture.Contrary);
        using var host = new HeadlessHost(ServicesRoot.AddServices, ServicesRoot.Register);
        List<string> heard = [];
        TrovCore.AdManager.RewardedVideoClosed += success => heard.Add($"closed {success}");
        TrovCore.AdManager.RewardedVideoRewarded += heard.Add;

        TrovCore.AdManager.ShowRewardedVideo("chest", success => heard.Add($"callback {success}"));
        TrovCore.AnalyticsManager.LogEvent("sale", new() { ["count"] = 3, ["price"] = 4.99m, ["item"] = "axe" });

        // The order is part of the contract: first the reward with its placement, then the
        // closing, then the caller's callback.
        Assert.Equal(["chest", "closed True", "callback True"], heard);
        Assert.Equal(new LogLine(LogLevel.Warning, "[Analytics Event]: sale:3:4.99:axe"), host.Lines[^1]);
        Assert.Contains(new LogLine(LogLevel.Warning, "[Analytics Event]: FirstSession"), host.Lines);
    }

    [Fact]
    public void A_listener_of_the_fallback_ads_that_throws_keeps_the_reward_from_no_one()
    {
        using var host = new HeadlessHost(ServicesRoot.AddServices, ServicesRoot.Register);
        host.ExpectError("broken listener");
        IAdManager ads = TrovCore.AdManager;
        List<string> heard = [];
        // The throwing listeners subscribe before the recording ones, so that a plain event call
        // would never reach the latter. Each of the three throws once, which makes the three
        // errors counted at the end.
        ads.RewardedVideoRewarded += _ => throw new InvalidOperationException("broken listener");
        ads.RewardedVideoClosed += _ => throw new InvalidOperationException("broken listener");
        ads.InterstitialClosed += _ => throw new InvalidOperationException("broken listener");
        ads.RewardedVideoRewarded += heard.Add;
        ads.InterstitialClosed += _ => heard.Add("closed");

        ads.ShowRewardedVideo("chest", success => heard.Add($"rewarded {success}"));
        ads.ShowInterstitial("wave", success => heard.Add($"shown {success}"));

        Assert.Equal(["chest", "rewarded True", "closed", "shown True"], heard);
        Assert.Equal(3, host.Lines.Count(line => line.Level == LogLevel.Error));
    }

    [Fact]
    public void The_shipped_managers_hold_on_to_their_subscribers_until_they_unsubscribe()
    {
        using var host = new HeadlessHost(ServicesRoot.AddServices, ServicesRoot.Register);
        IManager[] managers =
        [
            TrovCore.UIManager, TrovCore.AnalyticsManager, TrovCore.AdManager, TrovCore.RemoteConfigManager, TrovCore.IAPManager,
            TrovCore.ConsentManager!,
        ];

        foreach (IManager manager in managers)
        {
            foreach (EventInfo subscription in manager.GetType().GetEvents())
            {
                string name = $"{manager.GetType().Name}.{subscription.Name}";
                // From here on the test holds the handler only weakly. If the manager did so too,
                // the collection would take the handler, and its events would silently stop
                // arriving.
                WeakReference subscriber = Subscribe(manager, subscription);
                GC.Collect();
                Assert.True(subscriber.IsAlive, $"{name} let its subscriber go.");

                // The assertion before this has shown that the target is still there to be
                // removed. Afterwards nothing should refer to it, and a handler that survives the
                // collection means a leak in the manager.
                Unsubscribe(manager, subscription, subscriber);
                GC.Collect();
                Assert.False(subscriber.IsAlive, $"{name} kept its subscriber.");
            }
        }
    }

    /// <summary>Subscribes a handler that only the manager refers to.</summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    private static WeakReference Subscribe(IManager manager, EventInfo subscription)
    {
        Type type = subscription.EventHandlerType!;
        // The handler takes its parameters from the event's own delegate type, so one helper
        // serves events of differing signatures as long as they return nothing.
        ParameterExpression[] parameters =
            [.. type.GetMethod(nameof(Action.Invoke))!.GetParameters().Select(parameter => Expression.Parameter(parameter.ParameterType))];
        // Compiling gives a new delegate each time. A lambda written here without captures would
        // be cached in a static field and stay alive even after it is unsubscribed.
        Delegate handler = Expression.Lambda(type, Expression.Empty(), parameters).Compile();
        subscription.AddEventHandler(manager, handler);
        return new WeakReference(handler);
    }

    /// <summary>
    /// Kept out of line, as Subscribe is, because a temporary in the caller's frame could hold on
    /// to the delegate through the next collection and spoil the result.
    /// </summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    private static void Unsubscribe(IManager manager, EventInfo subscription, WeakReference subscriber) =>
        subscription.RemoveEventHandler(manager, (Delegate)subscriber.Target!);

    /// <summary>
    /// The result runs when the host is launched. Two templates for one key share a path, and the
    /// test of duplicate modules relies on the root finding both.
    /// </summary>
    private static Action<AssetCatalog> Modules(params Template<BaseInitializer>[] templates) => assets =>
    {
        assets.Add(TrovAppConfiguration.ResourcePath, new TrovAppConfiguration());
        Array.ForEach(templates, template => assets.Add($"Initializers/{template.Name}", template));
    };

    /// <summary>
    /// The module is created only when the root builds the template, and it reports to this test's
    /// own list.
    /// </summary>
    private Template<BaseInitializer> Template(TrovModuleKey key, bool finishesAtOnce, params TrovModuleKey[] dependencies) =>
        new(key.ToString(), root => root.Add(new Module(key, dependencies, finishesAtOnce, _started)));

    /// <summary>
    /// It has no dependencies and so starts at once, and it shares the key Custom to show what
    /// happens to modules that wait for it.
    /// </summary>
    private sealed class Broken : BaseInitializer
    {
        public override TrovModuleKey ModuleKey => Custom;

        public override TrovModuleKey[] ModuleDependencies => [];

        protected override void InitStep() => throw new InvalidOperationException("broken start");
    }

    private sealed class Module(TrovModuleKey key, TrovModuleKey[] dependencies, bool finishesAtOnce, List<Module> started)
        : BaseInitializer
    {
        public override TrovModuleKey ModuleKey => key;

        public override TrovModuleKey[] ModuleDependencies => dependencies;

        public void Finish() => FinalizeInit();

        protected override void InitStep()
        {
            // The entry comes before finishing, because FinalizeInit can start dependants within
            // the call, and they would otherwise be listed ahead of this module.
            started.Add(this);
            if (finishesAtOnce)
            {
                FinalizeInit();
            }
        }
    }
}
