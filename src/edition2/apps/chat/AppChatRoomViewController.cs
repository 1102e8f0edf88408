/*
 * Draws a chat room from two states and feeds its message list. A state change reaches
 * ChangeStateEvent, which starts Render or, in a burst, leaves the work to a timed ForceReload.
 * Render sets the controls at once, waits for the pictures, then swaps in the new rows and calls
 * Reload. Reload runs the list twice through CellFor, because row heights are measured by the
 * cells and handed back through the shared row objects. OnSetup must supply the room's pk and the
 * list source before rows can be drawn.
 */
using System.Globalization;
using VeritaleV2.Scripts.App.Gallery;
using VeritaleV2.Scripts.Narrative.Commands;
using VeritaleV2.Scripts.Narrative.Components;
using VeritaleV2.Scripts.Narrative.States;
using VeritaleV2.Scripts.Root;
using VeritaleV2.Scripts.Utils;
using Node = Veritale.Platform.Node;

namespace VeritaleV2.Scripts.App.Chat;

/// <summary>
/// One chat room: the last 40 messages, the answer area with the open question's choices, the evidence picker, and the
/// controls that let the story go on. Everything it shows comes from the chat and evidence states; every tap is a command.
/// </summary>
public sealed partial class AppChatRoomViewController : StackViewController, IListSource
{
    const int ShownMessages = 40;
    const string Player = "1";

    /// <summary>
    /// Replaced as a whole by Render once its pictures are in. The cells write their measured
    /// heights into these same objects, and RowHeight reads them back.
    /// </summary>
    List<Data> data = [];
    string chatroomPk = "";
    VeritaleManifest? _manifest;
    /// <summary>
    /// An empty array means not loaded yet; the first Render fills it and later ones reuse it. The
    /// character cache below works the same way in BuildRows.
    /// </summary>
    ChatRoom[] _cacheChatRoom = [];
    Character[] _cacheCharacter = [];
    /// <summary>
    /// True only during the first pass of Reload, where it tells the cells to write their row
    /// heights.
    /// </summary>
    bool _calculateLayout;
    /// <summary>
    /// Unscaled time at which the last render finished. ChangeStateEvent compares it with the
    /// present to spot changes that arrive in the same frame.
    /// </summary>
    float _time;
    bool _lockLoad;
    int _lockLoadTimes;
    Timer? pendingReload;
    /// <summary>
    /// Counts changes that arrive in the frame of a finished render. ForceReload and OnDisable set
    /// it back to 0.
    /// </summary>
    bool pausedClock;

    public AppChatRoomViewController() : base(nameof(EvidenceState), nameof(ChatRoomState))
    {
        Build();
        continueButton.Clicked += Next;
        openChoiceButton.Clicked += OpenChoice;
        closeChoiceButton.Clicked += CloseChoice;
        answerButton.Clicked += AnswerTextChat;
        openEvidenceButton.Clicked += OpenEvidence;
        closeEvidenceButton.Clicked += CloseEvidence;
        sendEvidenceButton.Clicked += SendEvidence;
    }

    /// <summary>The character of the closing row.</summary>
    public Character _nonCharacter = new("0");

    /// <summary>The rows of the last render.</summary>
    public IReadOnlyList<Data> Rows => data;

    public int RowCount => data.Count;

    /// <summary>
    /// Returns 0 for a row that no cell has measured yet, which is why Reload needs a measuring
    /// pass first.
    /// </summary>
    public float RowHeight(int row) => data[row].cellSize;

    public Node CellFor(RecyclingList list, int row)
    {
        var rowData = data[row];
        var kind = CellTemplates.ContainsKey(rowData.cellType) ? rowData.cellType : CellType.TextOnly;
        var cell = (AppChatRoomBaseCellView)list.Cell(CellTemplates[kind]);
        cell.Name = CellName(kind) + row.ToString(CultureInfo.InvariantCulture);
        // Cells are reused, so the handler is set on each bind; otherwise a text row could keep
        // the one from an earlier row.
        cell.onClickPicture = kind is CellType.Text or CellType.TextOnly ? null : OnClickPicture;
        // The flag is passed by value, so a cell still waiting for its picture keeps the answer it
        // was given even after Reload has cleared the field.
        cell.SetData(rowData, _calculateLayout).Forget();
        return cell;
    }

