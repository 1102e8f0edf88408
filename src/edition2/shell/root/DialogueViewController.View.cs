/*
 * Creates the countdown picture and the setting button that the constructor wires up and Change
 * updates.
 */
namespace VeritaleV2.Scripts.Root;

public sealed partial class DialogueViewController
{
    /// <summary>
    /// Hidden until Change finds zero or more days left; it hangs one gap below the top bar.
    /// </summary>
    readonly Image deathLineImage = new()
    {
        Name = "deathLineImage", Active = false, Mode = ImageMode.Contain,
        Place = Place.At(Anchor.TopRight, -Theme.Gap, -(Theme.Bars.TopHeight + Theme.Gap), Theme.Overlay.CountdownSize, Theme.Overlay.CountdownSize),
    };

    /// <summary>
    /// Half the height left over centres the button vertically in the top bar.
    /// </summary>
    readonly Button settingButton = new()
    {
        Name = "settingButton", Shape = Shape.Circle, Color = Theme.Card, PressedTint = Theme.Pressed, Shadow = Theme.CardShadow,
        Place = Place.At(Anchor.TopRight, -Theme.Gap, -(Theme.Bars.TopHeight - Theme.Overlay.SettingButton) / 2, Theme.Overlay.SettingButton, Theme.Overlay.SettingButton),
        Children = [new Icon("settings", Theme.IconSize, Theme.AccentDeep) { Filled = true }],
    };

    void Build() => Add(deathLineImage, settingButton);
}
