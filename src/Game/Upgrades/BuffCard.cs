namespace Trov.Game;

/// <summary>An angel's card: a free raise of one stat.</summary>
public abstract class BuffCard : PickCard
{
    public required Image icon;
    public required Label description;
    public required Label textValue;
    public UpgradeCardData? _data;

    protected int Percent => _data?.upgradeValue ?? 0;

    public override void Present(UpgradeCardData data)
    {
        _data = data;
        Init();
    }

    public void Init()
    {
        if (_data is not null)
        {
            icon.Sprite = _data.icon;
            description.Text = _data.description;
            textValue.Text = $"{(Percent > 0 ? "+" : "")}{Percent}%";
            textValue.Color = Percent switch { > 0 => Color.Green, < 0 => Color.Red, _ => Color.White };
        }
    }
}
