/*
 * Applies commands to one live StateRecord. ReceivedCommand picks the reducers for a command, runs
 * them in order, notes each returned slice's name in Announced and writes the slice back under
 * that name, so a later reducer works on what an earlier one left. RegisterState puts slices in
 * beforehand, and GetState reads from the same record. The window reducers at the end share
 * WindowStack, which keeps one list of windows per app with the top window last.
 */
using VeritaleV2.Scripts.Manager.Interface;
using VeritaleV2.Scripts.Narrative.Commands;
using VeritaleV2.Scripts.Narrative.States;

// A stand-in for the store's core (queue, dispatch, listeners, rule step, saves, block cursor, window stack) until it is
// written: just enough of it for the story reducers to be built and tried. It goes when the core comes.

namespace VeritaleV2.Scripts.Manager.Interface
{
    public interface ICommandManager
    {
        /// <summary>Now when <paramref name="time"/> is 0, else after that many seconds of game time.</summary>
        void Dispatch(VeritaleV2.Scripts.Narrative.Components.Command command, float time);
    }
}

namespace VeritaleV2.Scripts.Narrative.Components
{
    /// <summary>The changes a reducer made to the live record, by state name.</summary>
    public delegate StateRecord Reducer(StateRecord parameter, Command command);

    public interface IFactCheck
    {
        /// <summary>
        /// FactSet calls this with the body of the fact it has just looked up, and the rules in
        /// that text are the ones checked from then on. The text may not be null, so callers pass
        /// an empty one instead.
        /// </summary>
        void LoadFact(string text);
    }

    public interface IFlowChart
    {
        /// <summary>
        /// The result may be null, and StartBlock allows for that.
        /// </summary>
        Block? GetBlock(string pk);
    }

    public sealed partial class Store
    {
        readonly IDatabaseAdapter _db;
        readonly ICommandManager _commandManager;
        readonly IFactCheck _factCheck;
        readonly IFlowChart _flowChart;
        /// <summary>
        /// Reducers are handed this record itself and not a copy, so what they change in it is
        /// visible at once.
        /// </summary>
        readonly StateRecord _state = new();

        public Store(IDatabaseAdapter db, ICommandManager commandManager, IFactCheck factCheck, IFlowChart flowChart) =>
            (_db, _commandManager, _factCheck, _flowChart) = (db, commandManager, factCheck, flowChart);

        /// <summary>
        /// The stateName must be set, and it must equal the class's name: reducers return slices
        /// under the class name, and under any other name the registered slice and the written one
        /// would be two entries.
        /// </summary>
        public void RegisterState(State state) => _state.Add(state.stateName!, state);

        public T GetState<T>() where T : State, new() => _state.GetState<T>();

        /// <summary>The names of the slices that commands changed, in order: what listeners would be told.</summary>
        public List<string> Announced { get; } = [];

        /// <summary>
        /// Works at once and without a queue. If a reducer throws, the ones after it don't run,
        /// while names already announced and slices already written stay. An ItemAddCommand, for
        /// example, runs ItemAdd, which returns three slices, so Announced grows by ItemState,
        /// WindowAppState and TabBarState.
        /// </summary>
        public void ReceivedCommand(Command command)
        {
            // The second reducer is called only after the first one's slices are written back.
            foreach (var reducer in Reducers(command))
                foreach (var (name, state) in reducer(_state, command))
                {
                    // Names are not merged: a slice changed by two reducers or by two commands is
                    // listed twice.
                    Announced.Add(name);
                    // Writing back means that a reducer may return a newly made slice as well as
                    // one it changed in place.
                    _state[name] = state;
                }
        }

