using Veritale.Scripts.Utils;
using VeritaleV2.Scripts.Manager.Interface;
using VeritaleV2.Scripts.Narrative.Commands;
using VeritaleV2.Scripts.StartGame;
using Node = Veritale.Platform.Node;

namespace VeritaleV2.Scripts.Popup;

/// <summary>A question over the screen, with a confirm and a close button.</summary>
public abstract partial class PopupViewController : Node
{
    protected IVeritaleManager? manager;
    protected ISoundManager? _sound;

    protected override void OnStart()
    {
        confirmButton.Clicked += Confirm;
        closeButton.Clicked += Close;
        manager = Scenes.FindByTag<IVeritaleManager>(TagHelper.VeritaleManager);
        _sound = Scenes.FindByTag<ISoundManager>(TagHelper.SoundManager);
    }

    public virtual void Setup(string data) { }

    public virtual void Confirm() { }

    public virtual void Close() { }
}

/// <summary>Asks before saving into a slot; confirming closes it and the save screen, then saves.</summary>
public sealed class PopupSaveViewController : PopupViewController
{
    string _saveSlot = "";

    public PopupSaveViewController() : base("บันทึกเกม", "บันทึกความคืบหน้าลงในช่องนี้ใช่ไหม\nถ้าช่องนี้มีเกมอยู่แล้ว จะถูกบันทึกทับ", "บันทึก") { }

    public override void Setup(string data) => _saveSlot = data;

    public override void Confirm()
    {
        manager?.PlayUICommand(new UIPopViewControllerCommand());
        manager?.PlayUICommand(new UIPopViewControllerCommand());
        manager?.PlayUICommand(new SaveSlotSelectCommand(_saveSlot));
        manager?.PlayUICommand(new SaveCommand());
        manager?.PlayUICommand(new SaveSlotSelectCommand(_saveSlot));
        _sound?.PlaySound("sfx_push");
    }

    public override void Close()
    {
        _sound?.PlaySound("sfx_pop");
        manager?.PlayUICommand(new UIPopViewControllerCommand());
    }
}

/// <summary>On the title: asks before a new game that would pass over the automatic save, and starts it without the volume card.</summary>
public sealed class PopupNewGameViewController : PopupViewController
{
    const float FadeTime = 0.25f;
    bool _isLeaving;

    public PopupNewGameViewController() : base("เริ่มเกมใหม่", "มีเกมที่บันทึกอัตโนมัติอยู่แล้ว\nเริ่มใหม่ตั้งแต่ต้นใช่ไหม", "เริ่มใหม่") { }

    public override void Confirm() => StartNewGame().Forget();

    public override void Close()
    {
        _sound?.PlaySound("sfx_pop");
        Active = false;
    }

    async Task StartNewGame()
    {
        if (_isLeaving) return;
        _isLeaving = true;
        _sound?.PlaySound("sfx_bell");
        if (Scenes.FindByTag<Node>(StartGameManager.FadeTag) is { } fade)
        {
            fade.Active = true;
            _ = fade.FadeTo(1, FadeTime);
        }

        await Clock.Delay(FadeTime);
        await Clock.EndOfFrame();
        StartGameManager.StartNewGame();
    }
}
