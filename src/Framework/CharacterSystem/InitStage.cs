namespace Trov.CharacterSystem;

/// <summary>When a character sets a module up.</summary>
public enum InitStage
{
    FirstFrame = 0,
    Creation = 1,
    Never = 2,
}
