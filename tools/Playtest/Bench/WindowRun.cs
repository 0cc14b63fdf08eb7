using Trov.Desktop;
using Trov.Scenes;

namespace Trov.Playtest;

/// <summary>
/// One launch in a real window: a rest in the menu, a rest in the bag, then the heaviest battle. Nothing of the battle has
/// been seen or heard before it, so its frames include every first sight.
/// </summary>
internal sealed unsafe class WindowRun
{
    private const float FrameSeconds = 1 / 60f;

    /// <summary>A click is a frame for the press and one for the release; the battle starts in the second.</summary>
    private const int ClickFrames = 1;
    private const float RestSeconds = 5;

    /// <summary>The floor is measured in turns with the battle, so that a busy machine slows both alike.</summary>
    private const float SecondsBetweenFloors = 5;
    private const int FloorFramesPerTurn = 50;

    private static readonly Vector2Int WindowSize = new(540, 960);

    public string Renderer { get; private set; } = "";

    public string Description { get; private set; } = "";

    /// <summary>The frames of both rests, which begin once their screens have come in, and of the battle.</summary>
    public List<Frame> Frames { get; } = [];

    /// <summary>From the click on Battle until the screen that follows the wave has come in.</summary>
    public List<Frame> Battle { get; } = [];

    public List<double> FloorTimes { get; } = [];

    public static WindowRun Play()
    {
        Precompiler.Start();
        using var folder = new ScratchFolder();
        using var artwork = new Artwork(new AppOptions().ContentFolder);
        using var profile = new PreferenceFile(folder.Path, (_, message) => Console.Error.WriteLine(message));
        using var window = new GameWindow(new WindowOptions { Size = WindowSize, WaitsForVsync = false });
        using var renderer = new WindowRenderer(window, artwork);
        using var floor = new Floor(window);
        using var audio = new AudioDevice();
        using var host = new WindowHost(window, renderer, artwork.Typeface, audio, profile) { FrameSeconds = FrameSeconds };
        window.SetIcon(artwork);
        window.Show();
        var run = new WindowRun { Renderer = SDL.SDL3.SDL_GetRendererName(window.Renderer)! };
        run.Play(host, floor, profile, artwork.Typeface);
        return run;
    }

    /// <summary>How long the player waited for each picture of the battle: a frame that was held back counts towards the next.</summary>
    public IEnumerable<double> TimesOnScreen() => TimesOnScreen(Battle);

    /// <summary>
    /// How long the player waited for each picture from the press on Battle to the first that shows the battle, which is the
    /// first after the release that starts it.
    /// </summary>
    public IEnumerable<double> TimesOnScreenAtStart() => TimesOnScreen(Battle.TakeWhile((_, index) =>
        index <= ClickFrames || Battle.Skip(ClickFrames).Take(index - ClickFrames).All(frame => !frame.IsShown)));

    private static IEnumerable<double> TimesOnScreen(IEnumerable<Frame> frames)
    {
        double waited = 0;
        foreach (Frame frame in frames)
        {
            waited += frame.TotalMs;
            if (frame.IsShown)
            {
                yield return waited;
                waited = 0;
            }
        }
    }

    private void Play(WindowHost host, Floor floor, PreferenceFile profile, ITypeface typeface)
    {
        // As a player who has got this far would launch the game: the hidden run starts from the same profile.
        var battle = new HeaviestBattle(host);
        App.Preferences.Save();
        host.Step();
        WarmUp.Start(PackfallApp.Definition, new AppOptions(), profile, typeface);
        battle.EnterMenu();
        Rest(host);
        battle.EnterBag();
        Rest(host);
        host.Frames.Clear();
        battle.Start();
        while (!battle.IsOver)
        {
            battle.Fight(SecondsBetweenFloors);
            FloorTimes.AddRange(Enumerable.Range(0, FloorFramesPerTurn).Select(_ => floor.TimeFrame()));
        }

        host.Run(HeaviestBattle.SettleSeconds);
        Battle.AddRange(host.Frames);
        Frames.AddRange(host.Frames);
        Description = battle.ToString();
    }

    private void Rest(WindowHost host)
    {
        host.Frames.Clear();
        host.Run(RestSeconds);
        Frames.AddRange(host.Frames);
    }
}
