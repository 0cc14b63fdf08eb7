/*
 * Turns Random.Next into a one-in-n chance and an even pick from a list.
 */
namespace Trov.Playtest;

/// <summary>The monkey's draws, in words.</summary>
internal static class Dice
{
    public static bool OneIn(this Random random, int chances) => random.Next(chances) == 0;

    /// <summary>
    /// The list must not be empty: Next(0) gives 0, and there is no element 0.
    /// </summary>
    public static T AnyOf<T>(this Random random, IReadOnlyList<T> choices) => choices[random.Next(choices.Count)];
}
