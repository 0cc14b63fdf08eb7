namespace Trov.Game;

/// <summary>
/// Runs a label's number to a balance, from whatever it shows when the count begins. It keeps one motion and restarts it,
/// so that the coins paid in the middle of a battle make no garbage.
/// </summary>
public sealed class NumberCount
{
    private readonly Label _label;
    private readonly Motion _motion;
    private bool _hasBegun;
    private int _from;
    private int _to;

    public NumberCount(Label label, float seconds)
    {
        _label = label;
        _motion = new Motion(label, seconds, Show).Eased(Ease.Linear).Stopped();
    }

    /// <summary>Drops an earlier count of the label, or it could finish last on a stale number.</summary>
    public Motion CountTo(int balance)
    {
        _label.KillTweens();
        (_to, _hasBegun) = (balance, false);
        _motion.Restart();
        return _motion;
    }

    private void Show(float progress)
    {
        if (!_hasBegun)
        {
            _hasBegun = true;
            _from = int.TryParse(_label.Characters, out int shown) ? shown : 0;
        }

        _label.SetNumber((int)Math.Round(double.Lerp(_from, _to, progress)));
    }
}
