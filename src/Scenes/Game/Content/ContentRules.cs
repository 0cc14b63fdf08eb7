/*
 * Tests the game's content against the rules that a run depends on, and words each breach as what
 * should have stood at a named place. Check calls the groups in turn; each walks its lists with
 * Each, which pairs an entry with its Place, and passes conditions to Expect. The order is part of
 * the design: the grid and the worlds look up items, shapes and levels, so CheckItems comes before
 * them. CheckCard serves both the cards file and cards written out in a world, and leaves the
 * limit on cuts to ExpectBearable. The content is only read.
 */
using Trov.Game;

namespace Trov.Scenes;

/// <summary>Refuses data that reads well but would crash or strand a run.</summary>
internal static partial class ContentRules
{
    /// <summary>All of a stat, in percent.</summary>
    private const int WholeStat = 100;

    /// <summary>So many names are given in full when the code names kinds that the data leaves out; the rest are counted.</summary>
    private const int NamesToList = 5;

    public static void Check(GameContent content)
    {
        CheckEnemies(content.Enemies);
        CheckItems(content);
        CheckGrid(content);
        content.Cards.ForEach(card => CheckCard(card, new Place(GameContent.CardsFile, card.Name)));
        CheckTalents(content);
        CheckWorlds(content);
    }

    private static void CheckEnemies(EnemyDatabase enemies)
    {
        var list = new Place(GameContent.EnemiesFile)["allEnemies"];
        foreach ((EnemyConfig enemy, Place at) in list.Each(enemies.allEnemies))
        {
            string template = EnemyTemplates.NameOf(enemy.EnemyID);
            // Looking up the ID must lead back to this entry. Where two different entries share an
            // ID, the lookup can return only one of them, and the other fails.
            at["EnemyID"].Expect(enemies.GetConfigByID(enemy.EnemyID) == enemy, "each kind to be listed once");
            at["template"].Expect(enemy.template.Name == template, $"\"{template}\"");
            at["template"].Expect(App.Assets.FindSprite(template) is not null, $"a picture at art/{template}.svg, which the enemy is drawn from");
            // The speed matters only to an enemy with a bullet; without one, any number passes.
            at["bulletSpeed"].Expect(enemy.bulletTemplate is null || enemy.bulletSpeed > 0, "a speed above 0");
            foreach ((EnemyID split, Place splitAt) in at["splitEnemies"].Each(enemy.splitEnemies))
            {
                // Each split starts with an empty set of its own, so what one search has visited
                // does not cut another short.
                splitAt.Expect(!LeadsTo(split, enemy.EnemyID, []), $"a kind that never splits back into {enemy.EnemyID}");
            }
        }

        EnemyID[] unlisted = [.. Enum.GetValues<EnemyID>().Where(id => enemies.GetConfigByID(id) is null)];
        list.Expect(unlisted.Length == 0, $"a line for each kind of EnemyID, but {Listed(unlisted)} has none");

        // Follows the splits depth first. If A splits into B and B into A, the search from B
        // reaches A and A is refused; a kind that splits into itself matches at once. The set ends
        // the search on a loop that does not pass through the target, such as B and C under A,
        // which is reported when B and C have their own turn. A kind with no entry leads nowhere.
        bool LeadsTo(EnemyID from, EnemyID to, HashSet<EnemyID> seen) =>
            from == to || (seen.Add(from) && (enemies.GetConfigByID(from)?.splitEnemies.Exists(next => LeadsTo(next, to, seen)) ?? false));
    }

