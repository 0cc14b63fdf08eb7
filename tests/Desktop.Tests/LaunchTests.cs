/*
 * Starts the game or the fixture as a child process under conditions it must refuse or fail in,
 * then checks its exit code, its output and the logs in its profile. xUnit makes a new instance
 * for each test, so no two tests share a profile folder. Tests without a screen clear DISPLAY;
 * those marked WindowFact give the child a virtual display, and have to close its message box
 * before they wait for it to exit. AssertRefused holds what counts as a proper refusal.
 */
namespace Trov.Desktop.Tests;

public sealed class LaunchTests : IDisposable
{
    private readonly TemporaryFolder _profile = new();

    public void Dispose() => _profile.Dispose();

    [Theory]
    [InlineData("--help", "--profile <DIR>")]
    [InlineData("--version", "1.0.0")]
    public void Asking_about_the_game_needs_no_display(string option, string answer) =>
        Assert.Contains(answer, ChildProcess.Run([.. ChildProcess.Game, option], ("DISPLAY", null)));

    [Theory]
    [InlineData("--fullscreen", "--fullscreen")]
    [InlineData("--seed many", "whole number")]
    [InlineData("--seed", "--seed")]
    [InlineData("--scene attic", "splash")]
    [InlineData("--profile ", "needs a folder")]
    public void A_bad_option_gets_one_plain_line(string options, string complaint)
    {
        // Splitting on the space makes "--seed many" an option and its value, and "--profile " an
        // option followed by an empty folder name.
        using var game = new ChildProcess([.. ChildProcess.Game, .. options.Split(' ')], NoDisplay);

        AssertRefused(game, complaint);
    }

    [Fact]
    public void A_missing_display_gets_one_plain_line()
    {
        // Naming the x11 driver keeps SDL from finding another way to a screen, such as Wayland.
        using var game = new ChildProcess(
            [.. ChildProcess.Game, "--profile", _profile.Path], ("DISPLAY", null), ("SDL_VIDEO_DRIVER", "x11"));

        AssertRefused(game, "no display");
    }

    [Theory]
    [InlineData("broken-at-launch")]
    [InlineData("broken-later")]
    public void Broken_content_gets_one_plain_line_which_the_log_in_the_profile_keeps(string scene)
    {
        // The second run is what gives the profile a previous log, checked after the loop.
        for (int run = 1; run <= 2; run++)
        {
            // SDL's dummy drivers need no screen or sound card, so the run gets as far as the
            // broken scene.
            using var game = new ChildProcess(
                [.. ChildProcess.Fixture, "--profile", _profile.Path, "--scene", scene],
                NoDisplay,
                ("SDL_VIDEO_DRIVER", "dummy"),
                ("SDL_AUDIO_DRIVER", "dummy"));

            AssertRefused(game, "content/art/no-such-picture.svg: expected");
            // The first line is the whole complaint, as AssertRefused has just found exactly one
            // and waited for the exit.
            Assert.Contains(game.Lines[0], File.ReadAllText(_profile["packfall.log"]));
        }

        Assert.Contains("no-such-picture", File.ReadAllText(_profile["packfall.previous.log"]));
    }

    [Fact]
    public void A_hidden_run_says_nothing_of_broken_content_and_one_line_with_its_trace_of_a_fault_of_the_code()
    {
        string output = ChildProcess.Run([.. ChildProcess.Fixture, BrokenWarmUps.Command, _profile.Path], NoDisplay);

        // Silence alone would prove little, as a fixture that died early is silent too; the
        // finished line below shows that both warm-ups were waited for.
        Assert.DoesNotContain("no-such-picture", output);
        Assert.Contains("[warn] [Warm-up] Stopped early, which costs only speed: System.InvalidOperationException: a fault of the code", output);
        // The warning goes to the error stream and this line to the output, so which comes first is not kept.
        Assert.Contains(BrokenWarmUps.Finished, output);
    }

    [Fact]
    public void A_second_game_on_a_profile_refuses_to_start_and_leaves_the_first_ones_log_alone()
    {
        // Holding the file open in this process stands in for a running first game. It has to stay
        // open until the second has exited, and anything it reports itself fails the test.
        using var first = new PreferenceFile(_profile.Path, (_, message) => Assert.Fail(message));
        File.WriteAllText(_profile["packfall.log"], "the first game's log");
        using var second = new ChildProcess([.. ChildProcess.Game, "--profile", _profile.Path], NoDisplay);

        AssertRefused(second, "already running");
        Assert.Equal("the first game's log", File.ReadAllText(_profile["packfall.log"]));
        // A previous log here would mean that the refused game had moved the first one's log
        // aside.
        Assert.False(File.Exists(_profile["packfall.previous.log"]));
    }

    [WindowFact("xwininfo")]
    public void A_second_game_says_so_in_a_box_where_there_is_a_screen()
    {
        // Declared first and so disposed last, after the child that draws on it.
        using var display = new VirtualDisplay(540, 960);
        using var first = new PreferenceFile(_profile.Path, (_, message) => Assert.Fail(message));
        using var second = new ChildProcess([.. ChildProcess.Game, "--profile", _profile.Path], ("DISPLAY", display.Name));

        // The child waits for this answer, so waiting for its exit first would get nowhere.
        display.CloseMessageBox("Packfall cannot start");

        AssertRefused(second, "already running");
    }

    [WindowFact("xwininfo")]
    public void A_box_before_the_window_waits_for_its_answer_while_other_windows_come_and_go()
    {
        using var display = new VirtualDisplay(540, 960);
        using var first = new PreferenceFile(_profile.Path, (_, message) => Assert.Fail(message));
        using var second = new ChildProcess([.. ChildProcess.Game, "--profile", _profile.Path], ("DISPLAY", display.Name));
        // The area itself is not needed; the call makes sure that the box is up before other
        // windows start to pass.
        display.AreaOf("Packfall cannot start");

        PassingWindows.ComeAndGo(display.Name, times: 5);
        Assert.True(display.WindowsNamed("Packfall cannot start").Length == 1, $"The box went unanswered: {second.Output}");
        display.CloseMessageBox("Packfall cannot start");

        AssertRefused(second, "already running");
    }

    [WindowFact("xwininfo")]
    public void An_error_that_nothing_expected_is_shown_in_a_box_and_kept_in_the_log()
    {
        using var display = new VirtualDisplay(540, 960);
        using var game = new ChildProcess(
            [.. ChildProcess.Fixture, "--profile", _profile.Path, "--scene", "crash"], ("DISPLAY", display.Name), ("SDL_AUDIO_DRIVER", "dummy"));

        display.CloseMessageBox("Packfall stopped");

        // AssertRefused does not fit here: an exception that escapes a thread ends the process
        // with a code other than 1 or 2.
        Assert.NotEqual(0, game.WaitForExit());
        Assert.Contains("[error] The game stopped on an error it did not expect: System.InvalidOperationException: a fault on a thread", File.ReadAllText(_profile["packfall.log"]));
    }

    /// <summary>So that no message box waits for an answer on the developer's own screen.</summary>
    private static readonly (string, string?) NoDisplay = ("DISPLAY", null);

    /// <summary>
    /// Waits for the exit before it reads the lines. Exactly one line may be there, so a stack
    /// trace after the complaint fails the test as well.
    /// </summary>
    private static void AssertRefused(ChildProcess game, string complaint)
    {
        Assert.InRange(game.WaitForExit(), 1, 2);
        Assert.StartsWith("[error] ", Assert.Single(game.Lines));
        Assert.Contains(complaint, game.Output);
    }
}
