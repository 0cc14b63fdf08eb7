using Trov.Utils;

namespace Trov.InteractionSystem;

/// <summary>Names a kind of interaction, and loads it when it is used as one. An unknown name is a content error.</summary>
public sealed class AssetReferenceInteractionConfig(string guid) : AssetReference<InteractionConfig>(guid)
{
    public static implicit operator InteractionConfig(AssetReferenceInteractionConfig reference) =>
        reference.GetAsset() ?? App.Assets.Load<InteractionConfig>(reference.AssetGuid);
}
