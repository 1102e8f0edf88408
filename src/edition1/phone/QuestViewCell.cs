using Veritale.Scripts.Narrative.Commands;
using Veritale.Scripts.Narrative.Components;

namespace Veritale.Scripts.Phone;

/// <summary>
/// A quest row that folds open on its steps. No screen of the phone lists quests this way; a layout may place one.
/// Folding only tells the store, which keeps nothing of it.
/// </summary>
public sealed partial class QuestViewCell : PhoneView
{
    readonly List<QuestItemViewCell> _questItemViewCellList = [];
    Quest? _quest;

    protected override void OnCreate()
    {
        expandButton.OnClick = () => Send(new UIQuestCollapseCommand(_quest?.Pk, true));
        collapseButton.OnClick = () => Send(new UIQuestCollapseCommand(_quest?.Pk, false));
    }

    public void Setup(Quest quest, bool pass)
    {
        for (var i = _questItemViewCellList.Count - 1; i >= 0; i--) Pool.Return(_questItemViewCellList[i]);
        _questItemViewCellList.Clear();
        _quest = quest;
        nameText.Text = quest.Name;
    }
}

/// <summary>One step of a quest: its name, a tip, a text with an optional picture that opens full screen, and a passed mark.</summary>
public sealed partial class QuestItemViewCell : PhoneView
{
    QuestItem? _questItem;

    protected override void OnCreate()
    {
        navigationButton.OnClick = () => { };
        pictureButton.OnClick = () => Send(new UIMediaPictureCommand(_questItem?.Picture));
    }

    public async Task Setup(QuestItem questItem, bool pass)
    {
        var use = NextUse();
        _questItem = questItem;
        nameText.Text = questItem.Name;
        tipText.Text = questItem.Tip;
        var picture = string.IsNullOrEmpty(questItem.Picture) ? null : await Images.Get(questItem.Picture);
        if (!use.IsCurrent) return;

        bodyText.Text = questItem.Body;
        bodyImage.Sprite = picture;
        // The picture keeps its proportions across the row's width, so that a large one cannot spill out of the card.
        bodyImage.Active = bodyPadding.Active = picture is not null;
        PhoneParts.ShowKind(questTypeImage, questItem.Type);
        passPanel.Active = pass;
        bottomPanel.Active = false;
    }
}
