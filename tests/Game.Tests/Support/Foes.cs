namespace Trov.Game.Tests;

/// <summary>The kinds of enemy that a <see cref="Scenario"/> gives numbers of its own.</summary>
internal static class Foes
{
    /// <summary>Harmless, and dies of one hit.</summary>
    public const EnemyID Weakling = EnemyID.GrassHumanNormal;

    /// <summary>Harmless, and outlasts any test.</summary>
    public const EnemyID Dummy = EnemyID.GrassHumanTank;

    /// <summary>Kills with one blow.</summary>
    public const EnemyID Killer = EnemyID.GrassHuman;

    /// <summary>Shoots for 7 from where it appears.</summary>
    public const EnemyID Archer = EnemyID.GrassHumanRange;

    /// <summary>Dies of one hit, and leaves two weaklings.</summary>
    public const EnemyID Splitter = EnemyID.GrassMonsterTank;

    public const int DummyHealth = 10_000;

    public static void Define(EnemyDatabase database)
    {
        Define(Weakling, health: 10, damage: 0);
        Define(Dummy, DummyHealth, damage: 0);
        Define(Killer, DummyHealth, damage: 1000);
        Define(Splitter, health: 10, damage: 0).splitEnemies = [Weakling, Weakling];
        EnemyConfig archer = Define(Archer, DummyHealth, damage: 7);
        (archer.type, archer.attackRange, archer.bulletSpeed) = (EnemyType.Ranged, 10, 6);

        EnemyConfig Define(EnemyID id, int health, int damage)
        {
            EnemyConfig kind = database.GetConfigByID(id)!;
            (kind.health, kind.damage, kind.type, kind.splitEnemies) = (health, damage, EnemyType.Melee, []);
            (kind.moveSpeed, kind.attackRange, kind.attackRate) = (2, 0.5f, 1);
            return kind;
        }
    }
}
