namespace Trov.Game;

/// <summary>What one type of flying icon looks like, and the counter it flies to.</summary>
public sealed record UIParticleEntry(UIParticleType Type, Sprite Sprite, UIRect TargetRect, Vector2 targetOffset = default);
