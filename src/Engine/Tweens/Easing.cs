namespace Trov.Engine;

/// <summary>The formulas behind <see cref="Ease"/>.</summary>
public static class Easing
{
    /// <summary>Gives an overshoot of a tenth.</summary>
    private const float Overshoot = 1.70158f;

    /// <summary>How often an elastic swing halves on the way, which leaves a thousandth of it at the end.</summary>
    private const float ElasticHalvings = 10;

    private const float ElasticPeriod = 0.3f;

    /// <summary>The share of the way that is done at share <paramref name="t"/> of the time.</summary>
    public static float Evaluate(this Ease ease, float t) => t <= 0 ? 0 : t >= 1 ? 1 : ease switch
    {
        Ease.InSine => 1 - MathF.Cos(t * MathF.PI / 2),
        Ease.OutSine => Mirrored(Ease.InSine, t),
        Ease.InOutSine => Joined(Ease.InSine, Ease.OutSine, t),
        Ease.InQuad => t * t,
        Ease.OutQuad => Mirrored(Ease.InQuad, t),
        Ease.InOutQuad => Joined(Ease.InQuad, Ease.OutQuad, t),
        Ease.InCubic => t * t * t,
        Ease.OutCubic => Mirrored(Ease.InCubic, t),
        Ease.InQuart => t * t * t * t,
        Ease.OutCirc => MathF.Sqrt(t * (2 - t)),
        Ease.InOutCirc => t < 0.5f ? Mirrored(Ease.OutCirc, 2 * t) / 2 : (1 + Ease.OutCirc.Evaluate(2 * t - 1)) / 2,
        Ease.InBack => t * t * ((Overshoot + 1) * t - Overshoot),
        Ease.OutBack => Mirrored(Ease.InBack, t),
        Ease.OutBounce => Bounce(t),
        Ease.OutElastic => 1 - MathF.Pow(2, -ElasticHalvings * t) * MathF.Cos(MathF.Tau * t / ElasticPeriod),
        _ => t,
    };

    private static float Mirrored(Ease ease, float t) => 1 - ease.Evaluate(1 - t);

    private static float Joined(Ease first, Ease second, float t) =>
        t < 0.5f ? first.Evaluate(2 * t) / 2 : (1 + second.Evaluate(2 * t - 1)) / 2;

    /// <summary>A fall and three hops under one gravity, each hop half as long as the one before.</summary>
    private static float Bounce(float t)
    {
        const float TimeInFalls = 2.75f;
        float time = t * TimeInFalls;
        (float apexTime, float halfHop) = time switch
        {
            < 1 => (0f, 1f),
            < 2 => (1.5f, 0.5f),
            < 2.5f => (2.25f, 0.25f),
            _ => (2.625f, 0.125f),
        };
        return 1 - halfHop * halfHop + (time - apexTime) * (time - apexTime);
    }
}
