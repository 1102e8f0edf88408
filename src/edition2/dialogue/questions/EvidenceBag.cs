using Veritale.Platform;
using VeritaleV2.Scripts;
using VeritaleV2.Scripts.Narrative.Commands;
using VeritaleV2.Scripts.Narrative.Components;
using VeritaleV2.Scripts.Narrative.States;
using VeritaleV2.Scripts.Root;

namespace DialogueTimeline;

/// <summary>The bag inside the dialogue scene: the items the player holds, newest first; a tap selects one for sending.</summary>
public sealed partial class EvidenceBag : StoryView
{
    /// <summary>Shows the bag as the store holds it now, and keeps it so while it is open.</summary>
    public void Setup(string data) => Subscribe(Replay.Always);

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
                var card = new ItemCard(pk, item.Name ?? "") { OnPick = () => Send(new ItemSelectCommand(pk)) };
                cards.Add(card);
                card.Show(item.Filepath, Images).Forget();
            }
        }

        foreach (var card in cards.Children.OfType<ItemCard>()) card.IsSelected = card.Pk == items.selectItemPk;
        empty.Active = cards.Children.Count == 0;
    }

    protected override void OnDisable() => Unsubscribe();
}
