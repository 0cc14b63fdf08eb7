/*
 * Resets an icon whenever it is taken and stops its flight when it is returned.
 */
namespace Trov.Game;

/// <summary>Keeps the flying icons for reuse.</summary>
public sealed class UIParticlePooler : PoolerBase<UIParticle>
{
    public required Template<UIParticle> _uiParticle;

    protected override void OnCreated() => InitPool(_uiParticle, defaultCapacity: 30, max: 100, collectionChecks: false);

    protected override void GetSetup(UIParticle obj)
    {
        base.GetSetup(obj);
        // The last burst may have left the icon under another parent and at another scale.
        obj.Owner.SetParent(Owner, keepWorldPlace: false);
        (obj.Owner.LocalPosition, obj.Owner.LocalScale) = (Vector3.Zero, Vector3.One);
    }

    protected override void ReleaseSetup(UIParticle obj)
    {
        base.ReleaseSetup(obj);
        // A flight still running would go on moving an icon already returned.
        obj.MoveTween?.Kill();
    }
}
