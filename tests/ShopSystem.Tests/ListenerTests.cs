/*
 * Runs one scenario through seven triggers, from a free purchase to opening the shop, with a
 * throwing listener placed ahead of a recording one. What still happened is collected as words in
 * one list and compared with the expected sentence. Listeners add their words while the trigger
 * runs; the checks after the switch add "used", "rebuilt" and the analytics event, in that fixed
 * order. The sentence therefore shows what was done, but not in which order the shop did the later
 * steps.
 */
using static Trov.Systems.Shop.PurchaseMethod;

namespace Trov.ShopSystem.Tests;

/// <summary>A listener of the shop that throws is logged, and keeps neither the other listeners nor the shop from their work.</summary>
public class ListenerTests : ShopTest
{
    [Theory]
    [InlineData("free", "heard used rebuilt shop_purchase")]
    [InlineData("order", "heard True used rebuilt shop_purchase")]
    [InlineData("restore", "heard used rebuilt")]
    [InlineData("video", "heard used rebuilt shop_purchase")]
    [InlineData("rotation", "heard heard")]
    [InlineData("closing", "heard banner")]
    [InlineData("opening", "heard banner")]
    public void A_listener_that_throws_leaves_nothing_of_a_purchase_a_rotation_an_opening_or_a_closing_undone(string raised, string done)
    {
        Machine = Machine with { ExpectedErrors = ["broken listener"] };
        PurchaseMethod method = raised switch { "order" or "restore" => IAP, "video" => RewardedAd, _ => Free };
        // The limited deal loses its card once obtained and leaves "other" alone, which the
        // "rebuilt" check relies on. In the rotation case one card is dealt for one second, so a
        // run of 2.1 seconds passes two ends and gives "heard heard".
        ShopPageSectionConfig section = Section(Offer("deal", method, offer => offer.IsLimited = true), Offer("other", IAP));
        (section.MaxItemPerRotation, section.RotationDuration) = raised == "rotation" ? (1, 1) : (-1, -1);
        using HeadlessHost host = Open(section);
        List<string> heard = [];
        // The throwing handler is subscribed first on purpose. A plain multicast call stops at the
        // first exception, so the second handler is reached only if the shop shields its listeners
        // from one another.
        ShopController.PurchaseAttemptEvent += (_, _, _, _) => Broken();
        ShopController.PurchaseAttemptEvent += (_, _, _, _) => heard.Add("heard");
        ShopController.ShopClosed += Broken;
        ShopController.ShopClosed += () => heard.Add("heard");
        Screen.CurrentPage!.allSections[0].Rotated += Broken;
        Screen.CurrentPage.allSections[0].Rotated += () => heard.Add("heard");
        // Rotations have to go on while the game's time stands still.
        Time.Scale = 0;

        switch (raised)
        {
            case "free":
                Get("deal");
                break;
            case "order":
                // Two callers wait for the one order, and the first of them throws.
                ShopController.TryGettingOffer("deal", "menu", _ => Broken());
                ShopController.TryGettingOffer("deal", "menu", success => heard.Add($"{success}"));
                // The purchase event comes before the callers' answers, hence "heard True". Single
                // also proves that two requests made one order.
                Store.Orders.Single().Answer(true);
                break;
            case "restore":
                // No "shop_purchase" is expected here, since a restored product is not reported as
                // a new purchase.
                Store.Owned.Add("deal");
                Store.RestorePurchases();
                break;
            case "video":
                Get("deal");
                Ads.Videos.Single().End(true);
                break;
            case "rotation":
                host.Run(seconds: 2.1f);
                break;
            case "closing":
                // Drops the toggles made while opening, so the pattern [true] means that closing
                // showed the banner exactly once.
                Ads.BannerToggles.Clear();
                ShopController.CloseShop(animate: false);
                heard.AddRange(Ads.BannerToggles is [true] ? ["banner"] : []);
                break;
            case "opening":
                // The "heard" of this case comes from this closing; the opening adds just
                // "banner", although its own callback throws.
                ShopController.CloseShop(animate: false);
                Ads.BannerToggles.Clear();
                ShopController.OpenShop(animate: false, callback: Broken);
                heard.AddRange(Ads.BannerToggles is [false] ? ["banner"] : []);
                break;
        }

        if (App.Preferences.GetInt("deal_IsUsed") == 1)
        {
            heard.Add("used");
        }

        // Stays out in the rotation case, where the one card dealt is the free deal, and in the
        // closing case, where the shop is not open.
        if (ShopController.Open && Cards is ["other"])
        {
            heard.Add("rebuilt");
        }

        // Keeps the event's name and cuts off the fields that follow it, such as offer_id.
        heard.AddRange(Analytics.Events.Where(line => line.StartsWith("shop_purchase", StringComparison.Ordinal)).Select(line => line.Split(' ')[0]));
        Assert.Equal(done, string.Join(' ', heard));
        Assert.True(host.Logged("broken listener"));
    }

    private static void Broken() => throw new InvalidOperationException("broken listener");
}
