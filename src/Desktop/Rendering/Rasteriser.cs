using System.Collections.Concurrent;

namespace Trov.Desktop;

/// <summary>Turns pictures into pixels on threads of its own.</summary>
internal sealed class Rasteriser : IDisposable
{
    private const int MostWorkers = 3;

    private readonly Artwork _artwork;
    private readonly BlockingCollection<Rendition> _orders = [];
    private readonly BlockingCollection<(Rendition Rendition, Raster? Raster, ContentException? Fault)> _results = [];
    private readonly Thread[] _workers = new Thread[Math.Clamp(Environment.ProcessorCount - 1, 1, MostWorkers)];

    public Rasteriser(Artwork artwork)
    {
        _artwork = artwork;
        for (int i = 0; i < _workers.Length; i++)
        {
            _workers[i] = new Thread(Work) { Name = "Rasteriser", IsBackground = true };
            _workers[i].Start();
        }
    }

    /// <summary>How many orders have not been collected yet.</summary>
    public int Outstanding { get; private set; }

    public void Order(Rendition rendition)
    {
        Outstanding++;
        _orders.Add(rendition);
    }

    /// <summary>A finished order, whose raster the caller disposes of, or nothing if none is done in time.</summary>
    /// <exception cref="ContentException">The picture's file is broken.</exception>
    public (Rendition Rendition, Raster Raster)? Collect(TimeSpan patience)
    {
        if (Outstanding == 0 || !_results.TryTake(out var result, patience))
        {
            return null;
        }

        Outstanding--;
        return (result.Rendition, result.Raster ?? throw result.Fault!);
    }

    public void Dispose()
    {
        _orders.CompleteAdding();
        Array.ForEach(_workers, worker => worker.Join());
        while (_results.TryTake(out var result))
        {
            result.Raster?.Dispose();
        }
    }

    private void Work()
    {
        foreach (Rendition order in _orders.GetConsumingEnumerable())
        {
            try
            {
                var raster = new Raster(_artwork.Find(order.Picture), order.Size, order.Picture.Kind == PictureKind.Silhouette);
                _results.Add((order, raster, null));
            }
            catch (ContentException fault)
            {
                _results.Add((order, null, fault));
            }
        }
    }
}
