/*
 * Asks one yes-or-no question and hands the answer to one of the two callbacks given to Open. Open
 * grows the dialog through PlayAnim and wires the buttons only when that ends; a press goes to
 * Close, which shrinks the dialog, runs the callback and destroys the object. An instance
 * therefore serves for a single answer.
 */
using Trov.Common.Extensions;
using Trov.Common.Interfaces;

namespace Trov.Core;

/// <summary>The yes-or-no dialog of the consent flow. It is invisible until opened, and animates in real time.</summary>
public sealed class PrePermissionPopup : Component
{
    private const float CloseDurationShare = 0.66f;

    public required SceneObject _animParent;
    public required Button _noButton;
    public required Button _yesButton;
    public required Curve _openAnim;
    public required Curve _closeAnim;
    public Label? _text;
    public Label? _tmpText;

    /// <summary>Covers the screen behind the dialog, and fades in and out as the dialog grows and shrinks.</summary>
    public CanvasGroup? _backdrop;

    private Action? _noAction;
    private Action? _yesAction;
    private float _animDuration;

    public void Open(float duration, Action? noAction, Action? yesAction)
    {
        (_noAction, _yesAction) = (noAction, yesAction);
        ShowRemoteText();
        // Off until the opening animation ends, so that no press starts the closing one while both
        // would set the scale.
        SetInteractable(false);
        _animDuration = duration;
        _backdrop?.Owner.SetActive(true);
        StartRoutine(PlayAnim(duration, _openAnim, () =>
        {
            _noButton.AddListener(() => Close(_noAction));
            _yesButton.AddListener(() => Close(_yesAction));
            SetInteractable(true);
        }));
    }

    public void Close(Action? closeCallback)
    {
        SetInteractable(false);
        // After an opening of 0.25 seconds this takes 0.165. The answer is passed on only when the
        // dialog has shrunk.
        StartRoutine(PlayAnim(_animDuration * CloseDurationShare, _closeAnim, () =>
        {
            // Left on screen, the dialog would keep covering the game with buttons that no longer answer.
            try
            {
                closeCallback?.Invoke();
            }
            finally
            {
                ForgetActions();
                Owner.Destroy();
            }
        }));
    }

    public IEnumerator<Wait> PlayAnim(float duration, Curve curve, Action? callback)
    {
        // With a duration of 0.25 and frames of 0.1 seconds the curve is read at 0, 0.4 and 0.8,
        // and the call after the loop adds the exact end at 1. A duration of zero skips the loop
        // and any division by it.
        for (float t = 0; t < duration; t += Time.RealDelta)
        {
            ShowAt(t / duration, curve);
            yield return Wait.NextFrame;
        }

        ShowAt(1, curve);
        callback?.Invoke();
        Log.Info("Callback called");
    }

    protected override void OnEnabled()
    {
        _animParent.LocalScale = Vector3.Zero;
        _backdrop?.Owner.SetActive(false);
    }

    protected override void OnDestroyed() => ForgetActions();

    private void ShowAt(float t, Curve curve)
    {
        _animParent.ScaleWithCurve(t, curve);
        // A curve may overshoot, say to 1.1, but the opacity stays within 0 and 1.
        _backdrop?.Alpha = Geometry.Clamp01(_animParent.LocalScale.X);
    }

    private void ShowRemoteText()
    {
        IRemoteConfigManager remote = TrovCore.RemoteConfigManager;
        // Without a ready remote configuration, or with an empty text in it, the labels keep the
        // text they have.
        if (remote.IsInitalized() && remote.GetString(TrovRemoteKeys.PrePermissionContent, "") is { Length: > 0 } content)
        {
            _text?.Text = content;
            _tmpText?.Text = content;
        }
    }

    private void SetInteractable(bool interactable) => _noButton.Interactable = _yesButton.Interactable = interactable;

    private void ForgetActions() => _noAction = _yesAction = null;
}
