using Veritale.Scripts.Narrative.Commands;
using Veritale.Scripts.Narrative.Components;
using Veritale.Scripts.Narrative.Effect;
using Veritale.Scripts.Narrative.States;
using Veritale.Scripts.Phone;

namespace Veritale.Scripts.App.Share;

/// <summary>
/// The sheet that rises when the player captures evidence or the story asks to share: one row per chat room, and a tap on a
/// room closes the sheet and runs that room's block. It follows "ShareState" alone.
/// </summary>
public sealed partial class ShareViewController : FixedView
{
    const float Slide = 0.2f, BottomDelay = 0.1f;

    static readonly string[] _stateName = [nameof(ShareState)];

    readonly List<ShareViewCell> _cells = [];
    readonly List<IEffect> _effects = [];
    ShareState? _shareState;

    // Each change starts a new showing; an opening still waiting for its effect or rows gives up once another has begun.
    int showing;

    // The sheet reacts to the next change only: it does not read the slice it finds.
    protected override void Listen() => Subscribe(_stateName, (_, now) => ChangeStateEvent(now).Forget(), drawNow: false);

    async Task ChangeStateEvent(IReadOnlyDictionary<string, State?> now)
    {
        if (now.GetValueOrDefault(nameof(ShareState)) is not ShareState state) return;
        _shareState = state;
        var current = ++showing;
        if (state.show) await Open(state, current);
        else Close(state);
    }

    async Task Open(ShareState state, int current)
    {
        for (var i = _cells.Count - 1; i >= 0; i--) Pool.Return(_cells[i]);
        _cells.Clear();
        bottom.Active = false;
        Tween.Kill(safePanel);
        safePanel.Y = -safePanel.Height;
        ApplyPanels(state);

        if (state.share?.Type == "capture")
        {
            var effect = Pool.Take<CaptureEffect>(mainPanel);
            effect.SiblingIndex = safePanel.SiblingIndex;
            effect.Setup(Convert.ToString(state.share.Data, System.Globalization.CultureInfo.InvariantCulture) ?? "");
            _effects.Add(effect);
            await effect.Play();
            if (current != showing) return;
        }

        foreach (var item in state.share?.Items ?? [])
        {
            var room = item.ChatRoom?.Pk is { } pk ? Manager.GetDB().Get<ChatRoom>("ChatRoomData", pk) : null;
            if (room is null)
            {
                Log.Warning($"A share names the room {item.ChatRoom?.Pk}, which the content lacks; its row is left out.");
                continue;
            }

            var count = shareContent.Children.Count;
            var cell = Pool.Take<ShareViewCell>(shareContent);
            await cell.Setup(room, () => Pick(item));
            if (current != showing)
            {
                Pool.Return(cell);
                return;
            }

            cell.SiblingIndex = count - 1;
            _cells.Add(cell);
        }

        Tween.Kill(safePanel, complete: true);
        _ = safePanel.MoveYTo(0, Slide);
        Clock.After(BottomDelay, () => bottom.Active = current == showing && state.show, unscaled: true);
    }

    void Close(ShareState state)
    {
        bottom.Active = false;
        Tween.Kill(safePanel, complete: true);
        _ = safePanel.MoveYTo(-safePanel.Height, Slide).OnComplete(() => ApplyPanels(state));
    }

    void Pick(ShareItem item)
    {
        // The sheet is sliding away: a second tap on a row must not run the block twice.
        if (_shareState is not { show: true }) return;
        Send(new UIShareCloseCommand());
        Send(new JumpToBlockCommand(item.Block));
    }

    void CloseAction() => Send(new UIShareCloseCommand());

    void ApplyPanels(ShareState state)
    {
        bgCloseButton.Interactable = !state.hideClose;
        closeButton.Active = !state.hideClose;
        mainPanel.Active = safePanel.Active = state.show;
        for (var i = _effects.Count - 1; i >= 0; i--) _effects[i].Clear();
        _effects.Clear();
    }
}
