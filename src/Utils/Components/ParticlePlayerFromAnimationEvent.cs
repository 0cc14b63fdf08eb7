namespace Trov.Utils;

/// <summary>Spawns an effect when an animation calls for it, such as dust at a footfall. The effect stays where it appears.</summary>
public class ParticlePlayerFromAnimationEvent : Component
{
    public required Template _particleTemplate;
    public required SceneObject _spawnLocation;

    public void PlayParticle() => _particleTemplate.Spawn(_spawnLocation.Position);
}
