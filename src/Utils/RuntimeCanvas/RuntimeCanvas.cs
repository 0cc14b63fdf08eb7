namespace Trov.Utils;

/// <summary>An overlay canvas built in code, with a cover that can dim and block everything behind it.</summary>
public class RuntimeCanvas : Component
{
    private const float MatchHeight = 1;

    private static readonly Vector2 ReferenceResolution = new(1000, 2000);

    /// <summary>Its alpha is the cover's when fully shown.</summary>
    public Color DefaultCoverColor = new(0, 0, 0, 0.8f);
    public float DefaultFadeDuration = 0.25f;

    private Routine? _bgFadeRoutine;

    public Canvas Canvas { get; private set; } = null!;

    public Image CoverBG { get; private set; } = null!;

    public void CreateCanvas(int sortingOrder)
    {
        Canvas = Owner.Add(new Canvas { IsOverlay = true, TakesPointer = true, SortingOrder = sortingOrder });
        Owner.Add(new CanvasScaler { ReferenceResolution = ReferenceResolution, MatchWidthOrHeight = MatchHeight });

        SceneObject cover = Owner.AddChild("cover");
        cover.Rect.Stretch();
        CoverBG = cover.Add(new Image { Color = DefaultCoverColor.WithAlpha(0), BlocksPointer = true, Enabled = false });
    }

    /// <summary>Shows or hides the cover. A fade still under way is cut short, and its callback is dropped.</summary>
    public void FadeCover(bool toggle, Action? cb = null, bool useAnim = true, bool ignoreTimescale = false)
    {
        _bgFadeRoutine?.Stop();
        Routine fade = StartRoutine(CoverFadeRoutine(toggle, cb, useAnim, ignoreTimescale));

        // A fade without animation is over already, and its callback may have started the next.
        if (fade.IsRunning)
        {
            _bgFadeRoutine = fade;
        }
    }

    private IEnumerator<Wait> CoverFadeRoutine(bool toggle, Action? cb, bool useAnim, bool ignoreTimescale)
    {
        float start = CoverBG.Alpha;
        float target = toggle ? DefaultCoverColor.A : 0;
        CoverBG.Enabled |= toggle;

        for (float elapsed = 0; useAnim && elapsed <= DefaultFadeDuration; elapsed += ignoreTimescale ? Time.RealDelta : Time.Delta)
        {
            CoverBG.Alpha = TrovMath.Remap(elapsed, 0, DefaultFadeDuration, start, target);
            yield return Wait.NextFrame;
        }

        CoverBG.Enabled = toggle;
        CoverBG.Alpha = target;
        _bgFadeRoutine = null;
        cb?.Invoke();
    }
}
