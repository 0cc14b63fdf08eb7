namespace Trov.InteractionSystem;

/// <summary>A permission that interactables ask for and interactors are granted. It is nothing but an identity.</summary>
public sealed class InteractionToken : Asset;
