namespace Trov.Engine;

/// <summary>A reference to an asset of a known type.</summary>
public class AssetReference<T>(string guid) : AssetReference(guid)
    where T : class;
