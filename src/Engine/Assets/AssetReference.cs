namespace Trov.Engine;

/// <summary>Points at an asset without loading it. Content writes it as the identifier alone.</summary>
public class AssetReference(string guid)
{
    /// <summary>The asset's identifier in the catalogue, which is its path.</summary>
    public string AssetGuid { get; } = guid;

    public override string ToString() => AssetGuid;
}
