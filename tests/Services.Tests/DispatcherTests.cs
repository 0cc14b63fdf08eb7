namespace Trov.Services.Tests;

public class DispatcherTests : ServicesTest
{
    [Fact]
    public void An_action_that_throws_is_logged_and_neither_stops_the_others_nor_runs_again()
    {
        using HeadlessHost host = Launch();
        host.ExpectError("broken");
        List<string> ran = [];
        Dispatcher.RunOnMainThread(() => Dispatcher.RunOnMainThread(() => ran.Add("next frame")));
        Dispatcher.RunOnMainThread(() => throw new InvalidOperationException("broken"));
        Dispatcher.RunOnMainThread(() => ran.Add("after"));

        host.Step();
        Assert.Equal(["after"], ran);
        Dispatcher.RunOnMainThread(() => ran.Add("later"));
        host.Run(seconds: 0.1f);

        Assert.Equal(["after", "next frame", "later"], ran);
        Assert.Single(host.Lines, line => line.Level == LogLevel.Error);
    }

    [Fact]
    public void Work_on_the_thread_pool_hands_its_result_and_its_failure_back_to_the_app()
    {
        using HeadlessHost host = Launch();
        host.ExpectError("broken");

        Dispatcher.RunAsync(state => Dispatcher.RunOnMainThread(() => Log.Info($"got {state}")), 7);
        Dispatcher.RunAsync(() => throw new InvalidOperationException("broken"));

        Assert.True(SpinWait.SpinUntil(HasHeardBoth, TimeSpan.FromSeconds(30)));

        bool HasHeardBoth()
        {
            host.Step();
            return host.Logged("got 7") && host.Logged("broken");
        }
    }
}
