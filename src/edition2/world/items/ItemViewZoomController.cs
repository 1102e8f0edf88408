using VeritaleV2.Scripts.Narrative.Components;
using VeritaleV2.Scripts.Narrative.States;
using VeritaleV2.Scripts.Root;

namespace VeritaleV2.Scripts.Items;

/// <summary>The selected item up close: up to three large pictures with their captions, a page each. It shows the item selected when it opened.</summary>
public sealed partial class ItemViewZoomController : StackViewController
{
    public ItemViewZoomController() => Build();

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

    /// <summary>Shows the pages whose large picture the item has, and turns to the first of them.</summary>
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
            if (string.IsNullOrEmpty(paths[i])) continue;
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
