namespace Trov.Engine.Tests;

/// <summary>An event with several listeners reaches all of them, and finishes its own work, when one listener throws.</summary>
public sealed class ListenerTests : AppTest
{
    private static readonly Vector2 Middle = Screen.Size / 2;

    private readonly List<string> _journal = [];

    public ListenerTests() => Fixtures.FlatCamera();

    [Theory]
    [InlineData("click", "bound listener", "Element (Button): ")]
    [InlineData("completion", "done", "Card: ")]
    [InlineData("step", "step done", "Card: ")]
    [InlineData("clip", "end", "Card (Animator): ")]
    public void A_listener_that_throws_is_logged_with_its_raiser_and_the_others_still_hear(string raised, string heard, string raiser)
    {
        Host.ExpectError("broken listener");
        var card = new SceneObject("Card");
        switch (raised)
        {
            case "click":
                Button button = Fixtures.Overlay().Element(Middle, new(100)).Add<Button>();
                button.AddListener(Broken);
                button.AddListener(() => _journal.Add("listener"));
                button.Bind(Broken, () => _journal.Add("bound"));
                Host.Click(Middle);
                break;
            case "completion":
                card.MoveTo(new(1, 0, 0), 0.1f).OnComplete(Broken).OnComplete(() => _journal.Add("done"));
                break;
            case "step":
                // The last step throws too, and the motion must still be heard to complete.
                card.MoveTo(new(1, 0, 0), 0.1f).OnStep(Broken).OnStep(Note("step")).OnComplete(() => _journal.Add("done"));
                break;
            case "clip":
                var clip = new AnimationClip(0.1f) { Events = [new(1, _ => Broken()), new(1, _ => _journal.Add("end"))] };
                card.Add(new Animator { Controller = new([new("Swing", clip)], []) });
                break;
        }

        Host.Run(seconds: 0.3f);

        Assert.Equal(heard, _journal.Drain());
        Assert.Contains(Host.Lines, line => line.Level == LogLevel.Error
            && line.Text.Contains(raiser, StringComparison.Ordinal) && line.Text.Contains("broken listener", StringComparison.Ordinal));
    }

    private static void Broken() => throw new InvalidOperationException("broken listener");

    /// <summary>Notes the first step only, so that the journal reads the same at any frame length.</summary>
    private Action Note(string note) => () =>
    {
        if (!_journal.Contains(note))
        {
            _journal.Add(note);
        }
    };
}
