/*
 * Checks how CharacterMain picks and starts its modules, reports flags, answers for its team,
 * finds an inventory by tag and takes part in effects aimed at everyone. xUnit makes a new
 * instance of the class for each test case, so the arena field is ready before the test body runs
 * and is disposed after it. The tests build characters through the static Arena helpers or a
 * Template, act on a module, and then compare recorded events, values or log text.
 */
using Trov.ResourceSystem;
using Trov.ResourceSystem.Tests;
using static Trov.CharacterSystem.CharacterMain;

namespace Trov.CharacterSystem.Tests;

/// <summary>How a character finds, orders and hands out its modules, and its flags and team.</summary>
public sealed class CharacterMainTests : IDisposable
{
    private readonly Arena _arena = new();

    public void Dispose() => _arena.Dispose();

    [Fact]
    public void Modules_are_set_up_by_stage_then_order_then_position_and_a_second_of_a_type_is_ignored()
    {
        List<string> started = [];
        // The order numbers are 10 for "first" and 20 for both "second" and "third", so position
        // breaks that tie. "twin" has the lowest number, 0, but shares its type with "second",
        // which was added before it; duplicates are therefore settled by position before any
        // sorting by order. "late" has order 1 and still comes last, because its stage counts
        // first.
        CharacterMain character = new Template<CharacterMain>("Sample", root =>
        {
            root.Add(new Probe<byte>("late", InitStage.FirstFrame, 1, started));
            root.Add(new Probe<int>("second", InitStage.Creation, 20, started));
            root.Add(new Probe<int>("twin", InitStage.Creation, 0, started));
            root.Add(new Probe<long>("third", InitStage.Creation, 20, started));
            root.Add(new Probe<char>("first", InitStage.Creation, 10, started));
            root.Add(new Probe<bool>("never", InitStage.Never, 0, started));
            // This module sits on a child object, and its name must not turn up in the started
            // list.
            root.AddChild("Pet").Add(new Probe<float>("another's", InitStage.Creation, 0, started));
            return root.Add<CharacterMain>();
        }).Spawn();

        Assert.Equal(["first", "second", "third"], started);
        Assert.False(character.InitCompleted);

        _arena.Step();

        Assert.Equal(["first", "second", "third", "late"], started);
        Assert.True(character.InitCompleted);
        Assert.True(_arena.Logged("second module"));
        // A module of stage Never is still handed out, although its Init has not run. The lookup
        // goes by the exact type, so asking for the base class gives null.
        Assert.NotNull(character.GetCharacterModule<Probe<bool>>());
        Assert.Null(character.GetCharacterModule<BaseCharacterModule>());
        Assert.Equal(-1, character.GetTeamID());
        Assert.True(_arena.Logged("[CHARMAIN] Character does not have module (AllegianceModule)"));
    }

    [Fact]
    public void A_flag_is_announced_only_when_it_changes()
    {
        CharacterMain character = Arena.Hero().Get<CharacterMain>();
        List<(CharacterFlags, bool)> changes = [];
        character.FlagChanged += (flag, isSet) => changes.Add((flag, isSet));

        // The flag is not set yet, so this raises nothing, and neither does the second of the two
        // equal sets below. Five calls leave two entries.
        character.UnsetCharacterFlag(CharacterFlags.Aggro);
        character.SetCharacterFlag(CharacterFlags.Walking);
        character.SetCharacterFlag(CharacterFlags.Walking);
        Assert.True(character.HasFlag(CharacterFlags.Walking));
        character.UnsetCharacterFlag(CharacterFlags.Walking);

        Assert.Equal([(CharacterFlags.Walking, true), (CharacterFlags.Walking, false)], changes);
    }

    /// <summary>
    /// Team 1 has its own colour, the override wins over it, and team 99 without an override ends
    /// up white.
    /// </summary>
    [Theory]
    [InlineData(1, false, 0xf2484f)]
    [InlineData(1, true, 0x00ff00)]
    [InlineData(99, false, 0xffffff)]
    public void The_ring_shows_the_teams_colour_until_death(int team, bool overwrites, uint expected)
    {
        SceneObject hero = Arena.Hero(change: root =>
        {
            AllegianceModule allegiance = root.Get<AllegianceModule>();
            (allegiance.data.TeamID, allegiance._overwriteTeamColor, allegiance._colorToOverwrite) = (team, overwrites, Color.Green);
        });
        SpriteRenderer ring = hero.Get<AllegianceModule>()._worldSpaceRing!;

        Assert.Equal(Color.Hex(expected), ring.Color);
        hero.Get<HealthModule>().KillCharacter();
        Assert.False(ring.Owner.IsActive);
    }

    [Fact]
    public void An_inventory_is_found_by_its_tag_among_the_active_children()
    {
        SceneObject hero = Arena.Hero();
        // Only the last one qualifies: the first has another tag, and the second has the right tag
        // but is switched off.
        InventoryModule[] held = [Yard.Inventory(tags: ["Purse"]), Yard.Inventory(tags: ["Bag"]), Yard.Inventory(tags: ["Bag"])];
        Array.ForEach(held, inventory => inventory.Owner.SetParent(hero));
        held[1].Owner.SetActive(false);

        Assert.Same(held[2], hero.Get<CharacterMain>().GetRelevantInventoryByTag("Bag"));
    }

    [Fact]
    public void An_effect_on_everyone_reaches_a_registered_character_only_while_it_exists()
    {
        SceneObject hero = Arena.Hero();
        MovementModule unregistered = Arena.Monster(new(5, 0, 0)).Owner.Get<MovementModule>();
        MovementModule movement = hero.Get<MovementModule>();

        EffectsSystem.EffectsSystem.AddEffect(Arena.Bonus("Speed", 1), owner: null);
        hero.Destroy();
        _arena.Step();
        EffectsSystem.EffectsSystem.AddEffect(Arena.Bonus("Speed", 10), owner: null);

        // The hero got the first bonus only; with both its speed would be 15. The monster never
        // registered, so it keeps 2.2.
        Assert.Equal((5, 2.2f), (movement.GetSpeed(), unregistered.GetSpeed()));
    }

    /// <summary>A module that says when it is set up. The type argument only makes it a module of another type.</summary>
    private sealed class Probe<T>(string name, InitStage stage, int order, List<string> started) : BaseCharacterModule
    {
        public override InitStage InitStage => stage;

        public override int InitOrder => order;

        public override void Init() => started.Add(name);
    }
}
