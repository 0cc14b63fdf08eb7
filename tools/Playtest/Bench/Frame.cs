namespace Trov.Playtest;

/// <summary>What one frame cost.</summary>
/// <param name="UpdateMs">The time that the app took to advance, without drawing.</param>
/// <param name="TotalMs">The time from reading the window's events to the end of presenting.</param>
/// <param name="Bytes">What the main thread allocated in that time.</param>
/// <param name="IsShown">False when the renderer kept the last frame up because a picture was not ready.</param>
/// <param name="IsIdle">
/// The pointer's button was up and no object came into play (see <see cref="App.SpawnCount"/>). Nothing else excuses a frame:
/// one in which enemies walk, strike or die, the hero is hurt, shots fly or vanish, sounds play or counters run is idle.
/// </param>
internal readonly record struct Frame(double UpdateMs, double TotalMs, long Bytes, bool IsShown, bool IsIdle);
