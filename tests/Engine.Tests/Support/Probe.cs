/*
 * Stands in for a game component so that tests can see which callbacks arrive and in what order.
 * The overrides pass a short name to Note, which writes it to the journal, if there is one, and
 * then runs the reactions set with On.
 */
namespace Trov.Engine.Tests;

/// <summary>Writes its callbacks into a journal as "name.Callback", and can act on them.</summary>
internal sealed class Probe(List<string>? journal = null, string name = "") : Component
{
    private Action<string>? _reactions;

    /// <summary>An action for the callback of one name.</summary>
    public Probe On(string callback, Action action)
    {
        _reactions += each =>
        {
            if (each == callback)
            {
                action();
            }
        };
        return this;
    }

    protected override void OnCreated() => Note("Created");

    protected override void OnEnabled() => Note("Enabled");

    protected override void OnFirstFrame() => Note("First");

    protected override void OnPhysicsStep() => Note("Step");

    protected override void OnFrame() => Note("Frame");

    protected override void OnLateFrame() => Note("Late");

    protected override void OnDisabled() => Note("Disabled");

    protected override void OnDestroyed() => Note("Destroyed");

    protected override void OnAppPaused(bool paused) => Note(paused ? "Paused" : "Resumed");

    protected override void OnAppQuit() => Note("Quit");

    private void Note(string callback)
    {
        journal?.Add(name.Length == 0 ? callback : $"{name}.{callback}");
        // Comes after the entry is written, so what a reaction adds to the journal follows the
        // callback that caused it.
        _reactions?.Invoke(callback);
    }
}
