/*
 * Checks when interactions start, share a tree and stop as the worker touches interactables, loses
 * them or has his grants changed. Interactables made by Watched write their starts and stops to
 * _events, and Runners counts the trees at work on the worker, so a test reads both to see who was
 * told and what is still running. Most tests let physical contact do the starting and stopping by
 * running frames; a few call the worker directly to test a refusal or an order of calls.
 */
using Trov.BehaviourTree;

namespace Trov.InteractionSystem.Tests;

public sealed class InteractorTests : IDisposable
{
    private readonly Worksite _site = new();
    private readonly List<string> _events = [];

    /// <summary>
    /// There is one runner for each kind of interaction under way, however many subjects share it.
    /// </summary>
    private int Runners => _site.Worker.Owner.FindAllInTree<BehaviourTreeRunner>().Count;

    public void Dispose() => _site.Dispose();

    [Fact]
    public void Interactables_of_one_kind_share_a_tree_that_ends_when_the_last_contact_does()
    {
        var (a, b) = (Watched("a"), Watched("b"));
        _site.Run(seconds: 1);
        Assert.Equal(1, Runners);
        // The two are sorted first, so the test does not depend on which contact is reported
        // first.
        Assert.Equal(["start a", "start b"], _events.Order());

        a.Owner.Position = Worksite.FarAway;
        // Moving away takes two frames to tell: after this one the contact still counts, and the
        // stop comes with the next.
        _site.Step();
        Assert.DoesNotContain("stop a", _events);
        _site.Step();
        Assert.Equal(("stop a", 1), (_events[^1], Runners));

        b.Owner.Destroy();
        _site.Run(seconds: 0.1f);
        Assert.Equal(["stop a", "stop b"], _events[2..]);
        Assert.Equal(0, Runners);
    }

    [Fact]
    public void An_interaction_whose_listeners_throw_still_starts_for_every_subject_and_ends_with_the_last()
    {
        _site.ExpectError("broken listener");
        BaseInteractable broken = Worksite.Plain();
        // Both start and stop throw, so the test covers the way in and the way out of an
        // interaction.
        broken.onInteractionStart = broken.onInteractionStop = (_, _, _) => throw new InvalidOperationException("broken listener");
        BaseInteractable watched = Watched("b");
        _site.Run(seconds: 1);
        Assert.Equal(["start b"], _events);
        Assert.Equal(1, Runners);

        broken.Owner.Destroy();
        watched.Owner.Destroy();
        _site.Run(seconds: 0.1f);

        Assert.Equal(["start b", "stop b"], _events);
        Assert.Equal(0, Runners);
        Assert.True(_site.Logged("broken listener"));
    }

    [Theory]
    [InlineData("another kind")]
    [InlineData("no token accepted")]
    [InlineData("grant suspended")]
    [InlineData("interactor disabled")]
    public void A_refused_start_does_nothing(string reason)
    {
        BaseInteractable site = Watched("a", kind: reason == "another kind" ? "Play" : "Work");
        // The predicate ignores the token, so this empties the list in its own row and leaves it
        // untouched in the others. The two lines below likewise change something in one row only.
        site.AuthorizedTokenRefs.RemoveAll(_ => reason == "no token accepted");
        _site.Worker.AuthorizationTokens[0].SetValid(reason != "grant suspended");
        _site.Worker.Enabled = reason != "interactor disabled";

        // The start is asked for directly, with no frame run, so the refusal must come from this
        // call and not from a missing contact.
        _site.Worker.StartInteraction(site);

        Assert.Empty(_events);
        Assert.Equal(0, Runners);
    }

    [Fact]
    public void A_change_of_grants_looks_afresh_at_what_is_touched()
    {
        InteractionAuthorization grant = _site.Worker.AuthorizationTokens[0];
        Watched("a");
        _site.Run(seconds: 0.2f);

        // Granting what is already held changes nothing, hence the empty stretch between the first
        // two bars. A new grant stops and restarts the running interaction even though the old one
        // still covers it.
        Action[] changes =
        [
            () => _site.Worker.Authorize(grant),
            () => _site.Worker.RevokeAuthorization(grant),
            () => _site.Worker.Authorize(grant),
            () => _site.Worker.Authorize(new InteractionAuthorization()),
            _site.Worker.RevokeAllAuthorizations,
        ];
        foreach (Action change in changes)
        {
            _events.Add("|");
            change();
            _site.Run(seconds: 0.2f);
        }

        Assert.Equal("start a | | stop a | start a | stop a start a | stop a", string.Join(' ', _events));
    }

