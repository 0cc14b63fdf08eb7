using SDL;

namespace Trov.Desktop;

/// <summary>A few large textures that all pictures share. When they are full, the one unused for longest is cleared.</summary>
internal sealed unsafe class Atlas(SDL_Renderer* renderer) : IDisposable
{
    /// <summary>At 16 MB each. A busy frame on a 4K display fills about three.</summary>
    public const int MostPages = 5;

    private readonly List<AtlasPage> _pages = [];

    public void Add(Rendition rendition, Raster raster, long frame)
    {
        for (int i = 0; i < _pages.Count && rendition.Page is null; i++)
        {
            _pages[i].TryAdd(rendition, raster);
        }

        if (rendition.Page is null)
        {
            EmptyPage().TryAdd(rendition, raster);
        }

        rendition.Page!.LastUsedFrame = frame;
    }

    public void Dispose() => _pages.ForEach(page => page.Dispose());

    private AtlasPage EmptyPage()
    {
        if (_pages.Count < MostPages)
        {
            _pages.Add(new AtlasPage(renderer));
            return _pages[^1];
        }

        // Of pages used equally lately, the one cleared longest ago goes: it holds the most that is out of date.
        AtlasPage stalest = _pages.MinBy(page => page.LastUsedFrame)!;
        _pages.Remove(stalest);
        _pages.Add(stalest);
        stalest.Clear();
        return stalest;
    }
}
