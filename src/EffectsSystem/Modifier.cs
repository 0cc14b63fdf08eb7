namespace Trov.EffectsSystem;

/// <summary>One change to a stat. The same modifier sits on every stat that its effect reaches.</summary>
public class Modifier
{
    public string statId = "";
    public double amount;
    public Type type;

    /// <summary>Raised by <see cref="ChangeAmount"/>.</summary>
    public event Action? Updated;

    /// <summary>How the amount applies.</summary>
    public enum Type
    {
        Fixed = 0,
        Multiplier = 1,
        Set = 2,
    }

    /// <summary>Changes the amount and recalculates every stat that holds this modifier.</summary>
    public void ChangeAmount(double val)
    {
        amount = val;
        Listeners.Tell(this, Updated);
    }

    public double Apply(double val) => type switch
    {
        Type.Fixed => val + amount,
        Type.Multiplier => val * amount,
        Type.Set => amount,
        _ => val,
    };
}
