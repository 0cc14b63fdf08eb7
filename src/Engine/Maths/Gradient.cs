namespace Trov.Engine;

/// <summary>Colours that blend into each other, given in rising order of position.</summary>
public sealed class Gradient(params (float Position, Color Color)[] stops)
{
    public Color Evaluate(float position)
    {
        for (int i = 1; i < stops.Length; i++)
        {
            var (from, to) = (stops[i - 1], stops[i]);
            if (position < to.Position)
            {
                return Color.Lerp(from.Color, to.Color, Geometry.Clamp01((position - from.Position) / (to.Position - from.Position)));
            }
        }

        return stops[^1].Color;
    }
}
