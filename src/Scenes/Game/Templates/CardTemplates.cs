/*
 * Defines the templates for the cards of an offer. Blessing and Deal lay out a root, create the
 * card component with the icons and labels it writes to, and pass its effects to Choice, which
 * makes the root a button. Texts start empty and icons without a sprite, so the card component has
 * to be given its content after the template is built.
 */
using Trov.Game;

namespace Trov.Scenes;

/// <summary>The cards of an offer. Each is one button, which applies the card and then closes the pop-up.</summary>
internal static class CardTemplates
{
    /// <summary>
    /// Each read builds new templates. The names passed to Blessing become part of the template
    /// name, so "heal" is "cards/heal".
    /// </summary>
    public static IEnumerable<Template> All =>
    [
        Blessing(
            "damage",
            (icon, text, value) => new DamageBuff { icon = icon, description = text, textValue = value },
            card => card.OnDamageBuffClicked),
        Blessing(
            "crit-chance",
            (icon, text, value) => new CritChanceBuff { icon = icon, description = text, textValue = value },
            card => card.OnCritBuffClicked),
        Blessing(
            "crit-damage",
            (icon, text, value) => new CritDamageBuff { icon = icon, description = text, textValue = value },
            card => card.OnCritDamageBuffClicked),
        Blessing("max-health", Health, card => card.ApplyMaxHealthBuff),
        Blessing("heal", Health, card => card.ApplyCurrentHealthBuff),
        new Template<EvilsDeal>("cards/deal", Deal),
    ];

    /// <summary>
    /// Shared by the two health cards, which have the same component and differ only in the method
    /// that their button calls.
    /// </summary>
    private static HealthBuff Health(Image icon, Label text, Label value) => new() { icon = icon, description = text, textValue = value };

    /// <summary>
    /// The make function receives the icon, description and value in that order. The take function
    /// only picks the method to call.
    /// </summary>
    private static Template<BuffCard> Blessing<T>(string name, Func<Image, Label, Label, T> make, Func<T, Action> take)
        where T : BuffCard => new($"cards/{name}", root =>
        {
            root.Sized(330, 540).AddChild("Glow").At(0, 110, 300, 300).Picture("ui/rays", Theme.Gold);
            SceneObject tag = root.AddChild("Tag").At(0, -172, 240, 92);
            tag.Picture("ui/pill", Theme.Panel).BorderScale = 1.4f;
            T card = root.Add(make(
                root.AddChild("Icon").At(0, 110, 180, 180).Add<Image>(),
                root.AddChild("Description").At(0, -56, 270, 116).Text("", 48, wraps: true),
                tag.AddChild("Value").Fill(16, 0, 16, 0).Text("", 62)));
            // Taking the method here yields a delegate bound to this very card; the effect itself
            // waits for the press.
            Choice(root, "ui/card-angel", take(card));
            return card;
        });

    private static EvilsDeal Deal(SceneObject root)
    {
        root.Sized(470, 640);
        (Image icon1, Label desc1, Label val1) = Side(root, "Raise", 150);
        (Image icon2, Label desc2, Label val2) = Side(root, "Cost", -150);
        root.AddChild("But").At(0, 0, 200, 50).Text("but", 44, Theme.Gold);
        EvilsDeal deal = root.Add(new EvilsDeal { icon1 = icon1, desc1 = desc1, val1 = val1, icon2 = icon2, desc2 = desc2, val2 = val2 });
        // Both halves go to the one button, so the gain cannot be taken without its cost.
        Choice(root, "ui/card-deal", deal.OnDesc1Clicked, deal.OnDesc2Clicked);
        return deal;
    }

    /// <summary>
    /// Lays out one half of a deal. At heights 150 and -150, halves 226 high end 37 from the
    /// middle, which leaves 74 for the "but" between them.
    /// </summary>
    private static (Image Icon, Label Description, Label Value) Side(SceneObject card, string name, float y)
    {
        SceneObject side = card.AddChild(name).At(0, y, 380, 226);
        side.Picture("ui/rounded", Theme.Ink);
        return (
            side.AddChild("Icon").At(-105, 34, 120, 120).Add<Image>(),
            side.AddChild("Description").At(0, -68, 344, 60).Text("", 46),
            side.AddChild("Value").At(65, 34, 210, 90).Text("", 72));
    }

    /// <summary>
    /// Effects are bound ahead of the closing. The pop-up is searched for at the press, so a card
    /// can be built before it has a parent, but it must be under a PopUp by the time it is pressed.
    /// </summary>
    private static void Choice(SceneObject card, string face, params ReadOnlySpan<Action> effects) =>
        card.Add(new Button { Image = card.Picture(face) }).Bind(effects).Bind(() => card.FindInParents<PopUp>()!.ClosePopUp());
}
