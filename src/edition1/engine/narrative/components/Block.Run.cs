using Veritale.Scripts.Analytics;
using Veritale.Scripts.Narrative.Commands;

namespace Veritale.Scripts.Narrative.Components;

public enum ExecutionState { Idle = 0, Executing = 1 }

/// <summary>
/// Running a block: commands run one after another, each inside the hand-over of the one before, until one waits for a
/// continue key, holds for a jump, or the block runs out. A jump inside a hand-over stops the block, and nothing more of
/// that run goes on.
/// </summary>
public partial class Block
{
    readonly List<Command> commandList = [];

    // Unlocks whose hand-over waits for the commands after them; a jump delivers them before it leaves the block.
    readonly List<PhoneLockCommand> pendingUnlocks = [];

    bool saveOnEnter;
    IDispatcher? _commandDispatcher;
    ExecutionState executionState;
    int _currentCommandIndex;
    UINextCommand? _expectCommand;

    // Counts the starts and stops, so that code unwinding from an earlier run can tell that it is over.
    int run;

    public virtual ExecutionState State => executionState;

    public virtual List<Command> CommandList => commandList;

    public bool SaveOnEnter => saveOnEnter;

    IStoreAccessible? Store { get; set; }

    public void SetSaveOnEnter(bool saveOnEnter) => this.saveOnEnter = saveOnEnter;

    public void SetStore(IStoreAccessible store) => Store = store;

    public virtual void SetDispatcher(IDispatcher dispatcher) => _commandDispatcher = dispatcher;

    public virtual void StartExecution()
    {
        run++;
        (_currentCommandIndex, _expectCommand) = (0, null);
        pendingUnlocks.Clear();
        Execute(0);
    }

    /// <summary>Nothing runs in a stopped block until it is started again.</summary>
    public virtual void StopExecution()
    {
        run++;
        (_currentCommandIndex, _expectCommand, Store, _commandDispatcher) = (0, null, null, null);
        pendingUnlocks.Clear();
    }

    /// <summary>Goes on when the key is the one this block waits for. The key is used up, so a repeat of it cannot skip the next wait.</summary>
    public void PlayUICommand(Command command)
    {
        if (_expectCommand is null || command is not UINextCommand next || next.Data != _expectCommand.Data) return;
        _expectCommand = null;
        Continue();
    }

    public virtual void Execute(Command command)
    {
        var index = commandList.IndexOf(command);
        if (index >= 0) Execute(index);
    }

