/*
 * Drives the shop scene through a headless host, by keys, clicks and drags or by ShopController's
 * static calls, and checks what the player and the managers get to see. Tests start from Launch,
 * which leaves the shop closed, or from Open, which also opens it without a slide and steps a
 * frame. Two build a host themselves, to go without a controller or without the fake managers.
 * Sliding, destruction and rebuilding need frames, so Press, Run or Step stands between an action
 * and the assertions on it.
 */
using Trov.Scenes;
using static System.StringComparison;

namespace Trov.ShopSystem.Tests;

public class ScreenTests : ShopTest
{
    [Fact]
    public void The_keys_and_the_close_button_slide_the_shop_in_and_out_once_each()
    {
        using HeadlessHost host = Launch(Page(Section(Offer("gift"))));
        int closings = 0;
        ShopController.ShopClosed += () => closings++;
        // With game time stopped, the slides can finish only if they run on unscaled time.
        Time.Scale = 0;

        // A closes and Space opens, so this first A meets a closed shop and must add no closing.
        host.Press(Key.A);
        host.Press(Key.Space);
        // This Space arrives during the slide in; the single analytics event below shows that it
        // starts no second opening.
        host.Press(Key.Space);
        Assert.True(Screen.Owner.Rect.AnchoredPosition.Y < 0);
        host.Run(seconds: 0.4f);
        host.Click("Close");
        // The click has already started the slide out, so this A must not start another, and
        // nothing is reported until the slide ends.
        host.Press(Key.A);
        Assert.Equal(0, closings);
        host.Run(seconds: 0.4f);

        Assert.Equal(1, closings);
        Assert.False(host.IsShown("ShopScreen"));
        Assert.Equal([false, true], Ads.BannerToggles);
        Assert.Single(Analytics.Events, "Shop panelType=CastleDetails");
    }

    [Fact]
    public void Opening_while_the_shop_slides_out_leaves_it_open()
    {
        using HeadlessHost host = Open(Offer("gift"));
        // No assertion reads this handler; the test relies on the host to object to a logged error
        // that was not expected.
        ShopController.ShopClosed += () => Log.Error("The open shop reported closing.");

        host.Press(Key.A);
        // The slide must still be under way after this, for had it ended, ShopClosed would have
        // fired and logged the error.
        host.Run(seconds: 0.26f);
        host.Press(Key.Space);
        // A whole second gives any remainder of the slide out time to move the screen or report a
        // late closing.
        host.Run(seconds: 1);

        Assert.Equal(Vector2.Zero, Assert.Single(host.FindAll("ShopScreen")).Rect.AnchoredPosition);
    }

    [Fact]
    public void A_shop_that_goes_with_its_scene_while_open_gives_the_banner_back()
    {
        using HeadlessHost host = Open(Offer("gift"));

        // The controller goes without CloseShop being called, so its own teardown has to reset the
        // static Open and show the banner again.
        host.Find("Shop").Destroy();
        host.Step();

        Assert.False(ShopController.Open);
        Assert.Equal([false, true], Ads.BannerToggles);
    }

    [Fact]
    public void Without_a_controller_the_shop_answers_nothing_and_says_why()
    {
        using var host = new HeadlessHost();
        List<bool> attempts = [];
        // Launch is not used here, so Attempts stays empty and the test needs its own handler,
        // which keeps only the result.
        ShopController.PurchaseAttemptEvent += (_, _, result, _) => attempts.Add(result);

        ShopController.OpenShop(animate: false, () => Log.Error("A shop without a controller opened."));
        ShopController.TryGettingOffer("gift", "test");

        Assert.Null(ShopController.GetOffer("gift"));
        Assert.Empty(ShopController.GetAllTransactions());
        Assert.False(ShopController.Open || ShopController.Initialized);
        Assert.Equal([false], attempts);
        // Four warnings match the four calls OpenShop, TryGettingOffer, GetOffer and
        // GetAllTransactions, which leaves none for reading Open or Initialized.
        Assert.Equal(4, host.Lines.Count(line => line.Level == LogLevel.Warning && line.Text.Contains("no shop", Ordinal)));
    }

    [Fact]
    public void A_shop_that_fails_to_build_stays_closed_and_opens_once_it_is_mended()
    {
        // No template is registered as "Mislaid", so building this offer's card throws while the
        // screen is being put together.
        ShopOfferConfig gift = Offer("gift", change: offer => offer.PrefabName = "Mislaid");
        using HeadlessHost host = Launch(Page(Section(gift)));
        int openings = 0;

        Assert.Throws<KeyNotFoundException>(() => ShopController.OpenShop(animate: false, () => openings++));
        host.Step();
        Assert.False(ShopController.Open);
        Assert.False(host.IsShown("ShopScreen") || SceneObject.FindInScene<ShopController>()!.bgrImage.Enabled);

        // The page holds this same config object, so the change reaches the running shop without a
        // new launch.
        gift.PrefabName = "DailyCard";
        ShopController.OpenShop(animate: false, () => openings++);
        host.Step();
        Assert.Equal(["gift"], Cards);
        ShopController.CloseShop(animate: false);

        Assert.False(host.IsShown("ShopScreen"));
        Assert.Equal(1, openings);
        // One hide and one show cover both attempts, so the failed opening left no banner toggle
        // behind.
        Assert.Equal([false, true], Ads.BannerToggles);
        // A closed screen stays as a hidden child, and a half-built one left over from the failure
        // would make this two.
        Assert.Single(SceneObject.FindInScene<ShopController>()!.Owner.Children, child => child.Name == "ShopScreen");
    }

