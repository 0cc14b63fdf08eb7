/*
 * Pins how a stat combines its base value with modifiers, how a level picks that base from a table
 * or formula, and when StatChanged is raised. A change either recalculates at once or only marks
 * the stat, and then the next read recalculates and announces it. Most tests subscribe through
 * Changes and compare the recorded pairs of previous and current value, so the moment of
 * subscribing decides what is seen. The previous value of a stat that has not been calculated yet
 * is 0.
 */
using Newtonsoft.Json;
using Trov.Expressions;

namespace Trov.EffectsSystem.Tests;

/// <summary>Base values, modifiers, and when a stat announces a change.</summary>
public class StatTests : AppTest
{
    private const string Table = """[ { "level": 5, "value": 100 }, { "level": 10, "value": 200 } ]""";
    private const string TenPerLevel = "lastValue + (level - lastLevel) * 10";

    [Fact]
    public void The_last_set_applies_first_then_sums_then_products()
    {
        var stat = JsonConvert.DeserializeObject<FixedStat>("""{ "_baseValue": 10 }""")!;
        var effect = JsonConvert.DeserializeObject<Effect>("""
            { "modifiers": [
                { "type": "Multiplier", "amount": 0.5 }, { "type": "Set", "amount": 3 },
                { "type": "Fixed", "amount": 2 }, { "type": "Set", "amount": 7 } ] }
            """)!;
        // This read makes the stat calculate once, so the deferred modifiers below must mark that
        // result as out of date.
        Assert.Equal(10, stat.Value);

        effect.modifiers.ForEach(modifier => stat.AddModifier(modifier, applyImmediate: false));

        // The last Set, 7, replaces the base of 10, then (7 + 2) * 0.5 = 4.5, although the
        // multiplier is listed first.
        Assert.Equal((4.5, 4), (stat.Value, stat.IntValue));
    }

    /// <summary>
    /// Below the first entry the table runs in a straight line from 0 at level 0, so level 3 gives
    /// 3 / 5 * 100 = 60. Level 7 gives 140 from the table even with a formula, which would have
    /// given 100 + 2 * 10 = 120. Past the last entry the formula continues, 200 + 2 * 10 = 220, or
    /// the last value stays if there is none.
    /// </summary>
    [Theory]
    [InlineData(-3, "", 0)]
    [InlineData(3, "", 60)]
    [InlineData(5, "", 100)]
    [InlineData(7, TenPerLevel, 140)]
    [InlineData(12, "", 200)]
    [InlineData(12, TenPerLevel, 220)]
    public void A_level_reads_the_table_and_past_it_the_formula(int level, string formula, double expected)
    {
        var stat = JsonConvert.DeserializeObject<LevelStat>($$"""{ "_levels": {{Table}}, "_formula": "{{formula}}" }""")!;

        // Reading through a copy also checks that the copy constructor takes the table and the
        // formula along.
        Assert.Equal(expected, new LevelStat(stat).GetValueForLevel(level), precision: 9);
        stat.Level = level;
        Assert.Equal(expected, stat.Value, precision: 9);
    }

    [Fact]
    public void A_level_above_the_maximum_is_ignored_when_set_and_capped_when_previewed()
    {
        var stat = JsonConvert.DeserializeObject<LevelStat>("""{ "_maxLevel": 10, "_formula": "level" }""")!;
        var changes = Changes(stat);

        stat.Level = 11;
        Assert.Equal(10, stat.GetValueForLevel(99));
        Assert.Empty(changes);

        stat.Level = 10;
        stat.Level = 10;
        // Setting the level it already has still announces a change, with equal values.
        Assert.Equal([(0, 10), (10, 10)], changes);
    }

    [Fact]
    public void A_failed_formula_does_not_leave_the_old_value_looking_current()
    {
        // The broken formula goes unnoticed at level 0, because the table answers there and the
        // formula is needed only past its end.
        var stat = new LevelStat { _levels = [new(0, 5)], _formula = "2 *" };
        Assert.Equal(5, stat.Value);
        var changes = Changes(stat);

        // The level is stored although the setter throws: once the formula is repaired, the read
        // below gives 2 * 3 = 6. The failed attempts announce nothing, so the one change goes from
        // the last good value, 5, to 6.
        Assert.Throws<ParseException>(() => stat.Level = 3);
        Assert.Throws<ParseException>(() => stat.Value);
        stat._formula = "2 * level";

        Assert.Equal(6, stat.Value);
        Assert.Equal([(5, 6)], changes);
    }

    [Fact]
    public void A_deferred_change_is_announced_once_at_the_next_read()
    {
        var stat = new FixedStat(1);
        var changes = Changes(stat);

        stat.UpdateBaseValue(2, applyImmediate: false);
        stat.AddModifier(new Modifier { amount = 3 }, applyImmediate: false);
        Assert.Empty(changes);

        // Both reads give 2 + 3 = 5, but only the first one recalculates and announces.
        Assert.Equal(10, stat.Value + stat.Value);
        Assert.Equal([(0, 5)], changes);
    }

