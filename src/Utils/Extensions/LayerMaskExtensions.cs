namespace Trov.Utils;

/// <summary>Tests a layer against a mask.</summary>
public static class LayerMaskExtensions
{
    /// <summary>Layers wrap at 32.</summary>
    public static bool Contains(this LayerMask mask, int layer) => mask == (mask | LayerMask.Of(layer));
}
