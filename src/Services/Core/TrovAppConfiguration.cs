/*
 * Holds settings that are edited as fields and read through the properties.
 */
namespace Trov.Core;

/// <summary>The publisher's switches and texts for the services.</summary>
public sealed class TrovAppConfiguration : Asset
{
    public const string ResourcePath = "TrovConfigs/AppConfiguration";

    public Environment _environment = Environment.Production;
    public string _iosPrePermissionText = "";
    public string _androidPrePermissionText = "";
    public string _aTTPromptText = "Your data will be used to deliver personalized ads to you.";
    /// <summary>
    /// Off unless the asset sets it, and then ConsentInitializer finishes without asking, even with
    /// the consent flow on.
    /// </summary>
    public bool _showPrePermissionPopup;
    /// <summary>
    /// When false, ConsentInitializer finishes before it looks at the popup setting or any saved
    /// answer.
    /// </summary>
    public bool _useConsentFlow = true;

    public Environment Environment => _environment;

    public string IosPrePermissionText => _iosPrePermissionText;

    public string AndroidPrePermissionText => _androidPrePermissionText;

    public string ATTPromptText => _aTTPromptText;

    public bool ShowPrePermissionPopup => _showPrePermissionPopup;

    public bool UseConsentFlow => _useConsentFlow;
}
