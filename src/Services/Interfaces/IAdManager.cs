namespace Trov.Common.Interfaces;

/// <summary>The game's one way to advertising, whichever provider serves it.</summary>
public interface IAdManager : IAdSource, IManager
{
    void ToggleNoAds(bool noAds);

    bool NoAdsEnabled();
}
