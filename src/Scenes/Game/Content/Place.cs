using System.Diagnostics.CodeAnalysis;

namespace Trov.Scenes;

/// <summary>A place in a content file, for saying where a rule is broken.</summary>
internal readonly record struct Place(string File, string Path = "")
{
    public Place this[string member] => this with { Path = Path.Length == 0 ? member : $"{Path}.{member}" };

    public Place this[int index] => this with { Path = $"{Path}[{index}]" };

    public void Expect([DoesNotReturnIf(false)] bool holds, string what)
    {
        if (!holds)
        {
            throw App.Assets.Mistake(File, Path, $"expected {what}.");
        }
    }

    /// <summary>The elements of the list that stands here, each with its own place.</summary>
    public IEnumerable<(T Value, Place At)> Each<T>(IEnumerable<T> list)
    {
        Place self = this;
        return list.Select((value, index) => (value, self[index]));
    }
}