    protected override void OnSetup(string room)
    {
        // Loaded once and kept when the screen is reused for another room. A missing save gives an
        // empty manifest, and pictures then fall back to their own size.
        _manifest ??= SaveLoad.Load<VeritaleManifest>(nameof(VeritaleManifest), SaveLoad.DefaultTag) ?? new();
        chatroomPk = room;

        // A reused screen must not show the last room's messages while this room's pictures load.
        data = [];
        scroller.Source = this;
        scroller.Reload(0);
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        // The source is set in OnSetup, so an enable that comes before setup has no list to
        // reload.
        if (scroller.Source is not null) Reload();
    }

    /// <summary>A screen closed while the guard holds the clock would leave the game frozen: the pending reload goes with it.</summary>
    protected override void OnDisable()
    {
        base.OnDisable();
        pendingReload?.Cancel();
        pendingReload = null;
        _lockLoad = false;
        _lockLoadTimes = 0;
        if (pausedClock) Clock.Scale = 1;
        pausedClock = false;
    }

    protected override void ChangeStateEvent(IReadOnlyDictionary<string, State?>? oldState, IReadOnlyDictionary<string, State?> newState)
    {
        // Each tap announces several states in one frame; past three, the clock waits while one render catches up on the next frame.
        if (Clock.UnscaledTime - _time == 0) _lockLoadTimes++;
        if (_lockLoadTimes >= 3)
        {
            Clock.Scale = 0;
            pausedClock = true;
            pendingReload?.Cancel();
            // The timer runs on unscaled time, since a scaled one would not advance while the
            // clock stands at 0. Each further change replaces it, so one reload is pending at
            // most.
            pendingReload = Clock.After(0, ForceReload, unscaled: true);
            _lockLoad = true;
            return;
        }

        if (_lockLoad) return;
        Render(newState).Forget();
    }

    /// <summary>
    /// Ends the guard. It reads the states afresh from the manager, so the changes skipped while
    /// locked are all included in this one render.
    /// </summary>
    public void ForceReload()
    {
        pendingReload = null;
        _lockLoad = false;
        _lockLoadTimes = 0;
        Render(Snapshot(Manager.GetState(_stateName))).Forget();
        Clock.Scale = 1;
        pausedClock = false;
    }

    async Task Render(IReadOnlyDictionary<string, State?> record)
    {
        // A later render makes this token stale. The check after each await then drops the older
        // render before it can overwrite newer rows.
        var use = NextUse();
        var rooms = Read<ChatRoomState>(record);
        var evidence = Read<EvidenceState>(record) ?? new EvidenceState();
        if (_cacheChatRoom.Length == 0) _cacheChatRoom = Manager.GetDB().GetAll<ChatRoom>(nameof(ChatRoom));
        var chatRoom = _cacheChatRoom.FirstOrDefault(candidate => candidate.Pk == chatroomPk);
        if (rooms is null || !rooms.rooms.TryGetValue(chatroomPk, out var room))
        {
            Log.Warning($"The chat room {chatroomPk} has no messages yet");
            // An empty room lets the rest of the method run unchanged: no messages, no choices,
            // and controls at their defaults.
            room = new ChatData();
        }

        if (chatRoom is null) Log.Warning($"No chat room record has pk {chatroomPk}");
        homeButton.Active = rooms?.homeButton ?? true;
        continueButton.Active = room.haveNext;
        titleText.Text = chatRoom?.Name ?? "";

        var (rows, preload) = BuildRows(room);
        // The closing row appears only when the story waits for neither an answer nor a tap on
        // continue.
        if (!room.needAnswer && !room.haveNext) rows.Add(new Data { cellType = CellType.Final, character = _nonCharacter });
        ShowAnswers(room);
        ShowEvidence(room, evidence);

        foreach (var path in preload)
        {
            // Loading happens before the rows are swapped in, so the old rows stay on screen until
            // the new ones have their pictures ready to measure.
            await Images.Get(path, this);
            if (!use.IsCurrent) return;
        }

        data = rows;
        Reload();
        _time = Clock.UnscaledTime;
    }

