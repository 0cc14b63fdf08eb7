/*
 * Builds the consent dialog in code and offers it as a template, which ServicesRoot hands to its
 * ConsentInitializer. Build makes the canvas, then the backdrop, then the dialog in front of it,
 * and last adds PrePermissionPopup, which receives its parts through its fields.
 */
using Trov.Core;

namespace Trov.Scenes;

/// <summary>The dialog that asks whether the player's data may be used.</summary>
public static class ConsentPopup
{
    private const int AboveEverything = 1000;
    private const string Question = "May we use your data to show you ads that suit you? The game plays the same either way.";

    public static Template<PrePermissionPopup> Template { get; } = new("PrePermissionPopup", Build);

    private static PrePermissionPopup Build(SceneObject root)
    {
        root.Overlay(AboveEverything);
        SceneObject backdrop = root.AddChild("Backdrop").Fill();
        backdrop.Cover(Theme.Dimmer);

        SceneObject dialog = root.AddChild("Dialog").Sized(900, 860);
        dialog.Panel("ui/panel-light");
        dialog.AddChild("Ribbon").At(Anchor.Top, 0, -10, 760, 170).Ribbon("blue", "Your privacy");
        dialog.AddChild("Shield").At(Anchor.Top, 0, -200, 190, 190).Picture("icons/shield");
        SceneObject well = dialog.AddChild("Well").At(0, -30, 780, 280);
        well.Picture("ui/panel-dark");

        // The dialog alone is passed as _animParent; the backdrop is its sibling, so it does not
        // move with it. Both curves overshoot: opening grows to 1.08 before settling at 1, closing
        // swells to 1.05 before shrinking to 0. The buttons span -390 to -14 and 14 to 390, flush
        // with the well's width of 780.
        return root.Add(new PrePermissionPopup
        {
            _animParent = dialog,
            _backdrop = backdrop.Add<CanvasGroup>(),
            _tmpText = well.AddChild("Question").Fill(40, 24, 40, 24).Text(Question, 48, wraps: true),
            _noButton = dialog.AddChild("No").At(Anchor.Bottom, -202, 135, 376, 150).Button("blue", "No, thanks", 54),
            _yesButton = dialog.AddChild("Yes").At(Anchor.Bottom, 202, 135, 376, 150).Button("green", "Allow", 54),
            _openAnim = Curve.Smooth((0, 0), (0.7f, 1.08f), (1, 1)),
            _closeAnim = Curve.Smooth((0, 1), (0.25f, 1.05f), (1, 0)),
        });
    }
}