    private static void CheckItems(GameContent content)
    {
        var list = new Place(GameContent.ItemsFile);
        foreach ((ItemRecord record, Place at) in list.Each(content.Items))
        {
            (ItemConfig item, BSGridItemConfig shape) = (record.item, record.shape);
            string template = ItemTemplates.NameOf(record.type);
            // Finds the first item with this number, which is at least the record itself, so the
            // result is not null. If two items share number 7, the first finds itself and passes,
            // while the second finds the first and is refused with its name.
            ItemRecord holder = content.Items.Find(other => other.item.ConfigID == item.ConfigID)!;
            at["type"].Expect(content.FindItem(record.type) == record, "each type to be listed once");
            at["item.ConfigID"].Expect(holder == record, $"a number that no other item has, but {holder.name} has {item.ConfigID}");
            at["shape.ConfigID"].Expect(shape.ConfigID == item.ConfigID, $"the item's own number, {item.ConfigID}");
            at["item.template"].Expect(item.template.Name == template, $"\"{template}\"");
            at["shape.Template"].Expect(shape.Template.Name == template, $"\"{template}\"");
            // [[0, 0], [1, 0]] passes; [[1, 0], [0, 0]] fails for its order and [[0, 0], [-1, 0]]
            // for its negative step. CheckTutorial relies on the first cell being the origin.
            at["shape.Offsets"].Expect(
                shape.Offsets[0] == default && shape.Offsets.TrueForAll(offset => offset is { X: >= 0, Y: >= 0 }),
                "[0, 0] first, and no cell left of it or below it");
            // More entries than sprites are allowed, but fewer would leave a level that has a
            // picture without data.
            at["item.levelDataList"].Expect(item.levelDataList.Count >= shape.LevelSprites.Count, "an entry for each of the level sprites");
            at["item.audioClipName"].Expect(
                item.audioClipName is null || content.Sounds.Exists(sound => sound.Name == item.audioClipName),
                "the name of a file in the sounds folder");
            // Expansions need neither a talent card nor the numbers of a weapon, so both rules are
            // skipped for them.
            if (!shape.IsExpansion)
            {
                at["name"].Expect(
                    content.ItemTalents.cardOrder.Exists(card => card.cardName == record.name),
                    $"a card named \"{record.name}\" in {GameContent.ItemTalentsFile}, or the item can never be collected");
                CheckWeapon(record, at);
            }
        }

        // Once this passes, each ItemType has an entry, which is what lets CheckSummons and
        // CheckTutorial use FindItem without testing for null.
        ItemType[] unlisted = [.. Enum.GetValues<ItemType>().Where(type => content.FindItem(type) is null)];
        list.Expect(unlisted.Length == 0, $"an entry for each ItemType, but {Listed(unlisted)} has none");
    }

    private static void CheckWeapon(ItemRecord record, Place at)
    {
        ItemConfig item = record.item;
        Template? shot = item.bulletTemplate;
        // An item with no bullet template fails too, since null matches none of these types.
        at["item.bulletTemplate"].Expect(
            shot is Template<ItemBullet> or Template<SkillBullet> or Template<AuraBullet> or Template<UtilityWeapon>,
            "one of the \"shots/\" templates");
        foreach ((ItemLevelData level, Place levelAt) in at["item.levelDataList"].Each(item.levelDataList))
        {
            levelAt["damage"].Expect(level.damage >= 1, "at least 1, or the item never charges (healers and auras too)");
            levelAt["itemfillRate"].Expect(level.itemfillRate > 0, "a number of seconds above 0");
            levelAt["itemPower"].Expect(level.itemPower > 0, "a number above 0, or a bag of this item cannot start a battle");
            // Read "is not ... ||" as "only for this kind": a bulletSpeed of 0 is refused for an
            // ItemBullet and passes for an aura. The tick interval and the bullet sprite below are
            // bound to their kinds in the same way.
            levelAt["bulletSpeed"].Expect(shot is not Template<ItemBullet> || level.bulletSpeed > 0, "a speed above 0");
            levelAt["auraTickInterval"].Expect(
                shot is not Template<AuraBullet> || level.auraTickInterval > 0, "a number of seconds above 0");
            levelAt["itemBGSprite"].Expect(level.itemBGSprite is not null, "the picture of the plate under the item, such as \"plates/1x1-1\"");
            levelAt["itemBulletSprite"].Expect(
                shot is not Template<ItemBullet> || level.itemBulletSprite is not null, "the picture of the projectile, such as \"shots/rock-1\"");
        }

        // A wide item stands up in battle, on a plate drawn standing up.
        if (ItemFace.StandsUp(record.shape) && ItemTemplates.UprightPlateOf(record) is { } upright)
        {
            at["item.levelDataList[0].itemBGSprite"].Expect(
                App.Assets.FindSprite(upright) is not null, $"a plate that has a picture standing up, art/{upright}.svg, as the item stands up in battle");
        }
    }

    private static void CheckGrid(GameContent content)
    {
        var at = new Place(GameContent.GridFile, "InitialState");
        BSGridState state = content.Grid.InitialState;
        at["ConfigId"].Expect(state.ConfigId == content.Grid.ConfigID, $"the grid's own number, {content.Grid.ConfigID}");
        foreach ((BSGridItemState item, Place itemAt) in at["ItemStates"].Each(state.ItemStates))
        {
            BSGridItemConfig? shape = content.Items.Find(record => record.shape.ConfigID == item.ConfigID)?.shape;
            // The next two lines use the shape without a null test, so they count on Expect not
            // returning when its condition is false.
            itemAt["ConfigID"].Expect(shape is not null, "the number of an item");
            itemAt["Level"].Expect(item.Level >= 0 && item.Level < shape.LevelSprites.Count, "a level that the item has");
            // Missing indices give a null count, which equals no number, so they fail here as
            // well.
            itemAt["CellIndices"].Expect(item.CellIndices?.Count == shape.Offsets.Count, "an index for each cell of the shape");
        }

        // Comes after the loop because it reads the CellIndices of each item without a null test,
        // and the loop has made sure of them.
        CheckLessonCells(content.Grid, at);
    }

