/*
 * Checks how HealthModule keeps hit points within their range and carries a character from its
 * last blow to the removal of its body. Damage, healing and changes of the maximum can each empty
 * the points, and they all must lead to the same single death: OnHealthDepleted, then
 * OnCharacterDied, and later OnCharacterDeathCompleted. The last two are static, so a handler
 * hears of every character and can be attached before the one under test is spawned. Several tests
 * run the arena on after the death, because the body goes only after some time.
 */
using Trov.EffectsSystem;
using Trov.Scenes;

namespace Trov.CharacterSystem.Tests;

/// <summary>Damage, healing and death.</summary>
public sealed class HealthTests : IDisposable
{
    private readonly Arena _arena = new();

    public void Dispose() => _arena.Dispose();

    [Fact]
    public void Hit_points_stay_between_zero_and_a_maximum_whose_change_heals_in_full()
    {
        HealthModule health = Arena.Monster();
        (List<float> points, List<float> asked) = ([], []);
        health.OnCurrentHPChanged += points.Add;
        health.OnDamageTaken = (_, damage, _) => asked.Add(damage);

        // The monster starts with 40 points. Damage of 15 leaves 25, healing gives 30, damage of
        // -99 heals but stops at 40, and 30 more leaves 10. Raising the maximum to 50 fills the
        // points up. The blow under immunity and the one after death change nothing and are not
        // reported to OnDamageTaken either.
        health.ApplyDamage(15, crit: false);
        Assert.Equal("GetHit", health.Owner.Get<Animator>().StateName);
        Assert.Equal(Vector3.UnitY, health.Owner.FindChild("Sparks")!.LocalPosition);
        health.Heal(5);
        health.ApplyDamage(-99, crit: false);
        health.ApplyDamage(30, crit: false);
        health.data.MaxHP.AddModifier(new() { amount = 10 }, applyImmediate: true);
        health.IsImmuneToDamage = true;
        health.ApplyDamage(1, crit: false);
        health.IsImmuneToDamage = false;
        health.ApplyDamage(500, crit: false);
        health.ApplyDamage(500, crit: false);

        Assert.Equal([25, 30, 40, 10, 50, 0], points);
        Assert.Equal([15, -99, 30, 500], asked);
    }

