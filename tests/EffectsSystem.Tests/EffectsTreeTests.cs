/*
 * Checks how effects spread through a tree of stat holders, by reading the Speed of each after
 * every change. The constructor registers the hero under the root, the legs under the hero and the
 * boots under the legs; a null context stands for the root. Each boost adds 1 to a stat that
 * starts at 0, so a Speed is the number of boosts that reach the holder. Later tests change the
 * tree from inside a listener, and look at the stats and contexts directly.
 */
namespace Trov.EffectsSystem.Tests;

/// <summary>Which holders an effect reaches, on a tree of root, hero, legs and boots.</summary>
public class EffectsTreeTests : AppTest
{
    private readonly Mover _hero = new();
    private readonly Mover _legs = new();
    private readonly Mover _boots = new();
    private readonly Effect _haste = Boost("Speed");

    public EffectsTreeTests()
    {
        // Parents come first, because registering under an unknown parent throws.
        EffectsSystem.RegisterContext(_hero, null, applyImmediate: true);
        EffectsSystem.RegisterContext(_legs, _hero, applyImmediate: true);
        EffectsSystem.RegisterContext(_boots, _legs, applyImmediate: true);
    }

    /// <summary>
    /// Read anew on each use, in the order hero, legs, boots.
    /// </summary>
    private double[] Speeds => [_hero.Speed.Value, _legs.Speed.Value, _boots.Speed.Value];

    [Fact]
    public void An_effect_reaches_downwards_once_for_each_context_it_is_added_to()
    {
        EffectsSystem.AddEffect(_haste, _legs);
        // The same effect on the same context counts once, and the boost to Damage does not touch
        // Speed.
        EffectsSystem.AddEffect(_haste, _legs);
        EffectsSystem.AddEffect(Boost("Damage"), _legs);
        Assert.Equal([0, 1, 1], Speeds);

        EffectsSystem.AddEffect(_haste, null);
        // The hero is reached by the effect but does not hold it itself, so this takes nothing
        // away. The legs and boots stand at 2: one from the root and one from the legs.
        EffectsSystem.RemoveEffect(_haste, _hero);
        Assert.Equal([1, 2, 2], Speeds);

        EffectsSystem.RemoveEffect(_haste, _legs);
        Assert.Equal([1, 1, 1], Speeds);
    }

    [Fact]
    public void A_holder_that_refuses_an_effect_shields_those_below_it()
    {
        _legs.Immune = true;

        EffectsSystem.AddEffect(_haste, null);

        Assert.Equal([1, 0, 0], Speeds);
    }

    /// <summary>
    /// The late holder stands below the legs, so it inherits one boost from the root and one from
    /// the hero: 2 if it asks, 0 if not.
    /// </summary>
    [Theory]
    [InlineData(true, 2)]
    [InlineData(false, 0)]
    public void A_late_holder_gets_the_effects_above_it_only_when_it_asks(bool applyImmediate, double speed)
    {
        var late = new Mover();
        EffectsSystem.AddEffect(_haste, null);
        EffectsSystem.AddEffect(Boost("Speed"), _hero);

        EffectsSystem.RegisterContext(late, _legs, applyImmediate);

        Assert.Equal(speed, late.Speed.Value);
    }

    /// <summary>
    /// The hero is no longer known, so adding to it does nothing. With its children kept, the boots
    /// are still registered and take a second boost; otherwise they stay at 1. The removal at the
    /// root no longer reaches any of the three.
    /// </summary>
    [Theory]
    [InlineData(true, 2)]
    [InlineData(false, 1)]
    public void An_unregistered_branch_keeps_its_modifiers_and_is_out_of_reach(bool keepChildren, double bootsSpeed)
    {
        EffectsSystem.AddEffect(_haste, null);

        EffectsSystem.Unregister(_hero, keepChildren);
        EffectsSystem.RemoveEffect(_haste, null);
        EffectsSystem.AddEffect(_haste, _hero);
        EffectsSystem.AddEffect(_haste, _boots);

        Assert.Equal([1, 1, bootsSpeed], Speeds);
    }

    [Fact]
    public void A_refused_registration_leaves_the_tree_as_it_was()
    {
        Assert.Throws<ArgumentException>(() => EffectsSystem.RegisterContext(_boots, _hero, applyImmediate: true));
        Assert.Throws<KeyNotFoundException>(() => EffectsSystem.RegisterContext(new Mover(), new Mover(), applyImmediate: true));

        EffectsSystem.AddEffect(_haste, null);

        // The boots have 1 and not 2, so the refused call did not hang them under the hero as
        // well.
        Assert.Equal([1, 1, 1], Speeds);
    }

    [Fact]
    public void Clearing_takes_off_every_effect_and_forgets_holders_and_subscribers()
    {
        EffectsSystem.AddEffect(_haste, null);
        EffectsSystem.AddEffect(Boost("Speed"), _legs);
        var changes = 0;
        _boots.Speed.StatChanged += (_, _) => changes++;

        EffectsSystem.Clear(unlinkStatEvents: true);
        Assert.Equal([0, 0, 0], Speeds);

        // Clearing changes the boots' Speed and may be heard, so the count starts afresh here.
        changes = 0;
        EffectsSystem.RegisterContext(_boots, null, applyImmediate: true);
        EffectsSystem.AddEffect(_haste, null);
        // Only the boots were registered again; the hero and legs stay at 0 because they were
        // forgotten. The boots' change goes unheard, as the subscriber was unlinked.
        Assert.Equal([0, 0, 1], Speeds);
        Assert.Equal(0, changes);
    }

