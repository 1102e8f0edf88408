/*
 * Checks the chapters one at a time in playing order, each through Start, Commands, End and
 * Quests. Commands goes through the blocks in file order and hands the longer rules to Chat, Share
 * and Movie. On the way it records each chat message in a table that Run owns and carries from
 * chapter to chapter; Quests reads that table to see which messages a room still shows. The
 * sequences are lazy, so Quests must stay behind Commands, and each chapter must be enumerated
 * fully before the next.
 */
using Newtonsoft.Json.Linq;
using Veritale.Scripts.Narrative.Commands;

namespace Veritale.Pack;

/// <summary>
/// The dead ends that a chapter can write although every name in it exists: a story that waits for a key nothing sends,
/// commands that never run, a resume point that loses the date, and the rest of the authoring rules of edition 1.
/// </summary>
static class StoryRules
{
    // After these a block runs nothing more: the story has moved to another block, or it has ended.
    static readonly HashSet<string> Parking =
    [
        "EndChapterCommand", "EndGameCommand", "EndCommand", "ShareCommand", "JumpToBlockCommand", "PhoneReceiveCallCommand",
        "ChatRoomAnswerCommand",
    ];

    /// <summary>
    /// A message without a "chatType" counts as "Text"; ChatType refuses a kind that is not listed
    /// here.
    /// </summary>
    static readonly HashSet<string> ChatTypes = ["Text", "Picture", "PictureSelf", "Movie", "MovieRequire", "Live", "Sticker", "Join"];

    /// <summary>How many of a room's latest messages the room shows, and so how far back a highlight can reach.</summary>
    const int ShownMessages = 50;

    public static IEnumerable<ContentError> Run(Story story)
    {
        var answered = new HashSet<string>();
        // Per room pk, the event key of each message so far, oldest first, with null for a message
        // that has none. It outlives the chapter, so a quest may light a message sent in an
        // earlier one.
        var messages = new Dictionary<string, List<string?>>();
        for (var index = 0; index < story.Chapters.Count; index++)
        {
            var chapter = story.Chapters[index];
            // Concat enumerates its parts in turn, so the messages of this chapter are all
            // recorded by the time Quests looks at them.
            var errors = Start(chapter)
                .Concat(Commands(story, chapter, messages, answered))
                .Concat(End(chapter, last: index == story.Chapters.Count - 1))
                .Concat(Quests(story, chapter, messages));
            foreach (var error in errors) yield return error;
        }
    }

    // A new chapter starts without a save of its own: its first block writes it, with the story's date.
    static IEnumerable<ContentError> Start(StoryChapter chapter)
    {
        var first = chapter.Blocks.FirstOrDefault(block => block.Pk == chapter.InitialBlockPk);
        if (first is null)
            yield return new ContentError(chapter.Source, "initialBlockPk", $"names block \"{chapter.InitialBlockPk}\", which the chapter lacks");
        else if (!first.SaveOnEnter || !first.Commands.Any(command => Story.Is(command, "SetTimeCommand")))
            yield return new ContentError(chapter.Source, $"block \"{first.Pk}\"", "the first block needs \"saveOnEnter\" and a SetTimeCommand");
    }

