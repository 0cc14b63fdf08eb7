namespace Trov.Game;

/// <summary>Glides a bar's fill from wherever it is to a new amount. It keeps one tween, since bars move with every blow.</summary>
public sealed class FillGlide
{
    private readonly Image _bar;
    private readonly Tween _tween;
    private float _from;
    private float _to;

    public FillGlide(Image bar, float seconds, Ease ease = Ease.OutQuad)
    {
        _bar = bar;
        _tween = new Motion(bar, seconds, t => bar.FillAmount = float.Lerp(_from, _to, t)).Eased(ease).Stopped();
    }

    public void To(float amount)
    {
        (_from, _to) = (_bar.FillAmount, amount);
        _tween.Restart();
    }
}
