using VeritaleV2.Scripts.Narrative.States;

namespace VeritaleV2.Scripts.SaveManage;

/// <summary>One slot's row: its day, team, vote score and the time it was saved, or the look of an empty slot.</summary>
public sealed partial class SaveSlotView : Node
{
    /// <summary>The slot's name, "1" to "8" or "save_auto".</summary>
    public string slotPk { get; }

    /// <summary>The preference that holds the slot's summary.</summary>
    public string slotId { get; }

    public void SetData(SaveState.SaveInfo? saveInfo)
    {
        nonSaveView.Active = noneSaveButton.Active = saveInfo is null;
        usedView.Active = loadSaveButton.Active = saveInfo is not null;
        slotText.Text = slotPk == "save_auto" ? "บันทึกอัตโนมัติ" : "ช่องที่ " + slotPk;
        emptyText.Text = slotText.Text + " · ว่าง";
        if (saveInfo is null) return;

        dayText.Text = "วันที่ " + saveInfo.day;
        timeText.Text = saveInfo.date ?? "";
        switch (saveInfo.team)
        {
            case "0":
                ShowBadge(teamNoneImage);
                scoreText.Text = "ไม่มีทีม";
                break;
            case "1":
                ShowBadge(teamKantavoImage);
                scoreText.Text = "#ทีมคันตาโว <b>คะแนนเสียง " + saveInfo.score + "%</b>";
                break;
            case "2":
                ShowBadge(teamOrlaineImage);
                scoreText.Text = "#ทีมออร์เลน <b>คะแนนเสียง " + saveInfo.score + "%</b>";
                break;
        }
    }

    void ShowBadge(Node badge)
    {
        foreach (var each in (Node[])[teamNoneImage, teamKantavoImage, teamOrlaineImage]) each.Active = each == badge;
    }
}
