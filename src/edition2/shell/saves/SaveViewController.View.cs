/*
 * Builds the save screen with the automatic slot's row kept outside the paged rows.
 */
namespace VeritaleV2.Scripts.SaveManage;

public sealed partial class SaveViewController
{
    readonly SaveSlotView autoSaveSlotViews;

    public SaveViewController() : this(new SaveSlotView("save_auto", Utils.SaveLoad.SaveSlotAutoInfo, ReadOnlyEmpty)) { }

    /// <summary>
    /// Takes the row as a parameter so that the same instance reaches the base layout and the
    /// field.
    /// </summary>
    SaveViewController(SaveSlotView auto) : base("บันทึกเกม", withAutoRow: false, apart: auto)
    {
        autoSaveSlotViews = auto;
        auto.loadSaveButton.Interactable = false;
    }
}
