namespace Trov.Playtest;

/// <summary>Throws when something that must always hold does not. A message is built only then, for these run on every update.</summary>
internal static class Invariant
{
    public static void Require(bool holds, string otherwise)
    {
        if (!holds)
        {
            throw new InvalidOperationException(otherwise);
        }
    }

    public static void Equal(string what, int expected, int actual)
    {
        if (expected != actual)
        {
            throw new InvalidOperationException($"{what}: expected {expected}, found {actual}.");
        }
    }
}
