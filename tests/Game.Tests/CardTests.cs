/*
 * Plays a scripted battle up to an offer of cards, clicks one and checks what it does to the hero,
 * when a click counts, how the offer is drawn and whether the clock runs. Most tests start from
 * Offering, which puts the offers after a first fight and wounds the hero, then run until the
 * offer shows, click and read the outcome, often through Stats. The damage and crit figures live
 * in static fields, shared by the whole process and not held by a game, so the tests count on each
 * game starting with them neutral and keep one game alive at a time.
 */
namespace Trov.Game.Tests;

public class CardTests
{
    /// <summary>
    /// The rows start from 50/100 health. Damage compounds, 1.2 x 1.2 = 1.44, and so does crit
    /// damage, x1 to x2 to x4. Two 60s of crit chance stop at 100. Max health grows from 100 to 120
    /// to 144 and takes current health along, from 50 to 60 to 72. A heal adds 30% of the maximum,
    /// so 50 + 30 + 30 stops at 100.
    /// </summary>
    [Theory]
    [InlineData("damage", 20, "50/100, damage 1.44, crit 0 x1")]
    [InlineData("crit-chance", 60, "50/100, damage 1, crit 100 x1")]
    [InlineData("crit-damage", 100, "50/100, damage 1, crit 0 x4")]
    [InlineData("max-health", 20, "72/144, damage 1, crit 0 x1")]
    [InlineData("heal", 30, "100/100, damage 1, crit 0 x1")]
    public void Two_blessings_build_on_each_other_up_to_their_limits(string card, int percent, string expected)
    {
        using var game = Offering(Platforms.Blessing(card, percent), Platforms.Blessing(card, percent));

        for (int offer = 0; offer < 2; offer++)
        {
            game.RunUntilShown("Offer");
            Assert.Equal($"+{percent}%", game.Cards[0].Get<BuffCard>().textValue.Text);
            // The first offer is answered with its first card and the second offer with its second
            // card, so a blessing has to lay out at least two.
            game.Click(game.Cards[offer]);
            // Without this wait the next round could find the offer just answered still on screen
            // and click into it again.
            game.RunUntil(() => !game.IsShown("Offer"));
        }

        Assert.Equal(expected, Stats(game));
    }

    /// <summary>
    /// The raise is 50% and the cost 20%. Max health moves current health with it: 50/100 becomes
    /// 40/80 as a cost and 75/150 as a raise. "Crit Damage" as a cost comes off plain damage, 1 to
    /// 0.8, and leaves the crit multiplier at 1. Crit chance counts in points: 0 + 50 - 20 = 30.
    /// </summary>
    [Theory]
    [InlineData("All Damage", "Max Health", "40/80, damage 1.5, crit 0 x1")]
    [InlineData("MAX HEALTH", "Crit Damage", "75/150, damage 0.8, crit 0 x1")]
    [InlineData("CRIT CHANCE", "crit", "50/100, damage 1, crit 30 x1")]
    public void One_click_takes_both_sides_of_a_deal_even_in_a_Turkish_culture(string raise, string cost, string expected)
    {
        using var culture = new TestCulture(new("tr-TR"));
        using var game = Offering(Platforms.Deal(raise, 50, cost, 20));
        game.RunUntilShown("Offer");
        EvilsDeal deal = game.Cards[0].Get<EvilsDeal>();
        Assert.Equal(("+50%", "-20%"), (deal.val1.Text, deal.val2.Text));

        game.Click(deal.Owner);

        Assert.Equal(expected, Stats(game));
    }

    /// <summary>
    /// Health is floored at 1 whatever the card takes. With 1 of 100 left, a 60% cut gives a
    /// maximum of 40 and 0.4 health, shown as 1/40. A 150% cut would put the maximum itself below
    /// zero, so both end at 1. A heal of -80 on 50 would give -30 and also ends at 1.
    /// </summary>
    [Theory]
    [InlineData("deal", 60, 99, "1/40")]
    [InlineData("deal", 150, 50, "1/1")]
    [InlineData("heal", -80, 50, "1/100")]
    public void A_card_that_cuts_health_leaves_a_living_hero_a_point_that_only_a_blow_can_take(
        string card, int percent, int wounds, string expected)
    {
        using var game = Offering(card == "deal" ? Platforms.Deal("All Damage", 10, "Max Health", percent) : Platforms.Blessing(card, percent));
        // Offering has already dealt 50, so only the rest of the wounds is added here; for 50
        // wounds this is a blow of 0.
        game.Hero.TakeDamage(wounds - 50);
        game.RunUntilShown("Offer");

        game.Click(game.Cards[0]);
        Assert.Equal(expected, game.Manager.healthBar._healthText!.Text);

        // The next platform's enemy walks up and strikes, but for nothing.
        game.RunUntil(() => game.Manager._currentPlatform == 2 && game.Enemies[0].enemyState == EnemyState.attacking);
        game.Run(3);
        Assert.Equal((false, expected), (game.Hero.deadHero, game.Manager.healthBar._healthText!.Text));
    }

