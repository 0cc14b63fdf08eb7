namespace Trov.Engine;

/// <summary>A set of physics layers, one bit each.</summary>
public readonly record struct LayerMask(int Bits)
{
    public static LayerMask All => new(~0);

    public static LayerMask operator |(LayerMask a, LayerMask b) => new(a.Bits | b.Bits);

    public static LayerMask Of(int layer) => new(1 << layer);

    internal bool Includes(SceneObject candidate) => (Bits & 1 << candidate.Layer) != 0;
}
