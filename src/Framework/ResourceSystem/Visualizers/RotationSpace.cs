namespace Trov.ResourceSystem;

/// <summary>Whose axes a turn is about: the world's, or those of the object that turns.</summary>
public enum RotationSpace
{
    World,
    Local,
}
