namespace Trov.Game;

/// <summary>Whites out a figure's marked sprites for an instant when it is hit.</summary>
public sealed class HitFlash : Component
{
    public Ease _hitEase = Ease.Linear;
    public float _flashDuration = 0.1f;
    public float _flashMaxValue = 1;

    /// <summary>
    /// How long, after a flash has run, the figure keeps its own colours whatever hits it. Without a rest a hit restarts a
    /// running flash, and a figure in a crowd that hits it many times a second stays white.
    /// </summary>
    public float _restSeconds;

    private List<SpriteRenderer> _renderers = [];
    private Tween? _flashTween;
    private double _restsUntil = double.NegativeInfinity;

    /// <summary>Sets up a figure's flash; a figure without one is reported, and works on without flashing.</summary>
    public static void InitOrReport(HitFlash? flash, SceneObject figure)
    {
        if (flash is null)
        {
            Log.Error("HitFlash is NULL on " + figure.Name);
        }

        flash?.Init();
    }

    public void Init()
    {
        _renderers = Owner.FindAllInTree<SpriteRenderer>().FindAll(each => each.Owner.Find<Flashable>() is not null);
        _flashTween = Motion.Value(this, 0, _flashMaxValue, _flashDuration, Blend).Eased(_hitEase).Yoyo(2).Stopped();
    }

    public void Flash()
    {
        if (_restSeconds > 0 && Time.Now < _restsUntil)
        {
            return;
        }

        Blend(0);
        _flashTween?.Restart();
        _restsUntil = Time.Now + (2 * _flashDuration) + _restSeconds;
    }

    private void Blend(float amount)
    {
        foreach (SpriteRenderer renderer in _renderers)
        {
            renderer.HitEffectBlend = amount;
        }
    }
}
