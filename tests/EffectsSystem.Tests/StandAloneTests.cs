using Trov.Expressions;

namespace Trov.EffectsSystem.Tests;

/// <summary>The formulas, stats and effects as a designer's tool uses them, on a thread where no game runs.</summary>
public class StandAloneTests
{
    [Fact]
    public void A_tool_parses_rolls_levels_and_applies_effects_without_a_game()
    {
        var hero = new Climber();
        var boost = new Effect { modifiers = [new Modifier { statId = "Reach", amount = 2, type = Modifier.Type.Multiplier }] };
        try
        {
            EffectsSystem.RegisterContext(hero, null, applyImmediate: true);
            EffectsSystem.AddEffect(boost, null);
            hero.Reach.Level = 12;

            Assert.InRange(new Parser().ParseNumber("rand(10, 12)").GetNumber(), 10, 12);
            Assert.Equal(2 * 220, hero.Reach.Value);
        }
        finally
        {
            // The registry of a thread without a game outlives the test, like any static state.
            EffectsSystem.Clear(unlinkStatEvents: true);
        }
    }

    private sealed class Climber : IStatsHolder
    {
        public readonly LevelStat Reach = new()
        {
            _levels = [new(5, 100), new(10, 200)],
            _formula = "lastValue + (level - lastLevel) * 10",
        };
    }
}
