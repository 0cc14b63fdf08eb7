namespace Trov.Engine;

/// <summary>
/// A component that hears what the 3D colliders of its own object touch, when either side is a trigger. Neither side needs a body.
/// </summary>
public interface ITriggerHandler
{
    /// <summary>In the first physics step of a contact.</summary>
    void OnContactBegan(Collider3D other)
    {
    }

    /// <summary>In every physics step of a contact, the first included.</summary>
    void OnContact(Collider3D other)
    {
    }
}
