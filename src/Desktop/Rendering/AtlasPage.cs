/*
 * Packs rasters into one texture and tells each Rendition where its picture lies. TryAdd asks
 * Reserve for room, uploads the pixels and records the tenant; when it returns false, nothing has
 * changed. Clear forgets tenants and shelves together, so that the room can be given out again.
 */
using SDL;
using SkiaSharp;
using static SDL.SDL3;

namespace Trov.Desktop;

/// <summary>One square texture, filled with pictures in shelves of like height.</summary>
internal sealed unsafe class AtlasPage : IDisposable
{
    public const int Side = 2048;

    /// <summary>A shelf takes no picture that would leave more than a third of its height empty.</summary>
    private const float TallestShelfRatio = 1.5f;

    /// <summary>
    /// Shelves are stacked from the top without gaps; Filled is the x at which the next picture
    /// goes.
    /// </summary>
    private readonly List<(int Top, int Height, int Filled)> _shelves = [];
    private readonly List<Rendition> _tenants = [];

    public AtlasPage(SDL_Renderer* renderer)
    {
        Texture = SDL_CreateTexture(renderer, SDL_PIXELFORMAT_BGRA32, SDL_TextureAccess.SDL_TEXTUREACCESS_STATIC, Side, Side);
        if (Texture is null)
        {
            throw new LaunchException($"The graphics driver has no room for the game's pictures ({SDL_GetError()}).");
        }
    }

    public SDL_Texture* Texture { get; }

    public long LastUsedFrame { get; set; }

    public bool TryAdd(Rendition rendition, Raster raster)
    {
        SKBitmap bitmap = raster.Bitmap;
        if (Reserve(bitmap.Width, bitmap.Height) is not { } room)
        {
            return false;
        }

        SDL_UpdateTexture(Texture, &room, bitmap.GetPixels(), bitmap.RowBytes);
        var topLeft = new Vector2(room.x + Raster.Gutter, room.y + Raster.Gutter);
        // The first corner is the bottom left and the second the top right, as fractions of the
        // side. A 100 by 50 picture with room at 0, 0 gets (1, 51) and (101, 1), each over 2048.
        rendition.Place = new Box((topLeft + rendition.Size * Vector2.UnitY) / Side, (topLeft + rendition.Size * Vector2.UnitX) / Side);
        rendition.IsOpaque = raster.IsOpaque;
        rendition.Page = this;
        _tenants.Add(rendition);
        return true;
    }

    public void Clear()
    {
        // Without this, renditions would still point to a page whose room may go to others.
        _tenants.ForEach(tenant => tenant.Page = null);
        _tenants.Clear();
        _shelves.Clear();
    }

    public void Dispose() => SDL_DestroyTexture(Texture);

    private SDL_Rect? Reserve(int width, int height)
    {
        int index = 0;
        while (index < _shelves.Count && !Fits(_shelves[index]))
        {
            index++;
        }

        if (index == _shelves.Count)
        {
            int top = _shelves is [.., var last] ? last.Top + last.Height : 0;
            if (top + height > Side)
            {
                return null;
            }

            _shelves.Add((top, height, 0));
        }

        var shelf = _shelves[index];
        _shelves[index] = shelf with { Filled = shelf.Filled + width };
        // The local copy still holds the old Filled, which is where this picture starts.
        return new SDL_Rect { x = shelf.Filled, y = shelf.Top, w = width, h = height };

        // A picture 20 high goes on shelves 20 to 30 high; one of 31 would waste too much.
        bool Fits((int Top, int Height, int Filled) each) =>
            each.Filled + width <= Side && each.Height >= height && each.Height <= height * TallestShelfRatio;
    }
}
