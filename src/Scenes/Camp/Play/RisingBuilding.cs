using Trov.ResourceSystem;

namespace Trov.Scenes;

/// <summary>Shows one stage of a building for each unit that its site holds, each rising as a unit lands there.</summary>
internal sealed class RisingBuilding : Component
{
    private const float GrowSeconds = 0.35f;

    public required InventoryModule Site;

    public required WorldInventoryVisualizer Deliveries;

    /// <summary>One for each unit that the site has room for, in the order they are built.</summary>
    public required List<SceneObject> Stages;

    public required AudioSource Fanfare;

    private int _built;

    private int Held => Math.Clamp(Site.OccupiedCapacity, 0, Stages.Count);

    protected override void OnCreated()
    {
        Stages.ForEach(stage => stage.SetActive(false));

        // A landing stands for the unit that it brought only while the site holds more than is built.
        Deliveries.ResourceAddAnimFinished += _ => BuildTo(Math.Min(_built + 1, Held));
    }

    protected override void OnFrame()
    {
        // Units that came without a flight, or whose flight was never shown, wait only for the flights that are under way.
        int held = Held;
        if (held < _built || (held > _built && Deliveries.ActiveTransferCount == 0))
        {
            BuildTo(held);
        }
    }

    private void BuildTo(int count)
    {
        for (; _built > count; _built--)
        {
            SceneObject stage = Stages[_built - 1];
            stage.KillTweens();
            stage.SetActive(false);
        }

        for (; _built < count; _built++)
        {
            SceneObject stage = Stages[_built];
            stage.LocalScale = Vector3.Zero;
            stage.SetActive(true);
            stage.ScaleTo(1, GrowSeconds).Eased(Ease.OutBack);
            if (_built + 1 == Stages.Count)
            {
                Fanfare.Play();
            }
        }
    }
}
