/*
 * Goes through the blocks of a Town in order and, inside each, through its commands, gathering
 * every problem in one list that Run returns at the end. A command must first have a known
 * typename and be readable; only then do the rules for its own type apply. Two values carry over
 * between the commands of a block, the count of messages so far and whether an If is open, so the
 * order of commands matters. Chat, Target and Record look up what a command refers to and return
 * the problem as text, which Run adds to the list with the source, block and command.
 */
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;
using VeritaleV2.Scripts.Narrative.Commands;

namespace Veritale.Pack;

/// <summary>
/// Refuses, by file, block and command, a flowchart of edition 2 that the engine would read wrongly or that would stall:
/// commands it cannot read, records and blocks that are not there, a chat outside its block's room, a question before any
/// message, an answer that leads back into its own question, a wait on another block, a save, and what may not follow an
/// If or an EndIf (the command there runs without waiting).
/// </summary>
static class FlowChecks
{
    static readonly string[] Questions = [nameof(ChatRoomAnswerCommand), nameof(ChatRoomPictureAnswerCommand)];
    /// <summary>
    /// Spreads Questions, so it must stay below that field: static initialisers run in textual
    /// order. An EndIfCommand is not listed and may directly follow an If.
    /// </summary>
    static readonly string[] NotAfterBranch = [.. Questions, nameof(WaitBlockCommand), nameof(JumpToBlockCommand), nameof(IfCommand)];
    static readonly string[] Saves = [nameof(SaveCommand), nameof(SaveAutoCommand), nameof(SaveTempCommand)];

    public static IEnumerable<ContentError> Run(Town town)
    {
        var errors = new List<ContentError>();
        var seen = new HashSet<string>(StringComparer.Ordinal);
        foreach (var (pk, source, block) in town.Blocks)
        {
            // A missing chatroomPk becomes an empty text, which skips the lookup below. It still
            // counts as the block's room, so a ChatCommand in such a block that names room "5" is
            // refused.
            var room = Story.Text(block["chatroomPk"]) ?? "";
            // Missing and empty are made the same here, so that two blocks without an event match
            // when answers are compared.
            var eventPk = Story.Text(block["eventPk"]) ?? "";
            void Refuse(string item, string problem) => errors.Add(new ContentError(source, item, problem));
            if (!seen.Add(pk)) Refuse($"block \"{pk}\"", "two blocks have this pk");
            if (room.Length > 0 && !town.Has("chatrooms", "pk", room)) Refuse($"block \"{pk}\"", $"no chat room has the pk \"{room}\"");

            // Entries that are not objects are dropped before counting, so the command number in
            // an error counts objects alone.
            var commands = (block["commands"] as JArray ?? []).OfType<JObject>().ToList();
            var messages = 0;
            var inIf = false;
            for (var index = 0; index < commands.Count; index++)
            {
                var command = commands[index];
                var type = Story.Text(command["typename"]) ?? "";
                var item = $"block \"{pk}\", command {index + 1} ({type})";
                void Problem(string problem) => Refuse(item, problem);

                // An unknown command skips the rules below and leaves messages and inIf as they
                // were. It stays in the list, though, and is still the previous command for the
                // one after it.
                if (!CommandTypes.ByName.ContainsKey(type))
                {
                    Problem("no command has this \"typename\"; the engine would pass over it");
                    continue;
                }
                try
                {
                    // The result is not kept; the call is made for the JsonException that it
                    // throws on a command it cannot read.
                    CommandTypes.Read(command);
                }
                catch (JsonException error)
                {
                    Problem("the engine cannot read it: " + error.Message);
                    continue;
                }

                // Looks at the direct neighbour alone. An If followed by a jump is refused, but
                // If, ChatCommand, jump passes this rule, because the jump's previous command is
                // then the ChatCommand.
                var previous = index > 0 ? Story.Text(commands[index - 1]["typename"]) : null;
                if (previous is nameof(IfCommand) or nameof(EndIfCommand) && NotAfterBranch.Contains(type))
                    Problem($"the command after {previous} runs without waiting, so it cannot be a question, a wait, a jump or another If");
                if (Saves.Contains(type)) Problem("a block never saves: the engine saves the game itself, and a save here would overwrite slot 1");

                switch (type)
                {
                    case nameof(IfCommand):
                        if (inIf) Problem("an If inside another If; Ifs do not nest");
                        // Any later EndIf in the block satisfies this. For If, If, EndIf both find
                        // the same one, and it is inIf that exposes the second If as nested.
                        if (!commands.Skip(index + 1).Any(later => Story.Text(later["typename"]) == nameof(EndIfCommand))) Problem("no EndIfCommand follows in the block");
                        inIf = true;
                        break;
                    case nameof(EndIfCommand):
                        inIf = false;
                        break;
                    case nameof(ChatCommand):
                        // Counted before the message is checked, so a faulty one still counts and
                        // does not cause a second error at the question. Messages in a
                        // ChatGroupLogsCommand do not count.
                        messages++;
                        foreach (var problem in Chat(town, command, room)) Problem(problem);
                        break;
                    case nameof(ChatGroupLogsCommand):
                        // Passing null for the room lifts the own-room rule, so logs may belong to
                        // other rooms; their room, character and movie must still exist.
                        foreach (var chat in (Story.Get(command, "chats") as JArray ?? []).OfType<JObject>())
                            foreach (var problem in Chat(town, chat, null)) Problem(problem);
                        break;
                    case nameof(WaitBlockCommand):
                        if (Story.Text(Story.Get(command, "blockPk")) != pk) Problem($"a wait names its own block, \"{pk}\", or it never ends");
                        break;
                    case nameof(JumpToBlockCommand):
                        if (Target(town, command, "block") is { } jump) Problem(jump);
                        break;
                    case nameof(ChatRoomAnswerCommand) or nameof(ChatRoomPictureAnswerCommand):
                        if (messages == 0) Problem("a question needs a message of its room before it, or the room shows nothing to answer");
                        if (Story.Text((Story.Get(command, "chatRoom") as JObject)?["pk"]) != room) Problem($"a question is asked in its block's room, \"{room}\"");
                        // A text question has one answer block per choice, while a picture
                        // question has three fixed ones. A choice without a block gives null here
                        // and is kept, so that the loop below can refuse it.
                        var answers = type == nameof(ChatRoomAnswerCommand)
                            ? (Story.Get(command, "choices") as JArray ?? []).OfType<JObject>().Select(choice => Story.Get(choice, "block") as JObject)
                            : new[] { "correctBlock", "similarBlock", "wrongBlock" }.Select(key => Story.Get(command, key) as JObject);
                        foreach (var answer in answers)
                        {
                            var target = Story.Text(answer?["pk"]);
                            // Tested first because the asking block exists and shares its own room
                            // and event, so the two tests below would let it pass.
                            if (target == pk) Problem("an answer leads back to the block that asks, which then waits for ever; write a retry block that asks again");
                            else if (town.Blocks.FirstOrDefault(other => other.Pk == target) is not { Block: { } next }) Problem($"no block has the pk \"{target}\"");
                            else if (Story.Text(next["chatroomPk"]) != room || (Story.Text(next["eventPk"]) ?? "") != eventPk)
                                Problem($"the answer block \"{target}\" must have the asking block's chatroomPk and eventPk");
                        }
                        break;
                    case nameof(ItemAddCommand) or nameof(ItemDefaultAddCommand) or nameof(ItemRemoveCommand):
                        if (Record(town, command, "itemPk", "items") is { } item1) Problem(item1);
                        break;
                    case nameof(FriendAddRelationshipCommand) or nameof(NotebookAddCommand) or nameof(MemberAddCommand):
                        if (Record(town, command, "characterPk", "characters") is { } who) Problem(who);
                        break;
                    case nameof(EventActiveCommand) or nameof(EventInactiveCommand):
                        // Quotes around the id are trimmed before the lookup, so an id stored as
                        // "E1" with its quotes is looked up as E1.
                        var id = Story.Text(Story.Get(command, "EventID"))?.Trim('"');
                        if (!town.HasEvent(id)) Problem($"no event has the eventId \"{id}\"");
                        break;
                }
            }
        }
        return errors;
    }

