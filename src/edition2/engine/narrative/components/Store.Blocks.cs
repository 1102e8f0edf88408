using VeritaleV2.Scripts.Narrative.Commands;
using VeritaleV2.Scripts.Narrative.States;

namespace VeritaleV2.Scripts.Narrative.Components;

/// <summary>
/// The block cursor. Each step sends the block's next command and then a continue signal with no data, which moves the
/// same cursor again at once, so a block runs inside the command that moved it until a command makes it wait for a token:
/// its chat room's continue, an answer, or a timed wait's delayed continue.
/// </summary>
public sealed partial class Store
{
    /// <summary>The token that a question waits for: the class name of the answer that screens send.</summary>
    public const string AnswerToken = nameof(UIChatRoomAnswerChatCommand);

    StateRecord StartBlock(StateRecord state, BlockStartCommand command)
    {
        if (_flowChart.GetBlock(command.BlockPk) is not { } block) return Unknown("block " + command.BlockPk);
        var blocks = state.GetState<BlockState>();
        // A block that is running already starts again from its first command.
        blocks.blockDatas[block.Pk!] = new BlockData
        {
            pk = block.Pk, eventPk = block.EventPk ?? "", chatRoomPk = block.ChatroomPk ?? "", playState = PlayState.Play,
        };
        return Changed(blocks);
    }

    StateRecord StopBlock(StateRecord state, BlockStopCommand command)
    {
        var blocks = state.GetState<BlockState>();
        if (_flowChart.GetBlock(command.BlockPk) is not { } block || !blocks.blockDatas.TryGetValue(block.Pk!, out var cursor))
            return Unknown("running block " + command.BlockPk);
        cursor.waitForCommand = null;
        cursor.playState = PlayState.Stop;
        cursor.currentIndex = -1;
        // Other blocks of the room and event that rest on no token move on before the stop is announced.
        _commandManager.Dispatch(new ContinueChatCommand(block.ChatroomPk ?? "", "", block.EventPk ?? ""), 0);
        return Changed(blocks);
    }

    /// <summary>The continue signal: steps the playing cursors that wait for its data, in its room and event when it names them.</summary>
    StateRecord ChatContinue(StateRecord state, Command command)
    {
        string data, room, eventFilter;
        switch (command)
        {
            case ContinueChatCommand signal:
                (data, room, eventFilter) = (signal.Data ?? "", signal.ChatroomPk ?? "", signal.EventPk ?? "");
                break;
            case BlockStartCommand start when _flowChart.GetBlock(start.BlockPk) is { } started:
                (data, room, eventFilter) = ("", "", started.EventPk ?? "");
                break;
            default:
                return new();
        }

        var blocks = state.GetState<BlockState>();
        var changes = new StateRecord();
        foreach (var (cursor, selected) in Select(blocks, data, room.Length == 0 ? null : room, null))
        {
            if (eventFilter.Length > 0 && cursor.eventPk != eventFilter) continue;
            if (!selected.IsCurrent(blocks, cursor)) continue;
            changes = Step(state, data, cursor.chatRoomPk ?? "", eventFilter);
        }
        return changes;
    }

    /// <summary>The delayed continue of a timed wait: its token already names the block, so room and event are not compared.</summary>
    StateRecord EventContinue(StateRecord state, ContinueBlockCommand command) => Step(state, command.Data ?? "", null, null);

    StateRecord JumpToBlock(StateRecord state, JumpToBlockCommand command)
    {
        var blocks = state.GetState<BlockState>();
        var target = _flowChart.GetBlock(command.Block?.Pk);
        var pk = target?.Pk ?? command.Block?.Pk ?? "";
        if (!blocks.blockDatas.TryGetValue(pk, out var cursor))
        {
            if (target is null) return Unknown("block " + pk);
            blocks.blockDatas[pk] = cursor = new BlockData { pk = pk, eventPk = target.EventPk ?? "", chatRoomPk = target.ChatroomPk ?? "" };
        }
        // The jump does not step the target: the signal that follows the jump does, when it reaches the target's room and event.
        cursor.playState = PlayState.Play;
        cursor.currentIndex = -1;
        cursor.waitForData = "";
        state[nameof(BlockState)] = blocks;
        return Changed(blocks);
    }

    StateRecord WaitBlock(StateRecord state, WaitBlockCommand command)
    {
        _commandManager.Dispatch(new ContinueBlockCommand(command.BlockPk, WaitBlockCommand.WaitFor(command.BlockPk)), command.Duration);
        return Changed(state.GetState<BlockState>());
    }

