namespace Trov.InteractionSystem;

/// <summary>One kind of interaction. It is nothing but an identity: two are the same kind only when they are the same asset.</summary>
public sealed class InteractionConfig : Asset;
