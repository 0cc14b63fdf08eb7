namespace Trov.Engine;

/// <summary>How far an agent's path goes.</summary>
public enum NavPathStatus
{
    /// <summary>There is no destination, or no ground to walk on.</summary>
    Invalid,

    /// <summary>The destination is walled off; the path ends at the nearest corner that can be reached.</summary>
    Partial,
    Complete,
}
