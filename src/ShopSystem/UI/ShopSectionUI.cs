namespace Trov.Systems.Shop;

/// <summary>A titled group of cards: all of a section's available offers, or a pick of them that lasts for a rotation.</summary>
public partial class ShopSectionUI : Component
{
    public Label? TitleText;
    public Label? RemainingTime;
    public required SceneObject OfferContainer;

    public List<ShopOfferUI> allOffers { get; } = [];

    /// <summary>False once the section has found nothing to show.</summary>
    public bool Available { get; private set; } = true;

    public ShopPageSectionConfig? SectionConfig { get; private set; }

    /// <summary>
    /// The section's own generator for its picks, so that they depend on no other draws. Set it to repeat a pick, as a
    /// tool or a test may.
    /// </summary>
    public Random rng = Rng.NewGenerator();

    public static Vector2 GetOfferRect(ShopOfferConfig offerConfig) => TemplateOf(offerConfig).Prototype.Owner.Rect.Size;

    public static Vector2 GetTotalOfferSize(List<ShopOfferConfig> offers) =>
        offers.Aggregate(Vector2.Zero, (total, offer) => total + GetOfferRect(offer));

    public virtual void Setup(ShopPageSectionConfig config)
    {
        SectionConfig = config;
        TitleText?.Text = config.SectionName;
        RemainingTime?.Owner.SetActive(config.Rotates);

        List<ShopOfferConfig> candidates = config.AllOffers.FindAll(IsOnSale);
        List<ShopOfferConfig> shown = config.MaxItemPerRotation > 0 ? CurrentPick(config, candidates) : candidates;
        if (shown.Count == 0)
        {
            Owner.SetActive(false);
            Owner.Rect.Size = Vector2.Zero;
            Available = false;
            return;
        }

        // What was obtained in this rotation keeps its place to the rotation's end, if its card can show it as claimed.
        List<ShopOfferConfig> dealt = shown.FindAll(offer => candidates.Contains(offer) || config.Rotates && IsClaimed(offer));
        allOffers.AddRange(dealt.Select(BuildOffer));

        // The section fits the cards it holds, so that an offer gone from the pick leaves no empty place. Without any, a
        // rotating section keeps the size of its template: its heading and countdown alone.
        if (dealt.Count > 0)
        {
            SetupSectionDimension(config, dealt);
        }
    }

    public void SetupSectionDimension(ShopPageSectionConfig config, List<ShopOfferConfig> displayedOffers)
    {
        Vector2 margin = Owner.Rect.Size - OfferContainer.Rect.Size;
        Vector2 cell = GetOfferRect(displayedOffers[0]);
        float gaps = (OfferContainer.Find<StackLayout>()?.Spacing ?? 0) * (displayedOffers.Count - 1);
        Vector2 line = GetTotalOfferSize(displayedOffers) + new Vector2(gaps);
        Owner.Rect.Size = config.Layout switch
        {
            SectionLayout.Vertical => margin + new Vector2(cell.X, line.Y),
            SectionLayout.Horizontal => margin + new Vector2(line.X, cell.Y),
            SectionLayout.Grid => margin + FitGrid(cell, Math.Max(1, config.GridMaxHorizontalCellCount), displayedOffers.Count),
            _ => Vector2.Zero,
        };
    }

    protected virtual ShopOfferUI BuildOffer(ShopOfferConfig offerConfig)
    {
        ShopOfferUI card = TemplateOf(offerConfig).Spawn(OfferContainer);
        card.Setup(offerConfig);
        return card;
    }

    private static bool IsOnSale(ShopOfferConfig offer) => !offer.HideInShop && ShopController.IsOfferAvailable(offer);

    private static bool IsClaimed(ShopOfferConfig offer) =>
        !offer.HideInShop && offer.IsUsed && TemplateOf(offer).Prototype.CompleteImage is not null;

    private static Template<ShopOfferUI> TemplateOf(ShopOfferConfig offer) => ShopController.ShopOfferTemplateMap[offer.PrefabName];

    private Vector2 FitGrid(Vector2 cell, int columns, int count)
    {
        GridLayout? grid = OfferContainer.Find<GridLayout>();
        grid?.CellSize = cell;
        grid?.Columns = columns;
        return (cell + (grid?.Spacing ?? default)) * new Vector2(columns, MathF.Ceiling((float)count / columns));
    }
}
