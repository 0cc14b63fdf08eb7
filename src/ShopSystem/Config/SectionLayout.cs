namespace Trov.Systems.Shop;

/// <summary>How a section sets out its cards. Remote shops use the numbers, so the order is fixed.</summary>
public enum SectionLayout
{
    Vertical,
    Horizontal,
    Grid,
}
