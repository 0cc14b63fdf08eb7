/*
 * Launches the services with the consent popup switched on and follows it from its delayed opening
 * to the stored answer. Time must stand still while the popup is open and get its former scale
 * back afterwards, even when a listener throws. The tests that ask on several days relaunch on the
 * same Machine, whose storage and calendar carry the count, the date and the time from one launch
 * to the next.
 */
using Trov.Scenes;

namespace Trov.Services.Tests;

public class ConsentTests : ServicesTest
{
    private static bool IsFinished => TrovCore.Instance.IsModuleFinalized(TrovModuleKey.ConsentInitializer);

    [Theory]
    [InlineData("Yes", "No", 1)]
    [InlineData("No", "Yes", 0)]
    public void The_popup_stops_the_game_in_any_scene_and_keeps_the_first_answer_once_open(string answer, string other, int kept)
    {
        using HeadlessHost host = LaunchWithPopup();
        // A scale other than 1 shows that closing restores the former value and does not just
        // reset it to 1.
        Time.Scale = 0.5f;
        App.Scenes.Load(2);
        // The popup comes between 0.9 and 1.1 seconds: up to here nothing lies under the middle of
        // the screen and time still runs.
        host.Run(seconds: 0.9f);
        Assert.Null(Input.ObjectAt(Screen.Size / 2));
        Assert.Equal(0.5f, Time.Scale);

        host.Run(seconds: 0.2f);
        // This click comes while the popup is still opening and must be ignored, so a second later
        // the game is still stopped and the module unfinished.
        host.Click(other);
        host.Run(seconds: 1);
        Assert.Equal(0, Time.Scale);
        Assert.False(IsFinished);

        host.Click(answer);
        // The buttons are still there while the popup closes, but a second answer must not replace
        // the first one in storage.
        host.Click(other);
        host.Run(seconds: 0.3f);

        Assert.True(IsFinished);
        Assert.Equal(ATTResponseStatus.Incompatible, TrovCore.ConsentManager!.ATTStatus);
        Assert.Equal(0.5f, Time.Scale);
        Assert.Equal(kept, Machine.Storage["trov-prepopup-accepted"]);
        Assert.False(host.IsShown("PrePermissionPopup"));
    }

    [Theory]
    [InlineData("Yes")]
    [InlineData("No")]
    public void A_listener_that_throws_as_consent_is_given_leaves_neither_the_popup_nor_the_stopped_game_behind(string answer)
    {
        Machine = Machine with { ExpectedErrors = ["broken listener"] };
        using HeadlessHost host = LaunchWithPopup();
        int heard = 0;
        TrovCore.ConsentManager!.Initialized += () => throw new InvalidOperationException("broken listener");
        // Subscribed after the listener that throws, so a count of 1 shows that the fault does not
        // keep later listeners from being called.
        TrovCore.ConsentManager.Initialized += () => heard++;
        List<TrovModuleKey> finished = [];
        TrovCore.Instance.ModuleInitialized += finished.Add;
        host.Run(seconds: 1.5f);

        host.Click(answer);
        host.Run(seconds: 0.3f);

        Assert.Equal(1, heard);
        Assert.Equal([TrovModuleKey.ConsentInitializer], finished);
        Assert.True(IsFinished);
        Assert.Equal(1, Time.Scale);
        Assert.False(host.IsShown("PrePermissionPopup"));
        Assert.True(host.Logged("A listener of the consent manager failed"));
    }

    [Fact]
    public void The_popup_goes_even_when_its_answer_throws()
    {
        using HeadlessHost host = Launch();
        host.ExpectError("broken answer");
        // Spawned by hand, because the shipped configuration does not ask.
        PrePermissionPopup popup = ConsentPopup.Template.Spawn(TrovCore.Instance.Owner);
        popup.Open(0.25f, noAction: () => throw new InvalidOperationException("broken answer"), yesAction: null);
        host.Run(seconds: 0.5f);

        host.Click("No");
        host.Run(seconds: 0.5f);

        Assert.True(host.Logged("broken answer"));
        Assert.False(host.IsShown("PrePermissionPopup"));
    }

