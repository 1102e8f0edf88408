namespace Veritale.Scripts.Phone;

public sealed partial class EffectViewController
{
    readonly Row save = new()
    {
        Name = "save", Place = Place.At(Anchor.TopRight, -Theme.Gutter, -(Theme.Phone.StatusBarHeight + Theme.Gap), height: Theme.ControlHeight),
        Padding = new(Theme.Gutter, 0), Gap = Theme.Gap / 2, Shape = Shape.Circle, Color = Theme.Phone.Veil,
        Children = [new Icon("save", 52, Color.White), new Label("บันทึกแล้ว", Theme.OnAccent)],
    };

    public EffectViewController() => Add(save);
}
