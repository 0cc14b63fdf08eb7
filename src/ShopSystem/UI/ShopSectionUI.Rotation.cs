namespace Trov.Systems.Shop;

public partial class ShopSectionUI
{
    private const char IdTerminator = ',';

    private Routine? RemainingTimeRoutine;

    /// <summary>Raised when a new rotation has replaced the cards, which may have changed the section's size or emptied it.</summary>
    public event Action? Rotated;

    /// <summary>The seconds left in the current rotation, as last counted down; 0 for a section that does not rotate.</summary>
    public long currentRemainingTime { get; private set; }

    /// <summary>Shuffles the list in place with the section's own generator, and returns it.</summary>
    public List<T> ShuffleResult<T>(List<T> list)
    {
        for (int n = list.Count; n > 1; n--)
        {
            int k = rng.Next(n);
            (list[k], list[n - 1]) = (list[n - 1], list[k]);
        }

        return list;
    }

    /// <summary>Starts a new rotation, in which every offer is unused again; with <paramref name="reset"/> it is shown at once.</summary>
    public void ResetCachedOffers(bool reset)
    {
        if (SectionConfig is not { } config)
        {
            return;
        }

        RemainingTimeRoutine?.Stop();
        config.ResetEndOfRotation();
        long end = config.EndOfRotation;
        currentRemainingTime = config.Rotates ? end - ShopClock.Now : 0;
        config.AllOffers.ForEach(offer => offer.IsUsed = false);
        config.CachedOffers = "";
        if (reset)
        {
            RemoveCards();
            Setup(config);
            Listeners.Tell(this, Rotated);
        }

        if (config.Rotates)
        {
            CountDownTo(end);
        }
    }

    /// <summary>One of the free offers at random, then the others in their order, up to <paramref name="count"/> in all.</summary>
    protected virtual List<ShopOfferConfig> GetNRandomOffer(List<ShopOfferConfig> allOffers, int count)
    {
        List<ShopOfferConfig> free = ShuffleResult(allOffers.FindAll(IsFree));
        return [.. free.Take(1).Concat(allOffers.Except(free)).Take(count)];
    }

    protected override void OnEnabled()
    {
        if (SectionConfig is not { Rotates: true } config)
        {
            return;
        }

        currentRemainingTime = config.EndOfRotation - ShopClock.Now;
        if (currentRemainingTime <= 0)
        {
            ResetCachedOffers(reset: true);
        }
        else
        {
            CountDownTo(config.EndOfRotation);
        }
    }

    protected override void OnDisabled() => RemainingTimeRoutine?.Stop();

    private void CountDownTo(long end) =>
        RemainingTimeRoutine = StartRoutine(ShopClock.CountDown(end, ShowRemainingTime, () => ResetCachedOffers(reset: true)));

    private void ShowRemainingTime(long seconds)
    {
        currentRemainingTime = seconds;
        RemainingTime?.Text = ShopClock.TimerText(seconds);
    }

    /// <summary>
    /// The stored pick, as long as the section still has all of its offers; otherwise a new one, which is stored. A rotation
    /// keeps its pick to its end, whatever is claimed; a pick that lasts for ever fills the places of what is no longer on
    /// sale.
    /// </summary>
    private List<ShopOfferConfig> CurrentPick(ShopPageSectionConfig config, List<ShopOfferConfig> candidates)
    {
        string[] ids = config.CachedOffers.Split(IdTerminator)[..^1];

        // A hidden offer keeps its place in a rotation's pick, unless it no longer names a card to measure that place by.
        List<ShopOfferConfig> known = config.AllOffers.FindAll(offer => offer.PrefabName.Length > 0);
        List<ShopOfferConfig> pick = [.. ids.Select(id => known.Find(offer => offer.GetStoreID() == id)).OfType<ShopOfferConfig>()];
        if (ids.Length == 0 || pick.Count < ids.Length)
        {
            return Keep(config, GetNRandomOffer(candidates, config.MaxItemPerRotation));
        }

        return config.Rotates ? pick : Refill(config, pick, candidates);
    }

    /// <summary>What is still on sale, and in the other places as many of the other candidates as the pick would take.</summary>
    private List<ShopOfferConfig> Refill(ShopPageSectionConfig config, List<ShopOfferConfig> pick, List<ShopOfferConfig> candidates)
    {
        List<ShopOfferConfig> kept = pick.FindAll(candidates.Contains);
        int missing = config.MaxItemPerRotation - kept.Count;

        // A pick holds one free offer at most.
        bool hasFree = kept.Exists(IsFree);
        List<ShopOfferConfig> others = candidates.FindAll(offer => !kept.Contains(offer) && !(hasFree && IsFree(offer)));
        List<ShopOfferConfig> added = missing > 0 && others.Count > 0 ? GetNRandomOffer(others, missing) : [];
        if (kept.Count == pick.Count && added.Count == 0)
        {
            return pick;
        }

        // In the order of a new pick: the free offer first, then the others in their order.
        return Keep(config, [.. kept.Concat(added).OrderBy(offer => IsFree(offer) ? -1 : config.AllOffers.IndexOf(offer))]);
    }

    private static List<ShopOfferConfig> Keep(ShopPageSectionConfig config, List<ShopOfferConfig> pick)
    {
        config.CachedOffers = string.Concat(pick.Select(offer => offer.GetStoreID() + IdTerminator));
        return pick;
    }

    private static bool IsFree(ShopOfferConfig offer) => offer.BuyMethod == PurchaseMethod.Free;

    private void RemoveCards()
    {
        foreach (ShopOfferUI card in allOffers)
        {
            // Switched off, it leaves the layout now rather than when it is destroyed at the end of the frame.
            card.Owner.SetActive(false);
            card.Owner.Destroy();
        }

        allOffers.Clear();
    }
}
