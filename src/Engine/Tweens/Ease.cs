namespace Trov.Engine;

/// <summary>How a motion spends its time: "in" starts slowly, "out" ends slowly.</summary>
public enum Ease
{
    Linear,
    InSine,
    OutSine,
    InOutSine,
    InQuad,
    OutQuad,
    InOutQuad,
    InCubic,
    OutCubic,
    InQuart,
    OutCirc,
    InOutCirc,
    InBack,
    OutBack,
    OutBounce,
    OutElastic,
}
