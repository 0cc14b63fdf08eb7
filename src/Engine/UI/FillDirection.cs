namespace Trov.Engine;

/// <summary>The way an image grows as it fills.</summary>
public enum FillDirection
{
    Rightwards,
    Downwards,
}
