using Trov.Utils;

namespace Trov.InteractionSystem;

/// <summary>Names a token, and loads it when it is used as one. An unknown name is a content error.</summary>
public sealed class AssetReferenceInteractionToken(string guid) : AssetReference<InteractionToken>(guid)
{
    public static implicit operator InteractionToken(AssetReferenceInteractionToken reference) =>
        reference.GetAsset() ?? App.Assets.Load<InteractionToken>(reference.AssetGuid);
}
