/*
 * Turns an art path into a Sprite by finding the line with the root tag in the SVG's text and
 * reading size, pivot and slice from it. Find refuses odd paths, looks in the process-wide cache
 * and calls Read on a miss. A missing file gives null, while a malformed one throws a
 * ContentException.
 */
using System.Collections.Concurrent;
using System.Globalization;

namespace Trov.Engine;

/// <summary>Reads a sprite's measurements from the root element of its SVG file. Every app of a process shares them.</summary>
internal static class SpriteFiles
{
    private static readonly ConcurrentDictionary<string, Sprite> Known = new();

    public static Sprite? Find(string contentFolder, string path)
    {
        // A path can come from outside, as a remote shop's icon does, and must not lead out of the art folder.
        if (!path.All(character => char.IsAsciiLetterOrDigit(character) || character is '/' or '-' or '_'))
        {
            return null;
        }

        string file = Path.Join(contentFolder, "art", path + ".svg");
        // Two threads may both read a new file, but GetOrAdd hands both the same Sprite. A missing
        // file is not remembered, so it is looked for again.
        return Known.GetValueOrDefault(file) ?? (File.Exists(file) ? Known.GetOrAdd(file, Read(file, path)) : null);
    }

    private static Sprite Read(string file, string path)
    {
        string picture = $"art/{path}.svg";
        (string root, int line) = File.ReadLines(file).Select((text, index) => (text, index + 1))
            .FirstOrDefault(each => each.text.Contains("<svg", StringComparison.Ordinal));
        // With no match, FirstOrDefault gives a default tuple, whose text is null.
        if (root is null)
        {
            throw new ContentException(picture, "", "expected an <svg> tag.");
        }

        var size = new Vector2(Numbers("width", 1, null)[0], Numbers("height", 1, null)[0]);
        float[] pivot = Numbers("data-pivot", 2, [size.X / 2, size.Y / 2]);
        float[] slice = Numbers("data-slice", 4, [0, 0, 0, 0]);
        // The pivot is flipped to count upwards, then scaled to fractions: "50 10" in a 100 by 40
        // picture gives (0.5, 0.75).
        return new Sprite(file, size, new Vector2(pivot[0], size.Y - pivot[1]) / size, new Insets(slice[0], slice[1], slice[2], slice[3]));

        float[] Numbers(string attribute, int count, float[]? fallback)
        {
            // The leading space keeps "width" from matching inside "stroke-width". One piece means
            // that the attribute is absent.
            string[] around = root.Split($" {attribute}=\"");
            float[]? numbers = around.Length == 1 ? fallback : Array.ConvertAll(around[1].Split('"')[0].Split(' '), Parse);
            string amount = count == 1 ? "a number" : $"{count} numbers";
            return numbers?.Length == count && numbers.All(float.IsFinite)
                ? numbers
                : throw new ContentException(picture, attribute, $"expected {amount} on the line of the <svg> tag (line {line}).");
        }

        // NaN fails the IsFinite check above, so "24px" ends in the same exception as a wrong
        // count.
        static float Parse(string text) => float.TryParse(text, CultureInfo.InvariantCulture, out float number) ? number : float.NaN;
    }
}
