namespace Trov.Common.Interfaces;

/// <summary>An interstitial has ended.</summary>
public delegate void InterstitialVideoResult(bool success);
