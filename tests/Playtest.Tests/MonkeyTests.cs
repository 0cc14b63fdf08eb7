/*
 * Lets seeded random input play the game and reads the report of what went wrong. One theory
 * expects an untouched game to pass and to reach the main situations; the other breaks the game on
 * purpose, to prove that the checks notice, and plays the seed twice to prove that a failure can
 * be replayed.
 */
using Trov.Game;

namespace Trov.Playtest.Tests;

public class MonkeyTests
{
    /// <summary>Ways to break the game, each under the words with which it must be reported.</summary>
    private static readonly Dictionary<string, Action<GameManager>> Sabotage = new()
    {
        ["Out of order"] = game => game.startButton.Bind(() => Log.Error("Out of order")),
        ["Coins: expected"] = game => game.battleButton.Bind(() => game.EarnCoins(1)),
        ["Gems: expected"] = game => game.startButton.Bind(() => game.AddGemCoin(1)),
        ["Stored gems: expected"] = game => game.startButton.Bind(() => App.Preferences.SetInt(ProgressKeys.GemCoin, -1)),
        ["A cell disagrees"] = game => game.startButton.Bind(
            () => BSManager.Instance.currentGrid?.Cells[0].State.CellContentType = CellContentType.Full),
        ["Items in battle: expected"] = game => game.battleButton.Bind(game._itemManager.OnBattleActiveItemsSpawn),
        ["Still playing"] = game => game.battleButton.Enabled = false,
    };

    /// <summary>
    /// A key is both the theory's argument and the text that a failure must contain.
    /// </summary>
    public static TheoryData<string> Symptoms => [.. Sabotage.Keys];

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void Random_play_reaches_every_part_of_a_run_and_breaks_nothing(int seed)
    {
        MonkeyReport report = new MonkeyRun(seed).Play(minutes: 120);

        Assert.True(report.Failures is [], string.Join("\n\n", report.Failures));
        // A zero means that play missed that part, and an empty failure list would then prove
        // little.
        Assert.DoesNotContain(0, (int[])[report.Offers, report.Chests, report.Victories, report.Defeats, report.RunsLeft]);
    }

    [Theory]
    [MemberData(nameof(Symptoms))]
    public void A_game_broken_on_purpose_is_caught_and_its_seed_replays_exactly(string symptom)
    {
        MonkeyReport first = Play();
        MonkeyReport again = Play();

        Assert.Contains(first.Failures, failure => failure.Contains(symptom, StringComparison.Ordinal));
        Assert.Equal((first.Fingerprint, first.Inputs, first.Seconds), (again.Fingerprint, again.Inputs, again.Seconds));

        // GameManager.Instance is looked up when the run calls Tamper, not when the run is
        // created.
        MonkeyReport Play() => new MonkeyRun(seed: 1) { Tamper = () => Sabotage[symptom](GameManager.Instance) }.Play(minutes: 15);
    }
}