    [Fact]
    public void A_stat_follows_a_shared_modifier_for_as_long_as_it_holds_it()
    {
        var modifier = new Modifier { amount = 1 };
        FixedStat keeps = new(10), drops = new(20);
        // The same modifier is added twice and counts twice. Removing it once must leave the stat
        // subscribed for the remaining one, or the later amounts would not reach it.
        keeps.AddModifier(modifier, applyImmediate: true);
        keeps.AddModifier(modifier, applyImmediate: true);
        drops.AddModifier(modifier, applyImmediate: true);
        var (kept, dropped, removals) = (Changes(keeps), Changes(drops), 0);
        drops.ModifierRemoved += _ => removals++;

        keeps.RemoveModifier(modifier, applyImmediate: true);
        modifier.ChangeAmount(2);
        drops.RemoveModifier(modifier, applyImmediate: true);
        // Removing a modifier the stat no longer holds does nothing: no event and no change of
        // value.
        drops.RemoveModifier(modifier, applyImmediate: true);
        modifier.ChangeAmount(3);

        Assert.Equal([(12, 11), (11, 12), (12, 13)], kept);
        Assert.Equal([(21, 22), (22, 20)], dropped);
        Assert.Equal(1, removals);
    }

    [Theory]
    [InlineData("changed")]
    [InlineData("added")]
    [InlineData("removed")]
    [InlineData("updated")]
    public void A_listener_that_throws_leaves_a_stat_following_its_modifiers_and_the_others_hearing(string broken)
    {
        Host.ExpectError("broken listener");
        var modifier = new Modifier { amount = 1 };
        var stat = new FixedStat(10);
        List<string> journal = [];
        // The broken listener is attached before the journal's listeners and before the stat
        // follows the modifier, so it runs first and could cut off those behind it.
        switch (broken)
        {
            case "changed": stat.StatChanged += (_, _) => Broken(); break;
            case "added": stat.ModifierAdded += _ => Broken(); break;
            case "removed": stat.ModifierRemoved += _ => Broken(); break;
            case "updated": modifier.Updated += Broken; break;
        }

        stat.ModifierAdded += _ => journal.Add("added");
        stat.ModifierRemoved += _ => journal.Add("removed");
        stat.StatChanged += (previous, current) => journal.Add($"({previous}, {current})");

        stat.AddModifier(modifier, applyImmediate: true);
        modifier.ChangeAmount(2);
        stat.RemoveModifier(modifier, applyImmediate: true);
        modifier.ChangeAmount(3);

        // A modifier removed is followed no more, whichever listener threw.
        Assert.Equal("(0, 11) added (11, 12) (12, 10) removed", string.Join(' ', journal));
        Assert.True(Host.Logged("broken listener"));
    }

    [Fact]
    public void Copies_share_nothing_with_their_originals()
    {
        var effect = new Effect { modifiers = [new() { statId = "Speed", amount = 2, type = Modifier.Type.Multiplier }] };
        var stat = new LevelStat { _maxLevel = 1, _levels = [new(0, 5), new(1, 7)], Level = 1 };
        var (effectCopy, statCopy) = (new Effect(effect), new LevelStat(stat));
        Assert.Equivalent(effect, effectCopy, strict: true);

        effect.modifiers[0].ChangeAmount(9);
        stat._levels[0].value = 9;
        statCopy.AddModifier(effectCopy.modifiers[0], applyImmediate: true);
        statCopy.Level = 2;

        // The copy starts at level 0 and ignores level 2 because the maximum of 1 was copied, so
        // its value is 5 * 2 = 10. A shared table would give 18, a shared modifier 45, and a lost
        // maximum 14.
        Assert.Equal(10, statCopy.Value);
    }

    [Fact]
    public void Reading_a_clean_stat_allocates_nothing()
    {
        var stat = new LevelStat { _formula = "level + 2" };
        stat.AddModifier(new Modifier { amount = 1 }, applyImmediate: false);
        double Read() => stat.Value + stat.IntValue + stat.BaseValue;
        // The first read parses the formula and calculates, which may allocate; only the second
        // one is measured.
        Read();

        var before = GC.GetAllocatedBytesForCurrentThread();
        var sum = Read();
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal((8, 0), (sum, allocated));
    }

    /// <summary>
    /// Records only what happens after the call, in a list that keeps growing while the test goes
    /// on.
    /// </summary>
    private static List<(double Previous, double Current)> Changes(StatBase stat)
    {
        List<(double, double)> changes = [];
        stat.StatChanged += (previous, current) => changes.Add((previous, current));
        return changes;
    }

    private static void Broken() => throw new InvalidOperationException("broken listener");
}