    /// <summary>
    /// Both sums pass int.MaxValue, 2,147,483,647, and would turn negative if they wrapped. A 20%
    /// raise of 2,000,000,000 gives 2,400,000,000, so the maximum and the health both stop at
    /// int.MaxValue. A 30% heal adds 600,000,000 to 1,999,999,950 and stops at the unchanged
    /// maximum.
    /// </summary>
    [Theory]
    [InlineData("max-health", 20, int.MaxValue, int.MaxValue)]
    [InlineData("heal", 30, 2_000_000_000, 2_000_000_000)]
    public void A_raise_on_a_hero_of_vast_health_never_lowers_it(string card, int percent, int max, int health)
    {
        using var game = TestGame.InBattle(new Scenario
        {
            Waves = [[Platforms.Skirmish, Platforms.Blessing(card, percent), Platforms.Stalemate]],
            Edit = content => content.Hero.MaxHealth = 2_000_000_000,
        });
        game.Hero.TakeDamage(50);
        game.RunUntilShown("Offer");

        game.Click(game.Cards[0]);

        Assert.Equal((max, health), (game.Hero.MaxHealth, game.Hero._currentHealth));
    }

    /// <summary>
    /// The heal of an item, unlike that of a card, may pass the maximum: 50 plus int.MaxValue is
    /// held at int.MaxValue while the maximum stays 100, and the bar shortens it to 2.15B.
    /// </summary>
    [Fact]
    public void A_heal_as_large_as_a_number_holds_leaves_the_hero_at_the_most_health_there_is()
    {
        using var game = TestGame.InBattle(new Scenario
        {
            Summons = [[ItemType.HealthCard]],
            Edit = content => content.FindItem(ItemType.HealthCard)!.item.levelDataList[0].healthValue = int.MaxValue,
        });
        game.Hero.TakeDamage(50);

        game.RunUntil(() => game.Hero._currentHealth != 50);

        Assert.Equal((int.MaxValue, "2.15B/100"), (game.Hero._currentHealth, game.Manager.healthBar._healthText!.Text));
    }

    /// <summary>
    /// A negative heal takes health away, down to 1 at the lowest: 100 - 30 = 70, 100 - 99 = 1, and
    /// 100 - 150 is raised from -50 to 1.
    /// </summary>
    [Theory]
    [InlineData(-30, 70)]
    [InlineData(-99, 1)]
    [InlineData(-150, 1)]
    public void A_heal_below_0_leaves_a_living_hero_a_point_that_only_a_blow_can_take(int healthValue, int left)
    {
        using var game = TestGame.InBattle(new Scenario
        {
            Summons = [[ItemType.HealthCard]],
            Edit = content => content.FindItem(ItemType.HealthCard)!.item.levelDataList[0].healthValue = healthValue,
        });

        // Stops at the first change, so that only one use of the item is measured; a second would
        // take the first row below 70.
        game.RunUntil(() => game.Hero._currentHealth != 100);
        Assert.Equal((left, $"{left}/100"), (game.Hero._currentHealth, game.Manager.healthBar._healthText!.Text));

        // A blow of 0 must not kill a hero who stands at 1 health.
        game.Hero.TakeDamage(0);
        Assert.False(game.Hero.deadHero);
    }

    /// <summary>
    /// The platform carries the two damage cards of an angel and one deal. Going through the list
    /// once for gifts and again for deals must not repeat a card, so exactly three are expected, in
    /// the order of the list.
    /// </summary>
    [Fact]
    public void A_platform_with_gifts_and_deals_lays_each_card_out_once()
    {
        using var game = Offering(() =>
        {
            PlatformConfig both = Platforms.Angel();
            both.evilPickUpgrade = true;
            both.platformUpgrades.AddRange(Platforms.Deal("Damage", 50, "Health", 20)().platformUpgrades);
            return both;
        });

        game.RunUntilShown("Offer");

        Assert.Equal(
            [typeof(DamageBuff), typeof(DamageBuff), typeof(EvilsDeal)],
            game.Cards.Select(card => card.Get<PickCard>().GetType()));
    }