    /// <summary>
    /// The hero's listener changes the root's children while an effect passes through them: a newcomer has the effects on
    /// arrival and no more, and a holder gone before its turn is left as it was.
    /// </summary>
    [Theory]
    [InlineData("add", "registers", 1, 1)]
    [InlineData("add", "unregisters", 0, 0)]
    [InlineData("remove", "registers", 0, 0)]
    [InlineData("remove", "unregisters", 0, 1)]
    [InlineData("clear", "registers", 0, 0)]
    [InlineData("clear", "unregisters", 0, 1)]
    public void A_listener_may_change_the_tree_that_an_effect_is_passing_through(
        string change, string listener, double newcomerSpeed, double guardSpeed)
    {
        var (guard, newcomer) = (new Mover(), new Mover());
        // Registered after the hero, so the guard's turn comes after the hero's listener has run.
        EffectsSystem.RegisterContext(guard, null, applyImmediate: true);
        if (change != "add")
        {
            EffectsSystem.AddEffect(_haste, null);
        }

        var hasHeard = false;
        // Subscribed after the effect was put in place for removing and clearing, so it hears just
        // the change under test. The flag lets it act on the first change alone.
        _hero.Speed.StatChanged += (_, _) =>
        {
            if (!hasHeard)
            {
                hasHeard = true;
                if (listener == "registers")
                {
                    EffectsSystem.RegisterContext(newcomer, null, applyImmediate: true);
                }
                else
                {
                    EffectsSystem.Unregister(guard, keepChildren: false);
                }
            }
        };

        Action act = change switch
        {
            "add" => () => EffectsSystem.AddEffect(_haste, null),
            "remove" => () => EffectsSystem.RemoveEffect(_haste, null),
            _ => () => EffectsSystem.Clear(unlinkStatEvents: false),
        };
        act();

        // Without this, a listener that did not run could let some of the cases pass.
        Assert.True(hasHeard);
        Assert.Equal((newcomerSpeed, guardSpeed), (newcomer.Speed.Value, guard.Speed.Value));
        Assert.Equal(change == "add" ? [1, 1, 1] : [0, 0, 0], Speeds);
    }

    [Fact]
    public void A_listener_may_add_and_remove_effects_while_a_context_is_cleared()
    {
        // Despite its name this boosts Speed, so taking it off shows in the same numbers as the
        // haste.
        Effect armour = Boost("Speed");
        EffectsSystem.AddEffect(_haste, null);
        EffectsSystem.AddEffect(armour, null);
        var hasHeard = false;
        _boots.Speed.StatChanged += (_, _) =>
        {
            if (!hasHeard)
            {
                hasHeard = true;
                EffectsSystem.RemoveEffect(armour, null);
                // Added while the clearing is under way, and yet it must be gone at the end as
                // well.
                EffectsSystem.AddEffect(Boost("Speed"), null);
            }
        };

        EffectsSystem.Clear(unlinkStatEvents: false);

        Assert.Equal([0, 0, 0], Speeds);
    }

    [Fact]
    public void Stats_are_found_in_private_inherited_renamed_and_empty_fields()
    {
        var knight = new Knight();
        EffectsSystem.RegisterContext(knight, _hero, applyImmediate: true);

        EffectsSystem.AddEffect(Boost("Armour"), knight);
        ((IStatsHolder)knight).SetLevel(4);
        ((IStatsHolder)_hero).SetLevel(9);

        // The order is the knight's own fields, then the inherited one. The plate has 1 from the
        // boost, Stamina has no formula and gives 0, and Speed follows the knight's level of 4,
        // not the hero's 9.
        Assert.Equal([1, 0, 4], new EffectsSystem.Context(null, knight).GetStats().Select(stat => stat.Value));
        // The field was null, so registering must have put a stat there, and setting the level
        // reached it.
        Assert.Equal(4, knight.Stamina?.Level);
    }

    [Fact]
    public void Effects_are_listed_from_the_root_down()
    {
        var root = new EffectsSystem.Context(null, null);
        var child = new EffectsSystem.Context(root, new Mover());
        Effect first = new(), second = new(), third = new();
        child.AddNewEffect(second);
        child.AddNewEffect(third);
        // Added last but listed first, as the order goes by depth in the tree and not by time.
        root.AddNewEffect(first);
        var room = new Effect[2];

        Assert.Equal([first, second, third], child.GetAllEffects());
        // With room for two of the three effects, it fills the array, returns the number written
        // and leaves out the rest.
        Assert.Equal(2, child.GetAllEffectsNonAlloc(room));
        Assert.Equal([first, second], room);
    }

    /// <summary>
    /// Makes a new effect on each call, so two boosts of the same stat count separately, unlike one
    /// effect added twice.
    /// </summary>
    private static Effect Boost(string statId) => new() { modifiers = [new Modifier { statId = statId, amount = 1 }] };

    private class Mover : IStatsHolder
    {
        /// <summary>
        /// The value is the level itself plus the boosts, hence 0 until either is given.
        /// </summary>
        public readonly LevelStat Speed = new() { _formula = "level" };

        public bool Immune { get; set; }

        public bool Compatible(Effect e) => !Immune;
    }

    private sealed class Knight : Mover
    {
        /// <summary>
        /// The stat goes by the name given here and not by that of its field.
        /// </summary>
        [Stat("Armour")]
        private readonly FixedStat _plate = new();

        public LevelStat? Stamina = null;
    }
}
