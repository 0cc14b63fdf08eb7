/*
 * Checks how the battle screen looks by running a headless game and measuring what it lays out and
 * draws. A typical test builds a TestGame from a Scenario, runs game time until things settle,
 * then reads positions in world units or screen points. Tests of the item panel write records
 * straight into the grid's state, refresh the panel and spawn its battle copies before measuring
 * them. Tests of layering draw a frame into a DrawList and compare run indices, since a later run
 * covers an earlier one. The helpers at the end turn renderers and runs into boxes, indices and
 * middles for these comparisons.
 */
using Trov.Desktop;
using Trov.Scenes;
using static Trov.Game.UpgradeConfigUI;

namespace Trov.Game.Tests;

public class BattleScreenTests
{
    /// <summary>A cell of a copy smaller than this, in world units, is a sliver that cannot be told from its neighbours.</summary>
    private const float SmallestLoneCell = 0.5f;

    /// <summary>
    /// The lower limit for a panel of more than six copies, which has to share its height between
    /// several rows.
    /// </summary>
    private const float SmallestStackedCell = 0.35f;

    /// <summary>A figure whose pivot is further back or forward than these, in a platform's own units, has its feet off the floor.</summary>
    private const float BackOfTheFloor = 1.3f;

    /// <summary>
    /// Depth is the platform's local Y, so the front limit is the negative one.
    /// </summary>
    private const float FrontOfTheFloor = -1.05f;

    /// <summary>Half the room, in screen points, that keeps two numbers side by side from reading as one.</summary>
    private const float NumberMargin = 3;

    /// <summary>The clear space, in screen points, that keeps a row's level numbers to their own row, and the last row off the foot of the screen.</summary>
    private const float RowClearance = 12;

    /// <summary>Further than a level number reaches from where it is placed, and nearer than the next copy's number.</summary>
    private const float NumberReach = 30;

    /// <summary>Where the counters along the top of the screen begin, in screen points from its foot.</summary>
    private const float TopBars = 1650;

    /// <summary>
    /// The panel's top is sampled on each step of its entrance, because a check of the resting
    /// place alone would miss a sweep across the hero on the way.
    /// </summary>
    [Fact]
    public void Pressing_battle_brings_the_panel_up_from_below_the_hero_instead_of_sweeping_it_down_over_him()
    {
        using var game = TestGame.InBag(new Scenario());
        game.Place(game.Row[0], 2, 1);

        game.Click(game.Manager.battleButton.Owner);
        // Other parts of the screen may bear the same names, so an element counts only if the
        // spawn panel is among its ancestors.
        SceneObject[] panel = [.. game.FindAll("Violet").Concat(game.FindAll("Health")).Where(IsOnBattlePanel)];
        var tops = new List<float>();
        // The game advances in the loop's last clause, so the first sample is taken right after
        // the click, before any time passes. About 75 samples follow at 0.02 s each.
        for (double end = Time.Now + 1.5; Time.Now < end; game.Run(0.02f))
        {
            float heroFeet = Lowest(game.Hero.Owner.FindInTree<SpriteRenderer>()!);
            tops.Add(Top(panel));
            Assert.True(tops[^1] < heroFeet, $"At {Time.Now:0.00} s the panel reaches {tops[^1]:0.00}, over the hero's feet at {heroFeet:0.00}.");
        }

        // Staying below the hero would also hold for a panel that never moved, so it must end more
        // than one unit above its first sample.
        Assert.True(tops[0] < tops[^1] - 1, "The panel did not come up from below.");

        bool IsOnBattlePanel(SceneObject element)
        {
            for (SceneObject? each = element; each is not null; each = each.Parent)
            {
                if (each == game.Manager.gameSpawnPanel)
                {
                    return true;
                }
            }

            return false;
        }

        static float Top(SceneObject[] elements) => elements.Max(element => element.LocalToWorld(element.Rect.Bounds.Max.WithZ()).Y);
    }

