/*
 * Checks which offers get a card when the shop opens or is rebuilt, and how an offer's end is
 * worked out and stored. Cards lists the offers shown, while the end of a limited offer is kept in
 * the preferences under its id with "_LimitedTime", where the tests plant or read it.
 */
using static Trov.Systems.Shop.PurchaseMethod;

namespace Trov.ShopSystem.Tests;

public class AvailabilityTests : ShopTest
{
    [Fact]
    public void Hidden_blacklisted_and_empty_offers_get_no_card()
    {
        using HeadlessHost host = Launch(Page(Section(
            Offer("a"), Offer("b"), Offer("c"),
            Offer("hidden", Free, offer => offer.HideInShop = true),
            Offer("empty", Free, offer => offer.AllItems = []))));
        // The names are separated by semicolons, and the list is set after the launch but before
        // the shop opens.
        Remote["BlacklistedIAPProducts"] = "a;c";

        ShopController.OpenShop(animate: false);

        Assert.Equal(["b"], Cards);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void An_offer_and_its_countdown_wait_until_its_prerequisite_is_obtained_or_over(bool isObtained)
    {
        using HeadlessHost host = Open(
            Offer("first", Free, offer => (offer.IsLimited, offer.OfferDuration) = (true, 60)),
            Offer("second", Free, offer => (offer.PrerequisiteOffers, offer.OfferDuration) = (["first"], 30)),
            Offer("never", Free, offer => offer.PrerequisiteOffers = ["unknown"]));
        Assert.Equal(["first"], Cards);

        // 45 seconds are more than the 30 that the second offer lasts, so it can appear only if
        // its countdown did not run while it waited. 61 seconds outlast the 60 of the first.
        Machine.Calendar.Advance(TimeSpan.FromSeconds(isObtained ? 45 : 61));
        Get("first");
        ShopController.ReBuildShop();

        Assert.Equal(["second"], Cards);
    }

    [Fact]
    public void An_offers_end_is_stored_in_local_seconds_and_never_moves_unless_it_is_forced()
    {
        Machine.Calendar.SetLocalTimeZone(TimeZoneInfo.CreateCustomTimeZone("East", TimeSpan.FromHours(2), "East", "East"));
        using HeadlessHost host = Launch();
        ShopOfferConfig offer = Offer("sale", Free, each => each.OfferDuration = 3600);
        // A stored text that is no number counts as no end at all, and starting the countdown
        // overwrites it.
        App.Preferences.SetString("sale_LimitedTime", "soon");

        Assert.False(offer.IsLimitedTimeFinished(startCountdown: false));
        Assert.False(offer.IsLimitedTimeFinished(startCountdown: true));
        // It is 09:00 UTC, the offer lasts an hour and the zone is two hours ahead, so the end is
        // 12:00 local time, written as if that were UTC.
        long localNoon = new DateTimeOffset(2026, 3, 2, 12, 0, 0, TimeSpan.Zero).ToUnixTimeSeconds();
        Assert.Equal($"{localNoon}", App.Preferences.GetString("sale_LimitedTime"));

        offer.OfferDuration = 1;
        Machine.Calendar.Advance(TimeSpan.FromHours(1));
        // This is exactly the stored end, at which the offer still counts as running; the
        // shortened duration has not moved it.
        Assert.False(offer.IsLimitedTimeFinished(startCountdown: true));
        offer.ForceExpireOffer();
        Assert.True(offer.IsLimitedTimeFinished(startCountdown: false));
    }

    /// <summary>
    /// Dates are read day first: the first row ends five seconds after the start, and the second
    /// lies a month back. The duration of an hour would keep the sale open, so the two false rows
    /// show that it does not step in for a past or unreadable date.
    /// </summary>
    [Theory]
    [InlineData("02/03/2026 09:00:05.00", true, true)]
    [InlineData("03/02/2026 09:00:05.00", false, true)]
    [InlineData("2026-03-09", false, false)]
    public void A_fixed_date_goes_before_the_duration_and_an_unreadable_one_is_not_stored(string date, bool isAvailable, bool isReadable)
    {
        Machine = Machine with { ExpectedErrors = ["its date is not of the form"] };
        using HeadlessHost host = Open(Offer("sale", Free, offer => (offer.ExpireDateString, offer.OfferDuration) = (date, 3600)));

        Assert.Equal(isAvailable, Cards.Contains("sale"));
        Assert.Equal(isReadable, App.Preferences.HasKey("sale_LimitedTime"));
        Assert.Equal(!isReadable, host.Logged("its date is not of the form"));
    }
}
