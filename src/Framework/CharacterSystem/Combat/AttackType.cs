namespace Trov.CharacterSystem;

/// <summary>How a blow reached its target.</summary>
public enum AttackType
{
    Ranged = 0,
    Melee = 1,
}
