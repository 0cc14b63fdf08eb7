/*
 * Puts a listener that throws on events of a character or an inventory, one situation per theory
 * row, and checks that the work around the event still gets done. The switch case of the row sets
 * up the scene, causes the event and notes what followed in _heard. The notes are joined with
 * spaces and compared with the row's second string, so their order counts as well as their
 * content. The closing check looks for the exception in the arena's log, which shows that the
 * broken listener really ran.
 */
using Trov.ItemSystem;
using Trov.ResourceSystem;
using Trov.ResourceSystem.Tests;

namespace Trov.CharacterSystem.Tests;

/// <summary>A listener of a character or an inventory that throws is logged, and keeps neither the others nor the raiser from their work.</summary>
public sealed class ListenerTests : IDisposable
{
    /// <summary>
    /// This is the message that Broken throws, and the last assertion searches the log for it, so
    /// the three texts must change together.
    /// </summary>
    private readonly Arena _arena = new(new HeadlessOptions { ExpectedErrors = ["broken listener"] });
    private readonly List<string> _heard = [];

    public void Dispose() => _arena.Dispose();

    /// <summary>
    /// A "heard" stands for one call of a noting listener. Equipping a single Bow, for example,
    /// raises EquipmentChanged three times and so gives three, while the "blow" row has none
    /// because its one listener is the broken one.
    /// </summary>
    [Theory]
    [InlineData("transfer", "heard moved 2")]
    [InlineData("equip", "heard heard heard wearing Bow")]
    [InlineData("new item", "heard heard heard added saved")]
    [InlineData("hit points", "heard dead")]
    [InlineData("target's death", "heard untargeted")]
    [InlineData("shot", "heard shot")]
    [InlineData("blow", "dead")]
    [InlineData("death", "heard heard dead untouchable")]
    [InlineData("death's end", "heard removed")]
    public void A_listener_that_throws_leaves_nothing_undone(string raised, string done)
    {
        SceneObject hero = raised == "shot" ? Arena.Archer() : Arena.Hero();
        switch (raised)
        {
            case "transfer":
                // The giver's listener throws and the receiver's takes the note, so this row fails
                // if the exception cuts the transfer off between the two inventories.
                InventoryModule from = Yard.Inventory("Wood 3"), to = Yard.Inventory();
                from.InventoryChanged += (_, _, _, _) => Broken();
                to.InventoryChanged += (_, _, _, _) => _heard.Add("heard");
                from.TransferTo(Yard.Wood, to, 2);
                _heard.Add($"moved {to.GetAmount(Yard.Wood)}");
                break;
            case "equip":
                EquipmentModule equipment = Equipment(hero);
                equipment.AddItemToSlot(equipment.GetSlotByCategory("Weapon"), Arena.Item("Bow"), forced: true);
                _heard.Add($"wearing {Arena.Wearing(hero)}");
                break;
            case "new item":
                // The new weapon takes the default's place, and the character's items are then saved and told of it.
                Equipment(hero).GetItemInventory().ItemAdded += _ => _heard.Add("added");
                // Equipping happens inside this call and sets off the broken EquipmentChanged
                // listener. "added" and "saved" after the three "heard" show that the steps behind
                // it were still reached.
                hero.Get<ItemInventoryModule>().AddItem(Arena.Item("Bow"), equipIfSlotEmpty: true);
                _heard.Add(App.Preferences.GetString(Arena.SaveKey).Contains("Bow", StringComparison.Ordinal) ? "saved" : "unsaved");
                break;
            case "hit points":
                HealthModule monster = Arena.Monster();
                // The broken listener goes first because a delegate calls its targets in the order
                // they subscribed, so an unguarded throw would keep the noting one from being
                // called.
                monster.OnCurrentHPChanged += _ => Broken();
                monster.OnCurrentHPChanged += _ => _heard.Add("heard");
                monster.KillCharacter();
                _heard.Add(monster.HasDied ? "dead" : "alive");
                break;
            case "target's death":
                AttackModule attack = hero.Get<AttackModule>();
                HealthModule target = Arena.Monster(new(0, 0, 1.5f));
                attack.OnCurrentTargetDied += Broken;
                attack.OnCurrentTargetDied += () => _heard.Add("heard");
                // The monster has to become the current target before it dies, or its death would
                // not concern this attack module.
                attack.TryAttack(target);
                target.KillCharacter();
                _heard.Add(attack.data.CurrentTarget is null ? "untargeted" : "still targeted");
                break;
            case "blow":
                HealthModule struck = Arena.Monster();
                struck.OnDamageTaken += (_, _, _) => Broken();
                struck.KillCharacter();
                _heard.Add(struck.HasDied ? "dead" : "alive");
                break;
            case "death":
                HealthModule dying = Arena.Monster();
                dying.OnHealthDepleted += _ => Broken();
                dying.OnHealthDepleted += _ => _heard.Add("heard");
                // This event belongs to the type and the one above to the monster, so the two
                // notes show that a throw in the first does not hold back the second.
                HealthModule.OnCharacterDied += _ => _heard.Add("heard");
                dying.KillCharacter();
                _heard.Add(dying.HasDied ? "dead" : "alive");
                _heard.Add(dying.Owner.Find<Collider3D>()!.Enabled ? "struck" : "untouchable");
                break;
            case "death's end":
                // The event is static, so it can be subscribed to before the monster exists.
                HealthModule.OnCharacterDeathCompleted += _ => Broken();
                HealthModule.OnCharacterDeathCompleted += _ => _heard.Add("heard");
                HealthModule ended = Arena.Monster();
                ended.KillCharacter();
                // The end of the death animation is reported by hand, and the short run after it
                // leaves time for the body to be removed.
                ended.DeadAnimationCompleted();
                _arena.Run(0.1f);
                _heard.Add(ended.Owner.IsAlive() ? "standing" : "removed");
                break;
            case "shot":
                AttackModule archer = hero.Get<AttackModule>();
                archer.OnProjectileCreated += Broken;
                archer.OnProjectileCreated += () => _heard.Add("heard");
                archer.TryAttack(Arena.Monster(new(3.5f, 0, 4)));
                _arena.Run(0.5f);
                _heard.Add(Arena.All<Bullet>().Count > 0 ? "shot" : "no shot");
                break;
        }

        Assert.Equal(done, string.Join(' ', _heard));
        Assert.True(_arena.Logged("broken listener"));
    }

    private static void Broken() => throw new InvalidOperationException("broken listener");

    /// <summary>The hero's equipment, with a listener that throws before one that notes the change.</summary>
    private EquipmentModule Equipment(SceneObject hero)
    {
        EquipmentModule equipment = hero.Get<EquipmentModule>();
        // Both rows that use this helper depend on the order of these two subscriptions: the throw
        // must come before the note.
        equipment.EquipmentChanged += Broken;
        equipment.EquipmentChanged += () => _heard.Add("heard");
        return equipment;
    }
}
