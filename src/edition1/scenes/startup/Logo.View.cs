/*
 * Builds the nodes of the logo scene, two cards of picture and motto over a shaded ground, a
 * button and a curtain, which the overrides Cards, Skip and Curtain hand to LogoCards.
 */
namespace Veritale.Scripts.Logo;

public sealed partial class Logo
{
    readonly List<Node> logoGroups = [Mark("studio", "ภูมิใจนำเสนอ"), Mark("veritale", "เช็กก่อนเชื่อ คิดก่อนแชร์")];
    readonly Button nextButton = new() { Name = "nextButton", PressedTint = Color.Clear };
    readonly Backdrop fadeImage = new() { Name = "fadeImage", Color = Theme.Curtain };

    public Logo()
    {
        Add(new Box { Color = Theme.Paper, BottomColor = Color.White });
        Add([.. logoGroups]);
        // Added last, so that the button lies over the cards and the curtain over both.
        Add(nextButton, fadeImage);
    }

    static Node Mark(string picture, string motto) => new Column
    {
        Name = picture,
        Place = Place.Center(width: 760),
        Gap = Theme.Gap,
        Align = Align.Center,
        Children =
        [
            new Image { Sprite = Resources.Picture($"edition1/logo/{picture}"), Place = Place.Center(640, 640), Mode = ImageMode.Contain },
            new Label(motto, Theme.Caption) { Align = Align.Center },
        ],
    };
}
