/*
 * Plays short battles in a headless game and checks what items do to enemies, to the hero and to
 * their own copies. A test describes a scenario, starts in the battle or places items in the bag
 * first, and then runs frames until something can be observed, such as a sound, a shot or lost
 * health. Damage is read as the health missing from Foes.DummyHealth, with 10 as the plain hit, so
 * the expected numbers depend on the content keeping both.
 */
using static Trov.Game.UpgradeConfigUI;

namespace Trov.Game.Tests;

public class WeaponTests
{
    /// <summary>
    /// The range from Cell_1Card to Verticle_Cell_3 is left out with both ends, by enum value. An
    /// item type added outside it joins the theory by itself; one added inside it is skipped
    /// without notice.
    /// </summary>
    public static TheoryData<ItemType> Weapons =>
        [.. Enum.GetValues<ItemType>().Where(type => type != ItemType.HealthCard && type is < Cell_1Card or > Verticle_Cell_3)];

    [Theory]
    [MemberData(nameof(Weapons))]
    public void Every_weapon_is_heard_and_seen_to_fire_and_hurts_for_its_damage(ItemType type)
    {
        using var game = TestGame.InBattle(new Scenario { Summons = [[type]] });
        Enemy enemy = game.Enemies[0];

        // Stops while the shot is in flight, since its sprite must be read and drawn before it is
        // gone.
        game.RunUntil(() => game.Manager.shots.Children.Count > 0);
        SpriteRenderer shot = game.Manager.shots.FindInTree<SpriteRenderer>()!;
        game.DrawList = new DrawList();
        game.Step();
        Assert.Contains(game.DrawList.Runs.ToArray(), run => run.Picture == Picture.Of(shot.Sprite!));
        game.DrawList = null;

        // A shot that misses ends here as a timeout after five seconds, not as a failed assertion.
        game.RunUntil(() => enemy.health < Foes.DummyHealth, limitSeconds: 5);
        Assert.Equal((Foes.DummyHealth - 10, "10"), (enemy.health, game.TextOf("DamageText")));
        Assert.True(game.Heard(GameContent.Current.FindItem(type)!.item.audioClipName!));
    }

    /// <summary>
    /// The critical factor in these rows is 1.01 plus critDamage / 100. Third row: chance 30 + 80
    /// reaches 100, so 10 * 2.01 = 20.1. Fourth row: 10 * 1.5 * 2.01 * 2 = 60.3.
    /// </summary>
    [Theory]
    [InlineData(50, 0, 0, 0, 1, 15)]
    [InlineData(0, 100, 0, 0, 1, 10.1f)]
    [InlineData(0, 30, 100, 80, 1, 20.1f)]
    [InlineData(50, 100, 100, 0, 2, 60.3f)]
    public void A_hit_is_raised_by_the_upgrades_the_critical_roll_and_the_buffs(
        float damage, float critChance, float critDamage, float chanceBuff, float damageBuff, float expected)
    {
        using var game = TestGame.InBattle(new Scenario
        {
            Profile = [("MetaUpgradeDamage", damage), ("MetaUpgradeCritChance", critChance), ("MetaUpgradeCritDamage", critDamage)],
            MoreRungs = [(UpgradeType.Damage, damage), (UpgradeType.CritChance, critChance), (UpgradeType.CritDamage, critDamage)],
            Edit = content => content.Worlds[0].world.enemyHealthMultipler = 2.7f,
        });
        (CritChanceBuff.critChance, DamageBuff.damageMultiplier) = (chanceBuff, damageBuff);

        game.RunUntil(() => game.Heard("EnemyGotHit"));

        // The health multiplier of 2.7 is expected to count as 2, hence twice the dummy health.
        Assert.Equal(expected, 2 * Foes.DummyHealth - game.Enemies[0].health, tolerance: 0.01f);
        Assert.Equal(critChance > 0, game.IsShown("CritText"));
    }

