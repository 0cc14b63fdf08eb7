/*
 * Runs the splash and the loading of the game scene side by side, and holds the scene back until
 * LoadScene releases it. OnFirstFrame starts both and learns whether the remote configuration is
 * ready, either at once or later through the Initialized event. Both paths set the one flag that
 * LoadTimeout reads, first when the splash ends and then on each frame of any remaining wait.
 */
using Trov.Common.Interfaces;
using Trov.Core;

namespace Trov.Game;

/// <summary>
/// Animates the logo while the game scene loads, then lets that scene in: as soon as the remote configuration is ready,
/// or else when the wait for it has timed out.
/// </summary>
public sealed class GameLoader : Component
{
    public const int GameSceneIndex = 2;

    /// <summary>Counted from the start of the splash, so only a splash shorter than this ever waits.</summary>
    private const float RemoteConfigTimeout = 1;

    public required Image _logo;
    public required Curve _alphaCurve;
    public required Curve _scaleCurve;
    public float _scaleAmount = 0.2f;
    public float _splashDuration = 2;

    private Routine? _timeoutRoutine;
    private bool _remoteInitialized;
    private SceneLoad? _sceneLoadOp;

    protected override void OnFirstFrame()
    {
        // Asked before subscribing, because an event that was raised earlier would not be heard.
        _remoteInitialized = TrovCore.Instance.IsModuleFinalized(TrovModuleKey.RemoteConfigManager);
        if (!_remoteInitialized)
        {
            TrovCore.RemoteConfigManager.Initialized += OnModuleInitialized;
        }

        _sceneLoadOp = App.Scenes.Load(GameSceneIndex, allowActivation: false);
        _timeoutRoutine = StartRoutine(LoadTimeout(RemoteConfigTimeout));
    }

    private void OnModuleInitialized()
    {
        TrovCore.RemoteConfigManager.Initialized -= OnModuleInitialized;
        _remoteInitialized = true;
    }

    private void LoadScene()
    {
        // After a timeout the handler is still attached and would tie this component to the
        // manager. When the event has already come, removing it again does nothing.
        TrovCore.RemoteConfigManager.Initialized -= OnModuleInitialized;
        Log.Info("[SPLASH] Activating scene");
        _sceneLoadOp?.AllowActivation = true;
    }

    private IEnumerator<Wait> LoadTimeout(float duration)
    {
        float elapsed = 0;
        // With a splash of 0 seconds the loop below is skipped, and the logo stays hidden.
        _logo.Alpha = 0;
        Log.Info("[SPLASH] Starting splash animation.");
        for (; elapsed < _splashDuration; elapsed += Time.Delta)
        {
            float t = elapsed / _splashDuration;
            _logo.Alpha = _alphaCurve.Evaluate(t);
            // The curve is added to the normal size: a value of 0.5 with an amount of 0.2 gives a
            // scale of 1.1.
            _logo.Owner.LocalScale = new Vector3(1 + _scaleCurve.Evaluate(t) * _scaleAmount);
            yield return Wait.NextFrame;
        }

        Log.Info("[SPLASH] Splash ended.");
        if (_remoteInitialized)
        {
            Log.Info("[SPLASH] Remote initialized while splash is running.");
            LoadScene();
            yield break;
        }

        Log.Info($"[SPLASH] Waiting for {duration - elapsed} more seconds.");
        // Elapsed time carries over from the splash, so a splash of 0.6 seconds leaves at most
        // about 0.4 to wait.
        for (; elapsed < duration; elapsed += Time.Delta)
        {
            if (_remoteInitialized)
            {
                Log.Info("[SPLASH] Remote conf initialized bypassing timeout.");
                LoadScene();
                yield break;
            }

            yield return Wait.NextFrame;
        }

        Log.Info("[SPLASH] Remote config timeout. Scene loading");
        TrovCore.AnalyticsManager.LogEvent(new TrovAnalyticsEvent("RemoteConfigTimedOut"));
        LoadScene();
    }
}
