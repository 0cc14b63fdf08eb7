/*
 * FlyCoins and FlyGems fill in the usual figures and call the overload that takes a type, which
 * finds the matching entry and hands over to the overload that does the work. That one takes icons
 * from the pool, scatters them around the start, sends them to the entry's counter and releases
 * each on arrival. It returns at once with the time bounds of the burst, while the icons are still
 * in the air.
 */
namespace Trov.Game;

/// <summary>Scatters a handful of icons from a point and flies them into their counter.</summary>
public sealed class UIParticleController : Component
{
    private const int MostIcons = 20;
    private const float UsualSpread = 250;
    private const float UsualVariance = 0.2f;
    private const float UsualScale = 0.7f;

    private static readonly AppLocal<UIParticleController> Slot = new();

    public required Canvas _canvas;
    public required UIParticlePooler _uiParticlePooler;
    public required List<UIParticleEntry> _uiParticleEntries;

    public static UIParticleController Instance => Slot.Value;

    public void FlyCoins(int amount) =>
        PlayUIParticle(UIParticleType.Gold, amount, UsualSpread, 0.2f, 0.35f, UsualVariance, rotation: 0, UsualScale);

    public void FlyGems(int amount, float scale = UsualScale, Vector2? from = null) =>
        PlayUIParticle(UIParticleType.Diamond, amount, UsualSpread, 0.35f, 1, UsualVariance, rotation: 0, scale, screenPoint: from);

    public UIParticleData PlayUIParticle(
        UIParticleType type, int amount, float spread, float spreadDuration, float convergeDuration, float convergeDurationVariance,
        float rotation, float? scaleOverride = null, SceneObject? particleParent = null, Vector2? screenPoint = null,
        Action? firstParticleHit = null, Action? particleHit = null, Action? onComplete = null) =>
        PlayUIParticle(
            EntryOf(type), amount, spread, spreadDuration, convergeDuration,
            convergeDurationVariance, rotation, scaleOverride, particleParent, screenPoint, firstParticleHit, particleHit, onComplete);

    public UIParticleData PlayUIParticle(
        UIParticleEntry entry, int amount, float spread, float spreadDuration, float convergeDuration, float convergeDurationVariance,
        float rotation, float? scaleOverride = null, SceneObject? particleParent = null, Vector2? screenPoint = null,
        Action? firstParticleHit = null, Action? particleHit = null, Action? onComplete = null)
    {
        // More than 20 still shows 20 icons, and the callbacks count icons, not the amount. With
        // zero or less nothing is launched, so no callback runs, onComplete included.
        int count = Math.Min(amount, MostIcons);
        Vector2 start = screenPoint is { } point ? ToCanvas(point) : Vector2.Zero;
        // Read once for the whole burst, so icons in flight do not follow a counter that moves.
        Vector2 end = ToCanvas(entry.TargetRect.Owner.Position.XY()) + entry.targetOffset;
        // A duration of 0.35 with a variance of 0.2 gives flights between 0.28 and 0.42 seconds,
        // and each icon draws its own.
        var flight = new Interval((1 - convergeDurationVariance) * convergeDuration, (1 + convergeDurationVariance) * convergeDuration);
        for (int i = 0; i < count; i++)
        {
            UIParticle icon = _uiParticlePooler.Get();
            icon.Init(entry.Sprite);
            icon.Owner.SetParent(particleParent ?? icon.Owner.Parent);
            // Without an override the icon keeps the scale of 1 that the pooler gave it.
            icon.Owner.LocalScale = scaleOverride is { } scale ? new Vector3(scale) : icon.Owner.LocalScale;
            icon.RectTransform.AnchoredPosition = start;
            // Adding null to a delegate changes nothing, so absent callbacks drop out. On landing,
            // the hit callbacks run first, then the release, then onComplete; the first and last
            // icons are told by launch order.
            Action? arrived = (i == 0 ? firstParticleHit : null) + particleHit;
            arrived += () => _uiParticlePooler.Release(icon);
            arrived += i == count - 1 ? onComplete : null;
            icon.MoveTween = new Sequence(icon)
                .Then(icon.RectTransform.SlideTo(start + Rng.Cosmetic.InsideUnitCircle() * spread, spreadDuration).Eased(Ease.OutSine))
                .With(icon.Owner.TurnTo(rotation, spreadDuration).Eased(Ease.InOutCirc))
                .Then(icon.RectTransform.SlideTo(end, flight.Draw(Rng.Cosmetic)).Eased(Ease.InQuart))
                .OnComplete(arrived);
        }

        // The scatter comes before the flight, so its time is added to both bounds: coins give
        // 0.48 and 0.62 seconds.
        return new UIParticleData(flight.Min + spreadDuration, flight.Max + spreadDuration, count);
    }

    protected override void OnCreated() => Slot.Value = this;

    private UIParticleEntry EntryOf(UIParticleType type)
    {
        foreach (UIParticleEntry entry in _uiParticleEntries)
        {
            if (entry.Type == type)
            {
                return entry;
            }
        }

        // A type needs an entry in the list before it can be played; with several, the first one
        // is used.
        throw new InvalidOperationException($"No icon flies for {type}.");
    }

    private Vector2 ToCanvas(Vector2 screenPoint) => _canvas.Owner.WorldToLocal(_canvas.ScreenToWorld(screenPoint)).XY();
}
