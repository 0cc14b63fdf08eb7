using System.Buffers.Binary;
using SkiaSharp;

namespace Trov.Desktop;

/// <summary>The app's icon in the files that each system reads it from: an ICO for Windows, an ICNS for macOS, a PNG for Linux.</summary>
public static class ReleaseIcons
{
    public const string WindowsFile = "packfall.ico";
    public const string MacFile = "Packfall.icns";
    public const string LinuxFile = "packfall.png";

    private const int LinuxSize = 256;
    private const int IcoHeaderSize = 6;
    private const int IcoEntrySize = 16;
    private const int IcnsHeaderSize = 8;

    private static readonly int[] WindowsSizes = [16, 24, 32, 48, 64, 128, 256];

    /// <summary>The kinds of image that an ICNS holds, by their size in pixels.</summary>
    private static readonly (string Kind, int Size)[] MacImages =
        [("icp4", 16), ("icp5", 32), ("icp6", 64), ("ic07", 128), ("ic08", 256), ("ic09", 512), ("ic10", 1024)];

    /// <summary>Draws the three files into <paramref name="folder"/>.</summary>
    public static void Write(string contentFolder, string folder)
    {
        using var artwork = new Artwork(contentFolder);
        Directory.CreateDirectory(folder);
        File.WriteAllBytes(Path.Combine(folder, LinuxFile), Png(artwork, LinuxSize));
        File.WriteAllBytes(Path.Combine(folder, WindowsFile), Ico([.. WindowsSizes.Select(size => (size, Png(artwork, size)))]));
        File.WriteAllBytes(Path.Combine(folder, MacFile), Icns([.. MacImages.Select(image => (image.Kind, Png(artwork, image.Size)))]));
    }

    private static byte[] Png(Artwork artwork, int size)
    {
        using SKBitmap icon = artwork.RenderIcon(size);
        using SKData png = icon.Encode(SKEncodedImageFormat.Png, quality: 100);
        return png.ToArray();
    }

    /// <summary>Every size as a PNG, which Windows has read since Vista.</summary>
    private static byte[] Ico((int Size, byte[] Png)[] images)
    {
        using var file = new MemoryStream();
        using var writer = new BinaryWriter(file);
        writer.Write((short)0);
        writer.Write((short)1);
        writer.Write((short)images.Length);
        int offset = IcoHeaderSize + IcoEntrySize * images.Length;
        foreach ((int size, byte[] png) in images)
        {
            // A side of 256 does not fit in a byte, and is written as 0.
            writer.Write((byte)size);
            writer.Write((byte)size);
            writer.Write((byte)0);
            writer.Write((byte)0);
            writer.Write((short)1);
            writer.Write((short)32);
            writer.Write(png.Length);
            writer.Write(offset);
            offset += png.Length;
        }

        Array.ForEach(images, image => writer.Write(image.Png));
        return file.ToArray();
    }

    private static byte[] Icns((string Kind, byte[] Png)[] images)
    {
        using var file = new MemoryStream();
        file.Write(Header("icns", IcnsHeaderSize + images.Sum(image => IcnsHeaderSize + image.Png.Length)));
        foreach ((string kind, byte[] png) in images)
        {
            file.Write(Header(kind, IcnsHeaderSize + png.Length));
            file.Write(png);
        }

        return file.ToArray();

        static byte[] Header(string kind, int length)
        {
            byte[] header = new byte[IcnsHeaderSize];
            System.Text.Encoding.ASCII.GetBytes(kind, header);
            BinaryPrimitives.WriteInt32BigEndian(header.AsSpan(4), length);
            return header;
        }
    }
}