    /// <summary>
    /// The weapons are shown in batches, so that each shape is measured in panels of up to one, two
    /// and three rows.
    /// </summary>
    [Theory]
    [InlineData(6)]
    [InlineData(12)]
    [InlineData(18)]
    public void Every_shape_has_a_copy_large_enough_to_tell_apart_that_stands_on_its_row_s_line(int copiesAtOnce)
    {
        using var game = TestGame.InBattle(new Scenario());
        List<ItemRecord> weapons = [.. GameContent.Current.Items.Where(record => !record.shape.IsExpansion)];
        // The last batch may be shorter than the others, which is why the size limit further down
        // goes by the batch's own length and not by copiesAtOnce.
        foreach (ItemRecord[] chunk in weapons.Chunk(copiesAtOnce))
        {
            // Only the records matter to the panel, so they need no room on the grid.
            game.Grid.State.ItemStates = [.. chunk.Select(record => new BSGridItemState { ConfigID = record.shape.ConfigID })];
            // The panel is refreshed from the new records before the copies are spawned, and the
            // second that follows lets them settle before they are measured.
            game.Manager._itemManager.UpdateItemPanel();
            game.Manager._itemManager.OnBattleActiveItemsSpawn();
            game.Run(1);

            List<QVItem> copies = game.FiringCopies;
            Assert.Equal(chunk.Length, copies.Count);
            float smallest = chunk.Length > 6 ? SmallestStackedCell : SmallestLoneCell;
            var outlines = copies.ToDictionary(copy => copy, Outline);
            foreach (QVItem copy in copies)
            {
                SceneObject picture = copy.Owner.Get<ItemFace>().picture;
                // One unit of the picture's local space is one cell, so the world distance between
                // local (0, 0) and (1, 0) is the drawn cell size with the scale of all parents
                // included.
                float cell = Vector3.Distance(picture.LocalToWorld(Vector3.Zero), picture.LocalToWorld(Vector3.UnitX));
                Assert.True(cell >= smallest, $"{copy.data!.Name} is drawn {cell:0.000} to a cell, under {smallest}.");
                Assert.All(copies.Where(other => other != copy), other =>
                    Assert.False(outlines[copy].Overlaps(outlines[other]), $"{copy.data!.Name} overlaps {other.data!.Name}."));
            }

            // Rounding to two decimals puts copies with tiny differences in height into the same
            // row. Within a row, the lower edges of the pictures must agree, whatever the shapes'
            // heights.
            foreach (IGrouping<float, QVItem> row in copies.GroupBy(copy => MathF.Round(copy.Owner.Position.Y, 2)))
            {
                float line = outlines[row.First()].Min.Y;
                Assert.All(row, copy => Assert.Equal(line, outlines[copy].Min.Y, tolerance: 0.005f));
            }
        }
    }