    static IEnumerable<ContentError> Commands(Story story, StoryChapter chapter, Dictionary<string, List<string?>> messages, HashSet<string> answered)
    {
        foreach (var block in chapter.Blocks)
        {
            // The index of the block's open if, or -1. It starts afresh with each block, as an if
            // must be closed in the block that opens it.
            var openIf = -1;
            for (var index = 0; index < block.Commands.Count; index++)
            {
                var command = block.Commands[index];
                var type = Story.TypeOf(command);
                // The helper checks return null when they find nothing; OfType drops those nulls
                // before the errors are made.
                var problems = new List<string?>();

                // An EndIfCommand after a jump still closes its if, for the run that skips it.
                if (index > 0 && Parking.Contains(Story.TypeOf(block.Commands[index - 1])) && type != "EndIfCommand")
                    problems.Add("it never runs: the command before it leaves the block");
                // MediaBackButtonCommand is exempt because Movie demands it around every story
                // movie. A type missing from the table passes here, as StoryReferences already
                // refuses it.
                if (CommandTypes.ByName.TryGetValue(type, out var kind) && kind.IsSubclassOf(typeof(UICommand)) && type != "MediaBackButtonCommand")
                    problems.Add("a screen's command in a chapter stops the block for good");

                switch (type)
                {
                    case "ChatCommand":
                        problems.Add(Chat(command, block, index));
                        // A message is recorded even when Chat found a problem, so one mistake
                        // does not also upset the question and highlight checks that count
                        // messages.
                        Post(messages, command);
                        break;
                    case "ChatGroupLogsCommand":
                        foreach (var chat in (Story.Get(command, "chats") as JArray)?.OfType<JObject>() ?? [])
                        {
                            // Logged messages are checked only for their kind and its fields, not
                            // for the commands that Chat wants after a live. An error names the
                            // whole command, not the message within it.
                            problems.Add(ChatType(chat));
                            Post(messages, chat);
                        }
                        break;
                    case "ChatRoomAnswerCommand":
                        var room = RoomOf(command);
                        // Earlier means earlier in file order, in this chapter or one before it,
                        // and not along the path a player takes through the blocks.
                        if (room is null || !messages.ContainsKey(room))
                            problems.Add($"room \"{room}\" gets no message before its first question, so its list has no row to answer in");
                        if ((Story.Get(command, "choices") as JArray)?.OfType<JObject>().ToList() is not { Count: > 0 } choices
                            || choices.Any(choice => Story.Get(choice, "block") is not JObject))
                            problems.Add("a question needs choices, each with the block it leads to");
                        if (room is not null) answered.Add(room);
                        break;
                    case "QuestSummaryCommand":
                        // The three quests may sit under "questSummary" or directly on the
                        // command. A missing one has a null pk, which HasPk answers with false.
                        var summary = Story.Get(command, "questSummary") as JObject ?? command;
                        if (new[] { "quest1", "quest2", "quest3" }.Any(key => !story.HasPk("quests", Story.Text(Story.Get(summary, key)?["pk"]))))
                            problems.Add("a summary names three quests of tables/quests.json");
                        break;
                    case "ShareCommand":
                        problems.Add(Share(story, chapter, command));
                        break;
                    case "PopupOpenCommand":
                        var popup = Story.Get(command, "popup") as JObject;
                        // One action with a block is enough to make the popup the last command
                        // allowed in its block.
                        if ((Story.Get(popup, "action1Block") is JObject || Story.Get(popup, "action2Block") is JObject) && index < block.Commands.Count - 1)
                            problems.Add("nothing may follow a popup with blocks: the commands after it run before the jump");
                        break;
                    case "SetVariableCommand":
                        // The JSON type itself is tested, so "2" passes and a bare 2 is refused;
                        // the if below treats its target value the same way.
                        if (Story.Get(command, "value")?.Type != JTokenType.String) problems.Add("a variable's value is a text");
                        if (Story.Text(Story.Get(Story.Get(command, "variable") as JObject, "key")) is not { Length: > 0 })
                            problems.Add("the variable needs a key");
                        break;
                    case "IfCommand":
                        if (Story.Get(command, "targetValue")?.Type != JTokenType.String) problems.Add("an if compares with a text");
                        if (openIf >= 0) problems.Add($"ifs do not nest: command {openIf + 1} is still open");
                        openIf = index;
                        // Any later EndIfCommand of the block satisfies this test, so nested ifs
                        // are caught by the open index above and not here.
                        if (!block.Commands.Skip(index + 1).Any(next => Story.Is(next, "EndIfCommand")))
                            problems.Add("the if has no EndIfCommand after it, so a false test stops the block");
                        break;
                    case "EndIfCommand":
                        openIf = -1;
                        break;
                    case "MediaMovieCommand":
                        problems.Add(Movie(command, block, index));
                        break;
                }

                foreach (var problem in problems.OfType<string>()) yield return new ContentError(chapter.Source, block.Item(index), problem);
            }
        }
    }

    /// <summary>
    /// Adds a message to its room's list, making the list at the first one; a chat without a room
    /// is passed over. A message without an event key must still be added, since highlights are
    /// judged by how many messages follow them.
    /// </summary>
    static void Post(Dictionary<string, List<string?>> messages, JObject chat)
    {
        if (RoomOf(chat) is not { } room) return;
        if (!messages.TryGetValue(room, out var list)) messages[room] = list = [];
        list.Add(Story.Text(Story.Get(chat, "eventKey")));
    }

    static string? RoomOf(JObject command) => Story.Text((Story.Get(command, "chatRoom") as JObject)?["pk"]);

