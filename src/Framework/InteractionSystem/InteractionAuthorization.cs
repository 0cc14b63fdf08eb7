namespace Trov.InteractionSystem;

/// <summary>The grant of one token to an interactor.</summary>
public sealed class InteractionAuthorization
{
    /// <summary>Where <see cref="token"/> is loaded from, unless it is set directly.</summary>
    public AssetReferenceInteractionToken? tokenRef;

    public InteractionToken? token
    {
        get => field ??= tokenRef is null ? null : (InteractionToken)tokenRef;
        set;
    }

    public bool Valid { get; private set; } = true;

    /// <summary>Suspends or restores the grant. Interactions that are running go on; the next start reads it.</summary>
    public void SetValid(bool valid) => Valid = valid;
}
