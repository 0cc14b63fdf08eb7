/*
 * Identifies enemy kinds for EnemyDatabase lookups, delayed spawns and the splits listed in
 * EnemyConfig. The values are implicit and count from 0, so inserting, removing or reordering a
 * name shifts all the later ones.
 */
namespace Trov.Game;

/// <summary>Every kind of enemy. The numbers are stored, so new kinds go at the end.</summary>
public enum EnemyID
{
    /// <summary>
    /// The first 80 values form five regions of 16, each with four families of four.
    /// SwampHumanRange is 2 * 16 + 1 * 4 + 2 = 38.
    /// </summary>
    CityElemantalExtra, CityElemantalNormal, CityElemantalRange, CityElemantalTank,
    CityHumanExtra, CityHumanNormal, CityHumanRange, CityHumanTank,
    CityMonsterExtra, CityMonsterNormal, CityMonsterRange, CityMonsterTank,
    CityZombieExtra, CityZombieNormal, CityZombieRange, CityZombieTank,
    IceElemantalExtra, IceElemantalNormal, IceElemantalRange, IceElemantalTank,
    /// <summary>
    /// This name has no Extra suffix but fills that slot, with the value 20. Swamp, Desert and
    /// Grass do the same.
    /// </summary>
    IceHuman, IceHumanNormal, IceHumanRange, IceHumanTank,
    IceMonsterExtra, IceMonsterNormal, IceMonsterRange, IceMonsterTank,
    IceZombieExtra, IceZombieNormal, IceZombieRange, IceZombieTank,
    SwampElemantalExtra, SwampElemantalNormal, SwampElemantalRange, SwampElemantalTank,
    SwampHuman, SwampHumanNormal, SwampHumanRange, SwampHumanTank,
    SwampMonsterExtra, SwampMonsterNormal, SwampMonsterRange, SwampMonsterTank,
    SwampZombieExtra, SwampZombieNormal, SwampZombieRange, SwampZombieTank,
    DesertElemantalExtra, DesertElemantalNormal, DesertElemantalRange, DesertElemantalTank,
    DesertHuman, DesertHumanNormal, DesertHumanRange, DesertHumanTank,
    DesertMonsterExtra, DesertMonsterNormal, DesertMonsterRange, DesertMonsterTank,
    DesertZombieExtra, DesertZombieNormal, DesertZombieRange, DesertZombieTank,
    GrassElemantalExtra, GrassElemantalNormal, GrassElemantalRange, GrassElemantalTank,
    GrassHuman, GrassHumanNormal, GrassHumanRange, GrassHumanTank,
    GrassMonsterExtra, GrassMonsterNormal, GrassMonsterRange, GrassMonsterTank,
    GrassZombieExtra, GrassZombieNormal, GrassZombieRange, GrassZombieTank,
    /// <summary>
    /// The regular pattern ends here: these nine run from 80 to 88.
    /// </summary>
    Fireman1, Fireman2, Fireman2Split, Snake1, Snake2, Magma1, Magma2, Zombie1, Zombie2,
    /// <summary>
    /// Four families of five follow, from 89 to 108, with the regions in a different order from the
    /// blocks above.
    /// </summary>
    HumanSmallCity, HumanSmallDesert, HumanSmallGrass, HumanSmallIce, HumanSmallSwamp,
    ElematalSmallCity, ElematalSmallDesert, ElematalSmallGrass, ElematalSmallIce, ElematalSmallSwamp,
    MonsterSmallCity, MonsterSmallDesert, MonsterSmallGrass, MonsterSmallIce, MonsterSmallSwamp,
    ZombieSmallCity, ZombieSmallDesert, ZombieSmallGrass, ZombieSmallIce, zombieSmallSwamp,
}