    [Fact]
    public void Every_copy_that_a_bag_can_hold_is_drawn_whole_between_the_health_bar_and_the_foot_of_the_screen()
    {
        using var game = TestGame.InBattle(new Scenario());
        List<ItemRecord> weapons = [.. GameContent.Current.Items.Where(record => !record.shape.IsExpansion)];
        // An item takes up at least one cell, so the grid's area is the largest number of copies a
        // bag could hold.
        int cells = BSManager.Instance.Mod.AllGrids[0].Dimension.X * BSManager.Instance.Mod.AllGrids[0].Dimension.Y;
        for (int count = 6; count <= cells; count++)
        {
            // The index wraps round the list of weapons, so a count beyond the number of shapes
            // repeats them from the start.
            game.Grid.State.ItemStates =
                [.. Enumerable.Range(0, count).Select(index => new BSGridItemState { ConfigID = weapons[index % weapons.Count].shape.ConfigID })];
            game.Manager._itemManager.UpdateItemPanel();
            game.Manager._itemManager.OnBattleActiveItemsSpawn();
            game.Run(1);

            List<QVItem> copies = game.FiringCopies;
            Assert.Equal(count, copies.Count);
            // The heart may hang lower than the bar it belongs to, so the lower of their two
            // bottom edges is the limit.
            float ceiling = MathF.Min(TestGame.ScreenBoxOf(game.Find("Panel/Health")).Min.Y, TestGame.ScreenBoxOf(game.Find("Panel/Health/Heart")).Min.Y);
            foreach (QVItem copy in copies)
            {
                Box world = Outline(copy);
                Vector2 low = Camera.Main!.WorldToScreen(world.Min.WithZ()).XY(), high = Camera.Main.WorldToScreen(world.Max.WithZ()).XY();
                Assert.True(low.Y >= 0 && high.Y <= ceiling, $"With {count} copies, {copy.data!.Name} spans {low.Y:0} to {high.Y:0}, out of 0 to {ceiling:0}.");
                Assert.True(low.X >= 0 && high.X <= Screen.Width, $"With {count} copies, {copy.data!.Name} is off the side.");
            }

            List<float> rows = [.. copies.Select(copy => MathF.Round(copy.Owner.Position.Y, 3)).Distinct().Order()];
            // Up to three rows keep a fixed spacing of 1.2 units. Beyond that only the screen
            // limits above apply, so rows may move closer together.
            if (rows.Count <= 3)
            {
                // Rows are sorted upwards and each is paired with the one beneath it: heights 0,
                // 1.2 and 2.4 give the pairs (1.2, 0) and (2.4, 1.2). A single row gives no pairs
                // and passes.
                Assert.All(rows.Skip(1).Zip(rows), pair => Assert.Equal(1.2f, pair.First - pair.Second, tolerance: 0.002f));
            }
        }
    }

    /// <summary>The numbers' glyphs are the game's own, with their outlines, as the window draws them.</summary>
    [Theory]
    [InlineData(8)]
    [InlineData(13)]
    [InlineData(19)]
    [InlineData(24)]
    [InlineData(35)]
    public void The_level_numbers_of_a_row_stand_clear_of_the_next_row_and_the_last_row_of_the_foot_of_the_screen(int count)
    {
        // Declared before the game, so it is disposed after it and the typeface outlives the game
        // that draws with it.
        using var artwork = new Artwork(new AppOptions().ContentFolder);
        using var game = TestGame.InBattle(new Scenario { Typeface = artwork.Typeface });
        List<ItemRecord> weapons = [.. GameContent.Current.Items.Where(record => !record.shape.IsExpansion)];
        // Levels run through 0 to 3 in turn, so that neighbouring copies show different numbers.
        game.Grid.State.ItemStates = [.. Enumerable.Range(0, count)
            .Select(index => new BSGridItemState { ConfigID = weapons[index % weapons.Count].shape.ConfigID, Level = index % 4 })];
        game.Manager._itemManager.UpdateItemPanel();
        game.Manager._itemManager.OnBattleActiveItemsSpawn();
        game.Run(1);
        game.Watch();
        game.Run(0.02f);

        // From the top row down, each with the foot of its lowest number and picture, and the top of its highest picture.
        var rows = new SortedDictionary<float, (float Numbers, float Pictures, float Top)>(Comparer<float>.Create((a, b) => b.CompareTo(a)));
        foreach (QVItem copy in game.FiringCopies)
        {
            Vector2 low = TestGame.OnScreen(Outline(copy).Min.WithZ()), high = TestGame.OnScreen(Outline(copy).Max.WithZ());
            Vector2 at = TestGame.OnScreen(copy.Owner.Get<ItemFace>().number.Position);
            // The text is looked up in a square of 60 points a side centred on the number's place.
            // If nothing is drawn there, the missing value throws and the test fails.
            Box number = game.DrawnText(new Box(at - new Vector2(NumberReach), at + new Vector2(NumberReach)))!.Value;
            float key = MathF.Round(copy.Owner.Position.Y, 2);
            (float numbers, float pictures, float top) = rows.GetValueOrDefault(key, (float.MaxValue, float.MaxValue, float.MinValue));
            // A row not seen before starts from the extremes of float, so its first copy replaces
            // all three values and later ones only widen them.
            rows[key] = (MathF.Min(numbers, number.Min.Y), MathF.Min(pictures, low.Y), MathF.Max(top, high.Y));
        }

        List<(float Numbers, float Pictures, float Top)> stack = [.. rows.Values];
        // Six copies fill a row, and adding 5 before the whole division rounds up: 8 copies give
        // 13 / 6 = 2 rows, 24 give 29 / 6 = 4, and 35 give 40 / 6 = 6.
        Assert.Equal((count + 5) / 6, stack.Count);
        // The comparer sorts rows from the top down, so the next entry is the row below. The last
        // row is left out because it has none, and is held against the screen's foot instead.
        foreach ((int row, (float numbers, _, _)) in stack.SkipLast(1).Index())
        {
            float below = stack[row + 1].Top;
            Assert.True(numbers - below >= RowClearance, $"With {count} copies, row {row + 1}'s numbers come down to {numbers:0.0}, {numbers - below:0.0} over the next row.");
        }

        float foot = MathF.Min(stack[^1].Numbers, stack[^1].Pictures);
        Assert.True(foot >= RowClearance, $"With {count} copies, the last row comes down to {foot:0.0} over the foot of the screen.");
    }

