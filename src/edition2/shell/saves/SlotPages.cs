using System.Globalization;
using VeritaleV2.Scripts.Narrative.Commands;
using VeritaleV2.Scripts.Narrative.Components;
using VeritaleV2.Scripts.Root;
using VeritaleV2.Scripts.Utils;

namespace VeritaleV2.Scripts.SaveManage;

/// <summary>
/// What the load and save screens share: the slots in pages of four, "หน้า 1/2" and its arrows, and a back button that
/// closes the screen. A pooled screen is started once and set up at each opening, so the rows are drawn afresh in
/// <see cref="Refill"/> whenever it is shown; the title, which holds the load screen as a panel, calls it itself.
/// </summary>
public abstract partial class SlotPages : StackViewController
{
    protected int currentPage = 1;
    protected readonly int itemPerPage = 4;
    protected readonly int maxPage = 2;

    /// <summary>The scene's curtain, found when the screen starts; a scene without one leaves at once.</summary>
    protected AutoFadeImage? autoFade;

    bool _isBound;

    protected override void OnStart()
    {
        autoFade = Scenes.Find<AutoFadeImage>();
        Bind();
        Refill();
    }

    /// <summary>Shown through the window stack: the back button closes it.</summary>
    protected override void OnSetup(string data)
    {
        Bind();
        loadSaveBackButton.OnClick = () =>
        {
            Sound.PlaySound("sfx_close_window");
            Send(new UIPopViewControllerCommand());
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

    public abstract void HideItem();

    protected override void ChangeStateEvent(IReadOnlyDictionary<string, State?>? oldState, IReadOnlyDictionary<string, State?> newState) { }

    public void CalculateShowItem()
    {
        for (var i = (currentPage - 1) * itemPerPage; i < Math.Min(currentPage * itemPerPage, slotViews.Count); i++) slotViews[i].Active = true;
        pageText.Text = string.Format(CultureInfo.InvariantCulture, "หน้า {0}/{1}", currentPage, maxPage);
        nextPageSaveSlotButton.Interactable = currentPage != maxPage;
        previousPageSaveSlotButton.Interactable = currentPage != 1;
    }

    public void NextLoadSavePage()
    {
        Sound.PlaySound("sfx_right");
        HideItem();
        currentPage = 2;
        CalculateShowItem();
    }

    public void PreviousLoadSavePage()
    {
        Sound.PlaySound("sfx_left");
        HideItem();
        currentPage = 1;
        CalculateShowItem();
    }

    void Bind()
    {
        if (_isBound) return;
        _isBound = true;
        nextPageSaveSlotButton.Clicked += NextLoadSavePage;
        previousPageSaveSlotButton.Clicked += PreviousLoadSavePage;
    }
}
