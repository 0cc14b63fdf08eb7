/*
 * Shows health as a foreground fill that jumps at once and a buffer fill that catches up later.
 * Each refresh sets the foreground and restarts a countdown, which OnLateFrame runs down; once it
 * is below zero, the buffer glides to the foreground's amount. Hits that come faster than the wait
 * keep putting the catch-up off, and so are shown as one.
 */
namespace Trov.Game;

/// <summary>A health bar with a trail that lingers for a moment to show what a hit took.</summary>
public sealed class HealthBar : Component
{
    private const int LongestText = 32;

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
    private FillGlide _bufferTween = null!;

    public void RefreshHealthBarWithCurrentHP(float currentHP, float maxHP)
    {
        SetHealthBarPercentage(currentHP / maxHP);
        // The twin refreshes its own twin in turn, so the links must not form a ring.
        twin?.RefreshHealthBarWithCurrentHP(currentHP, maxHP);
        if (_healthText is not null)
        {
            Span<char> text = stackalloc char[LongestText];
            // A health of 0.4 is written as 1, so that a living figure does not read as 0; 12.7 is
            // cut to 12, and anything below zero is written as 0.
            int length = (currentHP <= 0 ? 0 : (int)MathF.Max(currentHP, 1)).WriteAbbreviated(text);
            if (_showMaxHealth)
            {
                text[length++] = '/';
                length += ((int)maxHP).WriteAbbreviated(text[length..]);
            }

            _healthText.SetText(text[..length]);
        }
    }

    protected override void OnCreated() => _bufferTween = new FillGlide(_bufferImage, _bufferLerpDuration, _bufferEase);

    protected override void OnLateFrame()
    {
        if (_bufferTimer < 0 && !_isBufferingCompleted)
        {
            _isBufferingCompleted = true;
            _bufferTween.To(_foregroundImage.FillAmount);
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
