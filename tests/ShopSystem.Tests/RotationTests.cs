/*
 * Checks which offers a section deals, how long that pick lasts and what happens to claimed,
 * bought or expired cards meanwhile. With a duration, a pick stands until its rotation ends;
 * without one, it stands until an offer sells out or expires, and another takes the place.
 * Rotating builds the section, and its state is seeded and read through the preference keys that
 * begin with "Deals_". Tests pass time by running the host, or by moving the calendar and then
 * running or rebuilding so that the shop takes notice.
 */
using Trov.Utils;
using static Trov.Systems.Shop.PurchaseMethod;

namespace Trov.ShopSystem.Tests;

public class RotationTests : ShopTest
{
    /// <summary>
    /// Without a stored pick, the free offer comes first and the others follow in their order. A
    /// stored "c,a," is kept although three places are allowed. One id that is unknown or has no
    /// card discards the whole pick: "c,withdrawn," becomes "free,a," and not "c,free,".
    /// </summary>
    [Theory]
    [InlineData(3, null, "free,a,b,")]
    [InlineData(1, null, "free,")]
    [InlineData(3, "c,a,", "c,a,")]
    [InlineData(2, "c,withdrawn,", "free,a,")]
    [InlineData(2, "c,cardless,", "free,a,")]
    public void The_pick_is_the_stored_one_or_else_a_free_offer_and_the_first_others(int count, string? stored, string pick)
    {
        if (stored is not null)
        {
            Machine.Storage["Deals_CachedOffers"] = stored;
        }

        ShopOfferConfig cardless = Offer("cardless", IAP, offer => (offer.HideInShop, offer.PrefabName) = (true, ""));
        using HeadlessHost host = Open(Rotating(count, 60, Offer("a", IAP), Offer("b", IAP), Offer("free"), Offer("c", IAP), cardless));

        Assert.Equal(pick, string.Concat(Cards.Select(id => id + ",")));
        Assert.Equal(pick, App.Preferences.GetString("Deals_CachedOffers"));
    }

    [Fact]
    public void A_claimed_pick_lasts_across_restarts_until_its_rotation_ends_and_the_free_offer_varies()
    {
        ShopPageSectionConfig section = Rotating(1, 3600, Offer("a"), Offer("b"), Offer("c"));
        HashSet<string> picked = [];
        for (int rotation = 0; rotation < 6; rotation++)
        {
            // A new seed for each rotation lets the free pick vary; the second host of a pass
            // shares it.
            Machine = Machine with { App = new AppOptions { Seed = rotation } };
            string pick;
            using (HeadlessHost host = Open(section))
            {
                picked.Add(pick = Cards.Single());
                host.Click(Card(pick).BuyButton!.Owner);
            }

            // After 59 of the 60 minutes a restart must show the same claimed card. The 2 minutes
            // added below reach 61, so the next pass starts a new rotation.
            Machine.Calendar.Advance(TimeSpan.FromMinutes(59));
            using HeadlessHost again = Open(section);
            Assert.Equal([pick], Cards);
            Assert.True(again.IsShown("Claimed"));
            Machine.Calendar.Advance(TimeSpan.FromMinutes(2));
        }

        // Six claims from three offers show that a new rotation lifts the claim on an offer picked
        // before.
        Assert.Equal(6, Attempts.Count);
        // Not in the range 0 to 1 means that at least two different offers were picked.
        Assert.NotInRange(picked.Count, 0, 1);
    }

    [Fact]
    public void A_rotation_that_ends_on_screen_deals_working_cards_and_refits_the_page()
    {
        // Starts with one card where two are allowed, so the next rotation deals one more and the
        // page has to grow.
        Machine.Storage["Deals_CachedOffers"] = "free,";
        using HeadlessHost host = Open(Rotating(2, 10, Offer("free"), Offer("ad", RewardedAd)));
        // The countdown must go on while the game's time stands still.
        Time.Scale = 0;
        Get("free");
        UIRect content = Screen.CurrentPage!.scroll.Content;
        float height = content.Size.Y;

        host.Run(seconds: 3);
        Assert.Equal(("0:00:07", 7), (host.TextOf("Heading/Timer"), Screen.CurrentPage!.allSections[0].currentRemainingTime));
        // Together with the 3 seconds before, this makes 10.1 and just passes the end of the
        // 10-second rotation, so the timer is back at its full value.
        host.Run(seconds: 7.1f);

        Assert.Equal(("0:00:10", 10), (host.TextOf("Heading/Timer"), Screen.CurrentPage!.allSections[0].currentRemainingTime));
        Assert.Equal(["free", "ad"], Cards);
        Assert.True(Card("free").IsAlive());
        Assert.False(host.IsShown("Claimed"));
        // One video card is on screen, so one handler is expected; more would mean that old cards
        // still listen.
        Assert.Equal(1, Ads.Watchers);
        Assert.True(content.Size.Y > height);
    }

