namespace Trov.EffectsSystem;

/// <summary>Modifiers that come and go together, such as those of a piece of equipment.</summary>
public class Effect
{
    public string name = "";
    public string condition = "";
    public List<Modifier> modifiers = [];
    public bool forceGlobal;

    public Effect()
    {
    }

    /// <summary>A copy with modifiers of its own, which no stat holds yet.</summary>
    public Effect(Effect other)
    {
        name = other.name;
        condition = other.condition;
        modifiers = other.modifiers.ConvertAll(m => new Modifier { statId = m.statId, amount = m.amount, type = m.type });
        forceGlobal = other.forceGlobal;
    }
}
