namespace Trov.Common.Interfaces;

/// <summary>The publisher's own screens, which the game tells when they may appear.</summary>
public interface IUIManager : IManager
{
    void LevelEnd();
}
