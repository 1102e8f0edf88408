using Veritale.Scripts.Narrative.Commands;
using Veritale.Scripts.Narrative.Components;
using Veritale.Scripts.Narrative.States;

namespace Veritale.Scripts.Phone;

/// <summary>A full-screen card that the story raises over the phone from one slice and that holds the story until it is closed.</summary>
public abstract class RaisedCard : FixedView
{
    Tween? sinking;

    protected abstract Node Card { get; }

    /// <summary>Raises the card for a record, or lets it sink without one; the input is locked while it moves.</summary>
    protected void Follow(object? record)
    {
        Send(new UILockCanvasCommand(true, false));
        if (record is null)
        {
            sinking = SinkOut(Card).OnComplete(() =>
            {
                Card.Active = false;
                Send(new UILockCanvasCommand(false, false));
            });
            return;
        }
        // A card reopened while it sinks stays up; the sinking's unlock is replaced by the rise's.
        sinking?.Kill();
        Tween.Kill(Card);
        Card.Active = true;
        Card.Place = Place.Fill();
        Fill();
        RiseIn(Card).OnComplete(() => Send(new UILockCanvasCommand(false, false)));
    }

    protected abstract void Fill();
}

/// <summary>The card of a quest step just passed: the quest's name and the step's message, with a success sound.</summary>
public sealed partial class QuestPassViewController : RaisedCard
{
    static readonly string[] StateNames = ["QuestPassState"];

    QuestPass? shown;

    protected override Node Card => panelRect;

    protected override void Listen()
    {
        panelRect.Active = false;
        closeButton.OnClick = () => Send(new UIQuestPassCloseCommand());
        Subscribe(StateNames, (_, now) =>
        {
            shown = (now.GetValueOrDefault("QuestPassState") as QuestPassState)?.questPass;
            Follow(shown);
        }, drawNow: false);
    }

    protected override void Fill()
    {
        var pass = shown!;
        nameText.Text = pass.QuestName;
        descriptionText.Text = pass.QuestItemMessage;
        PhoneParts.ShowKind(marks, pass.QuestType);
        var general = pass.QuestType == QuestSimpleViewCell.General;
        header.Color = general ? Theme.Notices.General : Theme.Notices.Header;
        header.BottomColor = general ? Theme.Notices.General.WithAlpha(0.7f) : Theme.BrandDeep;
        title1Text.Color = title2Text.Color = general ? Color.Black : Color.White;
        Sounds.PlaySound("ui_quest_success");
        Outside.Haptics.Play(Haptic.Success);
    }
}
