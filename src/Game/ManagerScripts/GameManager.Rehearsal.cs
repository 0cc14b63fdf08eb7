namespace Trov.Game;

// Building a kind of object for the first time costs many times what building it again does. Left to the click on Battle,
// the first build of a platform, of each kind of enemy and of the hero would hold up the battle's first picture.
public sealed partial class GameManager
{
    /// <summary>The templates rehearsed already, which a second rehearsal would not speed up.</summary>
    private readonly HashSet<Template> _rehearsed = [];

    /// <summary>Builds a throwaway copy of everything that the world's battles spawn first, while the bag comes in.</summary>
    private void RehearseBattles()
    {
        if (Rehearse(heroConfig.Template))
        {
            fogSortingGroup.Owner.ForeseeSprites();
        }

        // The first rotation made from angles costs milliseconds, once, and placing an enemy makes one.
        _ = Geometry.Euler(0, 180, 0);
        foreach (WaveConfig wave in World.waves)
        {
            foreach (PlatformConfig config in wave.platforms)
            {
                Rehearse(config.platformTemplate);
                foreach (EnemySpawnData entry in config.enemySpawns)
                {
                    RehearseEnemy(entry.enemyID);
                }

                foreach (DelayedEnemySpawnData group in config.delayedEnemySpawnInfos)
                {
                    RehearseEnemy(group.enemyID);
                }
            }
        }
    }

    private void RehearseEnemy(EnemyID id)
    {
        if (enemyDatabase.GetConfigByID(id) is { } kind && Rehearse(kind.template))
        {
            foreach (EnemyID offspring in kind.splitEnemies)
            {
                RehearseEnemy(offspring);
            }
        }
    }

    /// <summary>Returns false when the template has been built before.</summary>
    private bool Rehearse(Template template)
    {
        if (!_rehearsed.Add(template))
        {
            return false;
        }

        template.Rehearse();
        return true;
    }
}