    [Theory]
    [InlineData(2)]
    [InlineData(6)]
    [InlineData(13)]
    public void The_rocket_launcher_stands_no_smaller_than_an_axe_with_its_number_on_its_tube_and_not_its_grip(int copiesAtOnce)
    {
        using var game = TestGame.InBattle(new Scenario());
        ItemRecord axe = GameContent.Current.FindItem(AxeCard)!, rocket = GameContent.Current.FindItem(RocketCard)!;
        // Even places get the axe and odd ones the launcher, so even the smallest case of two
        // copies has one of each to compare.
        game.Grid.State.ItemStates = [.. Enumerable.Range(0, copiesAtOnce)
            .Select(index => new BSGridItemState { ConfigID = (index % 2 == 0 ? axe : rocket).shape.ConfigID })];
        game.Manager._itemManager.UpdateItemPanel();
        game.Manager._itemManager.OnBattleActiveItemsSpawn();
        game.Run(1);

        List<QVItem> copies = game.FiringCopies;
        // The shortest copy of each weapon is taken, with 0.01 units allowed for rounding.
        float Height(ItemRecord record) => copies.Where(copy => copy.data == record.item).Min(copy => Outline(copy).Size.Y);
        Assert.True(Height(rocket) >= Height(axe) - 0.01f, $"The rocket launcher is {Height(rocket):0.00} tall, the axe {Height(axe):0.00}.");

        Assert.All(copies.Where(copy => copy.data == rocket.item), copy =>
        {
            // In the launcher's own cells, the first is its grip and the others its tube.
            ItemFace face = copy.Owner.Get<ItemFace>();
            // Seen from the picture, whose unit is one cell, the number's place rounds to the cell
            // it lies on: (0.9, 0.1) gives cell (1, 0).
            Vector2 at = face.picture.WorldToLocal(face.number.Position).XY();
            var cell = new Vector2Int((int)MathF.Round(at.X), (int)MathF.Round(at.Y));
            Assert.Contains(cell, rocket.shape.Offsets.Skip(1));
        });
    }

