using VeritaleV2.Scripts.Narrative.Components;
using VeritaleV2.Scripts.Narrative.States;
using VeritaleV2.Scripts.Root;

namespace VeritaleV2.Scripts.Items;

/// <summary>The selected item up close: up to three large pictures with their captions, a page each. It shows the item selected when it opened.</summary>
public partial class ItemViewZoomController : StackViewController
{
    public ItemViewZoomController() : this(new Root.BackButton()) { }

    /// <param name="back">The control that closes the zoom: on the map, a pop of the window stack.</param>
    protected ItemViewZoomController(Button back) => Build(back);

    protected override void OnCreate()
    {
        rightButton.Clicked += Right;
        leftButton.Clicked += Left;
    }

    protected override void OnSetup(string data) => LoadImage(Manager.GetState<ItemState>(nameof(ItemState)).selectItemPk ?? "").Forget();

    protected override void ChangeStateEvent(IReadOnlyDictionary<string, State?>? oldState, IReadOnlyDictionary<string, State?> newState) { }

    public void Right()
    {
        Sound.PlaySound("sfx_push");
        scrollRect.Next();
    }

    public void Left()
    {
        Sound.PlaySound("sfx_push");
        scrollRect.Previous();
    }

    /// <summary>Whether the item has a page <paramref name="page"/> (from 0): on the map, one for each large picture it has.</summary>
    protected virtual bool Wanted(Item item, int page) => !string.IsNullOrEmpty(page switch { 0 => item.LargeFilepath1, 1 => item.LargeFilepath2, _ => item.LargeFilepath3 });

    /// <summary>Shows the item's pages and turns to the first of them.</summary>
    public async Task LoadImage(string selectItemPk)
    {
        var use = NextUse();
        foreach (var page in pages) page.Root.Active = false;
        scrollRect.GoTo(0, animated: false);
        if (Manager.GetDB().Get<Item>(nameof(Item), selectItemPk) is not { } item) return;
        string?[] paths = [item.LargeFilepath1, item.LargeFilepath2, item.LargeFilepath3];
        string?[] captions = [item.LargeDescription1, item.LargeDescription2, item.LargeDescription3];
        for (var i = 0; i < pages.Length; i++)
        {
            if (!Wanted(item, i)) continue;
            var (root, image, caption) = pages[i];
            root.Active = true;
            image.Sprite = null;
            caption.Text = captions[i] ?? "";
            var picture = await Images.Get(paths[i], image);
            if (!use.IsCurrent) return;
            image.Sprite = picture;
        }

        scrollRect.GoTo(0, animated: false);
        Turners();
    }
}

/// <summary>
/// The zoom inside the dialogue scene, over the evidence bag: it shows the item it is given, with the pages that the item marks to
/// be shown, and its back control hides it.
/// </summary>
public sealed class ItemViewZoomControllerInDialogureScene : ItemViewZoomController
{
    public ItemViewZoomControllerInDialogureScene() : this(WorldCards.Round("backButton", "close", Theme.Card)) { }

    ItemViewZoomControllerInDialogureScene(Button back) : base(back)
    {
        Name = nameof(ItemViewZoomControllerInDialogureScene);

        // The bag stays drawn beneath, unlike a screen under the top of the window stack, so the ground is opaque.
        panel.Color = WorldLooks.Ending.Night;
        back.Clicked += Back;
    }

    /// <param name="data">The pk of the item to show.</param>
    protected override void OnSetup(string data) => LoadImage(data).Forget();

    protected override bool Wanted(Item item, int page) => page switch { 0 => item.ShowDescription1, 1 => item.ShowDescription2, _ => item.ShowDescription3 };

    public void Back() => Active = false;
}
