/*
 * Checks the random helpers by counting many draws, and the list helpers at their empty ends.
 * AssertEven does the counting, and RunWithoutAnApp repeats the random calls on a thread that has
 * no app, where they must work as well.
 */
namespace Trov.Utils.Tests;

/// <summary>Random picks are fair, and the ends of lists are safe.</summary>
public class ListTests : AppTest
{
    [Fact]
    public void Every_order_is_equally_likely()
    {
        AssertEven(outcomes: 6, () =>
        {
            List<char> letters = [.. "abc"];
            letters.Shuffle();
            return string.Concat(letters);
        });

        // The sequence is enumerated anew by each Concat below and must pick again each time; two
        // of three letters in order give 3 * 2 = 6 outcomes.
        IEnumerable<char> pair = "abc".ToList().GetNRandomItems(2);
        AssertEven(outcomes: 6, () => string.Concat(pair));
        AssertEven(outcomes: 3, () => new[] { "a", "b", "c" }.GetRandom());
    }

    [Fact]
    public void An_empty_list_can_be_peeked_and_popped_but_not_drawn_from()
    {
        List<string> list = ["a"];
        list.AddNTimes("b", 1);
        Assert.Equal("b", list.Peek());

        list.RemoveLast();
        Assert.Equal(["a"], list);
        list.RemoveLast();
        // The list is already empty here, so this second removal must do nothing.
        list.RemoveLast();

        Assert.Null(list.Peek());
        Assert.Throws<ArgumentOutOfRangeException>(list.GetRandom);
        // The result is never enumerated, so the count has to be checked in the call itself and
        // not on the first item.
        Assert.Throws<ArgumentException>(() => list.GetNRandomItems(1));
    }

    [Fact]
    public void A_tool_that_runs_no_app_draws_shuffles_and_picks_too()
    {
        string[] letters = ["a", "b", "c"];
        List<string> deck = [.. letters];

        string drawn = RunWithoutAnApp(() =>
        {
            deck.Shuffle();
            return letters.GetRandom() + string.Concat(letters.GetNRandomItems(3));
        });

        Assert.Contains(drawn[0].ToString(), letters);
        Assert.Equal("abc", string.Concat(drawn[1..].Order()));
        Assert.Equal(letters, deck.Order());
    }

    /// <summary>
    /// Runs the work on a new thread, as a running app belongs to its thread. An exception is
    /// carried back by hand, because one left unhandled there would end the process.
    /// </summary>
    private static T RunWithoutAnApp<T>(Func<T> work)
    {
        T result = default!;
        Exception? failure = null;
        var thread = new Thread(() =>
        {
            try
            {
                Assert.False(App.IsRunningHere);
                result = work();
            }
            catch (Exception exception)
            {
                failure = exception;
            }
        });
        thread.Start();
        thread.Join();
        return failure is null ? result : throw new InvalidOperationException("The work failed without an app.", failure);
    }

    private static void AssertEven(int outcomes, Func<string> draw)
    {
        const int Each = 2000;
        var counts = Enumerable.Range(0, outcomes * Each).CountBy(_ => draw()).ToList();

        // An outcome that never came up has no entry to fail the range check, so the number of
        // entries is tested first.
        Assert.Equal(outcomes, counts.Count);
        // Each outcome may come up 1840 to 2160 times, which is 8 percent either side of 2000.
        Assert.All(counts, count => Assert.InRange(count.Value, Each * 0.92, Each * 1.08));
    }
}
