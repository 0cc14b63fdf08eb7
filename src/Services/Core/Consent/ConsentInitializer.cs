using System.Globalization;
using Trov.Common.Initialization;
using Trov.Common.Interfaces;

namespace Trov.Core;

/// <summary>
/// The consent module. It asks the player to allow the use of their data at most twice, never twice on the same day of the
/// month and never again after a yes, and finishes when it has the answer or has no need to ask.
/// </summary>
public sealed class ConsentInitializer : BaseInitializer, IConsentManager
{
    /// <summary>Reserved for the answer of a tracking prompt, which this platform does not have.</summary>
    public const string ConsentResultKey = "trov-consent-result";
    public const string PrePopupAcceptKey = "trov-prepopup-accepted";
    public const string PrePopupShowCountKey = "trov-prepopup-show-count";
    public const string PrePopupShowDateKey = "trov-prepopup-show-date";

    private const float PrePopupOpenDelay = 1;
    private const float PrePopupOpenDuration = 0.25f;
    private const int PrePopupMaxCount = 2;

    public required Template<PrePermissionPopup> _prePopupTemplate;

    private bool _preInit;
    private PrePermissionPopup? _prePermissionPopup;

    /// <summary>Never raised: this platform has no tracking prompt of its own. Its subscribers are kept all the same.</summary>
#pragma warning disable CS0067
    public event Action<ATTResponseStatus>? ATTResponse;
#pragma warning restore CS0067

    public event ManagerInitialization? Initialized;

    public override TrovModuleKey ModuleKey => TrovModuleKey.ConsentInitializer;

    public override TrovModuleKey[] ModuleDependencies => [];

    public ATTResponseStatus ATTStatus { get; private set; } = ATTResponseStatus.Authorized;

    private static DateTime Now => Time.Calendar.GetLocalNow().DateTime;

    public void Initialize()
    {
    }

    public void Dispose()
    {
    }

    public bool IsInitalized() => _preInit;

    protected override void InitStep()
    {
        if (!TrovCore.Configuration.UseConsentFlow)
        {
            Log.Info("[CONSENT] Bypass consent flow");
            Finish();
            return;
        }

        _prePermissionPopup.IfAlive()?.Owner.Destroy();
        // A damaged, negative count would let the popup ask day after day.
        int count = Math.Max(App.Preferences.GetInt(PrePopupShowCountKey), 0);
        if (!ShouldAsk(count))
        {
            Finish();
            return;
        }

        App.Preferences.SetString(PrePopupShowDateKey, Now.ToString(CultureInfo.CurrentCulture));
        App.Preferences.SetInt(PrePopupShowCountKey, count + 1);

        // Under this object it outlives the scene, which may well change before the popup opens.
        _prePermissionPopup = _prePopupTemplate.Spawn(Owner);
        StartRoutine(OpenAfter(PrePopupOpenDelay, _prePermissionPopup));
    }

    private static bool ShouldAsk(int count)
    {
        int accepted = App.Preferences.GetInt(PrePopupAcceptKey);
        Log.Info($"[TROV][CONSENT] Checking consent. isPrePopupAccepted: {accepted}");
        if (accepted != 0 || !TrovCore.Configuration.ShowPrePermissionPopup)
        {
            return false;
        }

        Log.Info($"[TROV][CONSENT] Checking show count. count: {count}, max: {PrePopupMaxCount}");
        return count < PrePopupMaxCount && !WasAskedOnThisDayOfTheMonth();
    }

    private static bool WasAskedOnThisDayOfTheMonth()
    {
        string saved = App.Preferences.GetString(PrePopupShowDateKey);
        if (DateTime.TryParse(saved, CultureInfo.CurrentCulture, out DateTime asked))
        {
            return asked.Day == Now.Day;
        }

        if (saved.Length > 0)
        {
            Log.Warning("[TROV][CONSENT] Saved date for the pre permission popup is corrupted.");
        }

        return false;
    }

    private IEnumerator<Wait> OpenAfter(float delay, PrePermissionPopup popup)
    {
        Log.Info($"[CONSENT] waiting {delay} seconds for prepopup.");
        yield return Wait.RealSeconds(delay);

        Log.Info("[TROV][CONSENT] Opening pre-permission popup.");
        float timeScale = Time.Scale;
        Time.Scale = 0;
        popup.Open(
            PrePopupOpenDuration,
            noAction: () =>
            {
                Answer(accepted: false);
                Time.Scale = timeScale;
            },
            yesAction: () =>
            {
                Time.Scale = timeScale;
                Answer(accepted: true);
            });
    }

    private void Answer(bool accepted)
    {
        Log.Info(accepted ? "[CONSENT] OPT-IN" : "[CONSENT] OPT-OUT");
        App.Preferences.SetInt(PrePopupAcceptKey, accepted ? 1 : 0);
        App.Preferences.Save();
        Finish();
    }

    private void Finish()
    {
        ATTStatus = ATTResponseStatus.Incompatible;
        _preInit = true;
        // The module must finish whatever a listener does: until then the root holds back every module that waits for it.
        Listeners.Tell(Initialized, "the consent manager");
        FinalizeInit();
    }
}
