using System.Globalization;
using System.Runtime.InteropServices;

namespace Trov.Engine;

/// <summary>
/// Outlined text in a rectangle, which it shrinks to fit. Stretches between &lt;color=#RRGGBB&gt; and &lt;/color&gt; take
/// that colour. A rectangle without width or height sets no limit on that side.
/// </summary>
public sealed class Label : Graphic
{
    private const int LongestNumber = 32;

    private readonly List<char> _characters = new(capacity: 16);
    private readonly TextLayout _layout = new();
    private string? _text = "";
    private (Vector2 Room, float FontSize)? _laidOutFor;

    public string Text
    {
        get => _text ??= new string(Characters);
        set
        {
            SetText(value);
            _text = value;
        }
    }

    /// <summary>The size of an em.</summary>
    public float FontSize { get; set; } = 48;

    /// <summary>Where in the rectangle the text sits: one of the <see cref="Anchor"/> points.</summary>
    public Vector2 Alignment { get; init; } = Anchor.Center;

    /// <summary>Breaks lines between words before it resorts to shrinking.</summary>
    public bool Wraps { get; init; }

    /// <summary>A transparent colour leaves the outline out.</summary>
    public Color OutlineColor { get; set; } = Color.Black;

    /// <summary>The text, without making a string of it.</summary>
    public ReadOnlySpan<char> Characters => CollectionsMarshal.AsSpan(_characters);

    /// <summary>Changes the text without making a string, for numbers that change on every frame.</summary>
    public void SetText(ReadOnlySpan<char> text)
    {
        if (!text.SequenceEqual(Characters))
        {
            _characters.Clear();
            _characters.AddRange(text);
            (_text, _laidOutFor) = (null, null);
        }
    }

    /// <summary>The width and height of a one-line text without colour tags at its full size, in the label's units.</summary>
    public Vector2 MeasureLine()
    {
        ITypeface typeface = App.Current.Host.Typeface;
        float width = 0;
        foreach (char character in Characters)
        {
            width += typeface.Measure(character).Advance;
        }

        return new Vector2(width, 1) * FontSize;
    }

    /// <summary>Shows a number in the current culture without making a string.</summary>
    public void SetNumber<T>(T number, string? format = null)
        where T : struct, ISpanFormattable
    {
        Span<char> digits = stackalloc char[LongestNumber];
        number.TryFormat(digits, out int length, format, CultureInfo.CurrentCulture);
        SetText(digits[..length]);
    }

    internal override void Draw(in Brush brush, Box area)
    {
        if (_characters.Count == 0 || (area.Size is { X: > 0, Y: > 0 } && !brush.Clip.Overlaps(brush.Cover(area))))
        {
            return;
        }

        if (_laidOutFor != (area.Size, FontSize))
        {
            _laidOutFor = (area.Size, FontSize);
            _layout.Set(Characters, area.Size / FontSize, Alignment, Wraps);
        }

        Matrix4x4 emToLocal = Matrix4x4.CreateScale(FontSize * _layout.Shrink);
        emToLocal.Translation = area.At(Alignment).WithZ();
        Brush pen = brush.Inside(emToLocal);
        Vector2 zoom = pen.Zoom;

        // Outlines overlap the neighbouring faces, so they all go first; fading twice as fast keeps them from showing through.
        Color outline = OutlineColor.WithAlpha(OutlineColor.A * Alpha * Alpha * brush.Tint.A);
        foreach (PlacedGlyph glyph in _layout.Glyphs)
        {
            pen.Quad(new Picture(PictureKind.GlyphOutline, Glyph: glyph.Character), glyph.Area.Size * zoom, glyph.Area, Box.Unit, outline);
        }

        foreach (PlacedGlyph glyph in _layout.Glyphs)
        {
            Color face = glyph.Color?.WithAlpha(Alpha) ?? Color;
            pen.Quad(new Picture(PictureKind.GlyphFace, Glyph: glyph.Character), glyph.Area.Size * zoom, glyph.Area, Box.Unit, face);
        }
    }
}
