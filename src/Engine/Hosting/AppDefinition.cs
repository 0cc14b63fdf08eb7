namespace Trov.Engine;

/// <summary>
/// What an app is made of: its scenes, the first of which opens at launch, its assets, and what it sets up once its assets
/// are in, before its first scene opens.
/// </summary>
/// <param name="WarmUp">
/// What a <see cref="HiddenRun"/> plays through at launch, so that the code of the moments it reaches is compiled and its
/// types are loaded before the player gets there.
/// </param>
public sealed record AppDefinition(
    IReadOnlyList<Scene> Scenes, Action<AssetCatalog> RegisterAssets, Action? Loaded = null, Action<HiddenRun>? WarmUp = null);
