/*
 * Checks which app takes work that is queued for the main thread, above all from threads that
 * belong to no app. Work is queued with RunOnMainThread, from the test, a pool thread or a
 * stranger thread, and runs when the host steps a frame, so the assertions on results follow a
 * Step. Events hold the threads at the moments that matter, and waits on them are mostly limited
 * to 30 seconds, so that a fault fails the test rather than hanging it.
 */
using Trov.Scenes;

namespace Trov.Services.Tests;

/// <summary>Alone, since a thread that no app started can only find its app while there is just one.</summary>
[Collection(nameof(DispatcherTests))]
[CollectionDefinition(nameof(DispatcherTests), DisableParallelization = true)]
public class DispatcherTests : ServicesTest
{
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Work_is_taken_from_a_thread_that_the_app_did_not_start_with_or_without_the_services(bool hasServices)
    {
        using HeadlessHost host = hasServices ? Launch() : new HeadlessHost();
        List<string> ran = [];
        Dispatcher.RunOnMainThread(() => ran.Add("own"));
        Exception? refused = HandOverFromAThreadOfNoApp(() => ran.Add("stranger's"));
        // Both actions wait for this frame and run in the order they were queued, whichever thread
        // queued them.
        host.Step();

        Assert.Null(refused);
        Assert.Equal(["own", "stranger's"], ran);
    }

    [Fact]
    public void In_the_shipped_app_a_thread_that_it_did_not_start_may_hand_work_over_before_anyone_else_has()
    {
        // The camp has no services root, so nothing but the launch itself makes the dispatcher.
        using var host = new HeadlessHost(PackfallApp.Definition, Machine with { App = Machine.App with { Scene = "camp" } });
        List<string> ran = [];
        Exception? refused = HandOverFromAThreadOfNoApp(() => ran.Add("stranger's"));
        host.Step();

        Assert.Null(refused);
        Assert.Equal(["stranger's"], ran);
    }

    [Fact]
    public void A_hidden_run_beside_the_app_is_never_taken_for_it_by_a_thread_of_no_app()
    {
        using HeadlessHost host = Launch();
        using var playing = new ManualResetEventSlim();
        using var done = new ManualResetEventSlim();
        var definition = new AppDefinition([new Scene(0, "first", root => root.AddServices())], ServicesRoot.Register, WarmUp: run =>
        {
            // The hidden run must have a living dispatcher of its own before the stranger calls,
            // or there would be nothing to mistake for the app's.
            run.RunUntil(() => Dispatcher.CreateIfAbsent().IsAlive(), limitSeconds: 1);
            playing.Set();
            // Blocks the warm-up, so the hidden run stays alive during the handover.
            done.Wait();
        });
        Thread hidden = HiddenRun.Start(definition, Machine.App, new Dictionary<string, object>(), host, _ => { })!;
        Assert.True(playing.Wait(TimeSpan.FromSeconds(30)));

        List<string> ran = [];
        Exception? refused = HandOverFromAThreadOfNoApp(() => ran.Add("stranger's"));
        // Releases the warm-up; without this the Join below would wait in vain.
        done.Set();
        host.Step();
        Assert.True(hidden.Join(TimeSpan.FromSeconds(30)));

        Assert.Null(refused);
        Assert.Equal(["stranger's"], ran);
    }

    [Fact]
    public void Work_that_an_ended_app_left_behind_is_taken_by_no_app_that_came_after_it()
    {
        List<string> ran = [];
        using var appEnded = new ManualResetEventSlim();
        using var handedOver = new ManualResetEventSlim();
        using (Launch())
        {
            // Started while the first app runs, but held until that app has been disposed and a
            // second one launched.
            Dispatcher.RunAsync(() =>
            {
                appEnded.Wait();
                Dispatcher.RunOnMainThread(() => ran.Add("the first app's"));
                handedOver.Set();
            });
        }

        using HeadlessHost second = Launch();
        appEnded.Set();
        // The event is set only after RunOnMainThread has returned, so this also shows that the
        // late call did not throw.
        Assert.True(handedOver.Wait(TimeSpan.FromSeconds(30)));
        second.Step();
        Assert.Empty(ran);
    }

