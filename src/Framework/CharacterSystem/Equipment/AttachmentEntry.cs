namespace Trov.CharacterSystem;

/// <summary>A named point on a character's body that items are held at.</summary>
public sealed class AttachmentEntry
{
    public required string AttachmentID;
    public required SceneObject AttachmentTransform;
}
