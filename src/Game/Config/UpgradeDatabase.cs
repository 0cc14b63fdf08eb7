using static Trov.Game.UpgradeConfigUI;

namespace Trov.Game;

/// <summary>The ladder of permanent upgrades, in buying order.</summary>
public sealed class UpgradeDatabase : Asset
{
    public required List<UpgradeConfigUI> upgrades;

    /// <summary>The highest value that a rung sets for a stat, or 0 when no rung sets it. An empty row sets nothing.</summary>
    public float MostSold(UpgradeType type)
    {
        float most = 0;
        foreach (UpgradeConfigUI? rung in upgrades)
        {
            if (rung is not null && rung.type == type)
            {
                most = MathF.Max(most, rung.value);
            }
        }

        return most;
    }

    /// <summary>The rung at a place in buying order, where empty rows take no place, or null past the last.</summary>
    public UpgradeConfigUI? RungAt(int index)
    {
        foreach (UpgradeConfigUI? rung in upgrades)
        {
            if (rung is not null && index-- == 0)
            {
                return rung;
            }
        }

        return null;
    }
}
