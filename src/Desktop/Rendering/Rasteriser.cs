/*
 * Draws pictures on background threads so that the thread that orders them need not. An order
 * passes through one mailbox to whichever worker takes it, and its raster or fault returns through
 * another for Collect to hand over. Results may arrive in a different order from the requests.
 */
namespace Trov.Desktop;

/// <summary>Turns pictures into pixels on threads of its own.</summary>
internal sealed class Rasteriser : IDisposable
{
    private const int MostWorkers = 3;

    private readonly Artwork _artwork;
    private readonly bool _premultiplies;
    private readonly Mailbox<Rendition> _orders = new();
    private readonly Mailbox<(Rendition Rendition, Raster? Raster, ContentException? Fault)> _results = new();
    /// <summary>
    /// One processor is left over where possible: 2 give one worker, 8 give three.
    /// </summary>
    private readonly Thread[] _workers = new Thread[Math.Clamp(Environment.ProcessorCount - 1, 1, MostWorkers)];
    /// <summary>
    /// Orders not yet collected. Workers leave it alone and it has no lock, so Order and Collect
    /// must share a thread.
    /// </summary>
    private int _outstanding;

    public Rasteriser(Artwork artwork, bool premultiplies)
    {
        _artwork = artwork;
        _premultiplies = premultiplies;
        for (int i = 0; i < _workers.Length; i++)
        {
            _workers[i] = new Thread(Work) { Name = "Rasteriser", IsBackground = true };
            _workers[i].Start();
        }
    }

    public void Order(Rendition rendition)
    {
        _outstanding++;
        _orders.Post(rendition);
    }

    /// <summary>A finished order, whose raster the caller disposes of, or nothing if none is done in time.</summary>
    /// <exception cref="ContentException">The picture's file is broken.</exception>
    public (Rendition Rendition, Raster Raster)? Collect(TimeSpan patience)
    {
        // With nothing outstanding, waiting would only use up the caller's patience.
        if (_outstanding == 0 || !_results.TryTake(out var result, patience))
        {
            return null;
        }

        _outstanding--;
        return (result.Rendition, result.Raster ?? throw result.Fault!);
    }

    public void Dispose()
    {
        // Workers wait without limit for orders, so the mailbox must close before they are joined.
        _orders.Close();
        Array.ForEach(_workers, worker => worker.Join());
        while (_results.TryTake(out var result, TimeSpan.Zero))
        {
            result.Raster?.Dispose();
        }
    }

    private void Work()
    {
        while (_orders.TryTake(out Rendition? order, Timeout.InfiniteTimeSpan))
        {
            try
            {
                bool isSilhouette = order.Picture.Kind == PictureKind.Silhouette;
                _results.Post((order, new Raster(_artwork.Find(order.Picture), order.Size, isSilhouette, _premultiplies), null));
            }
            catch (ContentException fault)
            {
                // Posting the fault keeps one result per order and lets Collect throw it on the
                // caller's thread.
                _results.Post((order, null, fault));
            }
        }
    }
}
