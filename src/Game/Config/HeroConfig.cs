/*
 * Supplies the template that SpawnHero spawns, and is then passed whole to the new hero's Init.
 */
using System.ComponentModel.DataAnnotations;

namespace Trov.Game;

/// <summary>The hero, before any upgrade.</summary>
public sealed class HeroConfig : Asset
{
    [Range(1, int.MaxValue)]
    public required int MaxHealth;

    public int Damage;
    public int CritChange;
    public int CritDamage;
    public required Template<BaseHero> Template;
}
