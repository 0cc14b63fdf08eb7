/*
 * Covers an attack from its start, through the reload and the blow or shot, to the target's death.
 * Characters are spawned into an arena made anew for each test, and time passes only when the
 * arena runs or steps, so the waits in seconds place each check before or after a given moment.
 * Tests of attacks go through AttackModule, while those of projectiles in flight spawn an arrow
 * directly with Shoot. Hit points are the main evidence: a monster starts with 40 and the hero
 * with 100.
 */
using Trov.Scenes;

namespace Trov.CharacterSystem.Tests;

/// <summary>Starting attacks, melee blows and projectiles.</summary>
public sealed class AttackTests : IDisposable
{
    /// <summary>
    /// Within reach of a melee blow, as is its negative behind the hero, while Far is out of reach.
    /// </summary>
    private static readonly Vector3 Near = new(0, 0, 1.5f);
    private static readonly Vector3 Far = new(0, 0, 8);

    private readonly Arena _arena = new();

    public void Dispose() => _arena.Dispose();

    [Fact]
    public void An_attack_needs_a_living_target_in_range_and_a_loaded_weapon()
    {
        AttackModule attack = Arena.Hero().Get<AttackModule>();
        (HealthModule first, HealthModule second, HealthModule dead) = (Arena.Monster(Near), Arena.Monster(-Near), Arena.Monster(Near));
        HealthModule healed = Arena.Monster(Near);
        dead.KillCharacter();
        healed.KillCharacter();
        // Healing after death gives back a hit point but must not make the monster a valid target
        // again.
        healed.Heal(1);

        Assert.All([null, dead, healed, Arena.Monster(Far)], target => Assert.False(attack.TryAttack(target)));
        Assert.True(attack.TryAttack(first));
        // The reload ends between 0.66 and 0.72 seconds after the attack. An attempt refused
        // before then must also leave the current target as it was.
        _arena.Run(0.66f);
        Assert.False(attack.TryAttack(second));
        Assert.Same(first, attack.data.CurrentTarget);
        _arena.Run(0.06f);
        Assert.True(attack.TryAttack(second));

        // The reload that was cut short must not end the next one early.
        _arena.Run(0.5f);
        attack.ResetReload();
        Assert.True(attack.TryAttack(second));
        _arena.Run(0.5f);
        // The reload that was reset would have ended about 0.22 seconds into this wait, so a
        // leftover timer would show here as a weapon ready too soon.
        Assert.True(attack.IsReloading);

        // Switching the character off and on drops the running reload, so he can attack at once.
        attack.Owner.SetActive(false);
        attack.Owner.SetActive(true);
        Assert.True(attack.TryAttack(first));
    }

    [Fact]
    public void The_dead_start_no_attack_even_when_healed_and_so_finish_dying()
    {
        HealthModule hero = Arena.Hero().Get<HealthModule>();
        HealthModule monster = Arena.Monster(Near);
        monster.KillCharacter();
        monster.Heal(1);

        Assert.False(monster.Owner.Get<AttackModule>().TryAttack(hero));
        // The healed monster has a hit point again, yet its death must run to the end and remove
        // it within two seconds.
        _arena.RunUntil(() => !monster.Owner.IsAlive(), limitSeconds: 2);
    }

    /// <summary>
    /// An ordinary blow takes 10 and a critical one 20. A target that has left by the time the blow
    /// lands loses nothing.
    /// </summary>
    [Theory]
    [InlineData(0, false, 30)]
    [InlineData(1, false, 20)]
    [InlineData(0, true, 40)]
    public void A_melee_blow_lands_with_the_animation_if_the_target_is_still_there(double critChance, bool flees, float left)
    {
        AttackModule attack = Arena.Hero().Get<AttackModule>();
        attack.data.CritChance = Arena.Stat(critChance);
        HealthModule monster = Arena.Monster(Near);
        List<AttackType> moments = [];
        attack.OnAttackMoment += (_, type) => moments.Add(type);

        attack.TryAttack(monster);
        _arena.Run(0.2f);
        // At 0.2 seconds the swing has begun but the blow has not landed, which leaves time to
        // move the target away.
        Assert.Equal(40, monster.GetCurrentHP());
        monster.Owner.Position = flees ? Far : Near;
        _arena.Run(1);

        Assert.Equal(left, monster.GetCurrentHP());
        // The moment is announced once per swing, even when the target has fled and no damage is
        // done.
        Assert.Equal([AttackType.Melee], moments);
    }

    [Fact]
    public void Only_the_current_targets_death_is_told_and_a_listener_may_turn_on_the_next()
    {
        AttackModule attack = Arena.Hero().Get<AttackModule>();
        HealthModule[] monsters = [Arena.Monster(Near), Arena.Monster(-Near), Arena.Monster(Vector3.UnitX)];
        List<Vector3> deaths = [];
        attack.OnCurrentTargetDied += () =>
        {
            deaths.Add(attack.data.CurrentAttackPosition);
            // The listener attacks from inside the event, so the module has to let go of the dead
            // target before raising it. Clearing the target afterwards would wipe out the new one.
            Attack(monsters[2]);
        };

        Attack(monsters[0]);
        Attack(monsters[1]);
        // The first monster is no longer the target, so its death is silent. The second one's
        // death is told with its own position, and the listener turns to the third.
        Array.ForEach(monsters[..2], monster => monster.KillCharacter());
        Assert.Same(monsters[2], attack.data.CurrentTarget);
        monsters[2].KillCharacter();

        Assert.Equal([-Near, Vector3.UnitX], deaths);
        Assert.Null(attack.data.CurrentTarget);

        void Attack(HealthModule target)
        {
            // Without this the second attack would be refused, as no time passes between them.
            attack.ResetReload();
            attack.TryAttack(target);
        }
    }

