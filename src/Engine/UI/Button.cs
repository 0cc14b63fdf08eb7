namespace Trov.Engine;

/// <summary>An element that can be clicked. It lightens under the pointer, sinks when pressed and greys when disabled.</summary>
public sealed class Button : Component, IPressHandler, IBrushModifier
{
    private const float HoverHighlight = 0.16f;

    private static readonly Matrix4x4 Sunk = Matrix4x4.CreateScale(0.96f) * Matrix4x4.CreateTranslation(0, -5, 0);

    private Action? _bound;
    private Action? _listeners;
    private bool _isHovered;
    private bool _isPressed;

    public bool Interactable { get; set; } = true;

    /// <summary>The picture that lightens, and that <see cref="DisabledSprite"/> replaces.</summary>
    public Image? Image { get; init; }

    public Sprite? DisabledSprite { get; set; }

    /// <summary>Multiplies everything on the button while it is disabled.</summary>
    public Color DisabledTint { get; set; } = new(0.72f, 0.72f, 0.76f);

    /// <summary>
    /// Adds the scene's own actions. They run in order before any listener, and cannot be removed. Each one hears the click
    /// even when one before it throws, so that, say, a popup still closes when the choice made in it fails.
    /// </summary>
    public Button Bind(params ReadOnlySpan<Action> actions)
    {
        foreach (Action action in actions)
        {
            _bound += action;
        }

        return this;
    }

    public void AddListener(Action listener) => _listeners += listener;

    public void RemoveListener(Action listener) => _listeners -= listener;

    public void RemoveAllListeners() => _listeners = null;

    void IPressHandler.OnPress() => _isPressed = true;

    void IPressHandler.OnHover(bool isOver) => _isHovered = isOver;

    void IPressHandler.OnRelease(bool isClick)
    {
        _isPressed = false;
        if (isClick && Interactable && IsRunning)
        {
            Listeners.Tell(this, _bound);
            Listeners.Tell(this, _listeners);
        }
    }

    Brush IBrushModifier.Modify(in Brush brush)
    {
        Image?.StandIn = Interactable ? null : DisabledSprite;
        Image?.Highlight = Interactable && _isHovered && !_isPressed ? HoverHighlight : 0;
        return !Interactable ? brush with { Tint = brush.Tint * DisabledTint }
            : _isPressed && _isHovered ? brush.Inside(Sunk)
            : brush;
    }
}
