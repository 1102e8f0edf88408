using VeritaleV2.Scripts.Narrative.Commands;
using VeritaleV2.Scripts.Narrative.Components;
using VeritaleV2.Scripts.Popup;

namespace VeritaleV2.Scripts.SaveManage;

/// <summary>Pick a slot to save into, used or empty, which asks for confirmation; the automatic save is shown apart and cannot be chosen.</summary>
public sealed partial class SaveViewController : SlotPages
{
    public override void SetLoadSaveSlot()
    {
        foreach (var row in slotViews)
        {
            row.SetData(SlotSummary.Read(row.slotId, row.slotPk));
            var pk = row.slotPk;
            row.loadSaveButton.OnClick = row.noneSaveButton.OnClick = () => SaveSlot(pk);
        }

        autoSaveSlotViews.SetData(SlotSummary.Read(autoSaveSlotViews.slotId, autoSaveSlotViews.slotPk));
    }

    public override void HideItem()
    {
        foreach (var row in slotViews) row.Active = false;
    }

    public void SaveSlot(string slotPk)
    {
        _sound?.PlaySound("sfx_push");
        _manager?.PlayUICommand(new UIPushViewControllerCommand(nameof(PopupSaveViewController), slotPk, 0));
    }

    public override void ChangeStateEvent(IReadOnlyDictionary<string, State?> old, IReadOnlyDictionary<string, State?> current)
    {
        if (current.ContainsKey("SaveState")) SetLoadSaveSlot();
    }
}
