namespace Trov.Game;

/// <summary>The things that can fly to a counter.</summary>
public enum UIParticleType
{
    Food,
    Ammo,
    Gold,
    Diamond,
    UpgradeToken,
}
