namespace Trov.Engine;

/// <summary>Listed in the catalogue, it gives a layer a name for components to ask by. Layer 0 is always "Default".</summary>
public sealed record NamedLayer(int Layer)
{
    public static int Resolve(string name) => name == "Default" ? 0 : App.Assets.Load<NamedLayer>(name).Layer;
}