        /// <summary>
        /// Unlike the tables' lookup, a type pattern also matches derived classes, and the first
        /// fitting arm wins. Each method named here must accept a plain Command to convert to
        /// Reducer; one that takes its own command class, as StateInit does, would need a wrapper
        /// such as File makes. A command without an arm gets an empty array and changes nothing.
        /// </summary>
        Reducer[] Reducers(Command command) => command switch
        {
            CalendarEventAddCommand => [CalendarEventAdd],
            CalendarEventRemoveCommand => [CalendarEventRemove],
            ChatRoomPictureAnswerCommand => [ChatRoomNeedPictureAnswer],
            ChatRoomAnswerCommand => [ChatRoomNeedAnswer],
            ChatCommand => [ChatSend],
            ChatGroupLogsCommand => [ChatGroupSend],
            FeedAddCommand => [FeedAdd],
            FeedRemoveCommand => [FeedRemove],
            FriendAddRelationshipCommand => [FriendAddRelationship],
            ItemAddCommand => [ItemAdd],
            ItemDefaultAddCommand => [ItemDefaultAdd],
            ItemRemoveCommand => [ItemRemove],
            TeamScoreCommand => [TeamScore],
            TeamOpponentScoreCommand => [TeamOpponentScore],
            TeamSelectCommand => [TeamSelect],
            QuestAddCommand => [QuestAdd],
            QuestCompleteCommand => [QuestComplete],
            QuestNotificationAnimateCompleteCommand => [QuestNotificationAnimateComplete],
            EndDayCommand => [EndDay],
            NewDayCommand => [NewDay],
            GoToSchoolCommand => [GoToSchool],
            DateChangeCommand => [DateChange],
            TimeChangeCommand => [TimeChange],
            RuleResetCommand => [RuleReset],
            SNSFeedAddCommand => [SNSFeedAdd],
            SNSFeedClearCommand => [SNSFeedClear],
            SNSFeedsAddCommand => [SNSFeedsAdd],
            SetGalleryCommand => [SetGallery],

            ChoiceAnswerCommand => [AnswerChoice],
            UIChatRoomPopupEvidenceCommand => [ChatRoomPopupEvidence],
            ContinueChatCommand => [ChatEvaluate],
            UIChatRoomPopupChoiceCommand => [ChatRoomPopupChoice],
            UIChatRoomSelectAnswerCommand => [SelectChat],
            UIChatRoomAnswerChatCommand => [AnswerChat],
            UIFriendAnimateFinishCommand => [FriendAddFinish, PopViewController],
            DateTimeAnimateFinishCommand => [DateTimeAnimateFinish],
            EvidenceAddCommand => [EvidenceAdd],
            EvidenceRemoveCommand => [EvidenceRemove],
            EvidenceSelectCommand => [EvidenceSelect],
            EvidenceSendCommand => [ChatSend, EvidenceSend],
            ItemSelectCommand => [ItemSelect],
            LikeFeedCommand => [LikeFeed],
            UnlikeFeedCommand => [UnlikeFeed],
            UILockCanvasCommand => [UILockCanvas],
            UIGalleryTabChangeCommand => [UIGalleryTabChange],
            UICalendarSetMonthCommand => [UICalendarSetMonth],
            VoteScoreEffectCommand => [VoteScoreEffect],
            VoteScoreEffectFinishCommand => [VoteScoreEffectFinish],
            UIUpdatePlaytimeCommand => [Playtime],
            UpdatePlaytimeCommand => [CallUpdatePlayTime],

            WhisperAddListCommand => [WhisperAdd],
            WhisperClearCommand => [WhisperClear],
            EventActiveCommand => [ActiveEvent],
            EventInactiveCommand => [InactiveEvent],
            EventsInactiveCommand => [InactiveEvents],
            EventInActiveAllCommand => [InactiveAllEvents],
            EventPlayCommand => [PlayEvent],
            EventPlayFinishCommand => [FinishEvent],
            Commands.EvidenceAddFromImageCommand => [EvidenceAddFromImageCommand],
            UseRuleCommand => [RuleUse],
            VariableAddCommand => [VariableAdd],
            VariableSetCommand => [VariableSet],
            SetVariableCommand => [VariableSet],
            FactSetCommand => [FactSet],
            PlayMapBgmCommand => [PlayMapBgm],
            NotebookAddCommand => [NotebookAdd],
            DeathDateCommand => [DeathDate],
            MemberAddCommand => [MemberAdd],
            TeamScoreChangeCommand => [TeamScoreChange],
            DebateActiveCommand => [DebateActive],
            _ => [],
        };

