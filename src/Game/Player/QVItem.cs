/*
 * Turns a bag item's level into visuals and timed shots. The grid item's init event brings a
 * level, SetLevel shows it, and OnFrame adds up battle time until the level's fill time is reached
 * and OnCharged fires. Two levels are kept: ItemLevel is clamped to the data and drives looks and
 * charging, while currentLevel holds the record's raw number and is clamped only at firing. The
 * type of the bullet template decides how the shot is spawned and set up.
 */
namespace Trov.Game;

/// <summary>A bag item as a weapon: it shows its level, charges while the battle runs, and fires when full.</summary>
public class QVItem : Component
{
    private const int TopLevel = 3;
    private const int StrikesPerCharge = 2;

    public ItemConfig? data;
    public List<SceneObject> levelVisuals = [];
    public SpriteRenderer? backgroundRenderer;
    public SceneObject? maxImage;

    /// <summary>A shade over the item, which the charge wipes away from below.</summary>
    public SpriteRenderer? _fillSpriteRenderer;

    /// <summary>The level of the item's record, which picks the numbers that the item fires with.</summary>
    public int currentLevel;

    private BSGridItem bSGridItem = null!;
    /// <summary>
    /// Seconds charged so far. It stands still, but is not cleared, while the item is inactive or
    /// no battle runs.
    /// </summary>
    private float fillTimer;
    private bool isActive = true;

    public int ItemLevel { get; set; }

    /// <summary>
    /// Null without data or when the list is too short, so the patterns that test it treat a
    /// missing level like one without damage.
    /// </summary>
    public ItemLevelData? CurrentLevelData =>
        data is not null && ItemLevel < data.levelDataList.Count ? data.levelDataList[ItemLevel] : null;

    public void Initialize(ItemConfig itemData, int level, string audioClipName)
    {
        data = itemData;
        SetLevel(level);
    }

    public void HandleItemInit(BSGridItem item)
    {
        currentLevel = item.State.Level;
        SetLevel(currentLevel);
    }

    public void SetLevel(int newLevel)
    {
        // Without levels, Clamp would get a maximum of -1 under its minimum of 0 and throw, so the
        // level falls back to 0 and the visuals stay as they are.
        if (data is not { levelDataList.Count: > 0 })
        {
            ItemLevel = 0;
            return;
        }

        ItemLevel = Math.Clamp(newLevel, 0, data.levelDataList.Count - 1);
        foreach ((int level, SceneObject visual) in levelVisuals.Index())
        {
            visual.SetActive(level == ItemLevel);
        }

        // TopLevel is an index, so this is reached only with a list of at least four levels.
        if (ItemLevel == TopLevel)
        {
            maxImage?.SetActive(true);
        }

        backgroundRenderer?.Sprite = data.levelDataList[ItemLevel].itemBGSprite;
    }

    public bool IsAttackItem() => CurrentLevelData is { damage: > 0 };

    public void SetActive(bool active) => isActive = active;

    protected override void OnCreated()
    {
        bSGridItem = Owner.Get<BSGridItem>();
        bSGridItem.OnItemInit += HandleItemInit;
    }

    protected override void OnDestroyed() => bSGridItem.OnItemInit -= HandleItemInit;

    protected override void OnFrame()
    {
        // Charging needs positive damage whatever the bullet kind, even for an aura, which fires
        // with gasBombDamage instead.
        if (!isActive || CurrentLevelData is not { damage: > 0 } level || !GameManager.Instance._isBattleStarted)
        {
            return;
        }

        fillTimer += Time.Delta;
        // With a fill time of 2 seconds, 0.5 seconds of charge sets the clip to 0.25.
        _fillSpriteRenderer?.ClipUvDown = Geometry.Clamp01(fillTimer / level.itemfillRate);
        if (fillTimer >= level.itemfillRate)
        {
            // Cleared before firing, so the charge is spent even if OnCharged returns without a
            // shot, and time beyond the full mark is dropped.
            fillTimer = 0;
            OnCharged();
        }
    }

    /// <summary>Fires by the rule that the component on the kind's bullet template stands for.</summary>
    protected virtual void OnCharged()
    {
        GameManager game = GameManager.Instance;
        if (!bSGridItem.State.IsOnGrid || game.heroInstance is not { CurrentPlatform: { } platform } hero
            || data is not { levelDataList.Count: > 0 })
        {
            return;
        }

        // A record past the top level fires as the top level, which is also what the item shows.
        int firingLevel = Math.Clamp(currentLevel, 0, data.levelDataList.Count - 1);
        ItemLevelData level = data.levelDataList[firingLevel];

        if (data.audioClipName is not null)
        {
            SoundManager.Instance.PlayClip(data.audioClipName);
        }

        switch (data.bulletTemplate)
        {
            case Template<AuraBullet> aura:
                aura.Spawn(hero.Owner.Position, game.shots)
                    .Initialize(platform, level.auraRadius, level.gasBombDamage, level.auraTickInterval, level.auraDuration);
                BlumpEffect();
                break;
            case Template<ItemBullet> projectile:
                hero.Animator.PlayAttack();
                projectile.Spawn(hero.Owner.Position, game.shots)
                    .Initialize(platform, level.damage, level.bulletSpeed, level.itemBulletSprite);
                BlumpEffect();
                break;
            case Template<SkillBullet> strike when platform.activeEnemies.Count > 0:
                StrikeNearest(strike, hero.Owner.Position, platform, level.damage);
                break;
            case Template<UtilityWeapon> utility:
                utility.Spawn(game.shots).ApplyEffect(data, firingLevel);
                BlumpEffect();
                break;
        }
    }

    private void StrikeNearest(Template<SkillBullet> strike, Vector3 from, Platform platform, int damage)
    {
        IEnumerable<Enemy> nearestFirst = platform.activeEnemies.OrderBy(each => Geometry.DistanceXY(from, each.Owner.Position));
        // OrderBy reads the whole list before it gives out the first enemy, so a change to
        // activeEnemies during the loop does not disturb it. Take counts before the running check,
        // so a near enemy that is not running still uses up one of the two places.
        foreach (Enemy enemy in nearestFirst.Take(StrikesPerCharge))
        {
            if (enemy.IsRunning)
            {
                strike.Spawn(GameManager.Instance.shots).Initialize(enemy, damage, platform);
                BlumpEffect();
            }
        }
    }

    private void BlumpEffect()
    {
        Owner.KillTweens();
        Owner.Pulse(1.15f, 0.2f);
    }
}