    /// <summary>
    /// From 40 points, a cut of 40 brings the maximum to exactly 0 and a cut of 100 brings it to
    /// -60, yet the points read 0 in both cases. Immunity holds off damage only, so it does not
    /// save a character whose maximum is gone.
    /// </summary>
    [Theory]
    [InlineData("maximum", -40, false)]
    [InlineData("maximum", -100, false)]
    [InlineData("maximum", -100, true)]
    [InlineData("heal", -50, false)]
    public void A_maximum_cut_to_nothing_or_a_heal_that_takes_all_kills_as_a_blow_would(string change, double amount, bool immune)
    {
        HealthModule health = Arena.Monster();
        List<string> events = [];
        health.OnHealthDepleted += _ => events.Add("depleted");
        HealthModule.OnCharacterDied += _ => events.Add("died");
        health.IsImmuneToDamage = immune;

        if (change == "heal")
        {
            health.Heal((float)amount);
        }
        else
        {
            health.data.MaxHP.AddModifier(new() { amount = amount }, applyImmediate: true);
        }

        Assert.Equal((0, false), (health.GetCurrentHP(), health.IsAlive()));
        Assert.Equal(["depleted", "died"], events);
        Assert.Equal("Die", health.Owner.Get<Animator>().StateName);
        Assert.False(health.Owner.Get<Collider3D>().Enabled);
        _arena.RunUntil(() => !health.Owner.IsAlive(), limitSeconds: 2);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_character_whose_maximum_is_below_zero_from_the_start_or_before_its_level_is_dead(bool beforeLevel)
    {
        List<string> died = [];
        HealthModule.OnCharacterDied += _ => died.Add("died");

        HealthModule health = new Template("Husk", root =>
        {
            CampCharacters.Monster(root);
            // The table begins at level 1, so at level 0 it reads 0, which alone does not kill.
            // The modifier of -5 then takes the maximum below zero, and that does. The other case
            // is below zero as it spawns.
            root.Get<HealthModule>().data.MaxHP = beforeLevel ? new() { _levels = [new(1, 40)] } : Arena.Stat(-5);
        }).Spawn().Get<HealthModule>();
        if (beforeLevel)
        {
            health.data.MaxHP.AddModifier(new() { amount = -5 }, applyImmediate: true);
        }

        Assert.Equal((0, true), (health.GetCurrentHP(), health.HasDied));
        Assert.Equal(["died"], died);
        // Healing does not bring back the dead.
        health.HealCharacterContextMenu();
        Assert.Equal(0, health.GetCurrentHP());

        // Its ring, and whatever else comes to hear of the death only after it, treat it as dead all the same.
        Assert.False(health.Owner.FindChild("Ring")!.IsActive);
        // Subscribing to a character that is already dead calls the handler at once, which is how
        // late listeners learn of it.
        health.OnHealthDepleted += _ => died.Add("depleted");
        Assert.Equal(["died", "depleted"], died);
        _arena.RunUntil(() => !health.Owner.IsAlive(), limitSeconds: 2);
    }

    [Theory]
    [InlineData("level")]
    [InlineData("equal maximum")]
    [InlineData("heal")]
    public void A_character_whose_table_reads_nothing_at_level_zero_lives_once_its_level_is_set(string first)
    {
        List<string> died = [];
        HealthModule.OnCharacterDied += _ => died.Add("died");
        HealthModule health = new Template("Levelled", root =>
        {
            CampCharacters.Monster(root);
            root.Get<HealthModule>().data.MaxHP = new() { _levels = [new(1, 40), new(10, 400)] };
        }).Spawn().Get<HealthModule>();
        // No points and not dead: a maximum of 0 counts as not yet known here, until a level is
        // set.
        Assert.Equal((0, false), (health.GetCurrentHP(), health.HasDied));

        // What may reach it before its level does: a change of the maximum that leaves it at 0, or a heal with nothing to fill.
        switch (first)
        {
            case "equal maximum":
                // Twice 0 is still 0, so nothing may happen now. The multiplier stays, and at
                // level 1 it makes the maximum 80, which explains the 65 left after 15 damage
                // instead of 25.
                health.data.MaxHP.AddModifier(new() { type = Modifier.Type.Multiplier, amount = 2 }, applyImmediate: true);
                break;
            case "heal":
                health.Heal(10);
                break;
        }

        health.data.MaxHP.Level = 1;
        health.ApplyDamage(15, crit: false);

        Assert.Equal((first == "equal maximum" ? 65 : 25, "GetHit"), (health.GetCurrentHP(), health.Owner.Get<Animator>().StateName));
        // Three seconds is longer than the two in which the other tests expect a body to be gone,
        // so a death started too early would show.
        _arena.Run(seconds: 3);
        Assert.Equal((false, true), (health.HasDied, health.Owner.IsAlive()));
        Assert.Empty(died);
    }

    [Fact]
    public void A_death_that_an_effect_deals_may_bring_in_the_next_character_while_the_others_get_the_effect()
    {
        List<HealthModule> monsters = [Registered(Arena.Monster()), Registered(Arena.Monster(new(3, 0, 0)))];
        var hasSpawned = false;
        HealthModule.OnCharacterDied += _ =>
        {
            if (!hasSpawned)
            {
                // The flag must be set before the spawn. The newcomer dies inside Registered, as
                // the effect reaches it there, and that raises this same event again; with the
                // flag still unset each newcomer would bring in another.
                hasSpawned = true;
                monsters.Add(Registered(Arena.Monster(new(6, 0, 0))));
            }
        };

        EffectsSystem.EffectsSystem.AddEffect(Arena.Bonus("MaxHP", -100), owner: null);

        // The newcomer gets the effect as it registers, and not a second time from the walk that was under way.
        Assert.Equal(3, monsters.Count);
        // One cut of 100 takes 40 to -60; a second helping would show as -160.
        Assert.All(monsters, monster => Assert.Equal((-60, true), (monster.GetMaxHP(), monster.HasDied)));

        static HealthModule Registered(HealthModule monster)
        {
            monster.Owner.Get<CharacterMain>().RegisterToEffectsContext(null);
            return monster;
        }
    }

    [Theory]
    [InlineData("damage")]
    [InlineData("depleted")]
    [InlineData("died")]
    public void A_character_dies_once_even_when_a_listener_strikes_it_again(string striker)
    {
        HealthModule health = Arena.Monster();
        List<string> events = [];
        health.OnDamageTaken = (_, _, _) => Hear("damage");
        health.OnHealthDepleted += _ => Hear("depleted");
        HealthModule.OnCharacterDied += _ => Hear("died");
        HealthModule.OnCharacterDeathCompleted += _ => Hear("completed");

        health.KillCharacter();

        Assert.False(health.Owner.Get<Collider3D>().Enabled);
        Assert.False(health.Owner.Get<NavAgent>().Enabled);
        _arena.RunUntil(() => !health.Owner.IsAlive(), limitSeconds: 2);
        // How many damage events lead the list depends on the striker, so those are skipped. What
        // follows must be each stage of the death once, with no damage reported in between.
        Assert.Equal(["depleted", "died", "completed"], events.SkipWhile(name => name == "damage"));
        // The loot is dropped once too.
        Assert.Single(Arena.All<PickableEquipableItem>());

        void Hear(string name)
        {
            events.Add(name);
            // The name has just been added, so a count of 1 means the first hearing. The listener
            // strikes back only then, which keeps it from calling itself without end.
            if (name == striker && events.Count(each => each == name) == 1)
            {
                health.KillCharacter();
            }
        }
    }
}
