namespace Trov.Engine;

/// <summary>
/// What an app is made of: its scenes, the first of which opens at launch, its assets, and what it sets up once its assets
/// are in, before its first scene opens.
/// </summary>
public sealed record AppDefinition(IReadOnlyList<Scene> Scenes, Action<AssetCatalog> RegisterAssets, Action? Loaded = null);
