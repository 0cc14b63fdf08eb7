namespace Trov.Game;

/// <summary>An aura that blows away after three seconds at the latest.</summary>
public sealed class GasBombBullet : AuraBullet
{
    public const float LongestLife = 3;

    protected override void OnFirstFrame() => Owner.Destroy(LongestLife);
}
