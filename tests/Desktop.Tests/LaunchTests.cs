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
        using var game = new ChildProcess([.. ChildProcess.Game, .. options.Split(' ')]);

        AssertRefused(game, complaint);
    }

    [Fact]
    public void A_missing_display_gets_one_plain_line()
    {
        using var game = new ChildProcess(
            [.. ChildProcess.Game, "--profile", _profile.Path], ("DISPLAY", null), ("SDL_VIDEO_DRIVER", "x11"));

        AssertRefused(game, "no display");
    }

    [Theory]
    [InlineData("broken-at-launch")]
    [InlineData("broken-later")]
    public void Broken_content_gets_one_plain_line(string scene)
    {
        using var game = new ChildProcess(
            [.. ChildProcess.Fixture, "--profile", _profile.Path, "--scene", scene],
            ("SDL_VIDEO_DRIVER", "dummy"),
            ("SDL_AUDIO_DRIVER", "dummy"));

        AssertRefused(game, "content/art/no-such-picture.svg: expected");
    }

    [Fact]
    public void A_second_game_on_a_profile_refuses_to_start()
    {
        using var first = new PreferenceFile(_profile.Path, (_, message) => Assert.Fail(message));
        using var second = new ChildProcess([.. ChildProcess.Game, "--profile", _profile.Path]);

        AssertRefused(second, "already running");
    }

    private static void AssertRefused(ChildProcess game, string complaint)
    {
        Assert.InRange(game.WaitForExit(), 1, 2);
        Assert.StartsWith("[error] ", Assert.Single(game.Lines));
        Assert.Contains(complaint, game.Output);
    }
}