    /// <summary>A change of grants breaks the contacts for a moment; what else switches the collider meanwhile has the last word.</summary>
    [Theory]
    [InlineData("nothing", true, "start a | stop a start a")]
    [InlineData("switched off", false, "start a | stop a")]
    [InlineData("switched off and on", true, "start a | stop a start a")]
    [InlineData("restarted again", true, "start a | stop a start a")]
    public void A_change_of_grants_turns_the_collider_back_on_only_if_nothing_else_turned_it_off(
        string meanwhile, bool isOn, string events)
    {
        Collider3D collider = _site.Worker.Owner.Get<Collider3D>();
        Watched("a");
        _site.Run(seconds: 0.2f);

        _events.Add("|");
        _site.Worker.Authorize(new InteractionAuthorization());
        // One frame puts the test inside the short time in which the collider is off, so the
        // switch below meets a restart that is still pending.
        _site.Step();
        switch (meanwhile)
        {
            case "switched off":
                collider.Enabled = false;
                break;
            case "switched off and on":
                collider.Enabled = false;
                collider.Enabled = true;
                break;
            case "restarted again":
                // A second change during the pause joins the first: the interaction stops and
                // starts once, not twice.
                _site.Worker.Authorize(new InteractionAuthorization());
                break;
        }

        _site.Run(seconds: 0.5f);

        Assert.Equal((isOn, events), (collider.Enabled, string.Join(' ', _events)));
    }

    [Fact]
    public void An_interactable_switched_off_under_a_lasting_contact_is_stopped_in_that_frame()
    {
        BaseInteractable site = Watched("a");
        _site.Run(seconds: 0.1f);

        // Switching the object off is noticed within one frame, whereas moving it away takes two.
        site.Owner.SetActive(false);
        _site.Step();

        Assert.Equal(("stop a", 0), (_events[^1], Runners));
    }

    [Fact]
    public void A_subject_interrupted_in_a_tick_hears_the_rest_of_that_tick_and_no_more()
    {
        // "break" interrupts the subject in the middle of the tick, "unknown" has no event on the
        // subject and must not stop the sequence, and "onHarvestHit" shows that the rest of the
        // tick still reaches it.
        BaseInteractable site = Worksite.Plain(new SequencerNode
        {
            children = [.. ((string[])["break", "unknown", "onHarvestHit"]).Select(key => new EventTriggerNode { _eventKey = key })],
        });
        site._events = [new() { key = "break" }, new() { key = "onHarvestHit" }];
        site.AddEventListener("break", (subject, _) => subject.InterruptInteractions());
        site.Owner.Add(new TestEventListener { _debugTargetInteractable = site });

        _site.Run(seconds: 1);

        // One line in a whole second means that the subject heard the tick in which it was
        // interrupted and none after it.
        Assert.Single(_site.Lines, line => line.Text == "HitHarvest runtime");
        // The contact lasts, so the runner stays although its subject has dropped out; it goes
        // when the contact does.
        Assert.Equal(1, Runners);
        site.Owner.Position = Worksite.FarAway;
        _site.Run(seconds: 0.1f);
        Assert.Equal(0, Runners);
    }

    [Fact]
    public void A_subject_interrupted_and_then_stopped_and_started_again_before_the_next_tick_stays()
    {
        var (a, _) = (Watched("a"), Watched("b"));
        _site.Run(seconds: 0.1f);
        // The second subject keeps the interaction alive throughout, so a comes back to this same
        // data.
        BTData shared = _site.Worker.runningInteractions[0].interactionTree.Data;

        // The interruption is still pending when a is stopped and started again. It must not carry
        // over and remove the subject that has just been added.
        a.InterruptInteractions();
        _site.Worker.StopInteraction(a);
        _site.Worker.StartInteraction(a);
        _site.Run(seconds: 0.1f);

        Assert.Contains(a, shared.Subjects);
        Assert.Equal(["stop a", "start a"], _events[^2..]);
    }

    [Fact]
    public void Stopping_everything_waits_for_the_end_of_the_frame_and_lasts_as_long_as_the_contacts()
    {
        // A second kind gives the worker two separate trees, so that stopping everything has more
        // than one to end.
        _site.Worker.AvailableInteractionsRefs.Add(new("Play"));
        Watched("a");
        Watched("b", kind: "Play");
        _site.Run(seconds: 0.1f);
        _events.Clear();

        _site.Worker.StopAllInteractions();
        Assert.Empty(_events);
        // Both sites are still being touched for this whole second, and neither may start again.
        _site.Run(seconds: 1);

        Assert.Equal(["stop a", "stop b"], _events.Order());
        Assert.Equal(0, Runners);
    }

    private BaseInteractable Watched(string name, string kind = "Work")
    {
        BaseInteractable site = Worksite.Plain(kind: kind);
        // The callbacks are set before the test runs a frame, so the first start is already noted.
        site.onInteractionStart = (_, _, _) => _events.Add($"start {name}");
        site.onInteractionStop = (_, _, _) => _events.Add($"stop {name}");
        return site;
    }
}
