using System.Runtime.InteropServices;
using SDL;
using static SDL.SDL3;

namespace Trov.Desktop;

/// <summary>Gathers triangles that are drawn the same way, and hands them to SDL together.</summary>
internal sealed unsafe class Batcher(SDL_Renderer* renderer, Atlas atlas)
{
    private static readonly Vector2[] QuadCorners = [Vector2.Zero, Vector2.UnitX, Vector2.One, Vector2.Zero, Vector2.One, Vector2.UnitY];

    private readonly List<SDL_Vertex> _vertices = new(capacity: 1 << 14);
    private (bool IsTextured, bool Blends, Box Clip) _style;

    /// <summary>Sets how the next triangles are drawn. The clip rectangle is in pixels.</summary>
    public void Use(bool isTextured, bool blends, Box clip)
    {
        if (_style != (isTextured, blends, clip))
        {
            Flush();
            _style = (isTextured, blends, clip);
        }
    }

    public void Add(Vector2 pixel, Color color, Vector2 uv = default)
    {
        // An ease that overshoots takes a fade beyond 1.
        float alpha = MathF.Min(color.A, 1);
        float weight = atlas.IsPremultiplied ? alpha : 1;
        _vertices.Add(new SDL_Vertex
        {
            position = new SDL_FPoint { x = pixel.X, y = pixel.Y },
            color = new SDL_FColor { r = color.R * weight, g = color.G * weight, b = color.B * weight, a = alpha },
            tex_coord = new SDL_FPoint { x = uv.X, y = uv.Y },
        });
    }

    /// <summary>Paints a rectangle of pixels over whatever was there, shaded from its top to its bottom.</summary>
    public void Fill(Box area, Color top, Color bottom)
    {
        if (area.Size is not { X: > 0, Y: > 0 })
        {
            return;
        }

        Use(isTextured: false, blends: false, area);
        foreach (Vector2 corner in QuadCorners)
        {
            Add(area.At(corner), Color.Lerp(top, bottom, corner.Y));
        }
    }

    public void Flush()
    {
        if (_vertices.Count == 0)
        {
            return;
        }

        (bool isTextured, bool blends, Box clip) = _style;
        var scissor = new SDL_Rect { x = (int)clip.Min.X, y = (int)clip.Min.Y, w = (int)clip.Size.X, h = (int)clip.Size.Y };
        SDL_SetRenderClipRect(renderer, &scissor);
        SDL_BlendMode mode = !blends ? SDL_BlendMode.SDL_BLENDMODE_NONE
            : atlas.IsPremultiplied ? (SDL_BlendMode)SDL_BLENDMODE_BLEND_PREMULTIPLIED : SDL_BlendMode.SDL_BLENDMODE_BLEND;
        _ = isTextured ? SDL_SetTextureBlendMode(atlas.Texture, mode) : SDL_SetRenderDrawBlendMode(renderer, mode);
        fixed (SDL_Vertex* first = CollectionsMarshal.AsSpan(_vertices))
        {
            SDL_RenderGeometry(renderer, isTextured ? atlas.Texture : null, first, _vertices.Count, null, 0);
        }

        _vertices.Clear();
    }
}
