namespace Trov.Engine;

/// <summary>Something in a scene that can be destroyed: an object or a component. Ask it <c>IsAlive()</c>.</summary>
public abstract class Entity
{
    private protected Entity()
    {
    }

    internal bool IsGone { get; private protected set; }

    /// <summary>Destroys this at the end of the frame, or of the first frame after <paramref name="delay"/> game seconds.</summary>
    public void Destroy(float delay = 0) => App.Current.Stage.Doom(this, Time.Now + delay);

    internal abstract void DestroyNow();
}