    [Fact]
    public void Without_a_duration_a_section_picks_once_and_what_is_claimed_stays_claimed()
    {
        using HeadlessHost host = Open(Rotating(1, -1, Offer("a"), Offer("b")));
        string pick = Cards.Single();

        Get(pick);
        host.Run(seconds: 3);

        Assert.Equal([pick], Cards);
        Assert.True(host.IsShown("Claimed"));
        Assert.False(host.IsShown("Heading/Timer"));
        // Without a duration no end is stored, so nothing lifts the claim.
        Assert.False(App.Preferences.HasKey("Deals_EndOfRotation"));
    }

    /// <summary>
    /// The gift leaves the pick either by being bought or by outliving its 60 seconds, and "pack"
    /// must follow at once in both cases.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_section_that_never_rotates_picks_again_once_its_pick_is_bought_or_over_and_hides_when_nothing_is_left(bool isBought)
    {
        using HeadlessHost host = Open(Rotating(
            1,
            -1,
            Offer("gift", Free, offer => (offer.IsLimited, offer.OfferDuration, offer.PrefabName) = (true, 60, "BundleCard")),
            Offer("pack", IAP, offer => (offer.OfferDuration, offer.PrefabName) = (600, "BundleCard"))));
        Assert.Equal(["gift"], Cards);

        if (isBought)
        {
            Get("gift");
        }
        else
        {
            Machine.Calendar.Advance(TimeSpan.FromSeconds(61));
            host.Run(seconds: 0.1f);
        }

        Assert.Equal(["pack"], Cards);
        Assert.Equal("pack,", App.Preferences.GetString("Deals_CachedOffers"));

        // Outlasts the 600 seconds of "pack" whether they began with the shop or with its card.
        Machine.Calendar.Advance(TimeSpan.FromSeconds(601));
        host.Run(seconds: 0.1f);
        Assert.Empty(Cards);
        Assert.Empty(Screen.CurrentPage!.allSections);
        Assert.False(host.IsShown("ColumnSection"));
    }

    /// <summary>
    /// The counterpart with a duration: "more" must wait for the rotation's end. A bought gift
    /// stays as a claimed card, while one that is over leaves its place empty.
    /// </summary>
    [Theory]
    [InlineData(true, SectionLayout.Vertical)]
    [InlineData(false, SectionLayout.Vertical)]
    [InlineData(false, SectionLayout.Horizontal)]
    public void A_rotation_keeps_its_pick_to_its_end_once_it_is_bought_or_over(bool isBought, SectionLayout layout)
    {
        Machine.Storage["Deals_CachedOffers"] = "gift,";
        ShopPageSectionConfig section = Rotating(
            1,
            3600,
            Offer("gift", Free, offer => (offer.IsLimited, offer.OfferDuration) = (true, 60)),
            Offer("more", Free, offer => offer.IsLimited = true));
        (section.Layout, section.PrefabName) = (layout, layout == SectionLayout.Vertical ? "ColumnSection" : "RowSection");
        using HeadlessHost host = Open(section);

        if (isBought)
        {
            for (int tap = 0; tap < 3 && host.IsShown("Buy"); tap++)
            {
                host.Click("Buy");
            }
        }
        else
        {
            Machine.Calendar.Advance(TimeSpan.FromSeconds(61));
            ShopController.ReBuildShop();
        }

        Assert.Equal(isBought ? ["granted gift: gift"] : [], Attempts);
        Assert.Equal(isBought ? ["gift"] : [], Cards);
        Assert.Equal(isBought, host.IsShown("Claimed"));
        // Gives 122 + 450 = 572 with the claimed card and 122 for the bare heading, in the
        // horizontal layout too.
        Assert.Equal(Column(isBought ? 1 : 0), Screen.CurrentPage!.allSections.Single().Owner.Rect.Size.Y);
        Assert.Equal("gift,", App.Preferences.GetString("Deals_CachedOffers"));

        // Passes the end of the rotation in both cases. The limited gift is then bought or over,
        // so "more" is the one offer left.
        Machine.Calendar.Advance(TimeSpan.FromSeconds(3600));
        host.Run(seconds: 1.1f);
        Assert.Equal(["more"], Cards);
        Assert.Equal(Column(1), Screen.CurrentPage!.allSections.Single().Owner.Rect.Size.Y);
    }

    /// <summary>
    /// In a rotation the claimed gift stays on screen after its 60 seconds, limited or not. In the
    /// last row nothing rotates, so the expired gift drops out.
    /// </summary>
    [Theory]
    [InlineData(3600, true, "gift,more")]
    [InlineData(3600, false, "gift,more")]
    [InlineData(-1, false, "more")]
    public void A_claimed_card_whose_offer_is_over_stays_claimed_in_a_rotation_without_rebuilding_the_shop(
        float rotation, bool isLimited, string cards)
    {
        Machine.Storage["Deals_CachedOffers"] = "gift,more,";
        ShopPageSectionConfig section = Rotating(rotation > 0 ? 2 : -1, rotation, Offer("gift", Free, offer =>
            (offer.IsLimited, offer.OfferDuration, offer.PrefabName) = (isLimited, 60, "TimedDailyCard")), Offer("more"));
        using HeadlessHost host = Open(section);
        host.Click(Card("gift").BuyButton!.Owner);

        Machine.Calendar.Advance(TimeSpan.FromSeconds(60));
        host.Run(seconds: 1.1f);
        HashSet<ShopUI> screens = [];
        for (int frame = 0; frame < 20; frame++)
        {
            host.Step();
            screens.Add(Screen);
        }

        // A rebuilt shop has a new screen object, so one entry after 20 frames shows that the
        // expired card does not cause a rebuild on each frame.
        Assert.Single(screens);
        Assert.Equal(cards.Split(','), Cards);
        Assert.False(host.IsShown("Countdown"));
        host.Click(Card("more").BuyButton!.Owner);
        Assert.Equal(["granted gift: gift", "granted more: more"], Attempts);
    }

