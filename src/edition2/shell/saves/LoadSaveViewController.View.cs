namespace VeritaleV2.Scripts.SaveManage;

public sealed partial class LoadSaveViewController
{
    // An empty slot has nothing to load: it shows as empty, not as a place to add to.
    public LoadSaveViewController() : base("โหลดเกม", withAutoRow: true, emptyIcon: "radio_button_unchecked") { }
}
