namespace Trov.Common.Interfaces;

/// <summary>A rewarded video has ended; success means that the reward is earned.</summary>
public delegate void RewardedVideoResult(bool success);
