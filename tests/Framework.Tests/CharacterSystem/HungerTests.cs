/*
 * Checks that HungerModule counts down the cycles bought by meals and grants a meal's bonus until
 * they run out. After spends cycles, runs the arena briefly and reads hunger together with the
 * speed that the bonus acts on.
 */
using Trov.ResourceSystem.Tests;

namespace Trov.CharacterSystem.Tests;

/// <summary>Meals, their bonus, and hunger.</summary>
public sealed class HungerTests : IDisposable
{
    private readonly Arena _arena = new();
    private readonly HungerModule _hunger = Arena.Hero(change: root => root.Add<HungerModule>()).Get<HungerModule>();

    public void Dispose() => _arena.Dispose();

    [Fact]
    public void Meals_add_up_but_only_the_last_ones_bonus_counts_until_hunger_ends_it()
    {
        Assert.Equal((true, 4), After(cycles: 99));

        _hunger.OnEatFood(Arena.Bonus("Speed", 1));
        _hunger.OnEatFood(Arena.Bonus("Speed", 2));
        _hunger.Owner.SetActive(false);
        _hunger.Owner.SetActive(true);
        // Two meals last ten cycles together, but speed is 4 + 2, not 4 + 1 + 2. Switching the
        // owner off and on loses neither.
        Assert.Equal((false, 6), After(cycles: 9));
        Assert.Equal((true, 4), After(cycles: 1));

        _hunger.OnEatFood(Arena.Bonus("Speed", 1));
        _hunger.Dispose();
        // After Dispose, cycles no longer use up the meal.
        Assert.Equal((false, 5), After(cycles: 99));
    }

    [Fact]
    public void A_food_is_worth_the_cycles_of_its_first_entry()
    {
        _hunger._foodCyclePoints =
            [new() { FoodConfig = new("Wood") }, new() { FoodConfig = new("Gems"), CycleCount = 4 }, new() { FoodConfig = new("Gems") }];

        Assert.Equal([Yard.Wood, Yard.Gems, Yard.Gems], _hunger.AllFoods);
        Assert.Equal([1, 4, 4], _hunger.AllFoods.Select(_hunger.GetFoodCyclePoint));
    }

    private (bool IsHungry, float Speed) After(int cycles)
    {
        _hunger.GetHungry(cycles);
        _arena.Run(0.1f);
        return (_hunger.IsHungry, _hunger.Owner.Get<MovementModule>().GetSpeed());
    }
}
