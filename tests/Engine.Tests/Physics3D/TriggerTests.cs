/*
 * Checks which contact callbacks a trigger and its visitor receive, and when. A Listener on either
 * side turns its callbacks into text, so one string shows both their number and their order. Tests
 * move or switch colliders between steps, or from within a callback, and then compare the strings.
 */
namespace Trov.Engine.Tests;

/// <summary>Both sides of a trigger contact hear of it on every physics step.</summary>
public sealed class TriggerTests : AppTest
{
    [Fact]
    public void A_contact_begins_once_is_reported_each_step_and_begins_anew_after_a_break()
    {
        Collider3D trigger = Place.Anywhere(new SphereCollider3D { IsTrigger = true });
        // The centres are 1.13 apart and the radii add up to 1, so the first step sees no contact
        // although the bounds overlap.
        Collider3D visitor = Place.At(new(0.8f, 0, 0.8f), new CapsuleCollider3D());
        Listener[] sides = [trigger.Owner.Add<Listener>(), visitor.Owner.Add<Listener>()];
        Host.Step();

        // Now 0.85 apart, so the contact begins in the next step.
        visitor.Owner.Position = new(0.6f, 0, 0.6f);
        Host.Run(seconds: 0.06f);
        trigger.Enabled = false;
        Host.Step();
        trigger.Enabled = true;
        Host.Step();

        // Three steps in contact, silence while the trigger is disabled, then a new beginning: the
        // step that begins a contact also reports it.
        Assert.All(sides, side => Assert.Equal("[---[-", side.Heard));
        Assert.Equal([visitor, trigger], sides.Select(side => side.Last));
    }

    [Fact]
    public void A_trigger_that_switches_itself_off_hears_no_second_visitor_in_that_step()
    {
        Collider3D trigger = Place.Anywhere(new SphereCollider3D { IsTrigger = true });
        Listener pickup = trigger.Owner.Add(new Listener { Began = () => trigger.Enabled = false });
        // Two visitors arrive in the same step, and the first one's callback switches the trigger
        // off before the second is told.
        Place.Anywhere(new BoxCollider3D());
        Place.Anywhere(new BoxCollider3D());

        Host.Step();

        Assert.Equal(1, pickup.Heard.Count('['));
    }

    [Fact]
    public void A_handler_that_throws_is_logged_and_the_other_side_still_hears()
    {
        // The error is named after the object, which Place calls by its component's type, and then
        // the component that threw.
        Host.ExpectError("SphereCollider3D (Listener)");
        Place.Anywhere(new SphereCollider3D { IsTrigger = true }).Owner.Add(new Listener { Began = () => throw new IOException("torn") });
        Listener other = Place.At(new(0.5f, 0, 0), new BoxCollider3D()).Owner.Add<Listener>();

        Host.Step();

        Assert.True(Host.Logged("torn"));
        Assert.Equal("[-", other.Heard);
    }

    /// <summary>Writes "[" for a beginning and "-" for each step.</summary>
    private sealed class Listener : Component, ITriggerHandler
    {
        public string Heard { get; private set; } = "";

        public Collider3D? Last { get; private set; }

        public Action? Began { get; init; }

        public void OnContactBegan(Collider3D other)
        {
            // Noted before the action runs, so the beginning is recorded even if the action
            // throws.
            Heard += "[";
            Began?.Invoke();
        }

        /// <summary>
        /// Only this callback sets Last, so it stays null if a contact begins but is never
        /// reported.
        /// </summary>
        public void OnContact(Collider3D other) => (Heard, Last) = (Heard + "-", other);
    }
}
