namespace Trov.Engine;

/// <summary>How many objects, tweens and routines an app holds.</summary>
public readonly record struct Census(int Objects, int Tweens, int Routines);
