/*
 * Checks what the player sees against the state behind it: flying icons, the health bar's trail,
 * the result bar with its marker, and the way figures face. The tests step a simulated game
 * through an animation and compare positions, fill amounts or drawn boxes along the way, not just
 * at its end. Timings are chosen to fall just before and just after the moment at which something
 * should change.
 */
namespace Trov.Game.Tests;

public class PresentationTests
{
    [Fact]
    public void A_burst_flies_at_most_twenty_icons_into_their_counter_and_takes_them_back()
    {
        using var game = TestGame.InMenu();
        int hits = 0;

        UIParticleData burst = UIParticleController.Instance.PlayUIParticle(
            UIParticleType.Diamond, 137, spread: 250, 0.2f, 0.35f, convergeDurationVariance: 0.2f, rotation: 0, particleHit: () => hits++);
        List<SceneObject> icons = [.. game.FindAll("FlyingIcon")];
        // Stops 0.02 seconds before the earliest arrival, when no icon may have hit yet. The
        // second run ends 0.02 seconds after the latest, when all 20 have, although 137 were asked
        // for.
        game.Run(burst.MinDuration - 0.02f);
        Assert.Equal((20, 20, 0), (burst.Amount, icons.Count, hits));

        game.Run(burst.MaxDuration - burst.MinDuration + 0.04f);
        Assert.Equal((20, false), (hits, game.IsShown("FlyingIcon")));
        Assert.All(icons, icon => Assert.InRange(Vector3.Distance(icon.Position, game.Find("Gems/Icon").Position), 0, 1));
    }

    [Fact]
    public void The_health_trail_waits_for_the_last_of_several_hits()
    {
        using var game = TestGame.InBattle(new Scenario());
        Image trail = game.Manager.healthBar._bufferImage;

        // The hits fall at 0, 0.2 and 0.4 seconds. At 0.6 the trail is still full, yet by 0.9,
        // half a second after the last hit, it has caught up: each hit starts the wait anew.
        for (int hit = 0; hit < 3; hit++)
        {
            game.Hero.TakeDamage(10);
            game.Run(0.2f);
        }

        Assert.Equal(1, trail.FillAmount);
        game.Run(0.3f);
        Assert.Equal(0.7f, trail.FillAmount);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(2)]
    [InlineData(4)]
    public void A_result_bar_fills_upwards_from_the_start_and_its_marker_rides_the_top_of_the_fill(int wavesWon)
    {
        const int Waves = 4;
        Func<PlatformConfig>[][] waves =
        [
            .. Enumerable.Range(0, Waves).Select(wave => new[] { wave < wavesWon ? Platforms.Skirmish : Platforms.Doom }),
        ];
        using var game = TestGame.InBattle(new Scenario { Waves = waves });
        // After the last wave comes the victory and no summon, so four wins need only three more
        // battle starts.
        for (int wave = 1; wave <= Math.Min(wavesWon, Waves - 1); wave++)
        {
            game.RunUntilShown("Summon");
            game.StartBattle();
        }

        bool isVictory = wavesWon == Waves;
        GameManager manager = game.Manager;
        Image fill = isVictory ? manager.waveProgressImageFillTransformVictory.Get<Image>() : manager.waveProgressImage;
        SceneObject marker = isVictory ? manager.headImageVictory : manager.headImage;
        game.RunUntil(() => game.IsShown(isVictory ? "Victory" : "Defeat"));

        game.Watch();
        float top = 0;
        for (float time = 0; time < 2; time += game.FrameSeconds)
        {
            game.Step();
            Box bar = TestGame.ScreenBoxOf(fill.Owner);
            // Nothing is drawn while the fill is empty, so an empty box at the foot of the bar
            // stands in, and the marker is then expected there.
            Box drawn = game.Drawn(fill.Sprite!, bar) ?? new Box(bar.Min, bar.Min);
            top = drawn.Max.Y;
            Assert.Equal(bar.Min.Y, drawn.Min.Y, tolerance: 1);
            Assert.Equal(top, game.ScreenPointOf(marker).Y, tolerance: 2);
        }

        // The cast keeps the fraction: two of four waves put the top halfway up, where
        // whole-number division would give 0.
        Assert.Equal(TestGame.ScreenBoxOf(fill.Owner).At(new Vector2(0, (float)wavesWon / Waves)).Y, top, tolerance: 1);
    }

    [Theory]
    [InlineData(0, 1)]
    [InlineData(1, -1)]
    public void Hero_and_enemy_face_each_other_while_their_bars_read_left_to_right(int spawnPoint, int heroFacing)
    {
        using var game = TestGame.InBattle(new Scenario
        {
            Waves = [[Platforms.Custom(platform => platform.enemySpawns = [new() { enemyID = Foes.Dummy, spawnPointIndex = spawnPoint }])]],
        });

        game.Run(2);

        Enemy enemy = game.Enemies[0];
        Assert.Equal((heroFacing, -heroFacing), (Facing(game.Hero.Owner), Facing(enemy.Owner)));
        // The bars must not be mirrored along with the figures they belong to, or they would read
        // from right to left.
        Assert.Equal((1, 1), (Facing(game.Manager.healthBarCanvas), Facing(enemy.healthBar.Owner)));

        // Gives 1 if the figure's own x axis points right in the world and -1 if it is mirrored,
        // whichever parent does the mirroring.
        static int Facing(SceneObject figure) => MathF.Sign(figure.LocalToWorld(Vector3.UnitX).X - figure.Position.X);
    }
}