    [Theory]
    [InlineData(ItemType.BoomerangCard)]
    [InlineData(ItemType.PoisonCard)]
    public void In_a_crowd_the_hero_is_drawn_over_the_enemies_the_hits_and_what_he_fires_and_his_bar_over_all_of_them(ItemType weapon)
    {
        using var game = TestGame.InBattle(new Scenario
        {
            Summons = [[weapon]],
            Waves = [[Platforms.Skirmish, Platforms.With([.. Enumerable.Repeat(Foes.Dummy, 8)])]],
            Profile = [(ProgressKeys.MetaCritChance, 100f)],
            MoreRungs = [(UpgradeType.CritChance, 100)],
        });

        // The crowd is on the second platform, so the hero has jumped to it, and come back in front after the fall.
        game.RunUntil(() => game.Manager._currentPlatform == 1);
        game.Run(5);
        var frame = new DrawList();
        Sprite hero = Sprite.Load("hero/hero");
        List<int> heroRuns = [], shotRuns = [], hitRuns = [];
        // Layers can only be compared within one frame. The run stops at the first frame that
        // shows the hero, a shot and a hit together, so the three lists describe the same drawing.
        game.RunUntil(() =>
        {
            game.Running.Draw(frame);
            HashSet<Sprite?> shots = [.. game.Manager.shots.FindAllInTree<SpriteRenderer>().Select(shot => shot.Sprite)];
            heroRuns = Where(frame, run => run.Picture.Sprite == hero);
            // A renderer without a sprite puts null in the set, so the kind is checked too, or
            // runs that have no sprite could pass for shots.
            shotRuns = Where(frame, run => run.Picture.Kind == PictureKind.Sprite && shots.Contains(run.Picture.Sprite));
            // Floating hits are told from other text by the letter C, which no plain number
            // contains.
            hitRuns = Where(frame, run => run.Picture.Kind == PictureKind.GlyphFace && run.Picture.Glyph == 'C');
            return heroRuns.Count > 0 && shotRuns.Count > 0 && hitRuns.Count > 0;
        });

        Vector2 bar = game.ScreenPointOf(game.Manager.healthBar.twin!.Owner);
        List<int> enemyRuns = Where(frame, run => run.Picture.Sprite?.File.Contains("enemies", StringComparison.Ordinal) == true);
        // Enemies may have bars from the same pictures, so only those within 20 points of the
        // hero's own bar count as his.
        List<int> barRuns = Where(frame, run => run.Picture.Sprite?.File.Contains("bar-", StringComparison.Ordinal) == true
            && Vector2.Distance(Middle(frame, run), bar) < 20);
        // Max and Min throw on an empty list, and an order between missing things would prove
        // nothing.
        Assert.All(new[] { enemyRuns, barRuns }, Assert.NotEmpty);
        // The highest index of the lower layer must come before the lowest index of the upper one,
        // so no single run is out of place.
        Assert.True(enemyRuns.Max() < hitRuns.Min(), "An enemy is drawn over a floating hit.");
        Assert.True(hitRuns.Max() < heroRuns.Min(), "A floating hit is drawn over the hero.");
        Assert.True(shotRuns.Max() < heroRuns.Min(), $"What the hero fires ({weapon}) is drawn over him.");
        Assert.True(heroRuns.Max() < barRuns.Min(), "The hero is drawn over his own bar.");
        Assert.True(new[] { hitRuns, shotRuns }.All(runs => runs.Max() < barRuns.Min()), "A hit or a shot is drawn over the hero's bar.");

        // What a knife throws up as it strikes one of the crowd stays under him too.
        List<int> sparkRuns = [];
        game.RunUntil(() =>
        {
            game.Running.Draw(frame);
            sparkRuns = Where(frame, run => run.Picture.Sprite?.File.EndsWith("spark.svg", StringComparison.Ordinal) == true);
            return sparkRuns.Count > 0;
        });
        // The frame has been redrawn since the earlier checks, so the hero's runs are looked up
        // again and not taken from heroRuns.
        Assert.True(sparkRuns.Max() < Where(frame, run => run.Picture.Sprite == hero).Min(), "A hit's sparks are drawn over the hero.");
    }

