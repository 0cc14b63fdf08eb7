namespace Trov.Engine;

/// <summary>Consecutive triangles, three vertices each, that share a picture and a clip rectangle.</summary>
/// <param name="Picture">The texture.</param>
/// <param name="Size">How large the whole picture appears, in screen points: the resolution it needs to look sharp.</param>
/// <param name="Clip">The part of the screen that may be drawn on.</param>
/// <param name="FirstVertex">Where the run starts in the list's vertices.</param>
/// <param name="VertexCount">How many vertices it has.</param>
public readonly record struct DrawRun(Picture Picture, Vector2 Size, Box Clip, int FirstVertex, int VertexCount);
