using VeritaleV2.Scripts.StartGame;

namespace VeritaleV2.Scripts.SaveManage;

/// <summary>Pick a slot to load: a used one fades out and opens the map on it; an empty one does nothing. The automatic row shows on both pages.</summary>
public sealed partial class LoadSaveViewController : SlotPages
{
    bool _isLoading;

    public override void SetLoadSaveSlot()
    {
        foreach (var row in slotViews)
        {
            var info = SlotSummary.Read(row.slotId, row.slotPk);
            row.SetData(info);
            if (info is null) continue;
            var pk = row.slotPk;
            row.loadSaveButton.OnClick = () => LoadSaveSlot(pk).Forget();
        }
    }

    public override void HideItem()
    {
        foreach (var row in slotViews) row.Active = row.slotId == Utils.SaveLoad.SaveSlotAutoInfo;
    }

    public async Task LoadSaveSlot(string slotPk)
    {
        if (_isLoading) return;
        _isLoading = true;
        Sound.PlaySound("sfx_bell");
        if (autoFade is not null) await autoFade.End().Finished();
        StartGameManager.Enter(slotPk);
    }
}