    [Theory]
    [InlineData("No", new[] { 0, 0, 31, 1, 1 }, new[] { true, false, false, true, false })]
    [InlineData("Yes", new[] { 0, 1 }, new[] { true, false })]
    public void The_player_is_asked_twice_at_most_on_different_days_of_the_month_and_never_after_a_yes(
        string answer, int[] daysLater, bool[] expected)
    {
        // The launches run in array order and the days add up. For "No": the first launch asks,
        // the second is on the same day, and 31 days later the day number is expected to be the
        // same again, so neither asks. One day on comes the second question, and the last launch
        // finds both used up.
        Assert.Equal(expected, Array.ConvertAll(daysLater, days => IsAskedAfter(days, answer)));
    }

    [Fact]
    public void A_damaged_negative_count_still_lets_the_popup_ask_twice_at_most()
    {
        Machine.Storage["trov-prepopup-show-count"] = -5;

        // The outcome must be that of an empty profile; counting up from -5 would allow several
        // more questions.
        Assert.Equal([true, true, false], Array.ConvertAll(new[] { 0, 1, 1 }, days => IsAskedAfter(days, "No")));
    }

    [Fact]
    public void A_corrupt_date_does_not_keep_the_popup_away()
    {
        Machine.Storage["trov-prepopup-show-date"] = "the other day";
        using HeadlessHost host = LaunchWithPopup();

        Assert.True(host.Logged("Saved date for the pre permission popup is corrupted."));
        Assert.True(host.IsShown("PrePermissionPopup"));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_remote_question_is_used_only_when_the_remote_configuration_is_ready(bool isReady)
    {
        var remote = new FakeRemoteConfig { ["PrePermissionContent"] = "May we?" };
        // The text is there in both cases; only readiness differs, so the unready case shows that
        // it is then left unused.
        remote.OnInitialize = isReady ? remote.BecomeReady : null;
        using HeadlessHost host = LaunchWithPopup(remote);

        host.Run(seconds: 1.5f);

        Assert.Equal(isReady, host.TextOf("Question") == "May we?");
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Nothing_is_asked_or_stored_as_shipped_or_with_the_flow_switched_off(bool isAsShipped)
    {
        using HeadlessHost host = isAsShipped ? Launch() : LaunchWithPopup(useConsentFlow: false);

        // Finished straight after launch means that nothing waits for an answer.
        Assert.True(IsFinished);
        Assert.False(App.Preferences.HasKey("trov-prepopup-show-count"));
    }

    /// <summary>Launches some days later, and gives the answer if the popup asks.</summary>
    private bool IsAskedAfter(int days, string answer)
    {
        // The calendar must move before the launch, which is when the popup decides whether to
        // ask.
        Machine.Calendar.Advance(TimeSpan.FromDays(days));
        using HeadlessHost host = LaunchWithPopup();
        bool isAsked = !IsFinished;
        if (isAsked)
        {
            // Long enough for the popup to open fully, since earlier clicks are ignored.
            host.Run(seconds: 1.5f);
            host.Click(answer);
            host.RunUntil(() => IsFinished, limitSeconds: 1);
        }

        return isAsked;
    }

    private HeadlessHost LaunchWithPopup(FakeRemoteConfig? remote = null, bool useConsentFlow = true) => Launch(remote, assets =>
    {
        // The assets must be registered before the configuration can be loaded and changed. The
        // popup flag stays on even without the consent flow, so that the flow flag alone decides.
        ServicesRoot.Register(assets);
        TrovAppConfiguration configuration = assets.Load<TrovAppConfiguration>(TrovAppConfiguration.ResourcePath);
        (configuration._showPrePermissionPopup, configuration._useConsentFlow) = (true, useConsentFlow);
    });
}
