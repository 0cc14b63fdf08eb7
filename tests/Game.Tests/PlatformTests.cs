/*
 * Plays single battle platforms in a simulated game and checks when they count as cleared, how
 * their enemies arrive and strike, and what a death sets off. A test builds a `TestGame` from a
 * `Scenario` or a `Platforms` recipe, moves simulated time on with `Run`, `RunUntil` or `Settle`,
 * and then reads the game's own state. `FinishedReports` is the main witness: it stays empty while
 * a wave is open and gains one entry when the wave ends. `Watching` supplies the usual set-up, in
 * which the test itself deals the killing blows.
 */
namespace Trov.Game.Tests;

public class PlatformTests
{
    [Fact]
    public void A_platform_waits_for_its_whole_group_and_uses_every_spawn_point_before_any_twice()
    {
        const int Count = 10;
        using var game = Watching(
            Platforms.Custom(platform => platform.delayedEnemySpawnInfos = [new() { enemyID = Foes.Weakling, count = Count }]));
        int points = game.Hero.CurrentPlatform!._spawnPoints.Length;
        var arrivals = new List<Vector3>();

        while (arrivals.Count < Count)
        {
            // Enemies are killed one by one as they arrive, so the platform is empty between
            // arrivals. The check below runs before the tenth kill too, so a platform that counted
            // only living enemies would report too early and fail.
            game.RunUntil(() => game.Enemies.Count == 1);
            Assert.Empty(game.FinishedReports);
            arrivals.Add(game.Enemies[0].Owner.Position);
            game.KillAll();
            game.Run(0.2f);
        }

        Assert.Single(game.FinishedReports);
        // With four spawn points, say, the first four positions must differ while the fifth may
        // repeat one.
        Assert.Distinct(arrivals.Take(points));
    }

    [Fact]
    public void A_delayed_enemy_appears_that_long_after_the_landing_and_is_waited_for()
    {
        using var game = TestGame.AtLastPlatform(
            Platforms.Custom(platform => platform.enemySpawns = [new() { enemyID = Foes.Weakling, delay = 3 }]));
        double jump = Time.Now;

        game.RunUntil(() => game.Enemies.Count == 1);

        // The jump takes one second and the delay counts from the landing, so the enemy is due 4
        // seconds after the start, not 3.
        Assert.Equal(1 + 3, Time.Now - jump, tolerance: 0.1);
        Assert.Empty(game.FinishedReports);
        game.RunUntil(() => game.FinishedReports.Count == 1);
    }

    [Fact]
    public void A_platform_whose_enemies_die_during_the_jump_is_cleared_only_after_the_landing()
    {
        using var game = TestGame.AtLastPlatform(Platforms.Skirmish);

        // The enemies die as the jump starts. At 0.9 seconds the hero is still in the air, so
        // nothing may be reported; at 1.5 he has landed.
        game.KillAll();
        game.Run(0.9f);
        Assert.Empty(game.FinishedReports);

        game.Run(0.6f);
        Assert.Single(game.FinishedReports);
    }

    [Fact]
    public void Kills_fill_the_bar_and_crack_the_platform_by_quarters()
    {
        using var game = Watching(Platforms.With([.. Enumerable.Repeat(Foes.Weakling, 5)]));

        // Each of the five enemies is worth 0.2 of the bar, and a crack comes with each full
        // quarter: 0.4 has passed one quarter, 0.6 two and 0.8 three. The fifth kill is left out,
        // as it would clear the platform.
        foreach ((float fill, int cracks, int deathSounds) in new[] { (0.2f, 0, 0), (0.4f, 1, 0), (0.6f, 2, 1), (0.8f, 3, 1) })
        {
            game.Enemies[0].TakeDamage(10);
            game.Settle();
            Assert.Equal(fill, game.Manager.platformProgressBarImage.FillAmount, tolerance: 0.001f);
            Assert.Equal((cracks, deathSounds), (game.FindAll("Ground/Crack").Count(), game.TimesHeard("EnemyDeath")));
        }
    }

