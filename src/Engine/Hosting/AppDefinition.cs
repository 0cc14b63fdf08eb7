namespace Trov.Engine;

/// <summary>What an app is made of: its scenes, the first of which opens at launch, and its assets.</summary>
public sealed record AppDefinition(IReadOnlyList<Scene> Scenes, Action<AssetCatalog> RegisterAssets);
