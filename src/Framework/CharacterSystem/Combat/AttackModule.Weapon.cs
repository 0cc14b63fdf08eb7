/*
 * Keeps the weapon part of the attack data in step with the equipment, and passes animation
 * triggers on to equipped items. OnEquipmentChanged clears the old values before its early return,
 * so an unequipped weapon leaves no bullet or hand behind for the next shot.
 */
using Trov.ItemSystem;

namespace Trov.CharacterSystem;

public sealed partial class AttackModule
{
    public const string ItemAttackTrigger = "Attack";
    public const string ItemInterruptTrigger = "Interrupt";

    /// <summary>Sends the items that animate their own attack back to rest.</summary>
    public void InterruptItemAttackAnimationsToIdleState() => TriggerItemAnimators(ItemInterruptTrigger);

    private void TriggerItemAnimators(string trigger)
    {
        foreach (EquipableItem item in _equipmentModule?.GetAllEquippedItems(AttackData.HasAttackAnimationFeatureKey) ?? [])
        {
            item.ItemBehaviour.IfAlive()?.Owner.FindInTree<Animator>()?.SetTrigger(trigger);
        }
    }

    private void OnEquipmentChanged()
    {
        if (_equipmentModule is null)
        {
            return;
        }

        data.BulletTemplate = null;
        data.WeaponHasBullet = false;
        data.WeaponHand = null;
        if (_equipmentModule.GetSlotItemBehaviourByCategory(EquipmentData.WeaponCategory)?.Item is not { Config: { } config } weapon)
        {
            return;
        }

        // The flag tells only that the feature exists; the template stays null if the feature has
        // no value at this level.
        data.WeaponHasBullet = config.HasFeature(AttackData.BulletFeatureKey);
        if (data.WeaponHasBullet && config.GetFeatureValue(AttackData.BulletFeatureKey, weapon.State.Level) is { } path)
        {
            data.BulletTemplate = App.Assets.Load<Template<Bullet>>(path);
        }

        // Unlike the bullet, the attachment is read at the default level, whatever the weapon's
        // own.
        if (config.GetFeatureValue(EquipmentData.AttachmentFeatureKey, EquipableItemConfig.DefaultLevel) is { } attachment)
        {
            data.WeaponHand = _equipmentModule.GetAttachmentTransform(attachment);
        }
    }
}
