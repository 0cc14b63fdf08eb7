namespace Trov.Engine;

/// <summary>Turns the pointer's state into hovers, presses, clicks, drags and scrolls on the objects under it.</summary>
internal sealed class PointerRouter
{
    private const float DragThreshold = 14;

    /// <summary>Things slide under a resting pointer too, but that needs no look on every update.</summary>
    private const int RestingHoverInterval = 8;

    private IPressHandler? _hovered;
    private IPressHandler? _pressed;
    private IDragHandler? _grabbed;
    private Vector2 _pressPoint;
    private bool _isDragging;

    /// <summary>
    /// The pointer has stayed where it went down. Lists scroll and panels slide under a resting pointer, and a player who
    /// pressed a button and let go without moving has clicked it, wherever it has gone meanwhile.
    /// </summary>
    private bool _isResting;

    public void Route(InputQueue input)
    {
        Vector2 point = input.Position;
        if (input.Change == InputEventKind.Press)
        {
            Press(point, input.IsChangeLate);
        }
        else if (input.HasMoved || _isDragging)
        {
            Drag(point);
        }

        if (input.Change is InputEventKind.Release or InputEventKind.Cancel)
        {
            Release(point, mayClick: input.Change == InputEventKind.Release);
        }

        if (input.Notches != Vector2.Zero && !_isDragging)
        {
            HandlerAt<ScrollView>(point)?.Turn(input.Notches);
        }

        if (input.HasMoved || input.Change is not null || Time.FrameCount % RestingHoverInterval == 0)
        {
            Hover(_isDragging ? null : HandlerAt<IPressHandler>(point));
        }
    }

    private static T? HandlerAt<T>(Vector2 point, bool asDrawnBefore = false)
        where T : class
    {
        SceneObject? hit = Screen.Bounds.Contains(point) ? Input.ObjectAt(point, asDrawnBefore) : null;
        for (SceneObject? target = hit; target is not null; target = target.Parent)
        {
            // A press on what the player saw switched off, such as a card that was still growing in, is not a choice.
            if (asDrawnBefore && target.AsDrawnIn(Drawings.Before) is { TakesPresses: false })
            {
                continue;
            }

            foreach (Component component in target.ComponentSpan)
            {
                if (component.IsRunning && component is T handler)
                {
                    return handler;
                }
            }
        }

        return null;
    }

    private static void Send<THandler, TValue>(THandler? handler, TValue value, Action<THandler, TValue> call)
    {
        if (handler is not Component component || !component.IsAlive())
        {
            return;
        }

        try
        {
            call(handler, value);
        }
        catch (Exception exception) when (exception is not ContentException)
        {
            Log.Failure(component, exception);
        }
    }

    private void Press(Vector2 point, bool isLate)
    {
        _pressPoint = point;
        _isResting = true;
        _pressed = HandlerAt<IPressHandler>(point, isLate);
        _grabbed = HandlerAt<IDragHandler>(point, isLate);
        Send(_pressed, point, static (handler, _) => handler.OnPress());
    }

    private void Drag(Vector2 point)
    {
        bool hasStrayed = Vector2.Distance(point, _pressPoint) > DragThreshold;
        _isResting &= !hasStrayed;
        if (!_isDragging && hasStrayed && _grabbed is Component { IsRunning: true })
        {
            _isDragging = true;
            LetGo(isClick: false);
            Send(_grabbed, _pressPoint, static (handler, at) => handler.OnBeginDrag(at));
        }

        if (_isDragging)
        {
            Send(_grabbed, point, static (handler, at) => handler.OnDrag(at));
        }
    }

    private void Release(Vector2 point, bool mayClick)
    {
        if (_isDragging)
        {
            Send(_grabbed, point, static (handler, at) => handler.OnEndDrag(at));
        }

        _isDragging = false;
        _grabbed = null;
        LetGo(mayClick && (_isResting || _pressed == HandlerAt<IPressHandler>(point)));
    }

    private void LetGo(bool isClick)
    {
        Send(_pressed, isClick, static (handler, click) => handler.OnRelease(click));
        _pressed = null;
    }

    private void Hover(IPressHandler? handler)
    {
        if (handler != _hovered)
        {
            Send(_hovered, false, static (each, isOver) => each.OnHover(isOver));
            _hovered = handler;
            Send(_hovered, true, static (each, isOver) => each.OnHover(isOver));
        }
    }
}
