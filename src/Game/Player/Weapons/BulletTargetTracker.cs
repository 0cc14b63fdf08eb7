namespace Trov.Game;

/// <summary>The enemies that a projectile has just claimed, so that shots fired together spread out.</summary>
public static class BulletTargetTracker
{
    private static readonly AppLocal<HashSet<Enemy?>> targetedEnemies = new(() => []);

    public static bool IsTargeted(Enemy enemy) => targetedEnemies.Value.Contains(enemy);

    public static void AddTarget(Enemy? enemy)
    {
        if (enemy.IsAlive())
        {
            targetedEnemies.Value.Add(enemy);
        }
    }

    public static void RemoveTarget(Enemy? enemy) => targetedEnemies.Value.Remove(enemy);
}
