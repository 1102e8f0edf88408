using Veritale.Platform;
using Veritale.Scripts.Utils;
using VeritaleV2.Scripts;
using VeritaleV2.Scripts.Items;
using VeritaleV2.Scripts.Narrative.Commands;
using VeritaleV2.Scripts.Narrative.Components;
using VeritaleV2.Scripts.Narrative.States;
using VeritaleV2.Scripts.Root;

namespace DialogueTimeline;

/// <summary>
/// The bag inside the dialogue scene: the items the player holds, newest first; a tap selects one for sending and shows its name,
/// story and picture, with a closer look when the item has pages to show. Each question opens it with the details put away, and
/// the selection left from before stays the evidence until the player taps another.
/// </summary>
public sealed partial class EvidenceBag : StoryView
{
    /// <summary>The closer look, over the whole bag; the scene places it.</summary>
    public ItemViewZoomControllerInDialogureScene? zoomView;

    int renders;

    /// <summary>Shows the bag as the store holds it now, and keeps it so while it is open.</summary>
    public void Setup(string data)
    {
        ShowDetails(false);
        if (zoomView is not null) zoomView.Active = false;
        Subscribe(Replay.Always);
    }

    /// <summary>Whether the selected item's details show.</summary>
    public bool ShowsDetails => itemEvidenceViewPanel.Active;

    protected override void ChangeStateEvent(IReadOnlyDictionary<string, State?>? oldState, IReadOnlyDictionary<string, State?> newState)
    {
        if (Read<ItemState>(newState) is not { } items) return;
        var shown = cards.Children.OfType<ItemCard>().Select(card => card.Pk).ToList();
        var held = Enumerable.Reverse(items.items).ToList();
        if (!shown.SequenceEqual(held))
        {
            cards.DestroyChildren();
            foreach (var pk in held)
            {
                if (Manager.GetDB().Get<Item>(nameof(Item), pk) is not { } item) continue;
                var card = new ItemCard(pk, item.Name ?? "") { OnPick = () => SelectItem(pk) };
                cards.Add(card);
                card.Show(item.Filepath, Images).Forget();
            }
        }

        foreach (var card in cards.Children.OfType<ItemCard>()) card.IsSelected = card.Pk == items.selectItemPk;
        empty.Active = cards.Children.Count == 0;
        DrawDetails(held.Contains(items.selectItemPk ?? "") ? items.selectItemPk! : "").Forget();
    }

    public void SelectItem(string pk)
    {
        Sound.PlaySound("sfx_push");
        Send(new ItemSelectCommand(pk));
        ShowDetails(true);
    }

    /// <summary>Opens the closer look at the item selected now.</summary>
    public void InspectItem()
    {
        if (zoomView is null) return;
        zoomView.Active = true;
        zoomView.Setup(Manager.GetState<ItemState>(nameof(ItemState)).selectItemPk ?? "");
    }

    protected override void OnDisable() => Unsubscribe();

    /// <summary>The details of the selected item; a selection that the bag no longer holds reads as none.</summary>
    async Task DrawDetails(string pk)
    {
        var render = ++renders;
        var item = pk.Length > 0 ? Manager.GetDB().Get<Item>(nameof(Item), pk) : null;
        if (item is null)
        {
            title.Text = description.Text = "???";
            mainImage.Sprite = null;
            inspectButton.Active = false;
            return;
        }

        title.Text = Broken(item.Name);
        description.Text = Broken(item.Description);
        inspectButton.Active = item.ShowDescription1 || item.ShowDescription2 || item.ShowDescription3;
        var picture = await Images.Get(item.Filepath, mainImage);
        if (render == renders) mainImage.Sprite = picture;
    }

    static string Broken(string? text) => ThaiWordBreak.WordBreakWidthZeroSpace((text ?? "").Replace("\u200B", "", StringComparison.Ordinal));
}
