using Veritale.Scripts.Narrative.Components;
using Veritale.Scripts.Narrative.States;

namespace Veritale.Scripts.Phone;

/// <summary>The quest tab: every quest of the story, open or passed, the newest first, as the content table has it.</summary>
public sealed partial class QuestViewController : PhoneView
{
    static readonly string[] StateNames = ["QuestState"];

    protected override void OnCreate() => Subscribe(StateNames, (_, now) => Draw(now.GetValueOrDefault("QuestState")), drawNow: false);

    protected override void OnEnable() => Draw(Manager.GetState(StateNames).GetValueOrDefault("QuestState"));

    void Draw(State? slice)
    {
        if (slice is not QuestState state) return;
        Pool.ReturnChildren(contentPanel);
        foreach (var entry in state.questDataList)
        {
            // The row shows the table's record; a quest the table lacks shows what the slice kept of it.
            var quest = (entry.quest?.Pk is { } pk ? Manager.GetDB().Get<Quest>("QuestData", pk) : null) ?? entry.quest ?? new Quest(null);
            Pool.Take<QuestSimpleViewCell>(contentPanel).Setup(quest, entry.pass, Images);
        }
        empty.Active = state.questDataList.Count == 0;
    }
}

/// <summary>One quest: its name, description, picture, the mark of its kind, and whether it is passed.</summary>
public sealed partial class QuestSimpleViewCell : Node
{
    public const string General = "4";

    public void Setup(Quest quest, bool pass, Manager.Interface.IImageService images)
    {
        var general = quest.Type == General;
        nameText.Text = quest.Name;
        nameText.Color = general ? Theme.Notices.General : Theme.Ink;
        descriptionText.Text = quest.Description;
        descriptionBackgroundImage.Color = general ? Color.Clear : Theme.Paper;
        passPanelRect.Active = pass;
        PhoneParts.ShowKind(marks, quest.Type);
        pictureImage.Active = !string.IsNullOrEmpty(quest.Picture);
        pictureImage.ShowPicture(images, quest.Picture, NextUse()).Forget();
    }
}
