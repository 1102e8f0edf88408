/*
 * Shows one room's messages and keeps its story moving. Setup binds the view to a room and
 * subscribes to its state; each change runs ChangeStateEvent, Draw, PlayChat and LoadState, and
 * then sends the room's key, which can bring the next change. Update breaks this loop when the
 * player scrolls away, and ResumeChat starts it again. Three fields steer it: _tokenSource cancels
 * a load that is out of date, _isStop marks a pause and _isAnimateScrolling a resume under way.
 * Back must undo the subscription, the timer and the lock before the view goes.
 */
using Veritale.Scripts.Narrative.Commands;
using Veritale.Scripts.Narrative.Components;
using Veritale.Scripts.Narrative.States;
using Veritale.Scripts.Phone;
using Veritale.Scripts.Utils;

namespace Veritale.Scripts.App.ChatApp;

/// <summary>
/// One chat room, and the pacemaker of the story's chat steps: after each redraw it sends the room's continue key, unless
/// the player has scrolled up away from the newest message; coming back resumes the story.
/// </summary>
public sealed partial class ChatRoomViewController : StackScreen, IUpdatable
{
    /// <summary>
    /// At most this many of the newest messages get a cell, which bounds the work of a redraw.
    /// </summary>
    const int Shown = 50;
    const float AutoHideResumeDuration = 0.2f, ResumeScroll = 0.2f, ResumeWait = 1, FirstKey = 0.5f;

    ChatLogsState _state = new();
    /// <summary>
    /// Kept from the last change that carried quests, as not every change does.
    /// </summary>
    QuestState? questState;
    string _chatStateName = "ChatRoom.0";
    ChatRoom? _chatRoom;
    /// <summary>
    /// Belongs to the newest load; cancelling it also keeps that load from sending the story's key.
    /// </summary>
    CancellationTokenSource? _tokenSource;
    ChatTypingViewCell? _typingViewCell;
    readonly List<ChatTextViewCell> _chatTextViewCells = [];
    readonly List<HighlightChatView> _highlightChatViews = [];
    string _roomPk = "";
    bool _isStop, _isAnimateScrolling;
    float _autoHideCount;
    /// <summary>
    /// The unread count and the number of messages when the room was opened; together they fix
    /// where the unread line goes.
    /// </summary>
    int _newMessageIndex, _newMessageDiff;
    Tween? _resumeSequence;
    /// <summary>
    /// The newest message of the last load; null means nothing was loaded yet, so opening a room
    /// makes no sound.
    /// </summary>
    ChatLog? _latestChatLog;
    Timer? firstKey;

    public IReadOnlyList<ChatTextViewCell> MessageCells => _chatTextViewCells;
    public bool IsPaused => _isStop;

    ChatServices Services => new(Images, Text, Manager.GetDB());

    protected override void OnCreate()
    {
        chatLogTableViewContentTransform.DestroyChildren();
        resumePanel.Active = false;
        resumeButton.OnClick = ResumeChat;
        backButton.OnClick = Back;
        BindMedia();
    }

    public override void Setup(string data)
    {
        // A view from the pool still holds the last room's cells, its last message, the movie it last played (ended when
        // it was hidden, so it must start anew) and perhaps a resume that Back killed.
        ClearCells();
        _latestChatLog = null;
        shownMovie = shownLive = null;
        _isAnimateScrolling = false;
        _isStop = false;
        resumePanel.Active = false;
        _roomPk = data;
        var chats = Manager.GetState<ChatAppState>("ChatApp");
        // Must be read before ClearNotification at the end of Setup sets it back; a room without
        // an entry counts as 0.
        _newMessageIndex = chats.chatRooms.GetValueOrDefault(data)?.notification ?? 0;
        Send(new UIChatRoomFocusCommand(data, true));
        _chatStateName = ChatLogsState.NameOf(data);
        _chatRoom = Manager.GetDB().Get<ChatRoom>("ChatRoomData", data);
        titleText.Text = _chatRoom?.Name;
        LoadBackground().Forget();
        ClearAnswerBar();

        string[] names = [_chatStateName, nameof(WindowAppState), nameof(QuestState)];
        // Subscribes without drawing: the first draw is made by hand below, once _newMessageDiff
        // is known.
        Subscribe(names, ChangeStateEvent, drawNow: false);
        var now = new OrderedDictionary<string, State?>();
        foreach (var (name, slice) in Manager.GetState(names)) now[name] = slice;
        _newMessageDiff = (now.GetValueOrDefault(_chatStateName) as ChatLogsState)?.chatLogs.Count ?? 0;
        ChangeStateEvent(new OrderedDictionary<string, State?>(), now);

        // A timer left from an earlier use would send a second key, for the wrong moment.
        firstKey?.Cancel();
        firstKey = Clock.After(FirstKey, PlayNextCommand);
        ClearNotification();
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        Sounds.StopAllSoundName("ui_typing");
    }