    /// <summary>
    /// From the hand at (0.5, 0.8, 0) to the monster at (3.5, 0, 4) the way is (3, -0.8, 4).
    /// Without aiming, the arrow flies along (0, 0, 1).
    /// </summary>
    [Theory]
    [InlineData(false, 0, 0, 1, 0, 1)]
    [InlineData(true, 3, -0.8f, 4, 3.5f, 4)]
    public void A_shot_leaves_the_hand_straight_ahead_unless_it_may_aim(bool aims, float x, float y, float z, float aimX, float aimZ)
    {
        AttackModule attack = Arena.Archer(aims).Get<AttackModule>();
        Animator bowString = attack.Owner.FindChild("Hand")!.FindInTree<Animator>()!;

        attack.TryAttack(Arena.Monster(new(3.5f, 0, 4)));
        _arena.RunUntil(() => Arena.All<Bullet>().Count > 0, limitSeconds: 1);

        SceneObject arrow = Arena.All<Bullet>()[0].Owner;
        Assert.Equal(new Vector3(0.5f, 0.8f, 0), arrow.Position);
        Assert.Equal(0, Vector3.Distance(new Vector3(x, y, z).Normalized(), arrow.Forward), 1e-4f);

        // Without a target to aim at, the aim is the point a unit ahead of the archer, though the shot leaves from his hand.
        Assert.Equal(new Vector3(aimX, 0, aimZ), attack.data.CurrentAttackPosition);
        Assert.Equal("Drawn", bowString.StateName);
        attack.InterruptItemAttackAnimationsToIdleState();
        _arena.Step();
        Assert.Equal("Slack", bowString.StateName);
    }

    [Fact]
    public void Nothing_is_shot_without_a_projectile_or_without_a_target_to_aim_at()
    {
        // The shooting moment is called directly, with no attack begun, so the archer who aims has
        // no target.
        Arena.Archer(aims: true).Get<AttackModule>().OnShootProjectileMoment();
        Arena.Hero(change: root => root.Get<CharacterMain>().CharacterID = "").Get<AttackModule>().OnShootProjectileMoment();

        Assert.Empty(Arena.All<Bullet>());
    }

    [Fact]
    public void A_weapon_whose_projectile_is_listed_nowhere_is_a_content_mistake_not_a_weapon_that_never_shoots()
    {
        // The exception comes out of spawning the hero, before he attacks anyone, and its message
        // names the projectile.
        ContentException mistake = Assert.Throws<ContentException>(() => Arena.Hero(change: root =>
            root.Get<ItemInventoryModule>().data.EquipableItemInventory = [Arena.Item("Sling", equipped: true)]));

        Assert.Contains("\"Pebble\"", mistake.Message);
    }

    /// <summary>
    /// For team 0 the hero is a friend, so the arrow flies through him and takes 5 from one of the
    /// monsters' 80. For team -1 he is struck first, and the arrow ends there.
    /// </summary>
    [Theory]
    [InlineData(0, 100, 75)]
    [InlineData(-1, 95, 80)]
    public void A_projectile_passes_friends_and_hurts_only_one_of_two_that_it_meets_at_once(int team, float friendLeft, float foesLeft)
    {
        HealthModule friend = Arena.Hero(new(0, 0, 3)).Get<HealthModule>();
        // The two stand 0.55 to either side of the arrow's path, so it touches both in the same
        // instant and has to choose one.
        HealthModule[] foes = [Arena.Monster(new(-0.55f, 0, 6)), Arena.Monster(new(0.55f, 0, 6))];
        List<float> whenTold = [];

        Bullet arrow = Shoot(team, () => whenTold.Add(Left().Friend + Left().Foes));
        _arena.Run(1);

        Assert.Equal((friendLeft, foesLeft), Left());
        // The total is still 100 + 80 when the callback runs, so the hit is told once and before
        // the damage is taken.
        Assert.Equal([180], whenTold);
        Assert.False(arrow.IsAlive());

        (float Friend, float Foes) Left() => (friend.GetCurrentHP(), foes.Sum(foe => foe.GetCurrentHP()));
    }

    [Theory]
    [InlineData(Arena.WallLayer, 0.2f)]
    [InlineData(0, 5)]
    public void A_projectile_ends_at_an_obstacle_or_else_of_old_age(int layer, float seconds)
    {
        new SceneObject("Wall") { Layer = layer }.Placed(0, 1, 3.5f).Add(new BoxCollider3D());

        Bullet arrow = Shoot(team: 0, onHit: null);
        _arena.RunUntil(() => !arrow.IsAlive());

        // The arena is new, so the time since its start is the arrow's lifetime. A wall on layer 0
        // does not stop it, and it lasts five seconds.
        Assert.Equal(seconds, Time.Now, 0.05);
        Assert.Equal(layer == Arena.WallLayer, SceneObject.Roots.Any(root => root.Name == "Splinters"));
    }

    /// <summary>
    /// The arrow starts at chest height over the origin and flies along +Z with 5 damage. No
    /// character fires it, so reach, reload and animation play no part.
    /// </summary>
    private static Bullet Shoot(int team, Action? onHit)
    {
        Bullet arrow = App.Assets.Load<Template<Bullet>>("Arrow").Spawn(new Vector3(0, 0.8f, 0));
        arrow.Setup(team, Vector3.UnitZ, damage: 5, isCrit: false, onHit, allowTargetOverride: false);
        return arrow;
    }
}
