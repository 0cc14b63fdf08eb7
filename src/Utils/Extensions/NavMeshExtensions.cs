namespace Trov.Utils;

/// <summary>Measures an agent's path.</summary>
public static class NavMeshExtensions
{
    /// <summary>The largest float while there is no path, so that an agent without one is never taken to be close.</summary>
    public static float GetPathRemainingDistance(this NavAgent agent) =>
        agent.PathStatus == NavPathStatus.Invalid ? float.MaxValue : agent.PathLength;
}
