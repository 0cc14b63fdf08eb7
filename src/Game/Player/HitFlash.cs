namespace Trov.Game;

/// <summary>Whites out a figure's marked sprites for an instant when it is hit.</summary>
public sealed class HitFlash : Component
{
    public Ease _hitEase = Ease.Linear;
    public float _flashDuration = 0.1f;
    public float _flashMaxValue = 1;

    private List<SpriteRenderer> _renderers = [];
    private Tween? _flashTween;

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
        Blend(0);
        _flashTween?.Restart();
    }

    private void Blend(float amount)
    {
        foreach (SpriteRenderer renderer in _renderers)
        {
            renderer.HitEffectBlend = amount;
        }
    }
}