    [Fact]
    public void A_platform_passes_over_empty_rows_of_cards()
    {
        using var game = Offering(() =>
        {
            PlatformConfig gaps = Platforms.Angel();
            // The gaps go between the two real cards, one a missing row and the other a row
            // without card data, so passing them over must not cut off the card behind them.
            gaps.platformUpgrades.InsertRange(1, [null!, new UpgradeCard { cardData = null! }]);
            return gaps;
        });

        game.RunUntilShown("Offer");

        Assert.Equal([typeof(DamageBuff), typeof(DamageBuff)], game.Cards.Select(card => card.Get<PickCard>().GetType()));
    }

    /// <summary>
    /// Five seconds of frames leave Time.Now and the platform as they were, so the offer waits for
    /// the player however long that takes.
    /// </summary>
    [Fact]
    public void An_offer_stops_the_clock_and_takes_one_choice_however_fast_the_clicks()
    {
        using var game = Offering(Platforms.Angel);
        game.RunUntilShown("Offer");
        double shown = Time.Now;
        game.Run(5);
        Assert.Equal((shown, 1), (Time.Now, game.Manager._currentPlatform));

        // A double click on the first card and then one on the second. Had two of them counted,
        // damage would be 1.44 and not 1.2.
        Array.ForEach([0, 0, 1], card => game.Click(game.Cards[card]));
        game.Run(10);

        Assert.Equal(1.2f, DamageBuff.damageMultiplier);
        // The hero has moved on by one platform only, and the fight and the offer have each paid
        // their reward once.
        Assert.Equal((2, 2 * Platforms.Reward), (game.Manager._currentPlatform, game.Manager._currentCoins));
        Assert.Empty(game.Cards);
    }

    /// <summary>
    /// The click must be refused even if the card is already at full size under it, because the
    /// player pressed before seeing the offer. Frames of 0.2 and 0.25 seconds cover the case where
    /// one step finishes the growth.
    /// </summary>
    [Theory]
    [InlineData(1 / 60f)]
    [InlineData(1 / 20f)]
    [InlineData(0.2f)]
    [InlineData(0.25f)]
    public void A_late_click_made_while_the_battle_still_showed_is_no_choice_even_when_a_long_frame_grows_the_cards_whole_at_once(float frameSeconds)
    {
        using var game = Offering(TwoDeals);
        game.FrameSeconds = frameSeconds;
        game.Watch();
        while (!game.IsShown("Offer"))
        {
            game.Step();
        }

        // Aimed at the battle, it lands where the card has just come up.
        Vector2 card = TestGame.ScreenBoxOf(game.Cards[1]).Center;
        game.Send(InputEvent.Press(card) with { IsLate = true });
        game.Send(InputEvent.Release(card));
        Assert.Equal(1, DamageBuff.damageMultiplier);

        game.Run(1);
        // The same card still takes a proper click afterwards, so the refused one has neither used
        // up the offer nor locked it.
        game.Click(game.Cards[1]);
        Assert.Equal(1.1f, DamageBuff.damageMultiplier);
    }