    private static void CheckCard(UpgradeCardData card, Place at)
    {
        const string Stats = "a text that names health, damage or crit";
        at["template"].Expect(card.template is Template<BuffCard> or Template<EvilsDeal>, "one of the \"cards/\" templates");
        if (card.template is Template<EvilsDeal>)
        {
            // The stat is read out of the card's own text, so rewording a description can change
            // what the card does or make it fail here.
            at["description"].Expect(EvilsDeal.StatNamedBy(card.description) is not null, Stats);
            at["debuffDescription"].Expect(EvilsDeal.StatNamedBy(card.debuffDescription) is not null, Stats);
            at["debuffIcon"].Expect(card.debuffIcon is not null, "a picture");
            // ExpectBearable wants the size of a cut. A gain of 30 becomes -30 and passes, while
            // an upgradeValue of -100 becomes 100 and is refused. A debuff counts as a cut
            // whatever its sign, so -100 and 100 are both refused, and 99 passes.
            ExpectBearable(EvilsDeal.StatNamedBy(card.description), -card.upgradeValue, at["upgradeValue"]);
            ExpectBearable(EvilsDeal.StatNamedBy(card.debuffDescription), Math.Abs(card.debuffValue), at["debuffValue"]);
        }
        else
        {
            // A blessing's stat comes from the buff component on its prototype, not from its text.
            // Health is looked for first, and a card with neither buff gives null, which
            // ExpectBearable lets through at any value.
            SceneObject blessing = card.template.Prototype;
            DealStat? stat = blessing.Find<HealthBuff>() is not null ? DealStat.MaxHealth
                : blessing.Find<DamageBuff>() is not null ? DealStat.Damage
                : null;
            ExpectBearable(stat, -card.upgradeValue, at["upgradeValue"]);
        }
    }

    /// <summary>
    /// Five names are written out in full; seven become the first five "and 2 more".
    /// </summary>
    private static string Listed<T>(T[] names) =>
        names.Length <= NamesToList ? string.Join(", ", names) : $"{string.Join(", ", names[..NamesToList])} and {names.Length - NamesToList} more";

    /// <summary>
    /// A cut of all of the hero's health, or more, leaves him nothing to lose to the next blow; one of all damage leaves a
    /// run that no hit can win.
    /// </summary>
    private static void ExpectBearable(DealStat? stat, float cut, Place at) =>
        at.Expect(stat is not (DealStat.MaxHealth or DealStat.Damage) || cut < WholeStat, "a cut of health or damage smaller than 100%");

    private static void CheckTalents(GameContent content)
    {
        // One set serves both lists, so an enemy's card may not repeat the name of an item's card
        // either. Add returns false for a name it already holds, so the later of the two cards is
        // the one refused.
        var names = new HashSet<string>();
        foreach ((TalentCardData card, Place at) in new Place(GameContent.ItemTalentsFile, "cardOrder").Each(content.ItemTalents.cardOrder)
            .Concat(new Place(GameContent.EnemyTalentsFile, "cardOrderEnemies").Each(content.EnemyTalents.cardOrderEnemies)))
        {
            at["cardName"].Expect(names.Add(card.cardName), "a name that no other card of either list has");
            // The number of worlds itself is still allowed: with three worlds, 3 passes and 4 is
            // refused.
            at["unlockWorldIndex"].Expect(
                card.unlockWorldIndex <= content.Worlds.Count, $"at most {content.Worlds.Count}, the number of worlds, or it never opens");
        }

        // A card of an item shows it as the player first meets it in the bag, so that an item has one picture everywhere.
        foreach ((TalentCardData card, Place at) in new Place(GameContent.ItemTalentsFile, "cardOrder").Each(content.ItemTalents.cardOrder))
        {
            // A card that matches no item is let through here; the opposite case, a weapon without
            // a card, is caught in CheckItems.
            ItemRecord? item = content.Items.Find(record => record.name == card.cardName);
            at["cardImage"].Expect(
                item is null || card.cardImage?.File == item.shape.LevelSprites[0].File, "the picture of the item's first level");
        }
    }
}