    public void PlayNextCommand() => Send(new UINextCommand(_chatStateName));

    public void ClearNotification() => Send(new UIClearChatRoomNotificationCommand(_roomPk, nameof(ChatRoomViewController)));

    async Task LoadBackground()
    {
        // The view may have been given another room by the time the picture arrives; the token
        // then drops it.
        var use = NextUse();
        var picture = await Images.Get(_chatRoom?.BackgroundPicture, ChatTextViewCell.Pictures, null);
        if (!use.IsCurrent) return;
        backgroundImage.Sprite = picture;
        backgroundImage.Mode = _chatRoom?.BackgroundType switch
        {
            "Tiled" => ImageMode.Tiled,
            "Sliced" => ImageMode.Sliced,
            "Simple" or "Filled" or null or "" => ImageMode.Cover,
            var other => Unknown(other),
        };

        static ImageMode Unknown(string type)
        {
            Log.Warning($"A chat room's background type \"{type}\" is no drawing mode; it is drawn to cover");
            return ImageMode.Cover;
        }
    }

    void ChangeStateEvent(IReadOnlyDictionary<string, State?> old, IReadOnlyDictionary<string, State?> now)
    {
        var top = (now.GetValueOrDefault(nameof(WindowAppState)) as WindowAppState)?.CurrentWindow() ?? default;
        // Another window is on top, so the load is cancelled and the story gets no key from here;
        // the next change with this room on top draws it again.
        if (top.data != _roomPk)
        {
            _tokenSource?.Cancel();
            return;
        }

        // Without a slice for the room, an empty state is drawn, not the old one.
        _state = now.GetValueOrDefault(_chatStateName) as ChatLogsState ?? new ChatLogsState();
        if (now.GetValueOrDefault(nameof(QuestState)) is QuestState quests) questState = quests;
        resumePanel.Active = !_state.focus;
        Draw().Forget();
    }

    async Task Draw()
    {
        DrawPicture();
        DrawMovie();
        DrawLive();
        DrawAnswerBar();
        // The typing cell lives for one redraw; it goes first so that the next message takes its
        // place.
        if (_typingViewCell is not null) Pool.Return(_typingViewCell);
        _typingViewCell = null;
        // While someone types, the messages stay as they are and no key is sent from here; the
        // story moves on by itself.
        if (_state.typing?.Pk is { } typist)
        {
            _typingViewCell = Pool.Take<ChatTypingViewCell>(chatLogTableViewContentTransform);
            await _typingViewCell.Setup(Manager.GetDB().Get<Character>("CharacterData", typist) ?? _state.typing, Images);
            return;
        }

        await PlayChat();
    }

    async Task PlayChat()
    {
        _tokenSource?.Cancel();
        // Held in a local as well: a newer call can replace the field while this one waits, and
        // each must check its own token.
        var source = _tokenSource = new CancellationTokenSource();
        try
        {
            await LoadState(source.Token);
            if (source.IsCancellationRequested) return;
            // A paused room still shows its messages; only the key is held back.
            if (!_isAnimateScrolling && !_isStop) PlayNextCommand();
        }
        catch (OperationCanceledException) { }
        catch (Exception error)
        {
            Log.Error("A chat room could not show its messages", error);
        }
    }

    async Task LoadState(CancellationToken cancel)
    {
        ClearCells();
        var logs = _state.chatLogs;
        // With 120 messages the first shown is number 70, counting from 0; with 50 or fewer, all
        // are shown.
        var start = Math.Max(0, logs.Count - Shown);
        var liveIndex = -1;
        if (_state.live)
        {
            // Searches backwards for the newest live message among those shown; only its cell is
            // marked as live.
            for (var i = logs.Count - 1; i >= start && liveIndex < 0; i--)
                if (logs[i].chatType == ChatLog.Type.Live) liveIndex = i;
        }

        // 20 messages with 3 unread at opening put the line before index 17. Both numbers are
        // fixed in Setup, so the line stays put as messages arrive.
        var unreadFrom = _newMessageDiff - _newMessageIndex;
        string? previous = null;
        for (var i = start; i < logs.Count; i++)
        {
            // No line above the very first message, where it would part nothing.
            if (i != 0 && _newMessageIndex != 0 && i == unreadFrom) Pool.Take<ChatNewMessageViewCell>(chatLogTableViewContentTransform);
            var message = logs[i];
            await AddNewChat(message, previous is not null && previous == message.character?.Pk, i == liveIndex, cancel);
            // A join notice breaks the run, so the next message counts as the first of its sender
            // even if the same person wrote it.
            previous = message.chatType == ChatLog.Type.Join ? null : message.character?.Pk;
        }

        // Compared by reference, so a redraw with the same last message stays silent.
        if (_latestChatLog is not null && logs.Count > 0 && !ReferenceEquals(_latestChatLog, logs[^1])) Sounds.PlaySound("ui_chat_new");
        _latestChatLog = logs.Count > 0 ? logs[^1] : null;
        // Last, because it looks for its targets among the finished cells and measures them.
        AddHighlight();
    }

