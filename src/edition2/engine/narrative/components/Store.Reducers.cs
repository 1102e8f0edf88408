/*
 * Files the store's reducers under their command classes and hands them back by class. FillTables
 * has to run first: it goes through Block, UI and Default to File, which wraps each typed reducer
 * so that it can be called with a plain Command. BlockReducer, UIReducer and DefaultReducer then
 * append what was filed to the caller's list, in the order it was filed. The lookup goes by the
 * exact runtime class, so a class derived from a filed one finds nothing. Logs and Changed build
 * change records, which name the slices a step has touched.
 */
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

    /// <summary>
    /// The quotes copy the separators and the T as they stand, and HH counts the hours from 00 to
    /// 23. With the invariant culture, the stamp keeps one shape whatever the device's culture is.
    /// </summary>
    const string LogStamp = "yyyy'-'MM'-'dd'T'HH':'mm':'ss";

    /// <summary>
    /// The tables belong to the instance because filed delegates are bound to this store's methods,
    /// which use fields such as _db and _factCheck.
    /// </summary>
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

    /// <summary>
    /// Until this has run, the lookups add nothing. Running it again only overwrites the same keys.
    /// Where a class has two reducers, the order of the arguments is the order in which they are
    /// handed out, so swapping them changes what the second one finds in the state.
    /// </summary>
    void FillTables()
    {
        Block<CalendarEventAddCommand>(CalendarEventAdd);
        Block<CalendarEventRemoveCommand>(CalendarEventRemove);
        Block<ChatRoomActiveBackCommand>(ChatRoomActiveBack);
        Block<ChatRoomForcePlayCommand>(ChatRoomForcePlay);
        Block<ChatRoomPictureAnswerCommand>(ChatRoomNeedPictureAnswer);
        Block<ChatRoomAnswerCommand>(ChatRoomNeedAnswer);
        Block<ChatCommand>(ChatSend);
        Block<ChatGroupLogsCommand>(ChatGroupSend);
        // StartBlock puts a new BlockData in the block's place first, so ChatContinue has its turn
        // with that entry in the state.
        Block<BlockStartCommand>(StartBlock, ChatContinue);
        Block<BlockStopCommand>(StopBlock);
        Block<ContinueBlockCommand>(EventContinue);
        Block<FeedAddCommand>(FeedAdd);
        Block<FeedRemoveCommand>(FeedRemove);
        Block<FriendAddRelationshipCommand>(FriendAddRelationship);
        Block<ItemAddCommand>(ItemAdd);
        Block<ItemDefaultAddCommand>(ItemDefaultAdd);
        Block<ItemRemoveCommand>(ItemRemove);
        Block<TeamScoreCommand>(TeamScore);
        Block<TeamOpponentScoreCommand>(TeamOpponentScore);
        Block<TeamSelectCommand>(TeamSelect);
        Block<QuestAddCommand>(QuestAdd);
        Block<QuestCompleteCommand>(QuestComplete);
        Block<QuestNotificationAnimateCompleteCommand>(QuestNotificationAnimateComplete);
        Block<InitStateCommand>(StateInit);
        Block<EndDayCommand>(EndDay);
        Block<NewDayCommand>(NewDay);
        Block<GoToSchoolCommand>(GoToSchool);
        Block<DateChangeCommand>(DateChange);
        Block<TimeChangeCommand>(TimeChange);
        Block<WaitBlockCommand>(WaitBlock);
        Block<RuleResetCommand>(RuleReset);
        Block<SNSFeedAddCommand>(SNSFeedAdd);
        Block<SNSFeedClearCommand>(SNSFeedClear);
        Block<SNSFeedsAddCommand>(SNSFeedsAdd);
        Block<SetGalleryCommand>(SetGallery);

        UI<UIPushViewControllerCommand>(ClearBadge, PushViewController);
        UI<UIPopViewControllerCommand>(PopViewController);
        UI<ChoiceAnswerCommand>(AnswerChoice);
        UI<UIChatRoomPopupEvidenceCommand>(ChatRoomPopupEvidence);
        UI<ContinueChatCommand>(ChatContinue, ChatEvaluate);
        UI<UIChatRoomPopupChoiceCommand>(ChatRoomPopupChoice);
        UI<UIChatRoomSelectAnswerCommand>(SelectChat);
        UI<UIChatRoomAnswerChatCommand>(AnswerChat);
        // Undoes both halves of an animated FriendAddRelationship: the first reducer drops the
        // last friend waiting in animateAddFriends, the second takes the top window off the stack.
        UI<UIFriendAnimateFinishCommand>(FriendAddFinish, PopViewController);
        // Only sets currentSlot. The save commands read it when they write, so a slot has to be
        // selected before the save that should go there.
        UI<SaveSlotSelectCommand>(SaveSelectSlot);
        UI<DateTimeAnimateFinishCommand>(DateTimeAnimateFinish);
        UI<EvidenceAddCommand>(EvidenceAdd);
        UI<EvidenceRemoveCommand>(EvidenceRemove);
        UI<EvidenceSelectCommand>(EvidenceSelect);
        UI<EvidenceSendCommand>(ChatSend, EvidenceSend);
        UI<ItemSelectCommand>(ItemSelect);
        UI<LikeFeedCommand>(LikeFeed);
        UI<UnlikeFeedCommand>(UnlikeFeed);
        UI<UILockCanvasCommand>(UILockCanvas);
        UI<UIGalleryTabChangeCommand>(UIGalleryTabChange);
        UI<UICalendarSetMonthCommand>(UICalendarSetMonth);
        UI<VoteScoreEffectCommand>(VoteScoreEffect);
        UI<VoteScoreEffectFinishCommand>(VoteScoreEffectFinish);
        UI<UIUpdatePlaytimeCommand>(Playtime);
        UI<UpdatePlaytimeCommand>(CallUpdatePlayTime);

        Default<WhisperAddListCommand>(WhisperAdd);
        Default<WhisperClearCommand>(WhisperClear);
        Default<JumpToBlockCommand>(JumpToBlock);
        Default<EventActiveCommand>(ActiveEvent);
        Default<EventInactiveCommand>(InactiveEvent);
        Default<EventsInactiveCommand>(InactiveEvents);
        Default<EventInActiveAllCommand>(InactiveAllEvents);
        Default<EventPlayCommand>(PlayEvent);
        Default<EventPlayFinishCommand>(FinishEvent);
        // The class is named through its namespace because inside Store the bare name means the
        // reducer method.
        Default<Commands.EvidenceAddFromImageCommand>(EvidenceAddFromImageCommand);
        // UseRuleCommand is also in NoRuleCheck, so counting a firing does not set off a rule
        // check of its own.
        Default<UseRuleCommand>(RuleUse);
        Default<VariableAddCommand>(VariableAdd);
        Default<VariableSetCommand>(VariableSet);
        // VariableSet serves two command classes and tells them apart itself, so a third class
        // filed here would also need a case in its switch; without one it finds no key and changes
        // nothing.
        Default<SetVariableCommand>(VariableSet);
        Default<FactSetCommand>(FactSet);
        Default<PlayMapBgmCommand>(PlayMapBgm);
        Default<NotebookAddCommand>(NotebookAdd);
        Default<DeathDateCommand>(DeathDate);
        Default<MemberAddCommand>(MemberAdd);
        Default<TeamScoreChangeCommand>(TeamScoreChange);
        Default<DebateActiveCommand>(DebateActive);
    }

    /// <summary>
    /// Appends and leaves what the list already holds. A class without an entry gives null from the
    /// lookup, which becomes an empty array.
    /// </summary>
    void BlockReducer(List<Reducer> list, Command command) => list.AddRange(blockTable.GetValueOrDefault(command.GetType()) ?? []);

    void UIReducer(List<Reducer> list, Command command) => list.AddRange(uiTable.GetValueOrDefault(command.GetType()) ?? []);

    void DefaultReducer(List<Reducer> list, Command command) => list.AddRange(defaultTable.GetValueOrDefault(command.GetType()) ?? []);

    /// <summary>
    /// The constraint lets the compiler refuse a class from another table. A reducer that takes a
    /// plain Command fits as well as one that takes T, since a method accepting the base class can
    /// stand in for one accepting the derived class.
    /// </summary>
    void Block<T>(params Func<StateRecord, T, StateRecord>[] reducers) where T : BlockCommand => File(blockTable, reducers);

    void UI<T>(params Func<StateRecord, T, StateRecord>[] reducers) where T : UICommand => File(uiTable, reducers);

    void Default<T>(params Func<StateRecord, T, StateRecord>[] reducers) where T : Command
    {
        // A constraint can't say "neither a block nor a UI command", so this is checked while the
        // tables are filled. An entry filed here for such a class would never be found, because
        // the base class decides which table is read.
        if (typeof(T).IsAssignableTo(typeof(BlockCommand)) || typeof(T).IsAssignableTo(typeof(UICommand)))
            throw new ArgumentException($"{typeof(T).Name} belongs in the table of its own base class.");
        File(defaultTable, reducers);
    }

    /// <summary>
    /// Assigns rather than adds: filing a class twice keeps only the later reducers. The cast to T
    /// holds because the lookups use the command's exact class as the key.
    /// </summary>
    static void File<T>(Dictionary<Type, Reducer[]> table, Func<StateRecord, T, StateRecord>[] reducers) where T : Command =>
        table[typeof(T)] = [.. reducers.Select(reducer => (Reducer)((state, command) => reducer(state, (T)command)))];

    /// <summary>
    /// True for a command listed in NoRuleCheck, that is, one after which no rule is checked. The
    /// match is by exact class, so a class derived from a listed one gives false.
    /// </summary>
    static bool FactAcceptCommand(Command command) => NoRuleCheck.Contains(command.GetType());

    /// <summary>
    /// Hands InitialState a callback for loading the fact's rules, so that the starting fact
    /// reaches _factCheck the way FactSet's does. A null text is passed on as an empty one.
    /// </summary>
    StateRecord StateInit(StateRecord state, InitStateCommand command) => InitialState.StateInit(state, _db, text => _factCheck.LoadFact(text ?? ""));

    /// <summary>
    /// Adds the new line first and then drops lines from the old end until LogLines are left: with
    /// 1000 lines held, the 1001st pushes out one. The loop also cuts down a log that came in
    /// longer than that.
    /// </summary>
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
        // The key is the runtime class's name, the same text that nameof gives elsewhere in the
        // store. Passing two slices of one class keeps only the later one.
        foreach (var state in states) record[state.GetType().Name] = state;
        return record;
    }
}
