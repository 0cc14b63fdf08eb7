namespace Trov.Engine;

/// <summary>
/// A window on a larger child, moved by drags and the wheel. The content is anchored and pivoted at the top
/// (and, to scroll sideways, at the left), so its anchored position is how far it has scrolled.
/// </summary>
public sealed class ScrollView : Component, IDragHandler, IBrushModifier
{
    /// <summary>The share of its speed that a glide loses each second, as an exponent.</summary>
    private const float Friction = 4;

    /// <summary>How quickly content pulled past an end returns, as an exponent.</summary>
    private const float Spring = 14;

    private const float PullPastEnd = 0.35f;
    private const float NotchDistance = 190;
    private const float SlowestGlide = 5;

    private Vector2 _velocity;
    private Vector2 _grip;
    private bool _isDragged;

    public required UIRect Content { get; init; }

    public bool Horizontal { get; init; }

    public bool Vertical { get; init; } = true;

    public UIRect Viewport => Owner.Rect;

    /// <summary>1 at the top of the content, 0 at its bottom.</summary>
    public float VerticalPosition
    {
        get => Range.Max.Y > 0 ? 1 - Content.AnchoredPosition.Y / Range.Max.Y : 1;
        set
        {
            _velocity = Vector2.Zero;
            Content.AnchoredPosition = Content.AnchoredPosition with { Y = (1 - value) * Range.Max.Y };
        }
    }

    private Vector2 Axes => new(Horizontal ? 1 : 0, Vertical ? 1 : 0);

    /// <summary>The anchored positions at which the content fills the view.</summary>
    private Box Range
    {
        get
        {
            Vector2 spare = Vector2.Max(Content.Size - Viewport.Size, Vector2.Zero);
            return new Box(new Vector2(-spare.X, 0), new Vector2(0, spare.Y));
        }
    }

    /// <summary>Ends a glide and any scroll that code has started, so that the content stays where it is put.</summary>
    public void StopMovement()
    {
        _velocity = Vector2.Zero;
        TakeOver();
    }

    void IDragHandler.OnBeginDrag(Vector2 screenPoint)
    {
        TakeOver();
        _isDragged = true;
        _grip = Content.AnchoredPosition - ToLocal(screenPoint);
    }

    void IDragHandler.OnDrag(Vector2 screenPoint)
    {
        Vector2 before = Content.AnchoredPosition;
        Vector2 wanted = ToLocal(screenPoint) + _grip;
        MoveTo(wanted - Overshoot(wanted) * (1 - PullPastEnd));
        if (Time.RealDelta > 0)
        {
            _velocity = Vector2.Lerp(_velocity, (Content.AnchoredPosition - before) / Time.RealDelta, 0.5f);
        }
    }

    void IDragHandler.OnEndDrag(Vector2 screenPoint) => _isDragged = false;

    Brush IBrushModifier.Modify(in Brush brush) => brush with { Clip = brush.Clip.Intersect(brush.Cover(Viewport.Bounds)) };

    internal void Turn(Vector2 notches)
    {
        TakeOver();
        Vector2 push = Vertical ? -notches : new Vector2(notches.Y - notches.X, 0);
        _velocity += push * Axes * NotchDistance * Friction;
    }

    protected override void OnDisabled() => _velocity = Vector2.Zero;

    protected override void OnLateFrame()
    {
        if (_isDragged)
        {
            return;
        }

        float delta = Time.RealDelta;
        Vector2 position = Content.AnchoredPosition + _velocity * delta;
        Vector2 overshoot = Overshoot(position);
        _velocity *= MathF.Exp(-(overshoot == Vector2.Zero ? Friction : 2 * Spring) * delta);
        _velocity = _velocity.Length() < SlowestGlide ? Vector2.Zero : _velocity;
        MoveTo(position - overshoot * (1 - MathF.Exp(-Spring * delta)));
    }

    /// <summary>The player's hand wins over any scroll that code has started.</summary>
    private void TakeOver()
    {
        this.KillTweens();
        Content.Owner.KillTweens();
    }

    private Vector2 Overshoot(Vector2 position) => (position - Vector2.Clamp(position, Range.Min, Range.Max)) * Axes;

    private void MoveTo(Vector2 position) => Content.AnchoredPosition = Vector2.Lerp(Content.AnchoredPosition, position, Axes);

    private Vector2 ToLocal(Vector2 screenPoint) =>
        Owner.WorldToLocal(Owner.FindInParents<Canvas>()!.ScreenToWorld(screenPoint)).XY();
}