    async Task AddNewChat(ChatLog message, bool sameCharacter, bool live, CancellationToken cancel)
    {
        var db = Manager.GetDB();
        // The message's character is replaced by the database record when there is one, otherwise
        // it is kept.
        if (message.character?.Pk is { } pk) message.character = db.Get<Character>("CharacterData", pk) ?? message.character;
        var template = message.chatType == ChatLog.Type.Join ? ChatTextViewCell.Join
            : message.character?.Pk == SimCard.CardId ? ChatTextViewCell.Mine : ChatTextViewCell.Theirs;
        var cell = (ChatTextViewCell)Pool.Take(template, chatLogTableViewContentTransform);
        cell.ContinuePlay(sameCharacter);
        // A pooled cell may still open the picture or movie of the message it showed before.
        cell.ResetPictureAction();
        switch (message.chatType)
        {
            case ChatLog.Type.Join:
                cell.SetJoinPadding();
                break;
            case ChatLog.Type.Picture or ChatLog.Type.PictureSelf:
                cell.SetupViewPictureAction(() => Send(new UIChatRoomDisplayPictureCommand(true, _chatRoom, message)));
                break;
            case ChatLog.Type.Movie or ChatLog.Type.MovieRequire:
                cell.SetupViewPictureAction(() => Send(new UIChatRoomDisplayMovieCommand(true, _chatRoom, message)));
                break;
            case ChatLog.Type.Live:
                cell.SetupViewPictureAction(() => Send(new UIChatRoomDisplayLiveCommand(true, _chatRoom, message)));
                cell.SetLive(live);
                break;
            case ChatLog.Type.Sticker:
                if (message.sticker?.pk is { } sticker) message.sticker = db.Get<Sticker>("StickerData", sticker) ?? message.sticker;
                break;
        }

        await cell.Setup(message, Services);
        // The room may have changed or closed while the cell was loading. It is not in
        // _chatTextViewCells yet, so it is returned here; the exception then ends the whole load
        // and PlayChat swallows it.
        if (cancel.IsCancellationRequested)
        {
            Pool.Return(cell);
            cancel.ThrowIfCancellationRequested();
        }

        _chatTextViewCells.Add(cell);
    }

    void ClearCells()
    {
        // Works on a copy, since returning a child changes the collection being walked.
        foreach (var child in chatLogTableViewContentTransform.Children.Reverse().ToList()) Pool.Return(child);
        // The typing cell was among the children just returned; keeping the reference would make
        // Draw return it again.
        _typingViewCell = null;
        _chatTextViewCells.Clear();
        foreach (var highlight in _highlightChatViews) Pool.Return(highlight);
        _highlightChatViews.Clear();
    }

    void AddHighlight()
    {
        if (questState is null) return;
        foreach (var highlight in _highlightChatViews) Pool.Return(highlight);
        _highlightChatViews.Clear();
        var view = "ChatLog." + _roomPk;
        foreach (var quest in questState.QuestByView(view))
        {
            // Only these three kinds of target are marked in the messages; quests with another or
            // no target are passed over.
            if (ChatTarget.Read(quest.Targets?.GetValueOrDefault(view)) is not { type: QuestTargetAction.Capture or QuestTargetAction.Minigame or QuestTargetAction.Jump } target) continue;
            ChatTextViewCell? first = null, last = null, only = null;
            foreach (var cell in _chatTextViewCells)
            {
                var key = cell.EventKey();
                if (!string.IsNullOrEmpty(target.start) && key == target.start) first = cell;
                else if (!string.IsNullOrEmpty(target.end) && key == target.end) last = cell;
                else if (!string.IsNullOrEmpty(target.only) && key == target.only) only = cell;
            }

            // A single named message wins over a range, and a range needs both its ends among the
            // cells shown; otherwise nothing is marked.
            var covered = only is not null ? [only] : first is not null && last is not null ? Range(first, last) : [];
            if (covered.Count == 0) continue;
            var highlight = Pool.Take<HighlightChatView>(chatLogTableViewContentTransform);
            // Takes it out of the column's flow, so the messages do not move to make room, and the
            // next line puts it behind them.
            highlight.Floats = true;
            highlight.MoveToBack();
            var extra = target.type == QuestTargetAction.Capture ? 30 : 10;
            // From the top of the first cell to the bottom of the last: 900 down to 600 is 300,
            // which makes a capture's frame 330 high.
            var span = covered[0].Bounds.Max.Y - covered[^1].Bounds.Min.Y;
            highlight.Place = highlight.Place with
            {
                Position = new(0, covered[0].Bounds.Max.Y - chatLogTableViewContentTransform.Bounds.Max.Y),
                SizeDelta = new(0, span + extra),
            };
            foreach (var cell in covered)
            {
                // The messages give up their taps so that the highlight around them gets them.
                cell.SetRaycastActive(false);
                // A lone picture message has a tap of its own, which would open the picture
                // instead of starting the quest.
                if (target.type != QuestTargetAction.Capture && only is not null) cell.PictureButton.Enabled = false;
            }

            highlight.Setup(() => target.Run(Manager, Sounds));
            _highlightChatViews.Add(highlight);
        }
    }

