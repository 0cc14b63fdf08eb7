namespace Trov.Utils;

/// <summary>Varies the scenery: activates a few objects of a list on its first frame, and leaves the rest as they are.</summary>
public class RandomSceneObjectEnabler : Component
{
    public List<SceneObject> _sceneObjects = [];
    public int _enableCount = 1;

    protected override void OnFirstFrame()
    {
        foreach (SceneObject chosen in _sceneObjects.GetNRandomItems(_enableCount))
        {
            chosen.SetActive(true);
        }
    }
}