    public virtual void Execute(int commandIndex)
    {
        if (commandIndex >= commandList.Count || _commandDispatcher is not { } dispatcher) return;
        executionState = ExecutionState.Executing;
        _currentCommandIndex = commandIndex;
        var command = commandList[commandIndex];
        var thisRun = run;
        dispatcher.Dispatch(new CommandUpdateCommand(command.Pk));

        switch (command)
        {
            case InitCommand:
                WaitFor(ContinueKeys.InitFinish, command);
                break;
            case SayCommand or SayFinishCommand:
                WaitFor(ContinueKeys.Say, command);
                break;
            case ChatCommand chat:
                WaitFor(chat.ChatType == ChatLog.Type.MovieRequire ? ContinueKeys.ViewMovie(chat.ChatRoom) : ContinueKeys.ChatRoom(chat.ChatRoom), command);
                break;
            case TypingCommand typing:
                WaitFor(ContinueKeys.TypingFinish(typing.ChatRoom), command);
                break;
            case PhoneEndCallCommand:
                WaitFor(ContinueKeys.CallTerminate, command);
                break;
            case IfCommand test:
                RunIf(test, thisRun);
                break;
            case PhoneLockCommand { IsLock: true }:
                WaitFor(ContinueKeys.UnlockPhone, command);
                break;
            case PhoneLockCommand unlock:
                RunUnlock(unlock, thisRun);
                break;
            case AnalyticsEventCommand analytics:
                VeritaleAnalytics.LogEvent(analytics.eventName ?? "", analytics.dimensions ?? []);
                RunOn(thisRun);
                break;
            case AnalyticsClassCommand analytics:
                VeritaleAnalytics.SaveObject(analytics.eventName ?? "", analytics.dimensions ?? []);
                RunOn(thisRun);
                break;
            case JumpToBlockCommand:
                DeliverUnlocks(dispatcher);
                dispatcher.Dispatch(command);
                // Still running only when the jump named no block of the chapter.
                RunOn(thisRun);
                break;
            case PhoneReceiveCallCommand or ChatRoomAnswerCommand:
                // The player's answer becomes a jump.
                dispatcher.Dispatch(command);
                break;
            case AnalyticsGameEndCommand or ChatGroupLogsCommand or PlaySoundCommand or PhonePasscodeShowCommand or SetGalleryCommand
                or SetVariableCommand or SetTimeCommand or QuestAddCommand or QuestClearCommand or QuestStepCommand
                or ChatRoomDisplayLiveStatusCommand or PhoneMovieCommand or SearchTagClearCommand or SearchTagSetCommand or LockCanvasCommand
                or MediaBackButtonCommand or MediaMovieCommand or AnalyticsChapterEndCommand or SearchRandomTagSetCommand or EndIfCommand
                or PlayBGMCommand or StopBGMCommand or SaveGameCommand or UpdatePlaytimeCommand:
                dispatcher.Dispatch(command);
                RunOn(thisRun);
                break;
            case CameraAppOpenCommand:
                WaitFor(ContinueKeys.TakeAPicture, command);
                break;
            case PopupOpenCommand:
                WaitFor(ContinueKeys.PopupClose, command);
                break;
            case QuestPassCommand or UIQuestPassOpenCommand:
                WaitFor(ContinueKeys.QuestPassClose, command);
                break;
            case QuestSummaryCommand or UIQuestSummaryOpenCommand:
                WaitFor(ContinueKeys.QuestSummaryClose, command);
                break;
            case WaitForCommand wait:
                WaitFor(wait.Data, command);
                break;
            case WaitCommand:
                WaitFor(ContinueKeys.Finish, command);
                break;
            default:
                // No one sends the empty key: the block holds here until a jump. The ends of a chapter and the share sheet do this.
                WaitFor("", command);
                break;
        }
    }

    /// <summary>The position of the first command of exactly that class from the current one on; -1 when there is none.</summary>
    int FindNextIndexCommandType(Type type) => commandList.FindIndex(_currentCommandIndex, command => command.GetType() == type);

    void Continue() => Execute(_currentCommandIndex + 1);

    void RunOn(int thisRun)
    {
        if (run == thisRun) Continue();
    }

    // The key is set before the hand-over, since the answer may come back inside it.
    void WaitFor(string? key, Command command)
    {
        _expectCommand = new UINextCommand(key);
        _commandDispatcher!.Dispatch(command);
    }

    // Sections do not nest: the first end closes the if. The if itself reaches the store after the commands it let run.
    void RunIf(IfCommand test, int thisRun)
    {
        var result = test.Evaluate(Store!.GetVariableState());
        Log.Info($"If command: {test.Variable?.Key} {test.CompareOperator} {test.TargetValue} is {result}");
        if (result) Continue();
        else if (FindNextIndexCommandType(typeof(EndIfCommand)) is var end and >= 0)
        {
            _currentCommandIndex = end;
            Execute(end + 1);
        }
        else Log.Error("Cannot find end if");

        if (run == thisRun) _commandDispatcher!.Dispatch(test);
    }

    // The unlock reaches the store after the commands that follow it, so that they happen on the locked phone.
    void RunUnlock(PhoneLockCommand unlock, int thisRun)
    {
        pendingUnlocks.Add(unlock);
        Continue();
        if (pendingUnlocks.Remove(unlock) && run == thisRun) _commandDispatcher!.Dispatch(unlock);
    }

    void DeliverUnlocks(IDispatcher dispatcher)
    {
        for (var i = pendingUnlocks.Count - 1; i >= 0; i--)
        {
            var unlock = pendingUnlocks[i];
            pendingUnlocks.RemoveAt(i);
            dispatcher.Dispatch(unlock);
        }
    }
}