    /// <summary>
    /// Gives the first problem of one message, or null. In the tests below the "or" joins only the
    /// kinds inside the pattern, so the condition after &amp;&amp; applies to each kind listed.
    /// </summary>
    static string? ChatType(JObject chat)
    {
        var type = Story.Text(Story.Get(chat, "chatType")) ?? "Text";
        if (!ChatTypes.Contains(type)) return $"\"{type}\" is not a kind of message: {string.Join(", ", ChatTypes)}";
        bool Has(string key) => Story.Text(Story.Get(chat, key)) is { Length: > 0 };
        if (type is "Movie" or "MovieRequire" or "Live" && Story.Get(chat, "movie") is not JObject) return $"a \"{type}\" message needs its movie";
        if (type is "Picture" or "PictureSelf" or "Movie" or "MovieRequire" or "Live" && !Has("picture")) return $"a \"{type}\" message needs a picture";
        if (type == "Sticker" && Story.Get(chat, "sticker") is not JObject) return "a sticker message needs its sticker";
        if (type == "MovieRequire" && Has("data")) return "a \"MovieRequire\" message needs an empty \"data\": the room reads it as a live";
        return null;
    }

    static string? Chat(JObject chat, StoryBlock block, int index)
    {
        if (ChatType(chat) is { } problem) return problem;
        // Only a live goes on from here, since the other kinds need nothing from the commands that
        // follow them.
        if (Story.Text(Story.Get(chat, "chatType")) != "Live") return null;

        // The room reads the live's streamer and comments from the data, and the story must wait for the stream to close.
        try
        {
            if (JToken.Parse(Story.Text(Story.Get(chat, "data")) ?? "") is not JObject live || live["characterPk"] is null || live["playbackComments"] is not JArray)
                return "a live's \"data\" is JSON text with \"characterPk\" and \"playbackComments\"";
        }
        catch (Newtonsoft.Json.JsonReaderException)
        {
            return "a live's \"data\" is JSON text with \"characterPk\" and \"playbackComments\"";
        }

        var key = "liveEnd_" + Story.Text((Story.Get(chat, "movie") as JObject)?["pk"]);
        var rest = block.Commands.Skip(index + 1).ToList();
        // For movie pk "m1" the key is "liveEnd_m1". The wait may come anywhere later in the same
        // block, with other commands between, but the status command only counts after the first
        // such wait.
        var wait = rest.FindIndex(next => Story.Is(next, "WaitForCommand") && Story.Text(Story.Get(next, "data")) == key);
        if (wait < 0 || !rest.Skip(wait + 1).Any(next => Story.Is(next, "ChatRoomDisplayLiveStatusCommand") && Story.Get(next, "show")?.Type == JTokenType.Boolean && !(bool)Story.Get(next, "show")!))
            return $"a live is followed by a WaitForCommand \"{key}\" and then a ChatRoomDisplayLiveStatusCommand with \"show\" false";
        return null;
    }

    // The viewer's back button stays hidden while the story waits for the movie's end, and comes back after it.
    static string? Movie(JObject command, StoryBlock block, int index)
    {
        var key = "Movie_" + Story.Text((Story.Get(command, "movie") as JObject)?["pk"]);
        // Gives null outside the block, so a movie at either end of it is reported like any other
        // wrong sequence instead of failing on the index.
        JObject? At(int at) => at >= 0 && at < block.Commands.Count ? block.Commands[at] : null;
        bool Button(JObject? at, bool active) => at is not null && Story.Is(at, "MediaBackButtonCommand")
            && Story.Get(at, "active")?.Type == JTokenType.Boolean && (bool)Story.Get(at, "active")! == active;
        var wait = At(index + 1);
        // The four commands must be direct neighbours: for a movie at index 4 the button is hidden
        // at 3, the wait is at 5 and the button returns at 6.
        if (Button(At(index - 1), false) && wait is not null && Story.Is(wait, "WaitForCommand") && Story.Text(Story.Get(wait, "data")) == key && Button(At(index + 2), true))
            return null;
        return $"a story movie is written MediaBackButtonCommand false, MediaMovieCommand, WaitForCommand \"{key}\", MediaBackButtonCommand true";
    }

    static string? Share(Story story, StoryChapter chapter, JObject command)
    {
        if (Story.Get(command, "hideClose")?.Type == JTokenType.Boolean && (bool)Story.Get(command, "hideClose")!) return null;

        // With a close button the player may leave the sheet, so a quest target must be able to open the same share again.
        var share = Story.Get(command, "share");
        // Two shares are the same when their "items" are equal in depth; their other fields may
        // differ. The quest may be added anywhere in the chapter, even after this command.
        var reopened = AddedQuests(story, chapter).SelectMany(quest => quest.Descendants().OfType<JProperty>())
            .Any(field => field.Name.Equals("share", StringComparison.OrdinalIgnoreCase) && JToken.DeepEquals(field.Value["items"], share?["items"]));
        return reopened ? null : "a share sheet that can be closed needs \"hideClose\" true, or a quest target that opens the same share";
    }