    [Fact]
    public void An_action_that_throws_is_logged_and_neither_stops_the_others_nor_runs_again()
    {
        using HeadlessHost host = Launch();
        host.ExpectError("broken");
        List<string> ran = [];
        // The inner action is queued while the frame's actions are running, so it has to wait for
        // the next frame.
        Dispatcher.RunOnMainThread(() => Dispatcher.RunOnMainThread(() => ran.Add("next frame")));
        Dispatcher.RunOnMainThread(() => throw new InvalidOperationException("broken"));
        Dispatcher.RunOnMainThread(() => ran.Add("after"));

        host.Step();
        Assert.Equal(["after"], ran);
        Dispatcher.RunOnMainThread(() => ran.Add("later"));
        host.Run(seconds: 0.1f);

        // "next frame" was queued during the step and "later" after it, hence this order.
        Assert.Equal(["after", "next frame", "later"], ran);
        // A single error line after several more frames shows that the failed action was not tried
        // again.
        Assert.Single(host.Lines, line => line.Level == LogLevel.Error);
    }

    [Fact]
    public void Work_on_the_thread_pool_hands_its_result_and_its_failure_back_to_the_app()
    {
        using HeadlessHost host = Launch();
        host.ExpectError("broken");

        Dispatcher.RunAsync(state => Dispatcher.RunOnMainThread(() => Log.Info($"got {state}")), 7);
        Dispatcher.RunAsync(() => throw new InvalidOperationException("broken"));

        // Pool work ends in real time, not on the host's manual clock, so the condition steps a
        // frame on each check until both results have come back.
        Assert.True(SpinWait.SpinUntil(HasHeardBoth, TimeSpan.FromSeconds(30)));

        bool HasHeardBoth()
        {
            host.Step();
            return host.Logged("got 7") && host.Logged("broken");
        }
    }

    [Fact]
    public void Work_on_the_thread_pool_needs_no_app_and_its_failure_goes_to_the_log_of_no_app()
    {
        // The error stream belongs to the whole process, so the former one is put back in the
        // finally block.
        TextWriter standardError = Console.Error;
        using var heard = new StringWriter();
        using var done = new ManualResetEventSlim();
        Console.SetError(TextWriter.Synchronized(heard));
        try
        {
            Exception? refused = OnAThreadOfNoApp(() =>
            {
                Dispatcher.RunAsync(() => throw new InvalidOperationException("broken"));
                Dispatcher.RunAsync(state => ((ManualResetEventSlim)state!).Set(), done);
            });

            Assert.Null(refused);
            Assert.True(done.Wait(TimeSpan.FromSeconds(30)));
            // The failure is written on a pool thread in its own time, and the second call being
            // done says nothing about it, so the text is polled.
            Assert.True(SpinWait.SpinUntil(() => heard.ToString().Contains("broken", StringComparison.Ordinal), TimeSpan.FromSeconds(30)));
        }
        finally
        {
            Console.SetError(standardError);
        }
    }

    /// <summary>Queues the work from a thread that carries nothing of the app, as a native library's would, and waits for it.</summary>
    private static InvalidOperationException? HandOverFromAThreadOfNoApp(Action work) => OnAThreadOfNoApp(() => Dispatcher.RunOnMainThread(work));

    /// <summary>
    /// Returns null when the call was accepted, or the InvalidOperationException that refused it.
    /// Other exceptions are not caught, and would end the process from this thread.
    /// </summary>
    private static InvalidOperationException? OnAThreadOfNoApp(Action call)
    {
        InvalidOperationException? refused = null;
        Thread stranger;
        // A new thread normally inherits the execution context, and with it async-local values,
        // from the thread that starts it. The start has to happen inside this block for the thread
        // to carry none.
        using (ExecutionContext.SuppressFlow())
        {
            stranger = new Thread(() =>
            {
                try
                {
                    call();
                }
                catch (InvalidOperationException exception)
                {
                    refused = exception;
                }
            });
            stranger.Start();
        }

        // The join comes before the read, so the result is final and visible to this thread.
        stranger.Join();
        return refused;
    }
}
