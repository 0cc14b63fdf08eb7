namespace Trov.Utils;

/// <summary>A colour as hue, saturation and brightness, each from 0 to 1. It blends round the colour wheel, not through grey.</summary>
public struct HSBColor(float h, float s, float b, float a = 1)
{
    private const float FullTurn = 360;
    private const float HalfTurn = 180;
    private const float Sector = 60;
    private const float YellowHue = Sector;
    private const float GreenHue = 2 * Sector;
    private const float CyanHue = 3 * Sector;
    private const float BlueHue = 4 * Sector;
    private const float MagentaHue = 5 * Sector;

    public float h = h;
    public float s = s;
    public float b = b;
    public float a = a;

    public HSBColor(Color col)
        : this(0, 0, 0) => this = FromColor(col);

    public static HSBColor FromColor(Color color)
    {
        float max = MathF.Max(color.R, MathF.Max(color.G, color.B));
        if (max <= 0)
        {
            return new HSBColor(0, 0, 0, color.A);
        }

        float dif = max - MathF.Min(color.R, MathF.Min(color.G, color.B));
        float hue = dif == 0 ? 0
            : color.G == max ? (color.B - color.R) / dif * Sector + GreenHue
            : color.B == max ? (color.R - color.G) / dif * Sector + BlueHue
            : (color.G - color.B) / dif * Sector;
        return new HSBColor(Wrap(hue) / FullTurn, dif / max, max, color.A);
    }

    public static Color ToColor(HSBColor hsb)
    {
        float hue = hsb.h * FullTurn;
        float max = hsb.b;
        float dif = hsb.b * hsb.s;
        float min = max - dif;
        float Ramp(float degrees) => min + degrees * dif / Sector;

        (float red, float green, float blue) = hue switch
        {
            _ when hsb.s == 0 => (max, max, max),
            < YellowHue => (max, Ramp(hue), min),
            < GreenHue => (Ramp(GreenHue - hue), max, min),
            < CyanHue => (min, max, Ramp(hue - GreenHue)),
            < BlueHue => (min, Ramp(BlueHue - hue), max),
            < MagentaHue => (Ramp(hue - BlueHue), min, max),
            <= FullTurn => (max, min, Ramp(FullTurn - hue)),
            _ => (0f, 0f, 0f),
        };
        return new Color(Math.Clamp(red, 0, 1), Math.Clamp(green, 0, 1), Math.Clamp(blue, 0, 1), hsb.a);
    }

    /// <summary>Turns the hue the short way. Black has no hue or saturation and grey no hue, so they take the other's.</summary>
    public static HSBColor Lerp(HSBColor a, HSBColor b, float t)
    {
        t = Math.Clamp(t, 0, 1);
        (float hue, float saturation) = a.b == 0 ? (b.h, b.s)
            : b.b == 0 ? (a.h, a.s)
            : (a.s == 0 ? b.h : b.s == 0 ? a.h : LerpHue(a.h, b.h, t), float.Lerp(a.s, b.s, t));
        return new HSBColor(hue, saturation, float.Lerp(a.b, b.b, t), float.Lerp(a.a, b.a, t));
    }

    /// <summary>Logs a few colours converted there and back, for checking by eye.</summary>
    public static void Test()
    {
        Color[] samples =
        [
            new(1, 0, 0), new(0, 1, 0), new(0, 0, 1), new(1, 1, 1), new(0.5f, 0.5f, 0.5f), new(0.4f, 1, 0.84f), new(0.64f, 0.32f, 0.9f),
        ];
        foreach (Color sample in samples)
        {
            HSBColor converted = FromColor(sample);
            Log.Info($"{sample} -> {converted} -> {converted.ToColor()}");
        }
    }

    public readonly Color ToColor() => ToColor(this);

    public override readonly string ToString() => $"H:{h} S:{s} B:{b}";

    private static float LerpHue(float from, float to, float t)
    {
        float turn = Wrap((to - from) * FullTurn);
        return Wrap(from * FullTurn + t * (turn > HalfTurn ? turn - FullTurn : turn)) / FullTurn;
    }

    private static float Wrap(float degrees) =>
        degrees is >= 0 and <= FullTurn ? degrees : degrees - MathF.Floor(degrees / FullTurn) * FullTurn;
}