    /// <summary>
    /// Tries every mix of prompt or late, on or beside, and number of frames since the offer came
    /// up. A click should count only if the card was drawn whole in the frame that the player was
    /// looking at and the click was on it.
    /// </summary>
    [Theory]
    [InlineData(1 / 60f)]
    [InlineData(1 / 30f)]
    [InlineData(1 / 20f)]
    public void A_card_takes_a_click_on_it_as_drawn_from_the_first_frame_that_shows_it_whole_and_none_beside_it(float frameSeconds)
    {
        // A window hears of a press made while it still showed the frame before the last, and marks it late.
        Box whole = Grown(frameSeconds);
        Vector2[] sides = [new(1, 0), new(-1, 0), new(0, 1), new(0, -1)];
        int taken = 0;
        foreach (bool isLate in (bool[])[false, true])
        {
            for (int frames = 1; frames * frameSeconds < 0.6f; frames++)
            {
                foreach (bool isBeside in (bool[])[false, true])
                {
                    // Each click gets a game of its own, since a click that is taken ends the
                    // offer and changes the damage multiplier that the check reads.
                    using var game = OfferOnScreen(frameSeconds);
                    // Holds the card's box as it came up and then after each step, so the last
                    // entry is the newest frame and the one before it is what a late click was
                    // aimed at. After one step, a late click uses the box from before that step.
                    List<Box> shown = [TestGame.ScreenBoxOf(game.Cards[1])];
                    for (int frame = 0; frame < frames; frame++)
                    {
                        game.Step();
                        shown.Add(TestGame.ScreenBoxOf(game.Cards[1]));
                    }

                    Box seen = shown[^(isLate ? 2 : 1)];
                    // Lands 8 units outside one edge of the card as drawn, and the side changes
                    // with the frame count: left after 1 frame, below or above after 2 and 3,
                    // right after 4.
                    Vector2 beside = sides[frames % sides.Length] * (seen.Size / 2 + new Vector2(8));
                    Tap(game, seen.Center + (isBeside ? beside : Vector2.Zero), isLate);

                    // Half a unit of slack keeps rounding in the growth from making a finished
                    // card count as unfinished.
                    bool isWhole = seen.Size.X >= whole.Size.X - 0.5f, shouldTake = isWhole && !isBeside;
                    Assert.True(shouldTake == (DamageBuff.damageMultiplier != 1), $"A {(isLate ? "late " : "")}click {(isBeside ? "beside" : "on")} the card"
                        + $" drawn {seen.Size.X:0} of {whole.Size.X:0} wide, {frames} frame(s) in, was {(shouldTake ? "refused" : "taken")}.");
                    taken += shouldTake ? 1 : 0;
                }
            }
        }

        // Without this the test would also pass if the loops had met nothing but clicks that
        // should be refused.
        Assert.True(taken > 0, "No click was made on a card drawn whole while it grew in.");

        static void Tap(TestGame game, Vector2 at, bool isLate)
        {
            game.Send(InputEvent.Press(at) with { IsLate = isLate });
            game.Send(InputEvent.Release(at));
        }

        static Box Grown(float frameSeconds)
        {
            using var game = OfferOnScreen(frameSeconds);
            game.Run(1);
            return TestGame.ScreenBoxOf(game.Cards[1]);
        }
    }

    [Theory]
    [InlineData("angel")]
    [InlineData("devil")]
    public void The_offer_comes_up_over_the_shrinking_banner_and_its_backdrop_dims_it(string offer)
    {
        using var game = Offering(offer == "angel" ? Platforms.Angel : TwoDeals);
        game.RunUntil(() => game.IsShown("Offer"));
        game.Watch();
        game.Run(0.3f);
        Assert.True(game.IsShown("ClearedBanner"), "The banner had gone before the offer came up.");

        Sprite banner = Sprite.Load("ui/ribbon-blue"), title = Sprite.Load(offer == "angel" ? "ui/ribbon-gold" : "ui/ribbon-red");
        List<int> banners = [], titles = [], backdrops = [];
        DrawList frame = game.DrawList!;
        foreach (DrawRun run in frame.Runs)
        {
            // Vertices are drawn in the order of the list, so comparing their indices tells what
            // covers what.
            for (int corner = run.FirstVertex; corner < run.FirstVertex + run.VertexCount; corner++)
            {
                Vertex vertex = frame.Vertices[corner];
                (run.Picture.Sprite == banner ? banners : run.Picture.Sprite == title ? titles : null)?.Add(corner);
                // Finds the backdrop by its far corner: a plain fill that reaches the end of the
                // screen and is more than half opaque.
                if (run.Picture.Kind == PictureKind.Solid && vertex.Position == Screen.Size && vertex.Color.A > 0.5f)
                {
                    backdrops.Add(corner);
                }
            }
        }

        // Comes first because Max and Min throw on an empty list, which would hide which picture
        // was missing.
        Assert.All(new[] { banners, titles, backdrops }, Assert.NotEmpty);
        // Max is enough here, since one full-screen fill after the banner dims it, even if others
        // lie beneath.
        Assert.True(banners.Max() < backdrops.Max(), "The banner is drawn over the offer's backdrop.");
        Assert.True(banners.Max() < titles.Min(), "The banner is drawn over the offer's title.");
    }