    [Fact]
    public void An_enemy_that_is_killed_twice_over_splits_once_and_its_offspring_hold_the_platform()
    {
        using var game = Watching(Platforms.With(Foes.Splitter));
        game.Settle();

        game.KillAll();
        // No frame runs between the two calls, so the second strikes an enemy that is already
        // dying. Splitting again would give more than the two offspring expected below.
        game.KillAll();
        game.Run(2);
        Assert.Equal([0.7f, 0.7f], game.Enemies.Select(enemy => enemy.Owner.LocalScale.Y));
        Assert.Empty(game.FinishedReports);

        game.KillAll();
        game.Settle();
        Assert.Single(game.FinishedReports);
    }

    [Fact]
    public void A_death_listener_that_throws_or_leaves_as_it_hears_keeps_the_platform_clearing_and_the_dead_going()
    {
        using var game = TestGame.InBattle(new Scenario
        {
            HoldsFire = true,
            Waves = [[Platforms.With(Foes.Weakling, Foes.Weakling)], [Platforms.Stalemate]],
            ExpectedErrors = ["broken listener"],
        });
        var heard = new List<Enemy>();
        Action<Enemy>? leaving = null;
        // The handler removes itself while the event is being raised, so the variable has to exist
        // before the lambda that captures it.
        leaving = _ => Enemy.OnEnemyDied -= leaving;
        Enemy.OnEnemyDied += leaving;
        // Subscribed ahead of `heard.Add`: if the event were raised by one plain call, this
        // exception would keep the later listener from hearing of the death.
        Enemy.OnEnemyDied += _ => throw new InvalidOperationException("broken listener");
        Enemy.OnEnemyDied += heard.Add;
        List<Enemy> dying = [.. game.Enemies];

        game.KillAll();
        game.Settle();

        Assert.Equal(dying.Count, heard.Count);
        Assert.All(dying, enemy => Assert.False(enemy.IsAlive()));
        Assert.Single(game.FinishedReports);
    }

    [Theory]
    [InlineData(Foes.Archer, false)]
    [InlineData(Foes.Dummy, true)]
    public void An_enemy_comes_within_its_range_and_strikes_at_its_rate(EnemyID kind, bool walksUp)
    {
        using var game = TestGame.InBattle(new Scenario
        {
            Waves = [[Platforms.With(kind)]],
            Edit = content => content.Enemies.GetConfigByID(kind)!.damage = 7,
        });

        // Time is measured from the first blow. The health of 79 means three blows of 7, so two
        // more fell within 2.5 seconds, but not a third.
        game.RunUntil(() => game.Hero._currentHealth < 100);
        game.Run(2.5f);

        Assert.Equal(("79", 0.79f), (game.Manager.healthText.Text, game.Manager.healthBar._foregroundImage.FillAmount));
        Assert.Equal(walksUp, Vector3.Distance(game.Enemies[0].Owner.Position, game.Hero.Owner.Position) < 1.5f);
    }

    [Fact]
    public void A_crowd_that_beats_the_hero_allocates_nothing()
    {
        using var game = Watching(Platforms.With(Foes.Dummy, Foes.Dummy, Foes.Dummy));
        // At one point a blow, the hero outlives the eleven seconds of beating.
        game.Enemies.ForEach(enemy => enemy.enemyDamage = 1);
        game.DrawList = new DrawList();
        // A warm-up, so that lists that grow and other one-time allocations are over before the
        // count starts.
        game.Run(6);
        int health = game.Hero._currentHealth;

        long before = GC.GetAllocatedBytesForCurrentThread();
        game.Run(5);

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        // Shows that blows really landed in the measured stretch; a quiet battle would prove
        // nothing.
        Assert.True(game.Hero._currentHealth < health);
    }

    /// <summary>
    /// The second wave keeps the world from being won when the platform under test is cleared.
    /// </summary>
    private static TestGame Watching(Func<PlatformConfig> platform) =>
        TestGame.InBattle(new Scenario { HoldsFire = true, Waves = [[platform], [Platforms.Stalemate]] });
}