    [Fact]
    public void A_pick_that_lasts_for_ever_fills_the_place_of_what_is_sold_out_or_else_fits_what_is_left()
    {
        using HeadlessHost host = Open(Rotating(
            2,
            -1,
            Offer("gift", Free, offer => offer.IsLimited = true),
            Offer("a", IAP),
            Offer("b", IAP, offer => offer.IsLimited = true)));
        Assert.Equal(["gift", "a"], Cards);

        host.Click(Card("gift").BuyButton!.Owner);
        // "b" takes the place of the sold gift, while "a" stays in the pick.
        Assert.Equal(["a", "b"], Cards);
        // Two cards and the gap between them: 122 + 900 + 24 = 1046.
        Assert.Equal(Column(2), Screen.CurrentPage!.allSections.Single().Owner.Rect.Size.Y);

        host.Click(Card("b").BuyButton!.Owner);
        Store.Orders.Single().Answer(true);
        Assert.Equal(["a"], Cards);
        // Nothing is left to fill the second place, so the section shrinks to 122 + 450 = 572.
        Assert.Equal(Column(1), Screen.CurrentPage!.allSections.Single().Owner.Rect.Size.Y);
        Assert.Equal("a,", App.Preferences.GetString("Deals_CachedOffers"));
    }

    /// <summary>
    /// The remaining time is the smaller of the stored distance and the duration of 3600 seconds.
    /// An end 30 days and an hour ahead is pulled back to 3600, whereas 1800 stays 1800.
    /// </summary>
    [Theory]
    [InlineData(30 * 86400 + 3600, 3600)]
    [InlineData(3601, 3600)]
    [InlineData(3600, 3600)]
    [InlineData(1800, 1800)]
    public void An_end_saved_while_the_clock_ran_fast_lies_no_more_than_a_duration_ahead(long ahead, long remaining)
    {
        long end = Machine.Calendar.GetLocalNow().DateTime.TotalSeconds() + ahead;
        (Machine.Storage["Deals_EndOfRotation"], Machine.Storage["sale_LimitedTime"]) = ($"{end}", $"{end}");
        (Machine.Storage["Deals_CachedOffers"], Machine.Storage["gift_IsUsed"]) = ("gift,sale,", 1);
        using HeadlessHost host = Open(Rotating(
            2, 3600, Offer("gift"), Offer("sale", IAP, offer => (offer.OfferDuration, offer.PrefabName) = (3600, "BundleCard"))));

        Assert.Equal(remaining, Screen.CurrentPage!.allSections.Single().currentRemainingTime);
        Assert.True(host.IsShown("Claimed"));

        // One second past the remaining time ends the rotation, which lifts the claim and deals
        // the gift again.
        Machine.Calendar.Advance(TimeSpan.FromSeconds(remaining + 1));
        host.Run(seconds: 1.1f);
        Assert.False(host.IsShown("Claimed"));
        Assert.Contains("gift", Cards);

        // An offer's own end stays as it was fixed: only a section's rotation is brought back.
        Assert.Equal($"{end}", App.Preferences.GetString("sale_LimitedTime"));
    }

    [Fact]
    public void A_section_shuffles_with_its_own_generator_alone()
    {
        HashSet<string> picks = [];
        for (int seed = 0; seed < 4; seed++)
        {
            Machine = Machine with { App = new AppOptions { Seed = seed } };
            using HeadlessHost host = Open(Rotating(1, 60, [.. "abcdefgh".Select(id => Offer($"{id}"))]));
            ShopSectionUI section = Screen.CurrentPage!.allSections.Single();

            // The seeds differ from pass to pass, but the section's generator is replaced by the
            // same one each time. Four equal picks out of eight offers therefore show that the
            // reshuffle draws from it alone.
            section.rng = new Random(7);
            section.ResetCachedOffers(reset: true);
            host.Step();
            picks.Add(Cards.Single());
        }

        Assert.Single(picks);
    }

    /// <summary>The height of a column of daily cards under a section's heading.</summary>
    private static float Column(int cards) => 122 + cards * 450 + Math.Max(0, cards - 1) * 24;

    /// <summary>
    /// A value of -1 lifts the limit: as the count it deals the offers without a cap, as the
    /// seconds it keeps the section from rotating.
    /// </summary>
    private static ShopPageSectionConfig Rotating(int count, float seconds, params ShopOfferConfig[] offers)
    {
        ShopPageSectionConfig section = Section(offers);
        (section.MaxItemPerRotation, section.RotationDuration) = (count, seconds);
        return section;
    }
}
