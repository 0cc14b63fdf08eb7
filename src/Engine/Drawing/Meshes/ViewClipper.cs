namespace Trov.Engine;

/// <summary>Cuts projected shapes down to the screen before they are divided by w, which fails behind the camera.</summary>
internal static class ViewClipper
{
    /// <summary>Each of the five planes can add one.</summary>
    public const int MostCornersAdded = 5;

    public const float NearestDepth = 0.05f;

    /// <summary>Replaces the first <paramref name="count"/> corners with those of the part in view, and returns their number.</summary>
    public static int Trim(Span<Vector4> corners, int count)
    {
        count = Trim(corners, count, Vector4.UnitZ, NearestDepth);
        count = Trim(corners, count, Vector4.UnitX);
        count = Trim(corners, count, Vector4.UnitY);
        count = Trim(corners, count, new Vector4(-1, 0, 0, Screen.Width));
        return Trim(corners, count, new Vector4(0, -1, 0, Screen.Height));
    }

    private static int Trim(Span<Vector4> corners, int count, Vector4 inwards, float margin = 0)
    {
        int inside = 0;
        while (inside < count && Vector4.Dot(corners[inside], inwards) >= margin)
        {
            inside++;
        }

        if (inside == count)
        {
            return count;
        }

        Span<Vector4> before = stackalloc Vector4[count];
        corners[..count].CopyTo(before);
        int kept = 0;
        for (int i = 0; i < count; i++)
        {
            var (from, to) = (before[i], before[(i + 1) % count]);
            var (start, end) = (Vector4.Dot(from, inwards) - margin, Vector4.Dot(to, inwards) - margin);

            // Rounding can make a side that lies in the plane cross it again and again.
            if (start >= 0 && kept < corners.Length)
            {
                corners[kept++] = from;
            }

            if (start >= 0 != end >= 0 && kept < corners.Length)
            {
                corners[kept++] = Vector4.Lerp(from, to, start / (start - end));
            }
        }

        return kept;
    }
}