    [Fact]
    public void Shots_fired_together_take_an_enemy_each()
    {
        using var game = TestGame.InBag(new Scenario
        {
            Summons = [[KnifeCard, SwordCard]],
            Waves = [[Platforms.With(Foes.Archer, Foes.Archer)]],
        });
        game.Place(game.Row[0], 2, 1);
        game.Place(game.Row[0], 3, 1);
        game.StartBattle();

        game.RunUntil(() => game.TimesHeard("EnemyGotHit") == 2);

        // Two hits on the same enemy would leave one 20 down and the other untouched, and fail
        // here.
        Assert.All(game.Enemies, enemy => Assert.Equal(Foes.DummyHealth - 10, enemy.health));
    }

    [Fact]
    public void A_strike_comes_down_on_the_two_nearest_enemies()
    {
        using var game = TestGame.InBattle(new Scenario
        {
            Summons = [[LightingCard]],
            Waves = [[Platforms.Custom(platform => platform.enemySpawns = [Archer(0), Archer(6), Archer(7)])]],
        });

        game.RunUntil(() => game.Heard("EnemyGotHit"));
        // The wait ends at the first hit sound; the extra frames let the other hit land too.
        game.Run(0.1f);

        Assert.Equal([0f, 10, 10], game.Enemies.Select(enemy => Foes.DummyHealth - enemy.health));

        static EnemySpawnData Archer(int point) => new() { enemyID = Foes.Archer, spawnPointIndex = point };
    }

    [Fact]
    public void An_aura_ends_with_its_platform_and_gas_after_three_seconds()
    {
        using var game = TestGame.InBattle(new Scenario
        {
            Summons = [[PoisonCard], [GranadeCard]],
            Coins = 40,
            Waves = [[Platforms.Skirmish, Platforms.Stalemate], [Platforms.Stalemate]],
        });
        AuraBullet aura = FirstAura();
        game.RunUntil(() => TestGame.All<Platform>().Count == 1);
        // The aura gets one more frame to go after its platform has.
        game.Step();
        Assert.False(aura.IsAlive());

        game.KillAll();
        game.RunUntilShown("Summon");
        game.Place(game.Row[0], 2, 1);
        game.StartBattle();
        AuraBullet gas = FirstAura();
        double released = Time.Now;
        game.RunUntil(() => !gas.IsAlive());
        Assert.Equal(3, Time.Now - released, tolerance: 0.05);

        AuraBullet FirstAura()
        {
            game.RunUntil(() => TestGame.All<AuraBullet>().Count > 0);
            return TestGame.All<AuraBullet>()[0];
        }
    }

    [Fact]
    public void The_healer_may_overshoot_the_maximum_once()
    {
        using var game = TestGame.InBattle(new Scenario { Summons = [[ItemType.HealthCard]] });
        game.Hero.TakeDamage(20);

        // A heal from below 100 may end at 110, but five seconds leave time for a further one,
        // which would change the text.
        game.Run(5);

        Assert.Equal("110/100", game.Manager.healthBar._healthText!.Text);
    }

    [Fact]
    public void Seven_copies_stand_in_two_centred_rows_and_cannot_be_dragged()
    {
        using var game = TestGame.InBag(new Scenario { Coins = 7 * GameManager.SummonPrice });
        for (int i = 0; i < 7; i++)
        {
            // Fills columns 2 to 4 from row 1 down the grid; the seventh (i = 6) goes to column 2,
            // row 3. The summon after it brings an item that stays unplaced.
            game.Place(game.Row[0], 2 + i % 3, 1 + i / 3);
            game.Choose("Summon");
        }

        game.StartBattle();
        game.Run(2);
        Vector2 last = TestGame.OnScreen(game.FiringCopies[6].Owner.Position);
        game.Drag(last, last + new Vector2(200));

        // Six columns 1.1 apart are centred on zero, from -2.75 to 2.75, and the seventh copy
        // stands alone at x = 0. The comparison follows the drag, so a copy that moved fails it.
        Vector2[] expected = [.. Enumerable.Range(0, 6).Select(column => new Vector2((column - 2.5f) * 1.1f, 0.6f)), new(0, -0.6f)];
        Assert.Equal(expected, game.FiringCopies.Select(copy => copy.Owner.LocalPosition.XY()), (a, b) => Vector2.Distance(a, b) < 0.001f);
    }
}
