/*
 * Creates and removes the tutorial's hand pointers. A hand is either a pulsing one on the canvas
 * or one in the world that glides between two points with a line behind it. The current hand and
 * line are held in two fields, through which the remove methods destroy them.
 */
namespace Trov.Game;

// The hands that point at a button or show a drag.
public sealed partial class FtueManager
{
    private const float HandGlideSeconds = 1.5f;
    private const float HandFadeSeconds = 0.2f;
    private const float LineWidth = 0.5f;
    private const int LineOrder = 100;

    /// <summary>Where a hand's root goes, from the button it points at.</summary>
    public static readonly Vector2 HandFromButton = new(60, -320);

    /// <summary>Where the line meets the gliding hand, from the hand's root.</summary>
    public static readonly Vector3 Fingertip = new(-0.4f, 0.45f, 0);

    private static readonly Vector3 LineStart = new(-0.2f, 0.6f, 0);

    public required Canvas targetCanvas;
    public required Template ftueHandTemplate;
    public required Template ftueHandTemplateWorld;
    public required Sprite dashedLineMaterial;

    private SceneObject? _currentFtueHand;
    private SceneObject? _currentFtueHandLine;

    /// <summary>
    /// The hand is only returned, not stored, so RemoveFtueHand reaches it only if the caller puts
    /// it in _currentFtueHand, as PointAt does.
    /// </summary>
    public SceneObject SpawnFtueHandUI(Vector2 anchoredPos, SceneObject? parent = null)
    {
        SceneObject hand = ftueHandTemplate.Spawn(parent ?? targetCanvas.Owner);
        hand.Rect.AnchoredPosition = anchoredPos;
        hand.ScaleTo(hand.LocalScale * 1.2f, 0.5f).Eased(Ease.InOutSine).Yoyo();
        return hand;
    }

    /// <summary>Shows a hand that glides from one point to another again and again, drawing a line behind it.</summary>
    public SceneObject SpawnAndMoveFtueHandWorld(Vector3 startPos, Vector3 endPos)
    {
        ShowInfo("Place your <color=#FFA500>weapon</color> in the grid!");
        // The old hand and line must go before the fields are overwritten, or nothing here could
        // destroy them any more.
        RemoveFtueHand();
        DestroyFtueHandLine();
        SceneObject hand = _currentFtueHand = ftueHandTemplateWorld.Spawn(startPos + LineStart);
        CanvasGroup fader = hand.GetComponentOrAdd<CanvasGroup>();
        _currentFtueHandLine = new SceneObject("FTUEHandLine");
        LineRenderer line = _currentFtueHandLine.Add(new LineRenderer
        {
            Pattern = dashedLineMaterial,
            Width = LineWidth,
            Start = startPos + LineStart,
            End = startPos + LineStart,
            SortingLayer = SortingLayers.Grid,
            SortingOrder = LineOrder,
        });
        Glide();
        return hand;

        // Each round takes 1.5 + 0.2 + 0.2 = 1.9 seconds and then calls Glide again. The hand
        // jumps back while faded out, so the return is not seen. The line's end follows only
        // during the glide, so it stays fully drawn through both fades.
        void Glide() => new Sequence(hand)
            .Then(hand.MoveTo(endPos, HandGlideSeconds).Eased(Ease.InOutSine).OnStep(() => line.End = hand.Position + Fingertip))
            .Then(fader.FadeTo(0, HandFadeSeconds))
            .Then(() => hand.Position = startPos)
            .Then(fader.FadeTo(1, HandFadeSeconds))
            .OnComplete(Glide);
    }

    public void RemoveFtueHand()
    {
        _currentFtueHand?.Destroy();
        _currentFtueHand = null;
    }

    /// <summary>
    /// The line is a scene object of its own, so removing the hand does not remove it. Clearing the
    /// field makes a second call do nothing.
    /// </summary>
    public void DestroyFtueHandLine()
    {
        _currentFtueHandLine?.Destroy();
        _currentFtueHandLine = null;
    }

    private void PointAt(Button button)
    {
        ClearHints();
        startFtueHand.SetActive(false);
        // Spawned under the button's own parent, so that the button's anchored position plus the
        // offset is measured in the same space.
        _currentFtueHand = SpawnFtueHandUI(button.Owner.Rect.AnchoredPosition + HandFromButton, button.Owner.Parent);
    }
}
