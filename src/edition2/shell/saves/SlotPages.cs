using System.Globalization;
using Veritale.Scripts.Utils;
using VeritaleV2.Scripts.Manager.Interface;
using VeritaleV2.Scripts.Narrative.Commands;
using VeritaleV2.Scripts.Narrative.Components;
using Node = Veritale.Platform.Node;

namespace VeritaleV2.Scripts.SaveManage;

/// <summary>
/// What the load and save screens share: the slots in pages of four, "หน้า 1/2" and its arrows, and a back button that
/// closes the screen. The rows are drawn afresh whenever the screen is shown, since a screen is kept and shown again.
/// </summary>
public abstract partial class SlotPages : Node, VeritaleV2.Scripts.ViewControllerInterface.IViewController
{
    protected int currentPage = 1;
    protected readonly int itemPerPage = 4;
    protected readonly int maxPage = 2;
    protected IVeritaleManager? _manager;
    protected ISoundManager? _sound;
    protected readonly string[] _stateName = ["SaveState"];
    bool _isBound;

    protected override void OnStart()
    {
        _manager = Scenes.FindByTag<IVeritaleManager>(TagHelper.VeritaleManager);
        _sound = Scenes.FindByTag<ISoundManager>(TagHelper.SoundManager);
        Bind();
        Refill();
        if (_manager is not null && CanSend) _manager.SubscribeState(_stateName, ChangeStateEvent);
    }

    protected override void OnDestroy()
    {
        if (_manager is not null && CanSend) _manager.UnsubscribeState(_stateName, ChangeStateEvent);
    }

    /// <summary>Shown through the window stack: the back button closes it.</summary>
    public void Setup(string data)
    {
        Bind();
        loadSaveBackButton.OnClick = () =>
        {
            _sound?.PlaySound("sfx_close_window");
            _manager?.PlayUICommand(new UIPopViewControllerCommand());
        };
        Refill();
    }

    /// <summary>Draws every row from the stored summaries and shows page 1.</summary>
    public void Refill()
    {
        SetLoadSaveSlot();
        currentPage = 1;
        HideItem();
        CalculateShowItem();
    }

    public abstract void SetLoadSaveSlot();

    public virtual void ChangeStateEvent(IReadOnlyDictionary<string, State?> old, IReadOnlyDictionary<string, State?> current) { }

    public void CalculateShowItem()
    {
        for (var i = (currentPage - 1) * itemPerPage; i < Math.Min(currentPage * itemPerPage, slotViews.Count); i++) slotViews[i].Active = true;
        pageText.Text = string.Format(CultureInfo.InvariantCulture, "หน้า {0}/{1}", currentPage, maxPage);
        nextPageSaveSlotButton.Interactable = currentPage != maxPage;
        previousPageSaveSlotButton.Interactable = currentPage != 1;
    }

    public abstract void HideItem();

    public void NextLoadSavePage()
    {
        _sound?.PlaySound("sfx_right");
        HideItem();
        currentPage = 2;
        CalculateShowItem();
    }

    public void PreviousLoadSavePage()
    {
        _sound?.PlaySound("sfx_left");
        HideItem();
        currentPage = 1;
        CalculateShowItem();
    }

    /// <summary>The title holds the screens too, where its engine takes no commands.</summary>
    protected bool CanSend => _manager is Manager.Scripts.v2VeritaleManager { needInit: true } or not Manager.Scripts.v2VeritaleManager;

    void Bind()
    {
        if (_isBound) return;
        _isBound = true;
        nextPageSaveSlotButton.Clicked += NextLoadSavePage;
        previousPageSaveSlotButton.Clicked += PreviousLoadSavePage;
    }
}
