namespace Trov.Core;

/// <summary>Marks the object that a provider's platform code addresses its messages to.</summary>
public sealed class PlatformBridge : Component;
