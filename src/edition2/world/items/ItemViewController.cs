using Veritale.Scripts.Utils;
using VeritaleV2.Scripts.Narrative.Commands;
using VeritaleV2.Scripts.Narrative.Components;
using VeritaleV2.Scripts.Narrative.States;
using VeritaleV2.Scripts.Root;
using Node = Veritale.Platform.Node;

namespace VeritaleV2.Scripts.Items;

/// <summary>
/// The bag: what the player has gathered, newest first, with the selected item's name, story and picture. Which item is selected
/// lives in the store only; opening the bag selects the newest.
/// </summary>
public sealed partial class ItemViewController : StackViewController
{
    const int LeastCells = 4;

    int renders;

    public ItemViewController() : base(nameof(ItemState)) => Build();

    protected override void OnCreate()
    {
        backButton.Clicked += Back;
        inspectButton.Clicked += InspectItem;
    }

    protected override void OnSetup(string data)
    {
        if (Manager.GetState<ItemState>(nameof(ItemState)).items is { Count: > 0 } items) Send(new ItemSelectCommand(items[^1]));
    }

    protected override void ChangeStateEvent(IReadOnlyDictionary<string, State?>? oldState, IReadOnlyDictionary<string, State?> newState)
    {
        if (Read<ItemState>(newState) is { } items) Redraw(items).Forget();
    }

    public void SelectItem(ItemViewCell cell)
    {
        if (cell.item is null) return;
        Sound.PlaySound("sfx_push");
        Send(new ItemSelectCommand(cell.item.Pk));
    }

    public void InspectItem()
    {
        Sound.PlaySound("sfx_push");
        Send(new UIPushViewControllerCommand("ItemViewZoomController", "", 0.2f));
    }

    public void Back()
    {
        Sound.PlaySound("sfx_close_window");
        Send(new UIPopViewControllerCommand());
    }

    /// <summary>
    /// Draws the selection, then rebuilds the list in one step once its picture is in. A selection the bag no longer holds counts as
    /// none, and a redraw overtaken by a later one while it waited leaves the screen to that one.
    /// </summary>
    async Task Redraw(ItemState state)
    {
        var render = ++renders;
        var db = Manager.GetDB();
        var held = state.items.ToList();
        var selected = held.Contains(state.selectItemPk ?? "") ? db.Get<Item>(nameof(Item), state.selectItemPk!) : null;
        if (selected is null)
        {
            title.Text = description.Text = "???";
            ShowPicture(false);
            inspectButton.Active = false;
        }
        else
        {
            title.Text = Broken(selected.Name);
            description.Text = Broken(selected.Description);
            var picture = await Images.Get(selected.Filepath, mainImage);
            if (render != renders) return;
            mainImage.Sprite = picture;
            ShowPicture(true);
            inspectButton.Active = selected.ShowDescription1 || selected.ShowDescription2 || selected.ShowDescription3;
        }

        for (var i = itemContent.Children.Count - 1; i >= 0; i--) Pool.Return(itemContent.Children[i]);
        var cells = 0;
        for (var k = held.Count - 1; k >= 0; k--)
        {
            if (db.Get<Item>(nameof(Item), held[k]) is not { } item) continue;
            AddCell(item, item.Pk == selected?.Pk);
            cells++;
        }

        for (; cells < LeastCells; cells++) AddCell(null, false);
    }

    void AddCell(Item? item, bool selected)
    {
        var cell = Pool.Take<ItemViewCell>(itemContent);
        cell.selectItem = SelectItem;
        cell.Set(item, selected);
    }

    static string Broken(string? text) => ThaiWordBreak.WordBreakWidthZeroSpace((text ?? "").Replace("\u200B", "", StringComparison.Ordinal));
}

/// <summary>One cell of the bag: the item's picture, lit while selected; a blank cell takes no tap.</summary>
public sealed partial class ItemViewCell : Node
{
    public Action<ItemViewCell>? selectItem;
    public Item? item;

    public ItemViewCell() => Build();

    protected override void OnCreate() => button.Clicked += OnClick;

    public void OnClick() => selectItem?.Invoke(this);

    /// <summary>A reused cell shows nothing of its last item while the new picture loads.</summary>
    public void Set(Item? item, bool selected)
    {
        this.item = item;
        highlight.Active = selected;
        image.Active = button.Interactable = item is not null;
        image.Sprite = null;
        var use = NextUse();
        if (item?.Filepath is { Length: > 0 } path) Load(path, use).Forget();
    }

    async Task Load(string path, Use use)
    {
        var picture = await Scenes.Require<Service.IImageService>(Tags.ImageService).Get(path, this);
        if (use.IsCurrent) image.Sprite = picture;
    }
}
