/*
 * Turns a tagged string into positioned glyphs. Set first reads the letters with their metrics and
 * colours, then breaks them into lines at ever smaller factors until they fit, and places the
 * glyphs last. The three lists are cleared and refilled by each call, so a span taken from Glyphs
 * must not be kept across the next Set. Glyph positions stay at full size: whoever draws them has
 * to apply Shrink.
 */
using System.Runtime.InteropServices;

namespace Trov.Engine;

/// <summary>Breaks a text with colour tags into lines and places its glyphs, in ems from the point it is aligned to.</summary>
internal sealed class TextLayout
{
    private const float LineHeight = 1.2f;

    /// <summary>From the top of a line to its baseline; it puts capitals in the middle of the line.</summary>
    private const float Ascent = 0.94f;

    private const float ShrinkStep = 0.95f;
    private const float SmallestShrink = 0.3f;
    private const string OpeningTag = "<color=";
    private const string ClosingTag = "</color>";

    private readonly List<(char Character, GlyphMetrics Metrics, Color? Color)> _letters = new(capacity: 16);
    private readonly List<(int Start, int End, float Width)> _lines = new(capacity: 1);
    private readonly List<PlacedGlyph> _glyphs = new(capacity: 16);

    public ReadOnlySpan<PlacedGlyph> Glyphs => CollectionsMarshal.AsSpan(_glyphs);

    /// <summary>The factor by which the text must shrink to fit its room.</summary>
    public float Shrink { get; private set; }

    public void Set(ReadOnlySpan<char> text, Vector2 room, Vector2 alignment, bool wraps)
    {
        ReadLetters(text);
        // A side of zero or less counts as unlimited room.
        room = new Vector2(room.X > 0 ? room.X : float.PositiveInfinity, room.Y > 0 ? room.Y : float.PositiveInfinity);
        for (Shrink = 1; ; Shrink *= ShrinkStep)
        {
            // Letters are measured unshrunk, so the limit widens instead: a room of 9.5 at factor
            // 0.95 breaks lines at 10 ems.
            float widest = BreakLines(wraps ? room.X / Shrink : float.PositiveInfinity);
            float height = (_lines.Count - 1) * LineHeight + 1;
            // Text that never fits stops at the first factor below the smallest, about 0.292, and
            // is placed anyway.
            if ((widest * Shrink <= room.X && height * Shrink <= room.Y) || Shrink < SmallestShrink)
            {
                break;
            }
        }

        PlaceGlyphs(alignment);
    }

    private void ReadLetters(ReadOnlySpan<char> text)
    {
        ITypeface typeface = App.Current.Host.Typeface;
        Color? color = null;
        _letters.Clear();
        while (!text.IsEmpty)
        {
            int tagEnd = text[0] == '<' ? text.IndexOf('>') : -1;
            // Tags don't nest: a closing tag returns to no colour, not to the colour before. A '<'
            // that begins no valid tag is kept as a letter.
            if (text.StartsWith(ClosingTag))
            {
                color = null;
            }
            else if (tagEnd > 0 && text.StartsWith(OpeningTag) && Color.TryParse(text[OpeningTag.Length..tagEnd], out Color tagged))
            {
                color = tagged;
            }
            else
            {
                _letters.Add((text[0], typeface.Measure(char.IsWhiteSpace(text[0]) ? ' ' : text[0]), color));
                tagEnd = 0;
            }

            text = text[(tagEnd + 1)..];
        }
    }

    /// <summary>Returns the width of the widest line.</summary>
    private float BreakLines(float widthLimit)
    {
        _lines.Clear();
        float widest = 0;
        // Start may equal the letter count, so empty text still gets one line and a final newline
        // opens another. The +1 skips the space or newline that ended the line.
        for (int start = 0; start <= _letters.Count; start = _lines[^1].End + 1)
        {
            _lines.Add(LineFrom(start, widthLimit));
            widest = MathF.Max(widest, _lines[^1].Width);
        }

        return widest;
    }

    private (int Start, int End, float Width) LineFrom(int start, float widthLimit)
    {
        (int, int, float)? atLastSpace = null;
        float width = 0;
        int end = start;
        for (; end < _letters.Count && _letters[end].Character != '\n'; end++)
        {
            if (_letters[end].Character == ' ')
            {
                // The line would end before this space, so the space's width is left out.
                atLastSpace = (start, end, width);
            }

            width += _letters[end].Metrics.Advance;
            // A word with no space before it on its line runs past the limit uncut.
            if (width > widthLimit && atLastSpace is { } line)
            {
                return line;
            }
        }

        return (start, end, width);
    }

    private void PlaceGlyphs(Vector2 alignment)
    {
        _glyphs.Clear();
        // Y points up. Two lines at alignment 0.5 get baselines at 2.4 * 0.5 - 0.94 = 0.26 and
        // -0.94.
        float baseline = _lines.Count * LineHeight * (1 - alignment.Y) - Ascent;
        foreach ((int start, int end, float width) in _lines)
        {
            var pen = new Vector2(-width * alignment.X, baseline);
            for (int i = start; i < end; i++)
            {
                (char character, GlyphMetrics metrics, Color? color) = _letters[i];
                if (!char.IsWhiteSpace(character))
                {
                    _glyphs.Add(new PlacedGlyph(character, new Box(pen + metrics.Bounds.Min, pen + metrics.Bounds.Max), color));
                }

                pen.X += metrics.Advance;
            }

            baseline -= LineHeight;
        }
    }
}
