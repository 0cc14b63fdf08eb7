namespace Trov.Game;

/// <summary>An angel's card: a free raise of one stat.</summary>
public abstract class BuffCard : PickCard
{
    public required Image icon;
    public required Label description;
    public required Label textValue;
    public UpgradeCardData? _data;

    /// <summary>The card's size in percent, taken from its data when it is shown.</summary>
    protected abstract int Percent { get; set; }

    public override void Present(UpgradeCardData data)
    {
        _data = data;
        Init();
    }

    public void Init()
    {
        if (_data is not null)
        {
            Percent = _data.upgradeValue;
            icon.Sprite = _data.icon;
            description.Text = _data.description;
            textValue.Text = $"{(Percent > 0 ? "+" : "")}{Percent}%";
            textValue.Color = Percent switch { > 0 => Color.Green, < 0 => Color.Red, _ => Color.White };
        }
    }
}