    (List<Data> Rows, List<string> Preload) BuildRows(ChatData room)
    {
        if (_cacheCharacter.Length == 0) _cacheCharacter = Manager.GetDB().GetAll<Character>(nameof(Character));
        var rows = new List<Data>();
        var preload = new List<string>();
        // Starts at a value unlike a usual pk, so the first row shown gets a face even when the
        // message cut off just before it had the same speaker.
        var previous = "-1";
        foreach (var log in room.chatLogs.Skip(Math.Max(0, room.chatLogs.Count - ShownMessages)))
        {
            var speaker = log.character?.Pk ?? "";
            var row = new Data { showAvatar = speaker != previous, cellType = speaker != previous ? CellType.Text : CellType.TextOnly };
            previous = speaker;
            // The order of these steps matters. A picture from the player goes from Text or
            // TextOnly to Picture, then to Self here below, and at last to SelfPicture, which
            // depends on having passed through Self.
            if (log.chatType is ChatLog.Type.Picture or ChatLog.Type.Movie) row.cellType = CellType.Picture;
            if (speaker == Player) (row.showAvatar, row.cellType) = (false, CellType.Self);
            row.text = log.storyText;
            // The database record wins; the character stored in the message is used when the pk is
            // not found.
            row.character = _cacheCharacter.FirstOrDefault(character => character.Pk == speaker) ?? log.character;
            if (log.chatType == ChatLog.Type.Picture)
            {
                row.pictureSize = _manifest?.GetMediaSize(log.picture ?? "") ?? Vector2.Zero;
                row.picture = log.picture;
            }
            else if (log.chatType == ChatLog.Type.Movie) (row.movie, row.picture) = (log.movie, log.picture);

            if (log.chatType is ChatLog.Type.Picture or ChatLog.Type.Movie)
            {
                if (!string.IsNullOrEmpty(log.picture)) preload.Add(log.picture);
                if (row.cellType == CellType.Self) row.cellType = CellType.SelfPicture;
            }

            rows.Add(row);
        }

        return (rows, preload);
    }

    void ShowAnswers(ChatData room)
    {
        // Both parts follow the same flag. While the panel is open the button that opens it is
        // disabled, even though an answer is still needed.
        answerArea.Active = typeAnswer.Active = room.popupChoice;
        openChoiceButton.Interactable = room.needAnswer && !room.popupChoice;
        if (openChoiceButton.Interactable) answerAnimation.Play();
        else answerAnimation.Pause();

        // A question may offer more answers than the screen has buttons: it grows a button for each.
        while (answerButtons.Count < room.choices.Length) AddAnswerButton();
        // Buttons are not removed when a question has fewer answers. With five buttons and two
        // choices, the last three are hidden and kept for later.
        for (var i = 0; i < answerButtons.Count; i++)
        {
            var button = answerButtons[i];
            button.Active = i < room.choices.Length;
            if (!button.Active) continue;
            // The click handler needs its own copy: a for loop has one shared i, which would hold
            // the final count by the time of a tap.
            var index = i;
            button.Name = i.ToString(CultureInfo.InvariantCulture);
            button.text.Text = room.choices[i].Text ?? "";
            button.button.OnClick = () => SelectChoice(index);
        }

        FitAnswerArea();
        FitList(room.popupChoice);
        answerButton.Interactable = room.selectedChoices is not null;
        answerTexCell.Active = room.choices.Length > 0;
        answerText.Text = "";
        // An earlier typing effect may still be running and would go on writing the old answer
        // into the label, so it is stopped before the new one starts.
        Tween.Kill(answerText);
        answerText.TypeTextAtSpeed(room.selectedChoices?.Text ?? "", 50).Delayed(0.15f);
    }

    void ShowEvidence(ChatData room, EvidenceState evidence)
    {
        selectPicture.Active = room.requirePicture;
        evidenceArea.Active = room.popupEvidence;

        // A selection whose evidence has since left the collection counts as none.
        sendEvidenceButton.Interactable = Selected(evidence) is not null;
        if (room.popupEvidence) SetEvidence(evidence);
    }

    /// <summary>
    /// Gives the selected pk, or null when it is null, empty or not in the collection. The send
    /// button and the highlighted cell both rely on it, so they agree.
    /// </summary>
    static string? Selected(EvidenceState evidence) =>
        evidence.selectEvidencePk is { Length: > 0 } pk && evidence.evidences.ContainsKey(pk) ? pk : null;

    public void SetEvidence(EvidenceState evidenceState)
    {
        // Goes from the last child to the first, so a cell leaving the list does not shift those
        // still to be visited.
        for (var i = evidenceContent.Children.Count - 1; i >= 0; i--) Pool.Return(evidenceContent.Children[i]);
        var selected = Selected(evidenceState);
        foreach (var evidence in evidenceState.evidences.Values.OrderByDescending(evidence => evidence.Created))
        {
            var cell = (EvidenceViewCell)Pool.Take(EvidenceViewCell.Template, evidenceContent);
            cell.selectedView = SelectedEvidence;
            cell.SetData(evidence, evidence.Pk == selected).Forget();
        }
    }

