using VeritaleV2.Scripts.Narrative.Commands;
using VeritaleV2.Scripts.Narrative.Components;
using VeritaleV2.Scripts.Root;
using VeritaleV2.Scripts.StartGame;
using VeritaleV2.Scripts.Utils;

namespace VeritaleV2.Scripts.Popup;

/// <summary>A question over the screen, with a confirm and a close button. It watches no state.</summary>
public abstract partial class PopupViewController : StackViewController
{
    protected override void OnStart()
    {
        confirmButton.Clicked += Confirm;
        closeButton.Clicked += Close;
    }

    protected override void ChangeStateEvent(IReadOnlyDictionary<string, State?>? oldState, IReadOnlyDictionary<string, State?> newState) { }

    public virtual void Confirm() { }

    public virtual void Close() { }
}

/// <summary>Asks before saving into a slot; confirming closes it and the save screen, then saves.</summary>
public sealed class PopupSaveViewController : PopupViewController
{
    string _saveSlot = "";

    public PopupSaveViewController() : base("บันทึกเกม", "บันทึกความคืบหน้าลงในช่องนี้ใช่ไหม\nถ้าช่องนี้มีเกมอยู่แล้ว จะถูกบันทึกทับ", "บันทึก") { }

    protected override void OnSetup(string data) => _saveSlot = data;

    public override void Confirm()
    {
        Send(new UIPopViewControllerCommand());
        Send(new UIPopViewControllerCommand());
        Send(new SaveSlotSelectCommand(_saveSlot));
        Send(new SaveCommand());
        Send(new SaveSlotSelectCommand(_saveSlot));
        Sound.PlaySound("sfx_push");
    }

    public override void Close()
    {
        Sound.PlaySound("sfx_pop");
        Send(new UIPopViewControllerCommand());
    }
}

/// <summary>On the title: asks before a new game that would pass over the automatic save, and starts it without the volume card.</summary>
public sealed class PopupNewGameViewController : PopupViewController
{
    AutoFadeImage? autoFadeImage;
    bool _isLeaving;

    public PopupNewGameViewController() : base("เริ่มเกมใหม่", "มีเกมที่บันทึกอัตโนมัติอยู่แล้ว\nเริ่มใหม่ตั้งแต่ต้นใช่ไหม", "เริ่มใหม่") { }

    public override void Confirm() => StartNewGame().Forget();

    protected override void OnStart()
    {
        base.OnStart();
        autoFadeImage = Scenes.Find<AutoFadeImage>();
    }

    public override void Close()
    {
        Sound.PlaySound("sfx_pop");
        Active = false;
    }

    async Task StartNewGame()
    {
        if (_isLeaving) return;
        _isLeaving = true;
        Sound.PlaySound("sfx_bell");
        if (autoFadeImage is not null) await autoFadeImage.End().Finished();
        await Clock.EndOfFrame();
        StartGameManager.StartNewGame();
    }
}
