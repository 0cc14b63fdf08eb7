using System.Diagnostics;
using SDL;
using Trov.Desktop;
using static SDL.SDL3;

namespace Trov.Playtest;

/// <summary>The least that any game could spend on a frame: a bare SDL loop that draws one full-screen picture and 300 sprites.</summary>
internal sealed unsafe class Floor(GameWindow window) : IDisposable
{
    private const int SpriteCount = 300;

    /// <summary>In pixels: about one of the game's units in battle, and the height of a usual enemy.</summary>
    private const int SpriteSide = 48;

    private const uint Opaque = 0xff000000;

    private readonly SDL_Texture* _backdrop = CreateTexture(window, window.Viewport.WindowSize, SDL_BlendMode.SDL_BLENDMODE_NONE);
    private readonly SDL_Texture* _sprite = CreateTexture(window, new Vector2(SpriteSide), SDL_BlendMode.SDL_BLENDMODE_BLEND);
    private readonly Random _places = new(1);

    /// <summary>Draws a frame, and returns its milliseconds.</summary>
    public double TimeFrame()
    {
        long start = Stopwatch.GetTimestamp();
        Vector2 room = window.Viewport.WindowSize - new Vector2(SpriteSide);
        SDL_PumpEvents();
        SDL_SetRenderClipRect(window.Renderer, null);
        SDL_RenderTexture(window.Renderer, _backdrop, null, null);
        for (int i = 0; i < SpriteCount; i++)
        {
            var place = new SDL_FRect { x = _places.Between(0, room.X), y = _places.Between(0, room.Y), w = SpriteSide, h = SpriteSide };
            SDL_RenderTexture(window.Renderer, _sprite, null, &place);
        }

        SDL_RenderPresent(window.Renderer);
        return Stopwatch.GetElapsedTime(start).TotalMilliseconds;
    }

    public void Dispose()
    {
        SDL_DestroyTexture(_backdrop);
        SDL_DestroyTexture(_sprite);
    }

    private static SDL_Texture* CreateTexture(GameWindow window, Vector2 size, SDL_BlendMode blending)
    {
        (int width, int height) = ((int)size.X, (int)size.Y);
        SDL_Texture* texture =
            SDL_CreateTexture(window.Renderer, SDL_PIXELFORMAT_BGRA32, SDL_TextureAccess.SDL_TEXTUREACCESS_STATIC, width, height);
        fixed (uint* pixels = Enumerable.Range(0, width * height).Select(index => Opaque | (uint)index).ToArray())
        {
            SDL_UpdateTexture(texture, null, (nint)pixels, width * sizeof(uint));
        }

        SDL_SetTextureBlendMode(texture, blending);
        return texture;
    }
}