    /// <summary>
    /// The first pass binds cells that measure themselves into cellSize; the second lays the rows
    /// out with those heights. With a single pass, new rows would be placed at height 0.
    /// </summary>
    void Reload()
    {
        _calculateLayout = true;
        scroller.Reload(0);
        _calculateLayout = false;
        scroller.Reload(1);
    }

    void Next()
    {
        Sound.PlaySound("sfx_new_chat");
        Send(new ContinueChatCommand(chatroomPk, chatroomPk, ""));
    }

    void OpenChoice()
    {
        Sound.PlaySound("sfx_push");
        Send(new UIChatRoomPopupChoiceCommand(chatroomPk, true));
    }

    void CloseChoice()
    {
        Sound.PlaySound("sfx_pop");
        Send(new UIChatRoomPopupChoiceCommand(chatroomPk, false));
    }

    void SelectChoice(int index)
    {
        Sound.PlaySound("sfx_push");
        // The choices are read again at the time of the tap, as the state may have moved on since
        // the buttons were drawn. An index past the end sends nothing.
        var choices = Manager.GetState<ChatRoomState>(nameof(ChatRoomState)).rooms.GetValueOrDefault(chatroomPk)?.choices ?? [];
        if (index < choices.Length) Send(new UIChatRoomSelectAnswerCommand(chatroomPk, choices[index]));
    }

    void AnswerTextChat()
    {
        Outside.Haptics.Play(Haptic.LightImpact);
        Sound.PlaySound("sfx_new_chat");
        // The answer is sent before the command that continues the story, so that the story goes
        // on with the answer given. SendEvidence keeps the same order.
        Send(new UIChatRoomAnswerChatCommand(chatroomPk));
        Send(new ContinueChatCommand(chatroomPk, nameof(UIChatRoomAnswerChatCommand), ""));
    }

    void OpenEvidence()
    {
        Sound.PlaySound("sfx_push");
        Send(new UIChatRoomPopupEvidenceCommand(chatroomPk, true));
    }

    void CloseEvidence()
    {
        Sound.PlaySound("sfx_pop");
        Send(new UIChatRoomPopupEvidenceCommand(chatroomPk, false));
    }

    void SelectedEvidence(Evidence evidence)
    {
        Sound.PlaySound("sfx_push");
        Send(new EvidenceSelectCommand(evidence.Pk));
    }

    void SendEvidence()
    {
        Outside.Haptics.Play(Haptic.LightImpact);
        Sound.PlaySound("sfx_push");
        Send(new EvidenceSendCommand(chatroomPk));
        Send(new ContinueChatCommand(chatroomPk, nameof(UIChatRoomAnswerChatCommand), ""));
    }

    /// <summary>
    /// Opens the viewer. A video goes as "video;" and its path as it stands: the viewer splits at the first ";" and never
    /// unescapes, so an escaped name with blanks or Thai letters would name no file.
    /// </summary>
    void OnClickPicture(Data cellData)
    {
        Sound.PlaySound("sfx_push");
        // The database path is preferred, with the row's own as fallback: "a.mp4" is sent as
        // "video;a.mp4". A row without a movie pk sends its picture path.
        var shown = cellData.movie is { Pk: { } moviePk }
            ? "video;" + (Manager.GetDB().Get<Movie>(nameof(Movie), moviePk)?.Filepath ?? cellData.movie.Filepath)
            : cellData.picture;
        Send(new UIPushViewControllerCommand("AppShowPictureViewController", shown, 0.2f));
    }

    /// <summary>
    /// Copies the record into a dictionary, so ForceReload can call Render with the same type that
    /// ChangeStateEvent passes on.
    /// </summary>
    static Dictionary<string, State?> Snapshot(StateRecord record)
    {
        var copy = new Dictionary<string, State?>();
        foreach (var (name, state) in record) copy[name] = state;
        return copy;
    }

    static string CellName(CellType kind) => kind switch
    {
        CellType.Text => "Cell Text",
        CellType.Self => "Cell Self",
        CellType.SelfPicture => "Cell Self Picture",
        CellType.Picture => "Cell Picture",
        CellType.Final => "Cell Final",
        _ => "Cell Text only",
    };
}
