namespace Trov.Utils;

/// <summary>Resolves asset references. A reference that is missing or leads nowhere gives null, without a log line.</summary>
public static class AddressableHelper
{
    private static readonly AppLocal<Dictionary<AssetReference, object>> _referenceMap = new(() => new(ReferenceEqualityComparer.Instance));

    /// <summary>Asks the catalogue until it has the asset, and remembers that one for the rest of the run.</summary>
    public static T? GetAsset<T>(this AssetReference<T>? assetReference)
        where T : class
    {
        if (assetReference is null)
        {
            return null;
        }

        if (_referenceMap.Value.TryGetValue(assetReference, out object? known))
        {
            return known as T;
        }

        T? loaded = GetFromReference<T>(assetReference);
        if (loaded is not null)
        {
            _referenceMap.Value[assetReference] = loaded;
        }

        return loaded;
    }

    /// <summary>Asks the catalogue every time.</summary>
    public static T? GetFromReference<T>(this AssetReference? assetReference)
        where T : class => assetReference is null ? null : App.Assets.Find<T>(assetReference.AssetGuid);

    /// <summary>Whether an asset of any type has that identifier. To know, the catalogue reads all its data files.</summary>
    public static bool Exists(this AssetReference? key) => AddressableResourceExists<object>(key) || AddressableResourceExists<Sprite>(key);

    private static bool AddressableResourceExists<T>(AssetReference? key)
        where T : class => GetFromReference<T>(key) is not null;
}
