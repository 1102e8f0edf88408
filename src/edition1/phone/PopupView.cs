using Veritale.Scripts.Narrative.Commands;
using Veritale.Scripts.Narrative.Components;
using Veritale.Scripts.Utils;

namespace Veritale.Scripts.Phone;

/// <summary>One popup: title, message, an optional picture and one or two buttons, bound to callbacks or to story blocks.</summary>
public sealed partial class PopupView : PhoneView
{
    bool _answered;

    /// <param name="isTop">Only the popup on top answers: a click closes the last popup, which must be its own.</param>
    public async Task Setup(Popup? popup, bool isTop)
    {
        var use = NextUse();
        _answered = false;
        Interactable = isTop;
        Show(titleText, popup?.Title);
        Show(messageText, popup?.Message);

        Bind(button1, button1Text, Text("ok"), () => Send(new UINextCommand(ContinueKeys.PopupClose)));
        button2.Active = false;
        if (popup?.Action1 is { } action1) Bind(button1, button1Text, popup.Action1Title, action1);
        if (popup?.Action2 is { } action2) Bind(button2, button2Text, popup.Action2Title, action2);
        if (popup?.Action1Block is { } block1) Bind(button1, button1Text, popup.Action1Text, () => Resume(block1));
        if (popup?.Action2Block is { } block2) Bind(button2, button2Text, popup.Action2Text, () => Resume(block2));
        Arrange();

        pictureImage.Sprite = null;
        pictureImage.Active = !string.IsNullOrEmpty(popup?.Picture);
        if (!pictureImage.Active) return;
        var picture = await Images.Get(popup!.Picture);
        if (!use.IsCurrent) return;
        pictureImage.Sprite = picture;
        pictureImage.Active = picture is not null;
    }

    // Two answers too long to stand side by side get a line each, rather than wrapping inside their buttons.
    void Arrange()
    {
        var stack = button1.Active && button2.Active && Math.Max(button1Text.PreferredWidth, button2Text.PreferredWidth) > Theme.Popup.SideBySideText;
        (stack ? (Node)stacked : sideBySide).Add(button2, button1);
        (stacked.Active, sideBySide.Active) = (stack, !stack);
    }

    void Resume(Block block)
    {
        Send(new UINextCommand(ContinueKeys.PopupClose));
        Send(new JumpToBlockCommand(block));
    }

    /// <summary>
    /// The popup is closed before the button's own work, and only once, so that whatever the resumed story opens next stays open.
    /// </summary>
    void Bind(Button button, Label label, string? text, Action then)
    {
        button.Active = true;
        label.Text = text ?? "";
        button.OnClick = () =>
        {
            if (_answered) return;
            _answered = true;
            Send(new UIPopupCloseCommand());
            then();
        };
    }

    static void Show(Label label, string? text)
    {
        label.Text = text ?? "";
        label.Active = !string.IsNullOrEmpty(text);
    }
}
