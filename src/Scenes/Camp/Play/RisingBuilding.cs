using Trov.ResourceSystem;

namespace Trov.Scenes;

/// <summary>Puts up one stage of a building for each unit that lands on its site.</summary>
internal sealed class RisingBuilding : Component
{
    private const float GrowSeconds = 0.35f;

    public required WorldInventoryVisualizer Deliveries;

    /// <summary>One for each unit that the site has room for, in the order they are built.</summary>
    public required List<SceneObject> Stages;

    public required AudioSource Fanfare;

    private int _built;

    protected override void OnCreated()
    {
        Stages.ForEach(stage => stage.SetActive(false));
        Deliveries.ResourceAddAnimFinished += _ => BuildNextStage();
    }

    private void BuildNextStage()
    {
        SceneObject stage = Stages[_built++];
        stage.LocalScale = Vector3.Zero;
        stage.SetActive(true);
        stage.ScaleTo(1, GrowSeconds).Eased(Ease.OutBack);
        if (_built == Stages.Count)
        {
            Fanfare.Play();
        }
    }
}
