/*
 * Gives an item in a slot its outward side: stat effects, a visual and an animator controller. The
 * slot code generates these once the item is in its slot and destroys them before the slot is
 * emptied, so each step of one must be undone by the other. The visual is either spawned from the
 * item's template at an attachment point, or is a part of the model that is switched on.
 */
using Trov.EffectsSystem;
using Trov.ItemSystem;
using Trov.Utils;

namespace Trov.CharacterSystem;

public sealed partial class EquipmentModule
{
    /// <summary>The layer that item visuals are put on.</summary>
    public string equipmentLayerName = "Default";

    /// <summary>
    /// Holds the effect handed out for each worn item, so that the same object is removed later
    /// without asking the config again, whose answer depends on the item's state.
    /// </summary>
    private readonly Dictionary<EquipableItem, Effect> _effectMap = [];

    private void GenerateSlotItemObject(EquipableItem item, EquipableItemConfig config)
    {
        AddItemEffects(item, config);
        if (config.HasFeature(EquipmentData.AttachmentFeatureKey))
        {
            ShowVisual(item, config);
        }

        if (config.HasFeature(EquipableItemConfig.AnimationOverrideFeatureKey))
        {
            UseController(config.OverrideController);
        }
    }

    private void DestroySlotItemObject(EquipableItem item, EquipableItemConfig config)
    {
        RemoveItemEffects(item);
        if (item.ItemBehaviour.IfAlive() is { } visual)
        {
            HideVisual(visual, config);
        }

        item.ItemBehaviour = null;
        if (config.HasFeature(EquipableItemConfig.AnimationOverrideFeatureKey))
        {
            // In a swap this runs before the new item is generated, so the newcomer's override has
            // the last word.
            UseController(data.DefaultAnimationOverride);
        }
    }

    private void AddItemEffects(EquipableItem item, EquipableItemConfig config)
    {
        Effect effect = config.GetFeatureEffect(item.State);
        Effects.AddEffect(effect, _characterMain);
        _effectMap[item] = effect;
    }

    private void RemoveItemEffects(EquipableItem item)
    {
        if (_effectMap.Remove(item, out Effect? effect))
        {
            Effects.RemoveEffect(effect, _characterMain);
        }
    }

    private void ShowVisual(EquipableItem item, EquipableItemConfig config)
    {
        int layer = NamedLayer.Resolve(equipmentLayerName);
        if (config.ItemTemplate is { } template)
        {
            string attachment = config.GetFeatureValue(EquipmentData.AttachmentFeatureKey, EquipableItemConfig.DefaultLevel)!;
            EquipableItemBehaviour visual = template.Spawn(GetAttachmentTransform(attachment));
            visual.Owner.SetRecursiveLayer(layer);
            Link(item, visual);
            return;
        }

        // Several parts may share the config's name. Each is switched on, but the item stays
        // linked to the last one, which is why hiding searches by name again.
        foreach (EquipableItemBehaviour bodyItem in FindBodyItems(config))
        {
            SetLayerOfActive(bodyItem.Owner, layer);
            bodyItem.Owner.SetActive(true);
            Link(item, bodyItem);
        }
    }

    private void HideVisual(EquipableItemBehaviour visual, EquipableItemConfig config)
    {
        if (config.HasFeature(EquipmentData.TemplateFeatureKey))
        {
            visual.Owner.Destroy();
            return;
        }

        foreach (EquipableItemBehaviour bodyItem in FindBodyItems(config))
        {
            bodyItem.Owner.SetActive(false);
        }
    }

    /// <summary>
    /// Matches by config name, not by instance. Linking leaves an item of that name on the part, so
    /// it is still found after being taken off.
    /// </summary>
    private List<EquipableItemBehaviour> FindBodyItems(EquipableItemConfig config) =>
        data.BodyItems.FindAll(bodyItem => bodyItem.Item?.Config?.Name == config.Name);

    private void UseController(AnimatorController? controller)
    {
        if (controller is not null)
        {
            _animator?.Controller = controller;
        }
    }

    private static void Link(EquipableItem item, EquipableItemBehaviour visual)
    {
        visual.Item = item;
        item.ItemBehaviour = visual;
    }

    /// <summary>
    /// Skips an inactive child with everything below it; the root gets the layer even while
    /// inactive.
    /// </summary>
    private static void SetLayerOfActive(SceneObject root, int layer)
    {
        root.Layer = layer;
        foreach (SceneObject child in root.Children)
        {
            if (child.IsActive)
            {
                SetLayerOfActive(child, layer);
            }
        }
    }
}
