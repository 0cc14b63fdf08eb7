/*
 * Times the way from the splash screen to the game scene on the host's simulated clock. One test
 * sets the splash length and the moment at which a fake remote configuration becomes ready; the
 * other runs the shipped app and follows its logo.
 */
using Trov.Game;
using Trov.Scenes;

namespace Trov.Services.Tests;

public class SplashTests : ServicesTest
{
    private const float Never = float.PositiveInfinity;

    /// <summary>
    /// The opening time is the later of the splash length and the configuration's readiness, for
    /// which the wait ends at 1 second. A splash of 0.5 thus opens at 0.7 if ready then, and at 1
    /// if never ready.
    /// </summary>
    [Theory]
    [InlineData(2, Never, 2, "Remote config timeout. Scene loading")]
    [InlineData(2, 0.5f, 2, "Remote initialized while splash is running.")]
    [InlineData(0.5f, Never, 1, "Remote config timeout. Scene loading")]
    [InlineData(0.5f, 0.7f, 0.7f, "Remote conf initialized bypassing timeout.")]
    public void The_game_opens_after_the_whole_splash_once_the_remote_configuration_is_ready_or_late(
        float duration, float readyAt, float opensAt, string reason)
    {
        var remote = new FakeRemoteConfig();
        using HeadlessHost host = Launch(remote, scene: SplashScene.Build);
        SceneObject.FindInScene<GameLoader>()!._splashDuration = duration;
        remote.After(readyAt, remote.BecomeReady);

        host.RunUntil(() => App.Scenes.Active.Name == "game", limitSeconds: 3);

        Assert.InRange(Time.Now, opensAt, opensAt + 0.1);
        Assert.True(host.Logged($"[SPLASH] {reason}"));
        Assert.Equal(readyAt == Never, Analytics.Events.Contains("RemoteConfigTimedOut"));
    }

    [Fact]
    public void The_shipped_app_fades_its_logo_in_and_goes_on_to_the_game()
    {
        using var host = new HeadlessHost(PackfallApp.Definition);
        Image logo = host.Find("Splash/Logo").Get<Image>();

        host.Step();
        Assert.InRange(logo.Alpha, 0, 0.1f);
        host.Run(seconds: 1);
        Assert.Equal(1, logo.Alpha);
        // Together with the second before, this outlasts the splash, so the logo must have gone
        // with its scene.
        host.Run(seconds: 1.2f);

        Assert.Equal("game", App.Scenes.Active.Name);
        Assert.False(logo.IsAlive());
        Assert.Equal(1, TrovCore.Instance.SessionCount);
    }
}