    [Fact]
    public void Closing_the_settings_over_an_offer_starts_the_clock_but_does_not_skip_the_offer()
    {
        using var game = Offering(Platforms.Angel);
        game.RunUntilShown("Offer");

        game.Choose("Settings");
        game.Choose("SettingsPanel/Close");
        game.Run(10);

        // Closing the panel sets the clock going again although the offer had stopped it, yet ten
        // seconds later the hero still stands on the offer's platform.
        Assert.Equal((1, 1, true), (Time.Scale, game.Manager._currentPlatform, game.IsShown("Offer")));
    }

    /// <summary>
    /// The two rows differ in the enemy that closes the second wave. The buff has to survive the
    /// summon between the waves, and be back at 1 once Continue shows, so that the static
    /// multiplier does not leak into the next run.
    /// </summary>
    [Theory]
    [InlineData(Foes.Weakling)]
    [InlineData(Foes.Killer)]
    public void Buffs_last_through_the_waves_and_end_with_the_run(EnemyID last)
    {
        using var game = TestGame.InBattle(new Scenario { Waves = [[Platforms.Skirmish, Platforms.Angel], [Platforms.With(last)]] });
        game.RunUntilShown("Offer");
        game.Click(game.Cards[0]);

        game.RunUntilShown("Summon");
        game.StartBattle();
        Assert.Equal(1.2f, DamageBuff.damageMultiplier);

        game.RunUntilShown("Continue");
        Assert.Equal(1, DamageBuff.damageMultiplier);
    }

    [Fact]
    public void Resuming_after_a_card_makes_no_garbage_until_something_spawns()
    {
        // Without coins to fly, nothing spawns when the hero jumps on.
        Func<PlatformConfig> unpaid = () =>
        {
            PlatformConfig angel = Platforms.Angel();
            angel.rewardCoins = 0;
            return angel;
        };
        using var game = Offering(unpaid, unpaid, unpaid);
        List<List<long>> resumes = [];
        for (int offer = 0; offer < 3; offer++)
        {
            game.RunUntilShown("Offer");
            game.Click(game.Cards[0]);
            resumes.Add(game.BytesOfFramesThatSpawnNothing(seconds: 4));
            // Proves that the hero really moved on while the bytes were counted: platform 2 after
            // the first offer, 3 after the second and 4 after the third.
            Assert.Equal(2, game.Manager._currentPlatform - offer);
        }

        // The first resume builds what every later one reuses. What the game allocates on resuming it allocates each
        // time, while the runtime, now and then, costs one frame of one run a few bytes: so garbage counts when it is in both.
        long[] second = [.. resumes[1].Where(bytes => bytes > 0)], third = [.. resumes[2].Where(bytes => bytes > 0)];
        Assert.False(second.Length > 0 && third.Length > 0, $"Resuming allocates: {string.Join(", ", second)}, then {string.Join(", ", third)}.");
    }

    /// <summary>Runs until the deals are laid out, and from then on draws every frame.</summary>
    private static TestGame OfferOnScreen(float frameSeconds)
    {
        TestGame game = Offering(TwoDeals);
        game.FrameSeconds = frameSeconds;
        game.RunUntil(() => game.IsShown("Offer"));
        game.Watch();
        return game;
    }

    /// <summary>
    /// Only the second deal touches damage, so a multiplier of 1.1 proves that Cards[1] was taken,
    /// and 1 that it was not.
    /// </summary>
    private static PlatformConfig TwoDeals()
    {
        PlatformConfig deals = Platforms.Deal("Max Health", 10, "Crit Chance", 10)();
        deals.platformUpgrades.AddRange(Platforms.Deal("All Damage", 10, "Crit Chance", 10)().platformUpgrades);
        return deals;
    }

    /// <summary>The hero comes to the offers with half of its health.</summary>
    private static TestGame Offering(params Func<PlatformConfig>[] offers)
    {
        // The fight is platform 0 and the first offer platform 1, which is why tests expect the
        // current platform to be 2 once one offer is answered.
        var game = TestGame.InBattle(new Scenario { Waves = [[Platforms.Skirmish, .. offers, Platforms.Stalemate]] });
        game.Hero.TakeDamage(50);
        return game;
    }

    private static string Stats(TestGame game)
    {
        (float damage, float chance) = (DamageBuff.damageMultiplier, CritChanceBuff.critChance);
        // Invariant formatting keeps the decimal point: under the Turkish culture of the deal
        // test, 1.5 would otherwise read 1,5.
        return FormattableString.Invariant(
            $"{game.Manager.healthBar._healthText!.Text}, damage {damage:0.##}, crit {chance} x{CritDamageBuff.critDamageMultiplier}");
    }
}
