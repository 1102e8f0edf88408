/*
 * Builds the logo scene's nodes: a paper gradient, two logo cards, a button for skipping and a
 * curtain. The class hands these to its LogoCards base through Cards, Skip and Curtain, and the
 * base runs the sequence, so the order of the list is the order in which the base receives the
 * cards.
 */
using static VeritaleV2.Scripts.Theme;
using static VeritaleV2.Scripts.Theme.Shell;

namespace VeritaleV2.Scripts.StartGame;

public sealed partial class Logo
{
    readonly List<Node> logoGroups = [LogoCard("studio", "ทีมเล่าเรื่องริมธาร ภูมิใจนำเสนอ"), LogoCard("town", "ศึกเลือกตั้งริมธาร · เช็กก่อนเชื่อ")];
    readonly Button nextButton = new() { Name = "nextButton", PressedTint = Color.Clear };
    readonly Backdrop fadeImage = new() { Name = "fadeImage", Color = Theme.Curtain };

    public Logo()
    {
        Add(new Box { Color = Paper, BottomColor = Card });
        Add([.. logoGroups]);
        Add(nextButton, fadeImage);
    }

    /// <summary>
    /// Static because the logoGroups initialiser calls it before the constructor body runs. The
    /// picture name serves twice: "town" names the node and loads edition2/logo/town.
    /// </summary>
    static Node LogoCard(string picture, string motto) => new Column
    {
        Name = picture,
        Place = Place.Center(width: 560),
        Gap = Gap * 2,
        Align = Align.Center,
        Children =
        [
            new Image { Sprite = Resources.Picture($"edition2/logo/{picture}"), Place = Place.Center(400, 400), Mode = ImageMode.Contain },
            new Label(motto, Heading) { Align = Align.Center },
        ],
    };
}
