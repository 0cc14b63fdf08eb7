using System.Collections.Concurrent;
using System.Xml;
using SkiaSharp;
using Svg.Skia;

namespace Trov.Desktop;

/// <summary>
/// The vector form of everything that can be drawn. Reading a picture takes far longer than rasterising it, so from
/// the moment it is made, it reads the typeface and the whole art folder in the background.
/// </summary>
public sealed class Artwork : IDisposable
{
    private const int IconSize = 128;

    /// <summary>Many times what any drawing needs.</summary>
    private const int DeepestNesting = 64;

    /// <summary>The size of an em, in screen points, that text is guessed to be heading for while it pops in.</summary>
    private const float UsualFontSize = 56;

    private readonly string _contentFolder;
    private readonly Typeface _typeface = new();
    private readonly ConcurrentDictionary<string, Lazy<Drawing>> _files = new();
    private readonly Thread[] _readers;
    private volatile bool _isDisposed;

    public Artwork(string contentFolder)
    {
        _contentFolder = contentFolder;
        _readers = [new Thread(ReadPictures) { Name = "Pictures" }, new Thread(ReadGlyphs) { Name = "Glyphs" }];
        foreach (Thread reader in _readers)
        {
            reader.IsBackground = true;
            reader.Start();
        }
    }

    /// <summary>The measurements that an app must lay its text out with for this artwork to fit it.</summary>
    public ITypeface Typeface => _typeface;

    private string ArtFolder => Path.Join(_contentFolder, "art");

    public void Dispose()
    {
        _isDisposed = true;
        Array.ForEach(_readers, reader => reader.Join());
    }

    /// <exception cref="ContentException">The picture's file is broken.</exception>
    internal Drawing Find(Picture picture) => picture.Kind switch
    {
        PictureKind.Solid => Drawing.Record(SKRect.Create(1, 1), canvas => canvas.DrawColor(SKColors.White)),
        PictureKind.GlyphFace => _typeface.FaceOf(picture.Glyph),
        PictureKind.GlyphOutline => _typeface.OutlineOf(picture.Glyph),
        _ => Find(picture.Sprite!.File),
    };

    /// <summary>How large, in screen points, a picture appears when nothing scales it.</summary>
    internal Vector2 UsualSize(Picture picture) => picture.Kind switch
    {
        PictureKind.Solid => Vector2.Zero,
        PictureKind.GlyphFace or PictureKind.GlyphOutline => _typeface.Measure(picture.Glyph).Bounds.Size * UsualFontSize,
        _ => picture.Sprite!.Size,
    };

    internal SKBitmap RenderIcon(int size = IconSize)
    {
        var icon = new SKBitmap(size, size, SKColorType.Bgra8888, SKAlphaType.Unpremul);
        using var canvas = new SKCanvas(icon);
        canvas.Clear();
        Find(Path.Join(ArtFolder, "ui", "app-icon.svg")).Draw(canvas, icon.Info.Rect);
        return icon;
    }

    private Drawing Find(string file) => _files.GetOrAdd(Path.GetFullPath(file), path => new Lazy<Drawing>(() => Read(path))).Value;

    private Drawing Read(string file)
    {
        try
        {
            CheckNesting(file);

            // The parsed document is many times the size of its shapes, so only a recording of those is kept.
            using var svg = SKSvg.CreateFromFile(file);
            SKPicture shapes = svg.Picture is { CullRect.IsEmpty: false } picture ? picture : throw new XmlException("It has no size.");
            return Drawing.Record(shapes.CullRect, canvas => canvas.DrawPicture(shapes));
        }
        catch (Exception exception) when (exception is not OutOfMemoryException)
        {
            // The parser has no exception type of its own for a file that it cannot make sense of.
            string name = Path.GetRelativePath(_contentFolder, file).Replace('\\', '/');
            throw new ContentException(name, "", $"expected an SVG picture. {exception.Message}");
        }
    }

    /// <summary>The parser takes minutes over a few thousand nested elements, and holds up every picture while it does.</summary>
    private static void CheckNesting(string file)
    {
        // The entities that a picture declares for itself are read as the parser reads them; nothing is fetched from elsewhere.
        using var reader = XmlReader.Create(file, new XmlReaderSettings { DtdProcessing = DtdProcessing.Parse, XmlResolver = null });
        while (reader.Read())
        {
            if (reader.NodeType == XmlNodeType.Element && reader.Depth >= DeepestNesting)
            {
                throw new XmlException($"Its elements nest more than {DeepestNesting} deep.");
            }
        }
    }

    private void ReadPictures()
    {
        if (!Directory.Exists(ArtFolder))
        {
            return;
        }

        foreach (string file in Directory.EnumerateFiles(ArtFolder, "*.svg", SearchOption.AllDirectories).TakeWhile(_ => !_isDisposed))
        {
            try
            {
                Find(file);
            }
            catch (ContentException)
            {
                // It is thrown again, on the main thread, if the picture is ever drawn.
            }
        }
    }

    private void ReadGlyphs()
    {
        for (char glyph = ' '; glyph <= '~' && !_isDisposed; glyph++)
        {
            _typeface.Measure(glyph);
        }
    }
}