    [Theory]
    [InlineData("crack")]
    [InlineData("landing")]
    [InlineData("omen")]
    public void What_the_floor_throws_up_is_drawn_under_the_crowd_and_the_hero(string effect)
    {
        using var game = TestGame.InBattle(new Scenario { HoldsFire = true, Waves = [[Platforms.With([.. Enumerable.Repeat(Foes.Dummy, 6)])]] });
        game.Run(4);
        // Any name other than the first two, here "omen", takes the particles that the lightning
        // shot carries.
        Template template = effect switch
        {
            "crack" => game.Manager.crackParticle,
            "landing" => game.Manager.heroJumpParticle,
            _ => App.Assets.Load<Template<SkillBullet>>("shots/lightning").Prototype.lightningParticleTemplate!,
        };

        SceneObject burst = template.Spawn(game.Hero.Owner.Position, game.Hero.CurrentPlatform!.Owner);
        game.Run(0.06f);
        var frame = new DrawList();
        game.Running.Draw(frame);

        // The sprites come from the burst's own emitters, so the check follows the effect if its
        // pictures change.
        HashSet<Sprite> pictures = [.. burst.FindAllInTree<ParticleEmitter>().SelectMany(emitter => emitter.Style.Sprites)];
        List<int> burstRuns = Where(frame, run => run.Picture.Sprite is { } sprite && pictures.Contains(sprite));
        List<int> figureRuns = Where(frame, run => run.Picture.Sprite?.File.Contains("enemies", StringComparison.Ordinal) == true
            || run.Picture.Sprite == Sprite.Load("hero/hero"));
        Assert.All(new[] { burstRuns, figureRuns }, Assert.NotEmpty);
        Assert.True(burstRuns.Max() < figureRuns.Min(), $"The {effect} is drawn over a figure.");
    }

    /// <summary>
    /// Three frame lengths show that the flash follows elapsed time and not the number of frames.
    /// </summary>
    [Theory]
    [InlineData(0.01f)]
    [InlineData(0.02f)]
    [InlineData(0.05f)]
    public void A_hit_restarts_the_heros_flash_and_he_has_his_own_colours_once_the_last_has_run(float frameSeconds)
    {
        using var game = TestGame.InBattle(new Scenario { HoldsFire = true });
        SpriteRenderer body = game.Hero.Owner.FindChild("Body")!.Get<SpriteRenderer>();
        game.FrameSeconds = frameSeconds;

        game.Hero.TakeDamage(0);
        game.Run(0.15f);
        Assert.InRange(body.HitEffectBlend, 0.01f, 0.45f);

        game.Hero.TakeDamage(0);
        // The blend drops to its start within the call itself, before another frame has run.
        Assert.Equal(0, body.HitEffectBlend);
        game.Run(0.1f);
        // This is 0.1 s into the second flash but 0.25 s after the first hit. A flash still timed
        // from the first hit would be over by now, as the last check shows for that age.
        Assert.InRange(body.HitEffectBlend, 0.3f, 0.45f);

        game.Run(0.15f);
        Assert.Equal(0, body.HitEffectBlend);
    }