    [Fact]
    public void A_rebuild_that_fails_keeps_the_screen_that_was_shown()
    {
        using HeadlessHost host = Open(
            Offer("first", change: offer => offer.IsLimited = true),
            Offer("second", change: offer => (offer.PrerequisiteOffers, offer.PrefabName) = (["first"], "Mislaid")));

        // Granting "first" meets the prerequisite of "second", so the rebuild tries to add a card
        // whose template is missing. The purchase is reported before that failure, and the old
        // screen must survive it.
        Assert.Throws<KeyNotFoundException>(() => Get("first"));
        host.Step();
        Assert.Equal(["granted first: first"], Attempts);
        Assert.Equal(["first"], Cards);

        ShopController.CloseShop(animate: false);
        Assert.False(host.IsShown("ShopScreen"));
    }

    /// <summary>
    /// Four cards of 314 by 450 with gaps of 24: a column is 122 + 1800 + 72 = 1994 high and a row
    /// is 1256 + 72 = 1328 wide. The grid puts three in a row, so four cards take two rows, and it
    /// counts a gap for every cell: 1014 by 1070.
    /// </summary>
    [Theory]
    [InlineData(SectionLayout.Vertical, "ColumnSection", 314, 122 + 4 * 450 + 3 * 24)]
    [InlineData(SectionLayout.Horizontal, "RowSection", 4 * 314 + 3 * 24, 122 + 450)]
    [InlineData(SectionLayout.Grid, "GridSection", 3 * (314 + 24), 122 + 2 * (450 + 24))]
    public void A_section_fits_its_cards_and_the_page_fits_the_sections_that_have_any(
        SectionLayout layout, string template, float width, float height)
    {
        ShopPageSectionConfig section = Section(Offer("a"), Offer("b"), Offer("c"), Offer("d"));
        (section.Layout, section.PrefabName) = (layout, template);
        using HeadlessHost host = Launch(Page(section, Section(), section));

        ShopController.OpenShop(animate: false);
        host.Step();

        ShopPageUI page = Screen.CurrentPage!;
        Assert.Equal([new(width, height), new(width, height)], page.allSections.Select(each => each.Owner.Rect.Size));
        // The empty middle section adds neither height nor a second gap of 36; for the column this
        // gives 100 + 1994 + 36 + 1994 + 200 = 4324.
        Assert.Equal(100 + height + 36 + height + 200, page.scroll.Content.Size.Y);
    }

    [Theory]
    [InlineData(0, 2)]
    [InlineData(7, 0)]
    public void Scrolling_to_a_currency_moves_the_page_that_is_shown_and_a_purchase_keeps_the_place(int currency, int section)
    {
        // Six sections make the page long enough to scroll, while "far" sits on a second page that
        // is not shown.
        ShopPageConfig shown = Page([.. Enumerable.Range(0, 6).Select(i => Section(Offer($"{i}")))]);
        using HeadlessHost host = Launch(shown, Page(Section(Offer("far"))));
        ShopController.OpenShop(animate: false);
        host.Step();
        float top = HeightOf(0);
        // Dragging away from the start first means that the case ending at section 0 passes only
        // if the snap really scrolls back.
        host.Drag(new Vector2(100, 500), new Vector2(100, 800));
        host.Run(seconds: 2);
        Assert.True(HeightOf(0) > top);

        ShopController.SnapViewToCurrencySection(currency);
        host.Run(seconds: 0.5f);
        // Buying from the hidden page must neither switch to it nor lose the scroll position.
        Get("far");
        host.Step();

        Assert.Equal(top, HeightOf(section), tolerance: 0.5f);
        Assert.DoesNotContain("far", Cards);

        // Looks up the current page on each call, so after a rebuild it measures the new sections
        // and not the old ones.
        static float HeightOf(int index) => Screen.CurrentPage!.allSections[index].Owner.Position.Y;
    }

    [Fact]
    public void The_sample_shop_runs_on_the_fallbacks_where_videos_pay_and_the_store_is_unavailable()
    {
        // Runs the app's own definition, so none of the fakes made by the base class are in this
        // scene.
        using var host = new HeadlessHost(PackfallApp.Definition, Machine with { App = Machine.App with { Scene = "shop" } });
        host.DrawList = new DrawList();
        host.Press(Key.Space);
        host.Run(seconds: 0.5f);

        host.Click(Card("video_gems").BuyButton!.Owner);

        Assert.True(host.Logged("Bonus Gems Purchased") && host.Logged("15 Gems Added To Inventory"));
        Assert.Equal("Unavailable", Card("starter_pack").PriceText!.Text);
        Assert.False(Card("starter_pack").BuyButton!.Interactable);
        Assert.False(host.IsShown("OriginalPrice"));

        // The shop stays open while the clock jumps, and a single frame must be enough to bring
        // the new first card.
        Machine.Calendar.Advance(TimeSpan.FromHours(13));
        host.Step();
        Assert.Equal("builders_crate", Cards[0]);
    }
}
