/*
 * Checks number and colour arithmetic without a running app, using values worked out by hand.
 * Colours are compared through Near because hues and channels pick up rounding.
 */
namespace Trov.Utils.Tests;

/// <summary>Ranges and colours.</summary>
public class MathTests
{
    /// <summary>
    /// 3 lies a quarter of the way from 2 to 6, giving 25, and three quarters of the way from 6 to
    /// 2, giving 75. A range of no width gives the lower end instead of dividing by zero.
    /// </summary>
    [Theory]
    [InlineData(3, 2, 6, 25)]
    [InlineData(3, 6, 2, 75)]
    [InlineData(1, 2, 6, 0)]
    [InlineData(9, 2, 6, 100)]
    [InlineData(9, 2, 2, 0)]
    public void Remapping_stops_at_the_ends(float value, float min, float max, float expected) =>
        Assert.Equal(expected, TrovMath.Remap(value, min, max, 0, 100));

    [Fact]
    public void Ground_distance_ignores_height() => Assert.Equal(5, new Vector3(0, 9, 0).DistanceXZ(new Vector2(3, 4).ToXZ()));

    /// <summary>
    /// The hue of (0.4, 0.8, 0.5) is 120 + 60 * 0.1 / 0.4 = 135. With red highest and blue above
    /// green it falls below zero and wraps, so -15 becomes 345. Greys have hue and saturation 0.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 0, 0, 0, 0)]
    [InlineData(0.5f, 0.5f, 0.5f, 0, 0, 0.5f)]
    [InlineData(1, 0.25f, 0, 15, 1, 1)]
    [InlineData(0.25f, 1, 0, 105, 1, 1)]
    [InlineData(0.4f, 0.8f, 0.5f, 135, 0.5f, 0.8f)]
    [InlineData(0, 0.25f, 1, 225, 1, 1)]
    [InlineData(0.25f, 0, 1, 255, 1, 1)]
    [InlineData(1, 0, 0.25f, 345, 1, 1)]
    public void A_colour_converts_there_and_back(float r, float g, float b, float degrees, float saturation, float brightness)
    {
        var hsb = new HSBColor(new Color(r, g, b, 0.5f));
        Color back = hsb.ToColor();

        Near.Equal(new Vector3(degrees / 360, saturation, brightness), new(hsb.h, hsb.s, hsb.b));
        Near.Equal(new Vector3(r, g, b), new(back.R, back.G, back.B));
        Assert.Equal(0.5f, back.A);
    }

    /// <summary>
    /// Hues are fractions of a turn: from 0.9 to 0.2 the short way is 0.3 forward, so halfway is
    /// 1.05, or 0.05. Grey takes the other colour's hue, and black its saturation too.
    /// </summary>
    [Theory]
    [InlineData(0.9f, 1, 1, 0.05f, 1)]
    [InlineData(0.4f, 1, 1, 0.3f, 1)]
    [InlineData(0.9f, 0, 1, 0.2f, 0.5f)]
    [InlineData(0.9f, 0, 0, 0.2f, 1)]
    public void A_blend_turns_the_short_way_and_not_at_all_from_grey_or_black(float h, float s, float b, float hue, float saturation)
    {
        HSBColor other = new(0.2f, 1, 1), colour = new(h, s, b);

        // Halfway must be the same from either side.
        foreach (HSBColor half in new[] { HSBColor.Lerp(colour, other, 0.5f), HSBColor.Lerp(other, colour, 0.5f) })
        {
            Near.Equal(new Vector3(hue, saturation, (b + 1) / 2), new(half.h, half.s, half.b));
        }
    }
}
