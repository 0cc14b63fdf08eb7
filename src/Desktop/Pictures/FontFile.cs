/*
 * Finds the font by walking the resource's index from its start, then jumps to the bytes that the
 * matching entry points to. Typeface calls it lazily and keeps the result.
 */
using System.Reflection;
using SkiaSharp;

namespace Trov.Desktop;

/// <summary>Takes Inter Bold out of the assembly it is distributed in: an index of files, then their data.</summary>
internal static class FontFile
{
    private const string Package = "Avalonia.Fonts.Inter.dll";
    private const string Archive = "!AvaloniaResources";
    private const string Name = "Inter-Bold.ttf";

    public static SKTypeface Load()
    {
        var package = Assembly.LoadFile(Path.Combine(AppContext.BaseDirectory, Package));
        using var reader = new BinaryReader(package.GetManifestResourceStream(Archive)!);
        (int indexLength, _, int count) = (reader.ReadInt32(), reader.ReadInt32(), reader.ReadInt32());
        for (int i = 0; i < count; i++)
        {
            (string path, int offset, int size) = (reader.ReadString(), reader.ReadInt32(), reader.ReadInt32());
            if (path.EndsWith(Name, StringComparison.Ordinal))
            {
                // Offsets count from the end of the index, and the index length leaves out its own
                // four bytes: length 100 and offset 20 give position 124.
                reader.BaseStream.Position = sizeof(int) + indexLength + offset;
                using SKData data = SKData.CreateCopy(reader.ReadBytes(size));
                return SKTypeface.FromData(data);
            }
        }

        // Reached only when no path in the index ends with the name.
        throw new LaunchException($"{Package} does not hold {Name}.");
    }
}