    [Fact]
    public void Numbers_shown_at_once_never_touch_nor_climb_out_of_the_fight()
    {
        using var game = TestGame.InBattle(new Scenario { HoldsFire = true, Waves = [[Platforms.With([.. Enumerable.Repeat(Foes.Dummy, 8)])]] });
        game.Run(4);
        // Numbers collects digits whoever draws them, so the bars are hidden to keep any of theirs
        // out of the count.
        game.Manager.healthBarCanvas.SetActive(false);
        Box ground = TestGame.ScreenBoxOf(game.Hero.CurrentPlatform!.Owner.FindChild("Ground")!.Get<SpriteRenderer>());
        // The fight's area is the ground's box with 400 points added above it. The strip from
        // there up to the counters must stay free of numbers.
        var world = new Box(ground.Min, ground.Max + new Vector2(0, 400));
        var sky = new Box(new Vector2(0, world.Max.Y), new Vector2(Screen.Width, TopBars));
        var frame = new DrawList();
        int shown = 0;
        for (int step = 0; step < 90; step++)
        {
            foreach ((int index, Enemy enemy) in game.Enemies.Index())
            {
                // Amounts vary from 1 to 24, so numbers of one and two digits mix: at step 0 the
                // enemy at index 3 takes 22, and the one at index 4 takes 1 + 28 % 24 = 5.
                enemy.TakeDamage(1 + ((step + (index * 7)) % 24));
            }

            game.Run(0.05f);
            game.Running.Draw(frame);
            List<Box> numbers = Numbers(frame, world);
            shown = Math.Max(shown, numbers.Count);
            Assert.Empty(Numbers(frame, sky));
            foreach ((int index, Box number) in numbers.Index())
            {
                // Each number is compared only with those after it, which covers every pair once.
                Assert.All(numbers.Skip(index + 1), other => Assert.False(Widened(number).Overlaps(Widened(other)), $"Two numbers touch at {number} and {other}."));
            }
        }

        // Without a crowd of numbers the checks above would pass with nothing to compare, so the
        // peak count must exceed 20.
        Assert.True(shown > 20, $"Only {shown} numbers were shown at once.");

        // Both boxes grow by the margin, so two numbers side by side need about 6 points between
        // them.
        static Box Widened(Box number) => new(number.Min - new Vector2(NumberMargin), number.Max + new Vector2(NumberMargin));
    }

    [Fact]
    public void A_crowd_too_large_to_reach_the_hero_spreads_along_the_floor_instead_of_heaping_up_behind_and_before_him()
    {
        // The 24 enemies share 8 spawn points, three to each, so they start out heaped and have to
        // spread.
        using var game = TestGame.InBattle(new Scenario
        {
            HoldsFire = true,
            Waves = [[Platforms.Custom(platform => platform.enemySpawns =
                [.. Enumerable.Range(0, 24).Select(index => new EnemySpawnData { enemyID = Foes.Dummy, spawnPointIndex = index % 8 })])]],
        });

        game.Run(12);

        SceneObject platform = game.Hero.CurrentPlatform!.Owner;
        Assert.All(game.Enemies, enemy =>
        {
            // Measured in the platform's own space, so the limits hold wherever the platform
            // stands in the world.
            Vector3 place = platform.WorldToLocal(enemy.Owner.Position);
            Assert.InRange(place.Y, FrontOfTheFloor, BackOfTheFloor);
        });
    }

    /// <summary>
    /// Works from the prototypes' colliders and the configured reach, without running a fight, so
    /// each enemy is checked against each target point by geometry alone.
    /// </summary>
    [Fact]
    public void Every_enemy_can_come_within_its_reach_of_every_point_round_the_hero_without_walking_into_him()
    {
        using var game = TestGame.Shipped();
        BaseHero hero = App.Assets.Load<Template<BaseHero>>("hero").Prototype;
        float heroBody = hero.Owner.Get<CircleCollider2D>().Radius;

        Assert.All(Enum.GetValues<EnemyID>(), id =>
        {
            CircleCollider2D body = App.Assets.Load<Template<Enemy>>($"enemies/{id}").Prototype.Owner.Get<CircleCollider2D>();
            float reach = GameContent.Current.Enemies.GetConfigByID(id)!.attackRange;
            foreach (SceneObject point in hero.targetPoints)
            {
                // The closest that the enemy's pivot can come to the point, with its body against the hero's.
                float nearest = heroBody + body.Radius - (point.LocalPosition.XY() + body.Offset).Length();
                // With radii of 0.5 and 0.3 and a point 0.6 from the hero's centre, an enemy with
                // no offset stops 0.2 short and needs at least that reach. A negative result means
                // it can stand on the point itself.
                Assert.True(nearest <= reach, $"{id} stops {nearest:0.00} short of {point.LocalPosition.XY()}, out of its reach of {reach}.");
            }
        });
    }

