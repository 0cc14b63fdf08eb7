/*
 * Totals the power and regeneration of the items on the grid and shows each change in the panel.
 * UpdatePowerPanel passes the old and new totals to ShowChange, which counts the label up or down
 * while FlashText colours it. The last totals are then kept as the start of the next change.
 */
using System.Globalization;

namespace Trov.Game;

// The bag's power and regeneration, and whether they are enough for a battle.
public sealed partial class BSManager
{
    private const float PowerChangeSeconds = 0.5f;

    /// <summary>The labels that are flashing now, with the colour each must get back.</summary>
    private readonly Dictionary<Label, (Color Own, Routine Flash)> _flashes = [];

    /// <summary>
    /// Both totals start at 0, so a first update that also comes to 0 leaves the labels untouched.
    /// </summary>
    private float _lastPower;
    private float _lastRegenPerSecond;

    public void UpdatePowerPanel()
    {
        GameManager game = GameManager.Instance;
        float power = 0;
        float regeneration = 0;
        // Without a grid the totals are 0, which also disables the battle button.
        foreach (BSGridItemState record in currentGrid?.State.ItemStates ?? [])
        {
            ItemLevelData level = game._itemDatabase.GetItemConfigByID(record.ConfigID)!.levelDataList[record.Level];
            power += level.itemPower;
            // The rate is a divisor, so an item without a positive one adds no regeneration.
            if (record.ConfigID == BSGridItemConfig.RegenerationItemConfigId && level.itemfillRate > 0)
            {
                regeneration += level.healthValue / level.itemfillRate;
            }
        }

        game.battleButton.Interactable = power != 0 && !FtueManager.Instance.HoldsBattleBack;
        ShowChange(game.powerText, _lastPower, power, static (label, value) => label.SetNumber((int)MathF.Round(value)));
        ShowChange(game.regenerationText, _lastRegenPerSecond, regeneration, WriteRegeneration);
        (_lastPower, _lastRegenPerSecond) = (power, regeneration);
    }

    private static void WriteRegeneration(Label label, float perSecond)
    {
        // Written into a stack buffer because the tween calls this repeatedly. A value of 2.5
        // gives +2.5/s, with the culture's own decimal sign.
        Span<char> text = stackalloc char[64];
        text.TryWrite(CultureInfo.CurrentCulture, $"+{perSecond:F1}/s", out int length);
        label.SetText(text[..length]);
    }

    private void ShowChange(Label label, float from, float to, Action<Label, float> write)
    {
        if (from == to)
        {
            return;
        }

        Color own = label.Color;
        // During a flash the label's current colour is the flash colour. If power goes from 10 to
        // 14 and then to 12 within half a second, the colour to restore must come from the first
        // flash, not from the green label.
        if (_flashes.Remove(label, out var earlier))
        {
            earlier.Flash.Stop();
            own = earlier.Own;
        }

        _flashes[label] = (own, StartRoutine(FlashText(label, to > from ? Color.Green : Color.Red, own)));
        label.KillTweens();
        Motion.Value(label, from, to, PowerChangeSeconds, value => write(label, value));
    }

    private IEnumerator<Wait> FlashText(Label label, Color flash, Color own)
    {
        label.Color = flash;
        yield return Wait.Seconds(PowerChangeSeconds);
        label.Color = own;
        _flashes.Remove(label);
    }
}
