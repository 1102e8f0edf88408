/*
 * Fills the save screen's rows from the stored summaries and passes a tapped slot to a
 * confirmation popup, which does the saving. SlotPages calls SetLoadSaveSlot and then HideItem on
 * each refill, before it shows the current page. A save state that arrives later redraws the rows
 * through ChangeStateEvent.
 */
using VeritaleV2.Scripts.Narrative.Commands;
using VeritaleV2.Scripts.Narrative.Components;
using VeritaleV2.Scripts.Narrative.States;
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
            // Assigned rather than added, so a refill replaces the handler and one tap still opens
            // one popup.
            row.loadSaveButton.OnClick = row.noneSaveButton.OnClick = () => SaveSlot(pk);
        }

        autoSaveSlotViews.SetData(SlotSummary.Read(autoSaveSlotViews.slotId, autoSaveSlotViews.slotPk));
    }

    /// <summary>
    /// The automatic row is not in slotViews, so it stays visible on both pages.
    /// </summary>
    public override void HideItem()
    {
        foreach (var row in slotViews) row.Active = false;
    }

    public void SaveSlot(string slotPk)
    {
        Sound.PlaySound("sfx_push");
        // The slot name travels as the popup's data, which its OnSetup keeps as the slot to save
        // into.
        Send(new UIPushViewControllerCommand(nameof(PopupSaveViewController), slotPk, 0));
    }

    protected override void ChangeStateEvent(IReadOnlyDictionary<string, State?>? oldState, IReadOnlyDictionary<string, State?> newState)
    {
        // Redraws the contents only; unlike Refill it leaves currentPage alone, so a player on
        // page 2 stays there.
        if (Read<SaveState>(newState) is not null) SetLoadSaveSlot();
    }
}
