namespace Trov.Game;

/// <summary>The carousel of worlds. The card in the middle is the world that the start button plays.</summary>
public sealed class WorldSelectorUI : Component
{
    /// <summary>Cards stand this share of their width apart.</summary>
    private const float Pitch = 0.6f;

    private const float EntranceSeconds = 0.4f;

    /// <summary>A tap this soon after the menu appears is the second half of a double tap on the screen that it replaced.</summary>
    private const float DoubleTapSeconds = 0.2f;

    private static readonly (float Scale, float Height, float Alpha) Chosen = (1, 0, 1);
    private static readonly (float Scale, float Height, float Alpha) Aside = (0.7f, 30, 0.5f);

    public required UIRect _worldUIParent;
    public required Button _rightButton;
    public required Button _leftButton;
    public required List<WorldItemUI> _worldItems;
    public required Sprite startSprite;
    public required Sprite restartSprite;
    public float _swipeDuration = 0.3f;
    public float _minSwipeDistance = 50;
    public float entranceDelay = 0.05f;

    private float _worldWidth;
    private Tween? _moveTween;
    private Tween? startButtonPulseTween;
    private Vector2 _startTouchPosition;
    private bool _isDragging;
    private double _shownAt;

    public int _currentIndex { get; private set; }

    public bool IsChoiceLocked => _worldItems[_currentIndex].WorldStatus == WorldStatus.Locked;

    /// <summary>Nothing, not even one of the selector's own buttons, lies between it and the pointer.</summary>
    private bool IsUnderPointer => Input.ObjectAt(Input.PointerPosition) == Owner;

    /// <summary>
    /// Marks the cards by the stored progress, and jumps to the furthest world that can be played, or for a new player to
    /// the lesson's.
    /// </summary>
    public void UpdateWorldStatuses()
    {
        int cleared = SavedProgress.Count(ProgressKeys.WorldClearedIndex);
        foreach ((int index, WorldItemUI card) in _worldItems.Index())
        {
            card.UpdateStatus(index < cleared ? WorldStatus.Completed : index == cleared ? WorldStatus.Current : WorldStatus.Locked);
        }

        GameManager.Instance.mainMenu.RefreshNotifications();
        App.Preferences.SetInt(ProgressKeys.PreviousClearedIndex, cleared);
        App.Preferences.Save();
        SetWorldIndex(GameManager.Instance.IsFirstTimeUser() ? GameManager.LessonWorld : cleared);
    }

    /// <summary>
    /// Plays the world in the middle. The start button lies where the result pop-ups have their continue button, so a
    /// double tap on that would otherwise start a run before the player has seen the menu.
    /// </summary>
    public void StartChosenWorld()
    {
        if (Time.RealNow - _shownAt >= DoubleTapSeconds)
        {
            GameManager.Instance.ButtonClick();
            GameManager.Instance.BagManangementFlow();
        }
    }

    public void SetWorldIndex(int index) => Choose(Math.Clamp(index, 0, _worldItems.Count - 1), instant: true);

    public void Swipe(bool right)
    {
        int index = _currentIndex + (right ? 1 : -1);
        if (index >= 0 && index < _worldItems.Count)
        {
            Choose(index, instant: false);
        }
    }

    /// <summary>A drag to the left brings on the next world.</summary>
    public void HandleSwipe(Vector2 delta)
    {
        if (MathF.Abs(delta.X) >= _minSwipeDistance)
        {
            Swipe(right: delta.X < 0);
        }
    }

    protected override void OnFirstFrame()
    {
        _worldWidth = _worldUIParent.Owner.Children[0].Rect.Size.X;
        _rightButton.AddListener(() => Swipe(right: true));
        _leftButton.AddListener(() => Swipe(right: false));
        SetWorldPositions();
        UpdateWorldStatuses();
        StartRoutine(AnimateWorldItemsEntrance());
    }

    protected override void OnEnabled() => _shownAt = Time.RealNow;

    protected override void OnFrame()
    {
        if (Input.WasPointerPressed)
        {
            (_isDragging, _startTouchPosition) = (IsUnderPointer, Input.PointerPosition);
        }
        else if (Input.WasPointerReleased && _isDragging)
        {
            _isDragging = false;
            HandleSwipe(Input.PointerPosition - _startTouchPosition);
        }
    }

    // Hiding the menu cuts the entrance short, which must not leave a card shrunk to nothing.
    protected override void OnDisabled()
    {
        _isDragging = false;
        UpdateItemScales(instant: true);
    }

    private void Choose(int index, bool instant)
    {
        _currentIndex = index;
        float centred = -Pitch * _worldWidth * index + (_worldUIParent.Owner.Parent!.Rect.Size.X - _worldWidth) / 2;
        _moveTween?.Kill();
        _moveTween = _worldUIParent.SlideToX(centred, instant ? 0 : _swipeDuration).Eased(Ease.OutCubic);
        RefreshArrows();
        UpdateItemScales(instant);
        UpdateStartButtonUI(_worldItems[index].WorldStatus);
        HandleStartButtonPulse(canStart: !IsChoiceLocked);
    }

    private void SetWorldPositions()
    {
        foreach ((int index, WorldItemUI card) in _worldItems.Index())
        {
            card.Owner.Rect.AnchoredPosition = new Vector2(Pitch * _worldWidth * index, 0);
        }
    }

    private void RefreshArrows()
    {
        _leftButton.Interactable = _currentIndex > 0;
        _rightButton.Interactable = _currentIndex < _worldItems.Count - 1;
    }

    private void UpdateItemScales(bool instant)
    {
        for (int index = 0; index < _worldItems.Count; index++)
        {
            Tween look = AnimateLook(index, _swipeDuration, Ease.OutCubic);
            if (instant)
            {
                look.Kill(complete: true);
            }
        }
    }

    private Sequence AnimateLook(int index, float seconds, Ease scaleEase)
    {
        SceneObject card = _worldItems[index].Owner;
        (float scale, float height, float alpha) = index == _currentIndex ? Chosen : Aside;
        card.KillTweens();
        return new Sequence(card)
            .Then(card.ScaleTo(scale, seconds).Eased(scaleEase))
            .With(card.Rect.SlideToY(height, seconds).Eased(Ease.OutCubic))
            .With(card.GetComponentOrAdd<CanvasGroup>().FadeTo(alpha, seconds));
    }

    private void UpdateStartButtonUI(WorldStatus status)
    {
        GameManager game = GameManager.Instance;
        game.startButton.Interactable = status != WorldStatus.Locked;
        game.startButton.Image?.Sprite = status == WorldStatus.Completed ? restartSprite : startSprite;
        game.startButtonText.Text = status switch { WorldStatus.Locked => "LOCKED", WorldStatus.Current => "START", _ => "RESTART" };
    }

    private void HandleStartButtonPulse(bool canStart)
    {
        SceneObject button = GameManager.Instance.startButton.Owner;
        startButtonPulseTween?.Kill();
        button.LocalScale = Vector3.One;
        startButtonPulseTween = canStart ? button.ScaleTo(1.1f, 0.5f).Eased(Ease.InOutSine).Yoyo() : null;
    }

    private IEnumerator<Wait> AnimateWorldItemsEntrance()
    {
        foreach ((int index, WorldItemUI card) in _worldItems.Index())
        {
            card.Owner.LocalScale = Vector3.Zero;
            card.Owner.Get<CanvasGroup>().Alpha = 0;
            yield return Wait.Seconds(entranceDelay);
            AnimateLook(index, EntranceSeconds, Ease.OutBack);
        }
    }
}
