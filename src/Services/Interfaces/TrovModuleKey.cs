namespace Trov.Common.Interfaces;

/// <summary>Identifies a module initializer, and names it as a dependency of others.</summary>
public enum TrovModuleKey
{
    Custom,
    AdManager,
    AnalyticsManager,
    ConsentInitializer,
    RemoteConfigManager,
    IAPManager,
    FirebaseWrapper,
    AppsFlyerWrapper,
    FacebookWrapper,
    GameAnalyticsWrapper,
}