    /// <summary>
    /// The quest records behind the chapter's QuestAddCommands. A pk that the table lacks is
    /// dropped here, because StoryReferences reports it.
    /// </summary>
    static IEnumerable<JObject> AddedQuests(Story story, StoryChapter chapter) => chapter.Commands
        .Where(entry => Story.Is(entry.Command, "QuestAddCommand"))
        .Select(entry => story.Row("quests", Story.Text((Story.Get(entry.Command, "quest") as JObject)?["pk"])))
        .OfType<JObject>();

    /// <summary>
    /// The ends are counted over the whole chapter, wherever they stand: the last chapter needs at
    /// least one EndGameCommand and no EndChapterCommand, and the others the reverse. A story of
    /// one chapter falls under the last chapter's rule.
    /// </summary>
    static IEnumerable<ContentError> End(StoryChapter chapter, bool last)
    {
        var ends = chapter.Commands.Where(entry => Story.Is(entry.Command, "EndChapterCommand")).ToList();
        var games = chapter.Commands.Where(entry => Story.Is(entry.Command, "EndGameCommand")).ToList();
        if (last && (ends.Count > 0 || games.Count == 0))
            yield return new ContentError(chapter.Source, "the last chapter", "ends with an EndGameCommand, and with no EndChapterCommand");
        if (!last && (ends.Count == 0 || games.Count > 0))
            yield return new ContentError(chapter.Source, "the chapter", "ends with an EndChapterCommand; only the last chapter has an EndGameCommand");
        foreach (var (block, index, command) in ends.Where(entry => Story.Text(Story.Get(entry.Command, "sceneName")) != "GamePlayScene"))
            yield return new ContentError(chapter.Source, block.Item(index), "a chapter ends with \"sceneName\" \"GamePlayScene\"");
        foreach (var (block, index, command) in games.Where(entry => Story.Get(entry.Command, "endGame") is not JObject))
            yield return new ContentError(chapter.Source, block.Item(index), "the game's end needs its \"endGame\"");
    }

    // A quest's targets act inside the chapter that adds it: their blocks must be there, and the messages they light still shown.
    static IEnumerable<ContentError> Quests(Story story, StoryChapter chapter, Dictionary<string, List<string?>> messages)
    {
        foreach (var (block, index, command) in chapter.Commands.Where(entry => Story.Is(entry.Command, "QuestAddCommand")))
        {
            var pk = Story.Text((Story.Get(command, "quest") as JObject)?["pk"]);
            // A quest that is unknown or has no "targets" object has nothing to check here.
            if (story.Row("quests", pk)?["targets"] is not JObject targets) continue;
            var item = block.Item(index);
            foreach (var field in targets.Descendants().OfType<JProperty>())
            {
                var name = field.Name;
                // Stays null when the field names no block, and then nothing is reported. A
                // minigame leads to a block indirectly, through the "blockPk" of its row in the
                // minigames table.
                string? target = null;
                if (name.Equals("blockPk", StringComparison.OrdinalIgnoreCase)) target = Story.Text(field.Value);
                else if (name.Equals("block", StringComparison.OrdinalIgnoreCase)) target = Story.Text(field.Value["pk"]);
                else if (name.Equals("minigameName", StringComparison.OrdinalIgnoreCase))
                    target = Story.Text(story.Rows("minigames").FirstOrDefault(row => Story.Text(row["name"]) == Story.Text(field.Value))?["blockPk"]);
                else continue;
                if (target is { Length: > 0 } && !chapter.HasBlock(target))
                    yield return new ContentError(chapter.Source, item, $"quest \"{pk}\" leads to block \"{target}\" ({name}), which this chapter lacks");
            }

            foreach (var (view, value) in targets)
            {
                if (!view.StartsWith("ChatLog.", StringComparison.Ordinal) || value is not JObject chat) continue;
                // The view's name ends in the room's pk, so "ChatLog.r1" looks up "r1". The list
                // already holds the whole chapter, including messages sent after the quest was
                // added; a room without messages gives an empty list, so each key is refused.
                var shown = messages.GetValueOrDefault(view["ChatLog.".Length..]) ?? [];
                foreach (var key in new[] { "start", "only", "end" }.Select(key => Story.Text(Story.Get(chat, key))).OfType<string>())
                {
                    var at = shown.LastIndexOf(key);
                    // The newest message counts as 1. In a room of 60 messages, a key at index 10
                    // is the 50th from the end and passes, while index 9 is the 51st and is
                    // refused. When a key was sent more than once, its latest message decides.
                    if (at < 0 || shown.Count - at > ShownMessages)
                        yield return new ContentError(chapter.Source, item, $"quest \"{pk}\" lights message \"{key}\" of {view}, which is not among its last {ShownMessages}");
                }
            }
        }
    }
}
