namespace Trov.Systems.Shop;

/// <summary>The direction in which a page's sections add up. Remote shops use the numbers, so the order is fixed.</summary>
public enum PageLayout
{
    Vertical,
    Horizontal,
}
