using Trov.EffectsSystem;

namespace Trov.CharacterSystem;

/// <summary>How fast a character moves, and where to.</summary>
public sealed class MovementData : IStatsHolder
{
    /// <summary>Within this distance it snaps onto the target. Keep it above one step's travel, or it overshoots for ever.</summary>
    public float StoppingDistance;

    public LevelStat Speed = new();
    public Vector3? Target;

    /// <summary>The heading of the last movement in degrees, from the world's x axis towards its z axis.</summary>
    public float ForwardAngle;
}