    /// <summary>Where a copy's plate and pictures are drawn, in the world.</summary>
    private static Box Outline(QVItem copy)
    {
        List<Vector2> corners = [];
        foreach (SpriteRenderer renderer in copy.Owner.Get<ItemFace>().picture.FindAllInTree<SpriteRenderer>())
        {
            Box bounds = renderer.Sprite!.Bounds;
            // All four corners are needed because a tilted picture may have its extremes on either
            // diagonal.
            foreach (Vector2 corner in (Vector2[])[bounds.Min, bounds.Max, new(bounds.Min.X, bounds.Max.Y), new(bounds.Max.X, bounds.Min.Y)])
            {
                corners.Add(renderer.Owner.LocalToWorld(corner.WithZ()).XY());
            }
        }

        return new Box(new Vector2(corners.Min(c => c.X), corners.Min(c => c.Y)), new Vector2(corners.Max(c => c.X), corners.Max(c => c.Y)));
    }

    private static float Lowest(SpriteRenderer renderer)
    {
        Box bounds = renderer.Sprite!.Bounds;
        // Both corners are tried because a negative scale would turn the sprite's upper edge into
        // its lowest.
        return MathF.Min(renderer.Owner.LocalToWorld(bounds.Min.WithZ()).Y, renderer.Owner.LocalToWorld(bounds.Max.WithZ()).Y);
    }

    /// <summary>The boxes of the numbers drawn within an area: the faces of a label's glyphs follow its outlines.</summary>
    private static List<Box> Numbers(DrawList frame, Box within)
    {
        List<Box> numbers = [];
        Box? number = null;
        bool isNumber = true;
        // Consecutive glyph faces are gathered into one box until a run of another kind closes the
        // label.
        foreach (DrawRun run in frame.Runs)
        {
            if (run.Picture.Kind == PictureKind.GlyphFace)
            {
                ReadOnlySpan<Vertex> corners = frame.Vertices.Slice(run.FirstVertex, run.VertexCount);
                foreach (Vertex corner in corners)
                {
                    number = number is { } box ? new Box(Vector2.Min(box.Min, corner.Position), Vector2.Max(box.Max, corner.Position))
                        : new Box(corner.Position, corner.Position);
                }

                // One character that is not a digit rules out the whole label, but its box keeps
                // growing until the label ends.
                isNumber &= char.IsDigit(run.Picture.Glyph);
                continue;
            }

            // The label counts if its centre lies in the area, even when its edges stick out.
            // Counted or not, the state is then cleared for the next one.
            if (number is { } done && isNumber && within.Contains(done.Center))
            {
                numbers.Add(done);
            }

            (number, isNumber) = (null, true);
        }

        return numbers;
    }

    /// <summary>
    /// Indices come back in ascending draw order, which is what lets callers compare layers by Max
    /// and Min.
    /// </summary>
    private static List<int> Where(DrawList frame, Func<DrawRun, bool> matches) =>
        [.. Enumerable.Range(0, frame.Runs.Length).Where(index => matches(frame.Runs[index]))];

    /// <summary>
    /// The average of a run's vertices, which is the centre of a plain quad. The run must have at
    /// least one vertex, or the division gives no usable point.
    /// </summary>
    private static Vector2 Middle(DrawList frame, DrawRun run)
    {
        ReadOnlySpan<Vertex> corners = frame.Vertices.Slice(run.FirstVertex, run.VertexCount);
        Vector2 sum = Vector2.Zero;
        foreach (Vertex corner in corners)
        {
            sum += corner.Position;
        }

        return sum / corners.Length;
    }
}
