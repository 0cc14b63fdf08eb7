namespace Trov.Game;

/// <summary>A health bar with a trail that lingers for a moment to show what a hit took.</summary>
public sealed class HealthBar : Component
{
    public required Image _bufferImage;
    public required Image _foregroundImage;
    public Label? _healthText;
    public float _bufferWaitTime = 0.25f;
    public float _bufferLerpDuration = 0.1f;
    public Ease _bufferEase = Ease.OutCirc;
    public bool _showMaxHealth = true;

    /// <summary>A second bar that shows the same health elsewhere.</summary>
    public HealthBar? twin;

    private float _bufferTimer;
    private bool _isBufferingCompleted = true;
    private Tween? _bufferTween;

    public void RefreshHealthBarWithCurrentHP(float currentHP, float maxHP)
    {
        SetHealthBarPercentage(currentHP / maxHP);
        twin?.RefreshHealthBarWithCurrentHP(currentHP, maxHP);
        if (_healthText is not null)
        {
            string current = currentHP <= 0 ? "0" : ((int)MathF.Max(currentHP, 1)).ToAbbreviatedString();
            _healthText.Text = _showMaxHealth ? $"{current}/{((int)maxHP).ToAbbreviatedString()}" : current;
        }
    }

    protected override void OnLateFrame()
    {
        if (_bufferTimer < 0 && !_isBufferingCompleted)
        {
            _isBufferingCompleted = true;
            _bufferTween?.Kill();
            _bufferTween = _bufferImage.FillTo(_foregroundImage.FillAmount, _bufferLerpDuration).Eased(_bufferEase);
        }
        else
        {
            _bufferTimer -= Time.Delta;
        }
    }

    private void SetHealthBarPercentage(float percentage)
    {
        _foregroundImage.FillAmount = percentage;
        _isBufferingCompleted = false;
        _bufferTimer = _bufferWaitTime;
    }
}
