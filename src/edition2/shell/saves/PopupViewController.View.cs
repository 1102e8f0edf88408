/*
 * Builds the card that the confirmation popups share: a scrim with a centred column of title,
 * message and two buttons. Subclasses pass their texts to the constructor, and OnStart later
 * connects the buttons to the virtual Confirm and Close.
 */
using static VeritaleV2.Scripts.Theme;
using static VeritaleV2.Scripts.Theme.Shell;

namespace VeritaleV2.Scripts.Popup;

public abstract partial class PopupViewController
{
    protected readonly Label titleText, bodyText;
    protected readonly Button confirmButton, closeButton = MenuButton("closeButton", "ยกเลิก", Kind.Plain);

    protected PopupViewController(string title, string body, string confirm)
    {
        (titleText, bodyText) = (new Label(title, Heading) { Align = Align.Center }, Message(body));
        // Made here rather than in an initialiser because its caption is a constructor argument;
        // the close button's is fixed.
        confirmButton = MenuButton("confirmButton", confirm);
        Add(new Backdrop
        {
            Color = Scrim,
            Children =
            [
                new Column
                {
                    Place = Place.Center(width: CardWidth),
                    Color = Card,
                    Radius = Radius,
                    Padding = new Insets(40, 44, 40, 40),
                    Gap = 28,
                    Children = [titleText, bodyText, new Column { Gap = Gap, Children = [confirmButton, closeButton] }],
                },
            ],
        });
    }
}
