using Newtonsoft.Json;

namespace Trov.Engine;

/// <summary>Shared, authored data with a name. Content may spell one out in place, or refer to a listed one by its name.</summary>
public abstract class Asset
{
    /// <summary>The key it is listed under in its file; empty for one that is spelled out in place.</summary>
    [JsonIgnore]
    public string Name { get; set; } = "";

    public override string ToString() => Name;
}
