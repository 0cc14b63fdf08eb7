using System.Runtime.InteropServices;
using SDL;
using SkiaSharp;
using static SDL.SDL3;

namespace Trov.Desktop;

/// <summary>
/// The one texture that all pictures share, so that a frame is drawn in very few batches. When it is full, it is packed
/// afresh with the pictures seen most lately; it grows only if a single frame needs much of it.
/// </summary>
internal sealed unsafe class Atlas : IDisposable
{
    public const int ShortestSide = 2048;

    /// <summary>How full it is left after packing afresh; what remains is room for new pictures and for gaps.</summary>
    private const float KeptShare = 0.5f;

    private const int UsualTenantCount = 4096;

    private static readonly Vector2Int[] Sizes = [new(ShortestSide, ShortestSide), new(4096, ShortestSide), new(4096, 4096)];
    private static readonly Comparison<Rendition> LatestFirst = (a, b) => b.LastDrawn.CompareTo(a.LastDrawn);
    private static readonly Comparison<Rendition> LargestFirst = (a, b) => b.Area.CompareTo(a.Area);
    private static readonly Predicate<Rendition> IsDropped = tenant => tenant.Raster is null;

    private readonly SDL_Renderer* _renderer;
    private readonly List<Rendition> _tenants = new(UsualTenantCount);
    private readonly RectanglePacker _packer = new(UsualTenantCount);
    private int _growth;

    public Atlas(SDL_Renderer* renderer)
    {
        _renderer = renderer;
        IsPremultiplied = SDL_GetRendererName(renderer) != "software";
        CreateTexture();
        _packer.Reset(Size);
    }

    public SDL_Texture* Texture { get; private set; }

    /// <summary>Premultiplied pixels filter without dark fringes, but SDL's last-resort renderer cannot blend them.</summary>
    public bool IsPremultiplied { get; }

    private Vector2Int Size => Sizes[_growth];

    private float KeptArea => Size.X * Size.Y * KeptShare;

    /// <summary>Takes over the raster. Making room for it may move or drop other renditions.</summary>
    public void Add(Rendition rendition, Raster raster, long frame)
    {
        (rendition.Raster, rendition.LastDrawn) = (raster, frame);
        _tenants.Add(rendition);
        if (!TryPlace(rendition))
        {
            Repack(frame);
        }
    }

    public void Dispose()
    {
        _tenants.ForEach(Drop);
        SDL_DestroyTexture(Texture);
    }

    private static void Drop(Rendition rendition)
    {
        rendition.Raster!.Dispose();
        rendition.Raster = null;
    }

    private void CreateTexture()
    {
        Texture = SDL_CreateTexture(_renderer, SDL_PIXELFORMAT_BGRA32, SDL_TextureAccess.SDL_TEXTUREACCESS_STATIC, Size.X, Size.Y);
        if (Texture is null)
        {
            throw new LaunchException($"The graphics driver has no room for the game's pictures ({SDL_GetError()}).");
        }
    }

    private void Repack(long frame)
    {
        Span<Rendition> tenants = CollectionsMarshal.AsSpan(_tenants);
        tenants.Sort(LatestFirst);
        int inView = 0;
        float area = 0;
        for (; inView < tenants.Length && tenants[inView].LastDrawn >= frame - 1; inView++)
        {
            area += tenants[inView].Area;
        }

        // The largest go first, while there is still room in one piece.
        tenants[..inView].Sort(LargestFirst);
        while (_growth < Sizes.Length - 1 && (area > KeptArea || !WouldFit(tenants[..inView])))
        {
            _growth++;
            SDL_DestroyTexture(Texture);
            CreateTexture();
        }

        _packer.Reset(Size);
        for (int i = 0; i < tenants.Length; i++)
        {
            bool isKept = i < inView || (area += tenants[i].Area) <= KeptArea;
            if (!isKept || !TryPlace(tenants[i]))
            {
                Drop(tenants[i]);
            }
        }

        _tenants.RemoveAll(IsDropped);
    }

    private bool WouldFit(ReadOnlySpan<Rendition> renditions)
    {
        _packer.Reset(Size);
        foreach (Rendition each in renditions)
        {
            if (_packer.Reserve(each.Raster!.Bitmap.Width, each.Raster.Bitmap.Height) is null)
            {
                return false;
            }
        }

        return true;
    }

    private bool TryPlace(Rendition rendition)
    {
        SKBitmap bitmap = rendition.Raster!.Bitmap;
        if (_packer.Reserve(bitmap.Width, bitmap.Height) is not { } room)
        {
            return false;
        }

        SDL_UpdateTexture(Texture, &room, bitmap.GetPixels(), bitmap.RowBytes);
        var topLeft = new Vector2(room.x + Raster.Gutter, room.y + Raster.Gutter);
        var whole = new Vector2(Size.X, Size.Y);
        rendition.Place = new Box((topLeft + rendition.Size * Vector2.UnitY) / whole, (topLeft + rendition.Size * Vector2.UnitX) / whole);
        return true;
    }
}