    /// <summary>The message cells from one to the other, both included; none when the first comes after the second.</summary>
    public List<ChatTextViewCell> Range(ChatTextViewCell startCell, ChatTextViewCell endCell)
    {
        // A cell that is not in the list has index -1, and either one missing gives an empty list.
        // Indexes 2 and 4 give three cells.
        var (from, to) = (_chatTextViewCells.IndexOf(startCell), _chatTextViewCells.IndexOf(endCell));
        return from < 0 || to < from ? [] : _chatTextViewCells.GetRange(from, to - from + 1);
    }

    /// <summary>The pause rule: away from the newest message the story waits; back within reach for a moment, it resumes.</summary>
    public void Update()
    {
        // Comes before the early return, so that reactions keep their time during a resume as
        // well.
        StepLiveComments();
        if (_isAnimateScrolling) return;
        var (content, view) = (chatLogTableViewContentTransform.Height, chatLogScrollView.Height);
        // The newest message is at position 0, so a range of 1000 at 0.3 is 300 away from it.
        var fromEnd = chatLogScrollView.Range.Y * chatLogScrollView.NormalizedPosition.Y;
        var overlay = fullImagePanel.Active || fullVideoPanel.Active || livePanel.Active;
        // Messages that barely fill the view are always in reach, even under an overlay; longer
        // ones are not while an overlay is open.
        var inReach = content < view + Theme.Chat.ResumeHeight || (fromEnd < Theme.Chat.ResumeHeight && !overlay);
        if (!_isStop && !inReach)
        {
            _autoHideCount = 0;
            // A load still running would otherwise send the key after the pause began.
            _tokenSource?.Cancel();
            _isStop = true;
            Send(new UIChatRoomFocusCommand(_roomPk, false));
        }
        else if (_isStop && inReach)
        {
            if (_autoHideCount > AutoHideResumeDuration)
            {
                ResumeChat();
                // Far below the limit, so the resume is not started again before the next pause
                // sets the count to 0.
                _autoHideCount = -1e9f;
            }

            _autoHideCount += Clock.Delta;
        }
    }

    /// <summary>
    /// Reached from the button, from Update and from AnswerChat. The canvas stays locked until the
    /// sequence ends or Back kills it.
    /// </summary>
    public void ResumeChat()
    {
        Send(new UIChatRoomFocusCommand(_roomPk, true));
        // Stops Update from judging the scroll position on the way, and keeps redraws from sending
        // the key too early.
        _isAnimateScrolling = true;
        Send(new UILockCanvasCommand(true, false));
        _resumeSequence = new Sequence(this)
            .Append(chatLogScrollView.ScrollTo(Vector2.Zero, ResumeScroll))
            .Call(ClearNotification)
            .Interval(ResumeWait)
            .OnComplete(() =>
            {
                // Both flags must be down before PlayChat, which checks them before it sends the
                // key.
                _isStop = false;
                _isAnimateScrolling = false;
                Send(new UILockCanvasCommand(false, false));
                PlayChat().Forget();
            });
    }

    public void Back()
    {
        ClearCells();
        // Before the closing command, whose state change would otherwise draw this room once more.
        UnsubscribeAll();
        _tokenSource?.Cancel();
        // The first key would otherwise still go out for a room already closed.
        firstKey?.Cancel();

        // The resume's own end would have unlocked the phone; killed here, it must be unlocked all the same.
        if (_resumeSequence is { IsRunning: true })
        {
            _resumeSequence.Kill();
            Send(new UILockCanvasCommand(false, false));
        }

        _isAnimateScrolling = false;
        _latestChatLog = null;
        Send(new UIBackViewControllerCommand());
    }
}
