namespace Trov.Game;

/// <summary>
/// Keeps the floating numbers and words that are shown at once from touching, so that two of them never read as one: each
/// moves off the older ones that it would touch, sideways rather than up, and never back. It moves on top of whatever
/// tween carries its object. One that finds no room near where it belongs is hidden for the rest of its short life,
/// rather than climb out of the fight over the counters at the top of the screen.
/// </summary>
public sealed class KeepsApart : Component
{
    /// <summary>A few shoves settle all but a heap; past them, a text climbs over those it still touches.</summary>
    private const int MostShoves = 12;

    /// <summary>Below this, a position is the one that was written last frame, and no tween has moved it since.</summary>
    private const float Unmoved = 1e-6f;

    /// <summary>Each move goes this much further than it must, so that rounding never leaves two texts touching.</summary>
    private const float Slack = 0.01f;

    /// <summary>A text is wider than it is tall, and there is more room beside a fight than above it.</summary>
    private const float SidewaysBias = 2;

    private static readonly AppLocal<Shown> Texts = new(() => new Shown());

    /// <summary>The room left between two texts, in world units: about half a digit, so that "21" beside "4" reads as two.</summary>
    public float gap = 0.12f;

    /// <summary>How far, in world units, a text may be moved off its way before it is hidden instead.</summary>
    public float reach = 2;

    private Label _label = null!;
    private Vector3 _nudge;
    private Vector3 _placed;
    private Box _box;
    private bool _isCrowdedOut;

    protected override void OnCreated() => _label = Owner.Get<Label>();

    protected override void OnEnabled()
    {
        _placed = Owner.Position;
        Texts.Value.All.Add(this);
    }

    protected override void OnDisabled() => Texts.Value.All.Remove(this);

    /// <summary>The first of the frame places every text, oldest first, so that each moves off texts already placed.</summary>
    protected override void OnLateFrame()
    {
        Shown shown = Texts.Value;
        if (shown.Frame == Time.FrameCount)
        {
            return;
        }

        shown.Frame = Time.FrameCount;
        for (int i = 0; i < shown.All.Count; i++)
        {
            shown.All[i].Place(shown.All, i);
        }

        // Hiding one takes it off the list, so the list is walked from its end.
        for (int i = shown.All.Count - 1; i >= 0; i--)
        {
            if (shown.All[i]._isCrowdedOut)
            {
                shown.All[i].Owner.SetActive(false);
            }
        }
    }

    private static bool Touch(Box a, Box b, float gap) =>
        a.Min.X < b.Max.X + gap && b.Min.X < a.Max.X + gap && a.Min.Y < b.Max.Y + gap && b.Min.Y < a.Max.Y + gap;

    private void Place(List<KeepsApart> texts, int count)
    {
        Vector3 carried = Vector3.DistanceSquared(Owner.Position, _placed) < Unmoved ? _placed - _nudge : Owner.Position;
        _box = BoxAt(carried + _nudge);

        // A platform that breaks shrinks to nothing with its texts, which then have no room to keep.
        if (!(_box.Size.X > 0))
        {
            _placed = Owner.Position;
            return;
        }

        for (int shoves = 0, other = 0; other < count;)
        {
            Box older = texts[other]._box;
            if (!Touch(_box, older, gap))
            {
                other++;
                continue;
            }

            _nudge += shoves++ < MostShoves ? Shove(_box, older) : new Vector3(0, older.Max.Y + gap + Slack - _box.Min.Y, 0);
            _box = BoxAt(carried + _nudge);
            other = 0;
        }

        if (_nudge.Length() > reach)
        {
            // Far away, so that it is in no other text's way before it goes.
            (_isCrowdedOut, _box) = (true, new Box(new Vector2(float.MaxValue), new Vector2(float.MaxValue)));
            return;
        }

        Owner.Position = _placed = carried + _nudge;
    }

    /// <summary>The shorter way off another box: sideways, or up or down.</summary>
    private Vector3 Shove(Box box, Box other)
    {
        float right = other.Max.X + gap + Slack - box.Min.X;
        float left = box.Max.X + gap + Slack - other.Min.X;
        float up = other.Max.Y + gap + Slack - box.Min.Y;
        float down = box.Max.Y + gap + Slack - other.Min.Y;
        float sideways = MathF.Min(right, left);
        float upright = MathF.Min(up, down);
        return sideways < upright * SidewaysBias
            ? new Vector3(right <= left ? right : -left, 0, 0)
            : new Vector3(0, up <= down ? up : -down, 0);
    }

    /// <summary>Where the text is drawn, in the world, with its object at a position.</summary>
    private Box BoxAt(Vector3 position)
    {
        Vector2 middle = Owner.Rect.Bounds.Center;
        Vector2 half = _label.MeasureLine() / 2;
        Vector3 shift = position - Owner.Position;
        Vector3 low = Owner.LocalToWorld((middle - half).WithZ()) + shift;
        Vector3 high = Owner.LocalToWorld((middle + half).WithZ()) + shift;
        return new Box(Vector2.Min(low.XY(), high.XY()), Vector2.Max(low.XY(), high.XY()));
    }

    private sealed class Shown
    {
        public List<KeepsApart> All { get; } = new(capacity: 64);

        public int Frame { get; set; } = -1;
    }
}
