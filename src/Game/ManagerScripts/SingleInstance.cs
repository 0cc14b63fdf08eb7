namespace Trov.Game;

/// <summary>A component that the scene holds once. The first survives scene loads; a later copy destroys its own object.</summary>
public abstract class SingleInstance<T> : Component
    where T : SingleInstance<T>
{
    private static readonly AppLocal<T?> Slot = new();

    public static T Instance => Slot.Value ?? throw new InvalidOperationException($"The scene has no {typeof(T).Name}.");

    protected sealed override void OnCreated()
    {
        if (Slot.Value.IsAlive())
        {
            Enabled = false;
            Owner.Destroy();
            return;
        }

        Slot.Value = (T)this;
        Owner.KeepAcrossScenes();
        OnChosen();
    }

    /// <summary>Once, when this component has become the instance.</summary>
    protected virtual void OnChosen()
    {
    }
}
