/*
 * Builds the screen display and the signs that hang in the world. Counts are kept up to date by
 * UIInventoryVisualizer, which is given one entry per resource; the display finds its inventories
 * by tag, while a store's sign is handed its own. The health bar instead listens to the events of
 * its health module. World signs share one sorting order and tilt through FacingTheView.
 */
using Trov.CharacterSystem;
using Trov.ResourceSystem;
using Trov.Utils;
using static Trov.Scenes.CampNames;

namespace Trov.Scenes;

/// <summary>Everything in the camp that is read: the hero's counts, the signs over the stores and the monster's health.</summary>
internal static class CampSigns
{
    private const int SignOrder = 10;

    public static void Hud(SceneObject hud, InventoryModule backpack)
    {
        hud.Overlay(order: 0);
        // The tags match those that CampCast sets on the backpack and the purse, which is how one
        // display counts two separate inventories.
        hud.Add(new UIInventoryVisualizer
        {
            DynamicVisualizerTags = [BackpackTag, PurseTag],
            allResourceUIEntries = [Counter(Wood, -300), Counter(Stone, 10), Counter(Coins, 320)],
        });
        hud.Add(new CampHint { Backpack = backpack, Label = hud.AddChild("Hint").At(Anchor.Bottom, 0, 55, 1000, 60).Text("", 42) });

        // The resource name serves both as the name of the child object and as the reference to
        // its config.
        ResourceUIEntry Counter(string resource, float x)
        {
            SceneObject counter = hud.AddChild(resource).At(Anchor.Top, x, -90, 230, 76);
            return new ResourceUIEntry
            {
                ConfigRef = new(resource),
                TextObject = counter.Counter("icons/coin"),
                IconImage = counter.FindChild("Icon")!.Get<Image>(),
            };
        }
    }

    /// <summary>A title over one count for each resource that the inventory takes.</summary>
    public static void Sign(SceneObject sign, string title, InventoryModule inventory, bool showsCapacity)
    {
        const float Height = 54;
        const float IconSize = 46;
        float rowWidth = showsCapacity ? 160 : 100;
        // The rows are made from this list once, so the inventory must already have its allowed
        // resources.
        List<AssetReferenceResourceConfig> resources = inventory.Data.AllowedResourceRefs;
        FacingTheView(sign);
        sign.AddChild("Title").At(0, 48, 300, 44).Text(title, 34);
        // Two resources shown with capacity need 160 * 2 + 16 = 336.
        SceneObject board = sign.AddChild("Board").Sized((rowWidth * resources.Count) + 16, Height);
        board.Picture("ui/pill", Theme.Ink.WithAlpha(0.8f)).BorderScale = Height / 64;
        sign.Add(new UIInventoryVisualizer
        {
            Inventories = [inventory],
            VisualizeWithCapacity = showsCapacity,
            allResourceUIEntries = [.. resources.Select(Row)],
        });

        ResourceUIEntry Row(AssetReferenceResourceConfig resource, int index)
        {
            // Centres the rows on the board: two of width 160 sit at -80 and 80, three of width
            // 100 at -100, 0 and 100.
            SceneObject row = board.AddChild(resource.AssetGuid).At((index - ((resources.Count - 1) / 2f)) * rowWidth, 0, rowWidth, Height);
            return new ResourceUIEntry
            {
                ConfigRef = resource,
                IconImage = row.AddChild("Icon").At(Anchor.Left, 28, 0, IconSize, IconSize).Add<Image>(),
                TextObject = row.AddChild("Amount").Fill(left: IconSize + 4).Text("0", 32),
            };
        }
    }

    public static void HealthBar(HealthModule health)
    {
        SceneObject bar = health.Owner.AddChild("Health");
        FacingTheView(bar);
        // The bar is a child of the figure and would turn with it, so it needs a billboard as well
        // as the fixed tilt.
        bar.Add(new Billboard { _useCameraPlaneInstead = true });
        SceneObject back = bar.AddChild("Back").At(0, -85, 130, 26);
        back.Picture("ui/pill", Theme.Ink).BorderScale = 26f / 64;
        // Insets of 5 on each side leave 16 of the height of 26, hence the border scale on the
        // next line.
        SceneObject fill = back.AddChild("Fill").Fill(5, 5, 5, 5);
        fill.Picture("ui/pill", Theme.Red).BorderScale = 16f / 64;
        // The right anchor runs from 0.2 to 1, so 20 of 40 health puts it at 0.6. A maximum of
        // zero counts as empty and avoids the division.
        health.OnCurrentHPChanged += left =>
            fill.Rect.AnchorMax = new Vector2(float.Lerp(0.2f, 1, health.GetMaxHP() is > 0 and var max ? Geometry.Clamp01(left / max) : 0), 1);
        // An empty bar would still show a fifth of its width, so it is hidden once health runs
        // out.
        health.OnHealthDepleted += _ => bar.SetActive(false);
    }

    private static void FacingTheView(SceneObject sign) => sign.WorldCanvas(SignOrder).LocalRotation = CampView.Tilt;
}
