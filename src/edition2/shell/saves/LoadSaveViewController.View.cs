namespace VeritaleV2.Scripts.SaveManage;

public sealed partial class LoadSaveViewController
{
    readonly Backdrop fade = new() { Name = "fade", Color = StartGame.ShellLooks.Curtain, Alpha = 0, Active = false };

    public LoadSaveViewController() : base("โหลดเกม", withAutoRow: true) => Add(fade);
}