        /// <summary>
        /// The command must carry a BlockPk, since it becomes the dictionary key.
        /// </summary>
        StateRecord StartBlock(StateRecord parameter, Command command)
        {
            var pk = ((BlockStartCommand)command).BlockPk!;
            // An unknown block still gets its entry, only with no event and no chat room.
            var block = _flowChart.GetBlock(pk);
            var blocks = parameter.GetState<BlockState>();
            // Assigning by key replaces the data of a block started before, so starting it again
            // sets currentIndex back to -1 and empties waitForData.
            blocks.blockDatas[pk] = new BlockData
            {
                pk = pk, eventPk = block?.EventPk, chatRoomPk = block?.ChatroomPk, playState = PlayState.Play, currentIndex = -1, waitForData = "",
            };
            return new StateRecord { [nameof(BlockState)] = blocks };
        }

        /// <summary>
        /// MemberAdd and TeamScoreChange call this directly with a command they build themselves,
        /// so their window is on the stack before their own step ends.
        /// </summary>
        StateRecord PushViewController(StateRecord parameter, Command command)
        {
            var push = (UIPushViewControllerCommand)command;
            var windows = parameter.GetState<WindowAppState>();
            // The duration is one value for the whole slice, not one per window, so each push
            // overwrites the last. Reveal sets it to 0 where this takes the command's.
            windows.duration = push.Duration;
            windows.PushView(push.ViewController, push.Data);
            return new StateRecord { [nameof(WindowAppState)] = windows };
        }

        /// <summary>
        /// Puts the window beneath those already open: with A and B on the stack, adding C gives C,
        /// A, B, and the next pop still takes B. Only on an empty stack does C become the top.
        /// </summary>
        StateRecord PrependViewController(StateRecord parameter, Command command)
        {
            var push = (UIPushViewControllerCommand)command;
            var windows = parameter.GetState<WindowAppState>();
            windows.duration = push.Duration;
            windows.PushBottom(push.ViewController, push.Data);
            return new StateRecord { [nameof(WindowAppState)] = windows };
        }

        StateRecord PopViewController(StateRecord parameter, Command command)
        {
            var windows = parameter.GetState<WindowAppState>();
            // The pattern matches only a list with at least one window, so popping a missing or
            // empty stack removes nothing. The slice is returned, and so announced, either way.
            if (windows.CurrentWindowStack() is [.., _] stack) stack.RemoveAt(stack.Count - 1);
            return new StateRecord { [nameof(WindowAppState)] = windows };
        }
    }

    static class WindowStack
    {
        /// <summary>
        /// The end of the list is the top, which PopViewController relies on. Each push asks for a
        /// new id: format N writes 32 hex digits without hyphens, of which the first 22 are kept,
        /// so the same screen opened twice with the same data can still be told apart.
        /// </summary>
        public static void PushView(this WindowAppState windows, string? controller, string? data) => windows.Stack().Add(new(controller, data, Chance.NewGuid().ToString("N")[..22]));

        public static void PushBottom(this WindowAppState windows, string? controller, string? data) => windows.Stack().Insert(0, new(controller, data, Chance.NewGuid().ToString("N")[..22]));

        /// <summary>
        /// Finds the current app's list, or makes one and files it in root in the same step, so
        /// that a push into the returned list is kept. currentApp must be set before any push,
        /// because it is the key.
        /// </summary>
        static List<WindowAppState.WindowData> Stack(this WindowAppState windows)
        {
            if (!windows.root.TryGetValue(windows.currentApp!, out var stack)) windows.root[windows.currentApp!] = stack = [];
            return stack;
        }
    }
}
