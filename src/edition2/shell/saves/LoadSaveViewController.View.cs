/*
 * Gives the load screen its title and has SlotPages include the automatic slot among the rows.
 */
namespace VeritaleV2.Scripts.SaveManage;

public sealed partial class LoadSaveViewController
{
    public LoadSaveViewController() : base("โหลดเกม", withAutoRow: true) { }
}
