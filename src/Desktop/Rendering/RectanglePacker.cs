using SDL;

namespace Trov.Desktop;

/// <summary>Cuts pieces out of a rectangle, each from the offcut that fits it most snugly.</summary>
internal sealed class RectanglePacker(int usualPieceCount)
{
    private readonly List<SDL_Rect> _offcuts = new(usualPieceCount);

    /// <summary>Starts again with a whole rectangle.</summary>
    public void Reset(Vector2Int size)
    {
        _offcuts.Clear();
        _offcuts.Add(new SDL_Rect { w = size.X, h = size.Y });
    }

    public SDL_Rect? Reserve(int width, int height)
    {
        int best = -1;
        for (int i = 0, leastArea = int.MaxValue; i < _offcuts.Count; i++)
        {
            if (_offcuts[i] is var each && each.w >= width && each.h >= height && each.w * each.h < leastArea)
            {
                (best, leastArea) = (i, each.w * each.h);
            }
        }

        if (best < 0)
        {
            return null;
        }

        // The long cut goes the way that leaves one offcut as large as can be.
        SDL_Rect room = _offcuts[best];
        bool cutsAcross = (room.h - height) * room.w >= (room.w - width) * room.h;
        _offcuts[best] = room with { x = room.x + width, w = room.w - width, h = cutsAcross ? height : room.h };
        _offcuts.Add(room with { y = room.y + height, h = room.h - height, w = cutsAcross ? room.w : width });
        return room with { w = width, h = height };
    }
}
