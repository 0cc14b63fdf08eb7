namespace Trov.EffectsSystem;

/// <summary>Gives a holder's stat field an id other than the field's name.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class StatAttribute(string statId) : Attribute
{
    public readonly string statId = statId;
}
