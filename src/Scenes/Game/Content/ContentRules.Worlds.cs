/*
 * Checks the worlds of the content: the starting coins, the cards of the summons and the platforms
 * of the waves. CheckWorlds goes down through each world and hands the smaller checks a Place,
 * which grows by a step at each level so that a complaint names the exact entry. CheckTutorial
 * then looks at the lesson's world alone. The checks of cards use the result of FindItem without a
 * null test, so they must run after CheckItems, as they do in Check.
 */
using Trov.Game;

namespace Trov.Scenes;

internal static partial class ContentRules
{
    private static void CheckWorlds(GameContent content)
    {
        new Place($"{GameContent.Folder}/worlds").Expect(content.Worlds.Count > 0, "at least one world");
        // Records and file names are paired by position, so both lists must keep the same order or
        // a complaint would name the wrong file.
        foreach ((WorldRecord record, string file) in content.Worlds.Zip(content.WorldFiles))
        {
            var at = new Place(file);
            at["world.startingCoins"].Expect(record.world.startingCoins >= GameManager.SummonPrice, "enough for one summon");
            CheckSummons(content, record.summons, at["summons.buySteps"]);
            foreach ((WaveConfig wave, Place waveAt) in at["world.waves"].Each(record.world.waves))
            {
                foreach ((PlatformConfig platform, Place platformAt) in waveAt["platforms"].Each(wave.platforms))
                {
                    CheckSpawns(platform, platformAt);
                    if (platform.isPickUpgradeActive)
                    {
                        CheckPick(platform, wave, platformAt);
                    }
                }
            }
        }

        CheckTutorial(content, new Place(content.WorldFiles[GameManager.LessonWorld], "summons.buySteps[0].cardEntries"));
    }

    private static void CheckSummons(GameContent content, ItemBuyConfig summons, Place at)
    {
        foreach ((ItemBuyStep step, Place stepAt) in at.Each(summons.buySteps))
        {
            foreach ((ItemBuyEntry card, Place cardAt) in stepAt["cardEntries"].Each(step.cardEntries))
            {
                // Every type has an entry by now, so only its level can be wrong.
                int levels = content.FindItem(card.itemType)!.shape.LevelSprites.Count;
                cardAt["level"].Expect(card.level >= 0 && card.level < levels, "a level that the item has, from 0");
            }
        }

        // One entry that is not an expansion is enough, and only the first step is held to it;
        // later steps may offer expansions alone.
        at[0].Expect(summons.buySteps[0].cardEntries.Exists(card => !content.FindItem(card.itemType)!.shape.IsExpansion), "a weapon");
    }

    /// <summary>An enemy placed beside the platform's points would never come, and its platform's bar would never fill.</summary>
    private static void CheckSpawns(PlatformConfig platform, Place at)
    {
        int points = PlatformTemplates.SpawnPointCount;
        foreach ((EnemySpawnData spawn, Place spawnAt) in at["enemySpawns"].Each(platform.enemySpawns))
        {
            spawnAt["spawnPointIndex"].Expect(spawn.spawnPointIndex >= 0 && spawn.spawnPointIndex < points, $"a spawn point from 0 to {points - 1}");
        }
    }

    private static void CheckPick(PlatformConfig pick, WaveConfig wave, Place at)
    {
        at.Expect(pick != wave.platforms[0], "a fight: a pick starts with a landing, so it cannot be first in its wave");
        // Counts cannot be negative, so a sum of 0 means that both lists are empty.
        at.Expect(pick.enemySpawns.Count + pick.delayedEnemySpawnInfos.Count == 0, "no enemies on a pick platform");
        // A chest is settled here: it needs no cards, and the other two flags are not looked at.
        if (pick.chestPickUpgrade)
        {
            at.Expect(pick == wave.platforms[^1], "a chest to be last in its wave");
            return;
        }

        at.Expect(pick.anglePickUpgrade || pick.evilPickUpgrade, "anglePickUpgrade, evilPickUpgrade or chestPickUpgrade");
        at["platformUpgrades"].Expect(pick.platformUpgrades.Count > 0, "at least one card");
        foreach ((UpgradeCard card, Place cardAt) in at["platformUpgrades"].Each(pick.platformUpgrades))
        {
            // A card may be spelled out here instead of being named from the cards file.
            CheckCard(card.cardData, cardAt["cardData"]);
            bool isDeal = card.cardData.template is Template<EvilsDeal>;
            // A deal needs the evil flag and any other card the angle flag, so a platform with
            // both may mix them. The text names what was wanted: a deal on a platform with the
            // angle flag alone is refused with "an angel's card".
            cardAt["cardData"].Expect(isDeal ? pick.evilPickUpgrade : pick.anglePickUpgrade, isDeal ? "an angel's card" : "a deal");
        }
    }

    private static void CheckTutorial(GameContent content, Place at)
    {
        // The pattern matches exactly three entries, in this order; a fourth card fails it as
        // surely as a missing one.
        at.Expect(
            content.Worlds[GameManager.LessonWorld].summons.buySteps[0].cardEntries is [var first, var second, var third]
            && Covers(first, new Vector2Int(0, 1)) && Covers(second, new Vector2Int(1, 0)) && Covers(third, new Vector2Int(0, 1)),
            "the tutorial's cards: an upright item of two cells, a flat one, and an upright one");

        // Asks for exactly two cells and compares the second, as CheckItems has already fixed the
        // first at [0, 0]. The steps (0, 1) and (1, 0) are those that CheckLessonCells demands of
        // the upright and the flat cells.
        bool Covers(ItemBuyEntry card, Vector2Int secondCell) =>
            content.FindItem(card.itemType)!.shape is { IsExpansion: false, Offsets: [_, var cell] } && cell == secondCell;
    }
}