    /// <summary>
    /// Yields each problem of one message, so a single message can give several. The room and the
    /// character are required, but a movie is looked up just when the message has a movie object.
    /// </summary>
    static IEnumerable<string> Chat(Town town, JObject chat, string? room)
    {
        var chatRoom = Story.Text((Story.Get(chat, "chatRoom") as JObject)?["pk"]);
        if (room is not null && chatRoom != room) yield return $"a chat block's messages go to its own room, \"{room}\"";
        if (!town.Has("chatrooms", "pk", chatRoom)) yield return $"no chat room has the pk \"{chatRoom}\"";
        var who = Story.Text((Story.Get(chat, "character") as JObject)?["pk"]);
        if (!town.Has("characters", "pk", who)) yield return $"no character has the pk \"{who}\"";
        if (Story.Get(chat, "movie") is JObject movie && !town.Has("movies", "pk", Story.Text(movie["pk"])))
            yield return $"no movie has the pk \"{Story.Text(movie["pk"])}\"";
    }

    /// <summary>
    /// Returns null when the block exists and the problem's text when it does not. The pk is read
    /// from a nested object, as in "block": {"pk": "b2"}. The "is var" pattern matches null too; it
    /// is there to name the value for both the lookup and the message.
    /// </summary>
    static string? Target(Town town, JObject command, string key) =>
        Story.Text((Story.Get(command, key) as JObject)?["pk"]) is var pk && town.HasBlock(pk) ? null : $"no block has the pk \"{pk}\"";

    /// <summary>
    /// Works as Target does, but reads the pk straight from the command's field, as in "itemPk":
    /// "7", and searches the table that the caller names.
    /// </summary>
    static string? Record(Town town, JObject command, string key, string table) =>
        Story.Text(Story.Get(command, key)) is var pk && town.Has(table, "pk", pk) ? null : $"no record of tables/{table}.json has the pk \"{pk}\"";
}
