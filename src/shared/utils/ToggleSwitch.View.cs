/*
 * Builds the switch in its off state: the accent layer and the "on" label start transparent,
 * matching a status of false before any SetStatus call. SetStatus later animates these same parts.
 */
namespace Veritale.Scripts.Utils;

public sealed partial class ToggleSwitch
{
    /// <summary>
    /// The knob is 90 wide, so at 55 from the centre its edge reaches 55 + 45 = 100 of the
    /// half-width 110, leaving 10 at the end.
    /// </summary>
    static readonly Vector2 OffPosition = new(-55, 0), OnPosition = new(55, 0);
    static readonly Color Track = new(0xC9CCD6), OffInk = new(0x3C4152);

    readonly Box activeBgImage = new() { Shape = Shape.Circle, Alpha = 0 };
    readonly Box indicatorImage = new()
    {
        Place = Place.At(Anchor.Center, OffPosition.X, 0, 90, 90), Shape = Shape.Circle, Color = Color.White,
        Shadow = new(new Color(0, 0, 0, 0.25f), 8, 3),
    };

    readonly Label onText, offText;
    readonly Button actionButton;

    /// <param name="accent">The track's colour while on.</param>
    public ToggleSwitch(Color accent, string onLabel = "เปิด", string offLabel = "ปิด")
    {
        Place = Place.Center(220, 110);
        activeBgImage.Color = accent;
        onText = new Label(onLabel, new TextStyle(34, Color.White, Bold: true)) { Place = Place.At(Anchor.Left, 26), Alpha = 0 };
        offText = new Label(offLabel, new TextStyle(34, OffInk, Bold: true)) { Place = Place.At(Anchor.Right, -26) };
        actionButton = new Button
        {
            Name = "toggleSwitch", Shape = Shape.Circle, Color = Track,
            Children = [activeBgImage, onText, offText, indicatorImage],
        };
        // Reads the field at each tap, so an action set or replaced after construction takes
        // effect, and null does nothing.
        actionButton.Clicked += () => _action?.Invoke();
        Add(actionButton);
    }
}
