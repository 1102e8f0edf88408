using System.Globalization;
using VeritaleV2.Scripts.Narrative.Commands;
using VeritaleV2.Scripts.Narrative.Reducers;
using VeritaleV2.Scripts.Narrative.States;

namespace VeritaleV2.Scripts.Narrative.Components;

/// <summary>
/// Which reducers run for each command class. A command's base class alone picks the table: story blocks' commands, screens'
/// commands, or the others. A class with no entry only adds its log line, and still runs its rule check and its disk step.
/// </summary>
public sealed partial class Store
{
    /// <summary>The log keeps this many lines, the newest last.</summary>
    public const int LogLines = 1000;

    const string LogStamp = "yyyy'-'MM'-'dd'T'HH':'mm':'ss";

    readonly Dictionary<Type, Reducer[]> blockTable = [], uiTable = [], defaultTable = [];

    /// <summary>The commands after which no rule is checked.</summary>
    static readonly HashSet<Type> NoRuleCheck =
    [
        typeof(ChatRoomActiveBackCommand), typeof(ItemSelectCommand), typeof(BlockStopCommand), typeof(EvidenceSelectCommand),
        typeof(EvidenceSendCommand), typeof(JumpToBlockCommand), typeof(SNSFeedClearCommand), typeof(ChatCommand),
        typeof(ContinueChatCommand), typeof(SaveTempCommand), typeof(QuestAddCommand), typeof(NotebookAddCommand),
        typeof(QuestCompleteCommand), typeof(QuestNotificationAnimateCompleteCommand), typeof(UIGalleryTabChangeCommand),
        typeof(SetGalleryCommand), typeof(PlayMapBgmCommand), typeof(UseRuleCommand), typeof(UIChatRoomSelectAnswerCommand),
        typeof(UIChatRoomPopupChoiceCommand), typeof(UIChatRoomPopupEvidenceCommand), typeof(UIPushViewControllerCommand),
        typeof(UIPopViewControllerCommand), typeof(UILockCanvasCommand), typeof(UICalendarSetMonthCommand),
        typeof(CalendarEventAddCommand), typeof(CalendarEventRemoveCommand), typeof(LikeFeedCommand), typeof(UnlikeFeedCommand),
        typeof(DebateActiveCommand), typeof(UIUpdatePlaytimeCommand), typeof(UpdatePlaytimeCommand),
    ];

    void FillTables()
    {
        Block<ChatRoomActiveBackCommand>(ChatRoomActiveBack);
        Block<ChatRoomForcePlayCommand>(ChatRoomForcePlay);
        Block<BlockStartCommand>(StartBlock, ChatContinue);
        Block<BlockStopCommand>(StopBlock);
        Block<ContinueBlockCommand>(EventContinue);
        Block<InitStateCommand>(StateInit);
        Block<WaitBlockCommand>(WaitBlock);

        UI<UIPushViewControllerCommand>(ClearBadge, PushViewController);
        UI<UIPopViewControllerCommand>(PopViewController);
        UI<ContinueChatCommand>(ChatContinue);
        UI<SaveSlotSelectCommand>(SaveSelectSlot);

        Default<JumpToBlockCommand>(JumpToBlock);

        // The reducers of chats and evidence, days and events, quests, items, teams and feeds, variables, rules and screen
        // signals join the tables here. Two rows above gain a second reducer from them: ContinueChatCommand runs ChatEvaluate
        // after ChatContinue, and UIFriendAnimateFinishCommand runs FriendAddFinish and then PopViewController.
    }

    void BlockReducer(List<Reducer> list, Command command) => list.AddRange(blockTable.GetValueOrDefault(command.GetType()) ?? []);

    void UIReducer(List<Reducer> list, Command command) => list.AddRange(uiTable.GetValueOrDefault(command.GetType()) ?? []);

    void DefaultReducer(List<Reducer> list, Command command) => list.AddRange(defaultTable.GetValueOrDefault(command.GetType()) ?? []);

    void Block<T>(params Func<StateRecord, T, StateRecord>[] reducers) where T : BlockCommand => File(blockTable, reducers);

    void UI<T>(params Func<StateRecord, T, StateRecord>[] reducers) where T : UICommand => File(uiTable, reducers);

    void Default<T>(params Func<StateRecord, T, StateRecord>[] reducers) where T : Command
    {
        if (typeof(T).IsAssignableTo(typeof(BlockCommand)) || typeof(T).IsAssignableTo(typeof(UICommand)))
            throw new ArgumentException($"{typeof(T).Name} belongs in the table of its own base class.");
        File(defaultTable, reducers);
    }

    static void File<T>(Dictionary<Type, Reducer[]> table, Func<StateRecord, T, StateRecord>[] reducers) where T : Command =>
        table[typeof(T)] = [.. reducers.Select(reducer => (Reducer)((state, command) => reducer(state, (T)command)))];

    static bool FactAcceptCommand(Command command) => NoRuleCheck.Contains(command.GetType());

    StateRecord StateInit(StateRecord state, InitStateCommand command) => InitialState.StateInit(state, _db, text => _factCheck.LoadFact(text ?? ""));

    static StateRecord Logs(StateRecord state, Command command)
    {
        var log = state.GetState<LogState>();
        log.datas.Enqueue("[" + Clock.Now.ToString(LogStamp, CultureInfo.InvariantCulture) + "] " + command.Log());
        while (log.datas.Count > LogLines) log.datas.Dequeue();
        return Changed(log);
    }

    /// <summary>The change record of these slices, each under its class's name, in this order.</summary>
    static StateRecord Changed(params State[] states)
    {
        var record = new StateRecord();
        foreach (var state in states) record[state.GetType().Name] = state;
        return record;
    }
}
