namespace Veritale.Scripts.Phone;

public sealed partial class EffectViewController
{
    const float MarkHeight = Theme.Phone.StatusBarHeight - 24;

    // In the status bar, between the clock's side and the icons, where no banner ever comes.
    readonly Row save = new()
    {
        Name = "save", Place = Place.At(Anchor.Top, -60, -(Theme.Phone.StatusBarHeight - MarkHeight) / 2, height: MarkHeight),
        Padding = new(Theme.Gap, 0), Gap = Theme.Gap / 2, Shape = Shape.Circle, Color = Theme.Brand,
        Children = [new Icon("save", 40, Color.White), new Label("บันทึกแล้ว", new TextStyle(40, Color.White, Bold: true))],
    };

    public EffectViewController() => Add(save);
}
