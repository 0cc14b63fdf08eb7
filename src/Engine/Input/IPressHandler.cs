namespace Trov.Engine;

/// <summary>A component that reacts to the pointer going down on its object or a descendant.</summary>
public interface IPressHandler
{
    void OnPress();

    /// <param name="isClick">
    /// The pointer came up where it went down, or over the object it went down on, and no drag took it away.
    /// </param>
    void OnRelease(bool isClick)
    {
    }

    void OnHover(bool isOver)
    {
    }
}
