using System.Diagnostics;

namespace Trov.Engine;

/// <summary>Random numbers that all descend from the app's seed, so that a seed replays a game exactly.</summary>
public static class Rng
{
    private static readonly AppOrThreadLocal<Random> SharedSlot = new(NewGenerator);

    /// <summary>The generator for draws that decide something. A thread without an app, as in a tool, has its own.</summary>
    public static Random Shared => App.CurrentOrNone?.Rehearsal ?? SharedSlot.Value;

    /// <summary>The generator for draws that are only seen, so that retouching an effect changes no outcome.</summary>
    public static Random Cosmetic => App.Current.Cosmetic;

    /// <summary>A generator seeded from the app's seeds; on a thread without an app, as in a tool, from the clock.</summary>
    public static Random NewGenerator() =>
        new(App.CurrentOrNone is { } app ? app.Seeds.Next() : unchecked((int)Stopwatch.GetTimestamp()));

    public static float Between(this Random random, float min, float max) => min + random.NextSingle() * (max - min);

    public static Vector2 OnUnitCircle(this Random random) => Geometry.Direction(random.Between(0, 360));

    public static Vector2 InsideUnitCircle(this Random random) => random.OnUnitCircle() * MathF.Sqrt(random.NextSingle());
}
