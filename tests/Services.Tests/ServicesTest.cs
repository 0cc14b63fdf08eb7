using Trov.Scenes;

namespace Trov.Services.Tests;

/// <summary>A base for tests that launch the services, once or several times, on one machine.</summary>
public abstract class ServicesTest
{
    protected HeadlessOptions Machine { get; set; } = new();

    private protected FakeAnalytics Analytics { get; private set; } = new();

    /// <summary>Launches the shipped services with recorded analytics. Scene 2, which the splash leads to, is empty.</summary>
    protected HeadlessHost Launch(Component? manager = null, Action<AssetCatalog>? assets = null, Action<SceneObject>? scene = null)
    {
        Analytics = new FakeAnalytics();
        Scene[] scenes = [new(0, "first", BuildFirst), new(2, "game", ServicesRoot.AddServices)];
        return new HeadlessHost(new AppDefinition(scenes, assets ?? ServicesRoot.Register), Machine);

        void BuildFirst(SceneObject root)
        {
            root.AddServices();
            SceneObject managers = root.Children[0].AddChild("Managers");
            managers.Add(Analytics);
            if (manager is not null)
            {
                managers.Add(manager);
            }

            scene?.Invoke(root);
        }
    }
}