    /// <summary>
    /// Sets loaded blocks going again: the queue of delayed commands is not saved, so a block that rests on a timed wait
    /// gets its wait anew, and one that was saved by its own save command, about to move on, moves on.
    /// </summary>
    public void ResumeBlocks()
    {
        foreach (var cursor in GetState<BlockState>().blockDatas.Values.ToArray())
        {
            if (cursor.playState != PlayState.Play || _flowChart.GetBlock(cursor.pk) is not { } block) continue;
            var resting = block.GetCommandAtIndex(cursor.currentIndex);
            if (resting is WaitBlockCommand wait && cursor.waitForData == WaitBlockCommand.WaitFor(block.Pk))
                _commandManager.Dispatch(new ContinueBlockCommand(wait.BlockPk, WaitBlockCommand.WaitFor(wait.BlockPk)), wait.Duration);
            else if (resting is SaveTempCommand or SaveCommand or SaveAutoCommand && (cursor.waitForData ?? "") == "")
                _commandManager.Dispatch(new ContinueChatCommand(block.ChatroomPk ?? "", "", block.EventPk ?? ""), 0);
        }
    }

    /// <summary>
    /// Moves each playing cursor that waits for <paramref name="data"/>, in that room and event when they are given, by one
    /// command. A cursor that a nested signal moved meanwhile is not moved again.
    /// </summary>
    StateRecord Step(StateRecord state, string data, string? room, string? eventPk)
    {
        var blocks = state.GetState<BlockState>();
        var selection = Select(blocks, data, room, string.IsNullOrEmpty(eventPk) ? null : eventPk);
        for (var i = selection.Count - 1; i >= 0; i--)
        {
            var (cursor, selected) = selection[i];
            if (!selected.IsCurrent(blocks, cursor)) continue;
            if (_flowChart.GetBlock(cursor.pk) is not { } block)
            {
                Unknown("block " + cursor.pk);
                continue;
            }

            cursor.currentIndex++;
            var command = block.GetCommandAtIndex(cursor.currentIndex);
            if (command is null)
            {
                _commandManager.Dispatch(new BlockStopCommand(block.Pk), 0);
                continue;
            }

            var jumps = false;
            switch (command)
            {
                case IfCommand test:
                    command = Branch(block, cursor, test);
                    cursor.waitForData = "";
                    break;
                case WaitBlockCommand:
                    cursor.waitForData = WaitBlockCommand.WaitFor(block.Pk);
                    break;
                case JumpToBlockCommand:
                    cursor.waitForData = "";
                    _commandManager.Dispatch(new BlockStopCommand(block.Pk), 0);
                    jumps = true;
                    break;
                case ChatCommand:
                    cursor.waitForData = block.ChatroomPk ?? "";
                    break;
                case ChatRoomAnswerCommand or ChatRoomPictureAnswerCommand:
                    cursor.waitForData = AnswerToken;
                    break;
                default:
                    cursor.waitForData = "";
                    break;
            }

            if (command is not null) _commandManager.Dispatch(command, 0);
            _commandManager.Dispatch(new ContinueChatCommand(block.ChatroomPk ?? "", "", block.EventPk ?? ""), 0);
            if (jumps) break;
        }
        return Changed(blocks);
    }

    /// <summary>
    /// The command to send after an If: the next one when it holds, else the one after its EndIf. That command is sent as it
    /// is and sets no token, so the cursor goes on past it at once. Null past the end of the block.
    /// </summary>
    Command? Branch(Block block, BlockData cursor, IfCommand test)
    {
        if (test.Evaluate(GetState<VariableState>())) cursor.currentIndex++;
        else
        {
            block._currentCommandIndex = cursor.currentIndex;
            var endIf = block.FindNextIndexCommandType(typeof(EndIfCommand));
            if (endIf < 0) Log.Error("Cannot find [EndIf]");
            else cursor.currentIndex = endIf + 1;
        }
        return block.GetCommandAtIndex(cursor.currentIndex);
    }

    /// <summary>The playing cursors that wait for the data, in map order, each with what it was at the selection.</summary>
    static List<(BlockData Cursor, Selected At)> Select(BlockState blocks, string data, string? room, string? eventPk) =>
    [
        .. blocks.blockDatas.Values
            .Where(cursor => cursor.playState == PlayState.Play && (cursor.waitForData ?? "") == data)
            .Where(cursor => room is null || (cursor.chatRoomPk ?? "") == room)
            .Where(cursor => eventPk is null || (cursor.eventPk ?? "") == eventPk)
            .Select(cursor => (cursor, new Selected(cursor))),
    ];

    /// <summary>What a cursor was when a signal selected it.</summary>
    readonly record struct Selected(PlayState PlayState, string? WaitForData, int CurrentIndex)
    {
        public Selected(BlockData cursor) : this(cursor.playState, cursor.waitForData, cursor.currentIndex) { }

        /// <summary>Whether the cursor is still the block's and has not moved, stopped or changed its token since.</summary>
        public bool IsCurrent(BlockState blocks, BlockData cursor) =>
            this == new Selected(cursor) && cursor.pk is not null && blocks.blockDatas.GetValueOrDefault(cursor.pk) == cursor;
    }

    /// <summary>A story that names what the content lacks changes nothing; the fault is logged.</summary>
    static StateRecord Unknown(string what)
    {
        Log.Error($"The story names the {what}, which the content lacks; nothing is changed");
        return new();
    }
}
