using Trov.EffectsSystem;
using Trov.ResourceSystem;
using Trov.Utils;

namespace Trov.CharacterSystem;

/// <summary>Counts meal cycles down to hunger, which ends the last meal's bonus. The game's own clock uses the cycles up.</summary>
public sealed class HungerModule : BaseCharacterModule, IDisposable
{
    public const int CYCLES_PER_PORTION = 5;

    public List<FoodEntry> _foodCyclePoints = [];

    private List<ResourceConfig>? _allFoods_;
    private bool _isHungry;
    private Routine? _hungerRoutine;
    private int _currentCycleCount = CYCLES_PER_PORTION;
    private Effect? currentRationEffect;

    public override int InitOrder => 70;

    public bool IsHungry => _isHungry;

    public List<ResourceConfig> AllFoods => _allFoods_ ??= [.. _foodCyclePoints.Select(Resolve).OfType<ResourceConfig>()];

    public override void Init() => _hungerRoutine = StartRoutine(HungerRoutine());

    /// <exception cref="InvalidOperationException">The food is not one of <see cref="AllFoods"/>.</exception>
    public int GetFoodCyclePoint(ResourceConfig foodRC) => _foodCyclePoints.First(entry => Resolve(entry) == foodRC).CycleCount;

    /// <summary>Adds a portion's cycles. Its bonus takes the place of the previous meal's.</summary>
    public void OnEatFood(Effect? bonusEffect)
    {
        _currentCycleCount += CYCLES_PER_PORTION;
        EndRationEffect();
        currentRationEffect = bonusEffect;

        // No owner would mean the root, and a bonus for everyone.
        if (bonusEffect is not null && Owner.Find<CharacterMain>() is { } character)
        {
            Effects.AddEffect(bonusEffect, character);
        }

        _isHungry = false;
    }

    public void GetHungry(int reducedCycleCount) => _currentCycleCount = Math.Max(0, _currentCycleCount - reducedCycleCount);

    /// <summary>Stops the character from ever getting hungry again.</summary>
    public void Dispose()
    {
        _hungerRoutine?.Stop();
        _hungerRoutine = null;
    }

    protected override void OnEnabled()
    {
        // Deactivating the object ended it.
        if (_hungerRoutine is { IsRunning: false })
        {
            Init();
        }
    }

    private static ResourceConfig? Resolve(FoodEntry entry) => AddressableHelper.GetAsset(entry.FoodConfig);

    private IEnumerator<Wait> HungerRoutine()
    {
        while (true)
        {
            if (!_isHungry)
            {
                while (_currentCycleCount > 0)
                {
                    yield return Wait.NextFrame;
                }

                EndRationEffect();
                _isHungry = true;
            }

            yield return Wait.EndOfFrame;
        }
    }

    private void EndRationEffect()
    {
        if (currentRationEffect is not null && Owner.Find<CharacterMain>() is { } character)
        {
            Effects.RemoveEffect(currentRationEffect, character);
        }

        currentRationEffect = null;
    }

    /// <summary>A food the character can eat, and the cycles it is worth.</summary>
    public sealed class FoodEntry
    {
        public required AssetReferenceResourceConfig FoodConfig;
        public int CycleCount = 1;
    }
}
