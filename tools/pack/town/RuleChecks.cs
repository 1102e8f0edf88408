/*
 * Walks the rows of the facts table in order, parses each body, and yields a ContentError for what
 * it finds. Run drives the work: for a parsed rule it calls Condition, which evaluates that rule
 * alone against the NewGame states, then hands the calls after "then" to Call, which tries the
 * arguments on a real command object and looks up the records they name in Town. Names already
 * seen and the search for the "event_900" rule span all facts, so they live in Run's locals. The
 * methods are lazy iterators or pure lookups, so nothing is checked until TownChecks.Run adds the
 * results to its list.
 */
using System.Text.RegularExpressions;
using Antlr4.Runtime.Misc;
using VeritaleV2.Scripts.Narrative.Commands;
using VeritaleV2.Scripts.Narrative.Components;
using VeritaleV2.Scripts.Rules;
using static VeritaleV2.Scripts.Rules.ruleV2Parser;

namespace Veritale.Pack;

/// <summary>
/// Reads every fact's rule text with the game's own parser and refuses, by fact and rule, what would fail in play: a text
/// that does not parse (which fails every check of its fact), a rule name used twice, a call that no rule can make or whose
/// arguments its command cannot read, a call naming a record or block that is not there, and a condition that cannot be
/// worked out against a new game's states.
/// </summary>
static partial class RuleChecks
{
    public static IEnumerable<ContentError> Run(Town town)
    {
        var source = town.SourceOf("facts");
        // Maps a rule name to the first fact that used it, comparing case. TryAdd below never
        // overwrites, so a third use is also reported against the first fact.
        var names = new Dictionary<string, string>(StringComparer.Ordinal);
        var homeRule = false;
        foreach (var fact in town.Rows("facts"))
        {
            var pk = Story.Text(fact["pk"]) ?? "";
            var body = Story.Text(fact["body"]) ?? "";
            var text = new RuleText(body);
            RuleTextContext? tree = null;
            // The message is carried out of the catch in a variable because C# does not allow
            // yield return inside a try block that has a catch.
            string? unreadable = null;
            try
            {
                tree = text.Tree;
            }
            catch (RuleException error)
            {
                unreadable = error.Message;
            }
            if (tree is null)
            {
                yield return new ContentError(source, $"fact \"{pk}\", {RuleAt(body, text.FailedLine)}", unreadable!);
                // None of this fact's rules can be examined, so their names are not recorded and
                // none of them can set homeRule.
                continue;
            }

            foreach (var rule in tree.ruleEntry())
            {
                var name = rule.ruleName().GetText();
                var item = $"fact \"{pk}\", rule \"{name}\"";
                if (names.TryGetValue(name, out var first))
                    yield return new ContentError(source, item, $"fact \"{first}\" has a rule of this name; rules count their uses by name, so each name is used once");
                names.TryAdd(name, pk);

                // Fact "1" is the one a new game starts with, so only its rules are held to the
                // variables that exist at the start.
                foreach (var problem in Condition(body, rule, firstFact: pk == "1")) yield return new ContentError(source, item, problem);
                foreach (var then in rule.thenScope().thenExpressionList().thenExpression())
                {
                    // The expression must be an atom whose single child is a function call;
                    // anything wrapped around or beside the call is reported, and the remaining
                    // expressions are still checked.
                    if (then.expressionAtom() is not { ChildCount: 1 } atom || atom.functionCall() is not { } call)
                    {
                        yield return new ContentError(source, item, $"'{then.GetText()}' is not a call of a command");
                        continue;
                    }

                    var command = call.SIMPLENAME().GetText();
                    // Split returns at least one entry even when the call has no argument list, so
                    // args[0] can be read here and in Call without a length test.
                    var args = (call.argumentList()?.GetText() ?? "").Split(',');
                    foreach (var problem in Call(town, command, args)) yield return new ContentError(source, item, problem);
                    if (command == nameof(ChatRoomForcePlayCommand) && !GivesWayBack(town, rule, Unquoted(args[0])))
                        yield return new ContentError(source, item, $"the chat forced on room \"{Unquoted(args[0])}\" needs a block of that room, started by the same rule, with {nameof(ChatRoomActiveBackCommand)} before any evidence question");
                    if (name == "event_900" && rule.repeat()?.GetText() == "no_repeat" && command == nameof(EventActiveCommand) && Unquoted(args[0]) == "900")
                        homeRule = true;
                }
            }
        }

        // Judged only after the loop, since any fact may hold the rule. HasEvent is also true when
        // the gameevents table is absent, so the rule is demanded then too; without a facts table
        // this stays silent.
        if (town.HasEvent("900") && town.Tables.ContainsKey("facts") && !homeRule)
            yield return new ContentError(source, "rule \"event_900\"", "no fact has a no_repeat rule of this name that activates event \"900\"; the room lets it fire again each evening");
    }

    // The forced chat hides the way back until its block gives it back, which must come before the player is asked for evidence.
    static bool GivesWayBack(Town town, RuleEntryContext rule, string room) =>
        rule.thenScope().thenExpressionList().thenExpression()
            .Select(then => then.expressionAtom()?.functionCall())
            .Where(call => call?.SIMPLENAME().GetText() == nameof(BlockStartCommand))
            .Select(call => Unquoted(call!.argumentList()?.GetText() ?? ""))
            .SelectMany(pk => town.Blocks.Where(block => block.Pk == pk && Story.Text(block.Block["chatroomPk"]) == room))
            .Any(block => (block.Block["commands"] as Newtonsoft.Json.Linq.JArray ?? [])
                .Select(command => Story.Text(command["typename"]))
                .TakeWhile(type => type != nameof(ChatRoomPictureAnswerCommand))
                .Contains(nameof(ChatRoomActiveBackCommand)));

    // A text that does not parse is named by the last rule that starts at or before the line where reading stopped.
    static string RuleAt(string body, int line)
    {
        var lines = body.Split('\n');
        for (var at = Math.Min(line, lines.Length) - 1; at >= 0; at--)
            if (RuleStart().Match(lines[at]) is { Success: true } start) return $"rule \"{start.Groups[1].Value}\"";
        return line > 0 ? $"line {line}" : "the text";
    }

    /// <summary>
    /// The name ends at white space or an opening brace, so "Rule event_900{" gives "event_900".
    /// </summary>
    [GeneratedRegex(@"\brule\s+([^\s{]+)", RegexOptions.IgnoreCase)]
    private static partial Regex RuleStart();

    /// <summary>The rule alone judged against a new game: unlisted members, levels that are no truth value, and in the first fact variables that do not exist yet.</summary>
    static IEnumerable<string> Condition(string body, RuleEntryContext rule, bool firstFact)
    {
        // Cuts the rule from the character stream, both ends included, because GetText on the tree
        // would join the tokens without the spaces between them. Parsing this piece alone ties a
        // failure to one rule.
        var own = rule.Start.InputStream.GetText(Interval.Of(rule.Start.StartIndex, rule.Stop.StopIndex));
        var visitor = new RuleV2Visitor();
        visitor.SetStore(new NewGame(firstFact));
        string? failure = null;
        try
        {
            visitor.VisitRuleText(new RuleText(own).Tree);
        }
        catch (RuleException error)
        {
            failure = error.Message;
        }
        if (failure is not null)
            yield return (firstFact ? "fails in a new game, and with it every rule of the fact: " : "cannot be worked out: ") + failure;
    }

    /// <summary>
    /// Yields at most one problem per call. The order matters: each step relies on the one before,
    /// from a known name, to a type that can be created, to readable arguments, to records that
    /// exist.
    /// </summary>
    static IEnumerable<string> Call(Town town, string name, string[] args)
    {
        if (!CommandTypes.ByName.TryGetValue(name, out var type))
        {
            yield return $"{name} is no command";
            yield break;
        }
        // Finds only a public constructor without parameters, which Activator.CreateInstance needs
        // below.
        if (type.GetConstructor(Type.EmptyTypes) is null)
        {
            yield return $"{name} cannot be made by a rule; send it from a block";
            yield break;
        }

        // Only format and index errors become a message; any other exception leaves the iterator
        // and stops the whole check.
        string? unreadable = null;
        try
        {
            ((Command)Activator.CreateInstance(type)!).SetArgs(args);
        }
        catch (Exception error) when (error is FormatException or IndexOutOfRangeException)
        {
            unreadable = $"{name} cannot read its arguments ({string.Join(",", args)}): {error.Message}";
        }
        if (unreadable is not null)
        {
            yield return unreadable;
            yield break;
        }

        var first = Unquoted(args[0]);
        var second = args.Length > 1 ? Unquoted(args[1]) : "";
        // Null means nothing to report, which is also the answer for commands not listed here.
        // Feed and whisper arguments may join several pks with "_": "3_8" looks up "3" and "8".
        var missing = name switch
        {
            nameof(EventActiveCommand) or nameof(EventInactiveCommand) or nameof(EventPlayCommand) =>
                town.HasEvent(first) ? null : $"no event has the eventId \"{first}\"",
            nameof(EventsInactiveCommand) => args.Select(Unquoted).FirstOrDefault(id => !town.HasEvent(id)) is { } id ? $"no event has the eventId \"{id}\"" : null,
            nameof(BlockStartCommand) => town.HasBlock(first) ? null : $"no block of the chapter files has the pk \"{first}\"",
            nameof(QuestAddCommand) or nameof(QuestCompleteCommand) => Task(town, first, second),
            nameof(SNSFeedsAddCommand) => Missing(town, "snsfeeds", first.Split('_')),
            nameof(WhisperAddListCommand) => Missing(town, "whispers", first.Split('_')),
            nameof(NotebookAddCommand) or nameof(MemberAddCommand) or nameof(FriendAddRelationshipCommand) => Missing(town, "characters", [first]),
            nameof(CalendarEventAddCommand) or nameof(CalendarEventRemoveCommand) => Missing(town, "calendarevents", [first]),
            nameof(FactSetCommand) => Missing(town, "facts", [first]),
            nameof(ChatRoomForcePlayCommand) => Missing(town, "chatrooms", [first]),
            nameof(EvidenceAddFromImageCommand) => Missing(town, "images", [second]),
            nameof(PlayMapBgmCommand) => first == "stop" || town.Has("audios", "name", first) ? null : $"no sound of tables/audios.json is named \"{first}\"",
            _ => null,
        };
        if (missing is not null) yield return $"{name}: {missing}";
    }

    /// <summary>
    /// With no quests table the answer is null, as TownChecks already reports the absent table.
    /// Otherwise the quest is looked up first, then the task among its targets.
    /// </summary>
    static string? Task(Town town, string quest, string task) =>
        town.Row("quests", quest) is not { } row ? (town.Tables.ContainsKey("quests") ? $"no quest has the pk \"{quest}\"" : null)
        : (row["targets"] as Newtonsoft.Json.Linq.JArray ?? []).Any(target => Story.Text(target["id"]) == task) ? null
        : $"quest \"{quest}\" has no task with the id \"{task}\"";

    /// <summary>
    /// Names only the first pk not found: if "3" exists and "8" does not, the message is about "8".
    /// Town.Has accepts any pk of an absent table.
    /// </summary>
    static string? Missing(Town town, string table, IEnumerable<string> pks) =>
        pks.FirstOrDefault(pk => !town.Has(table, "pk", pk)) is { } pk ? $"no record of tables/{table}.json has the pk \"{pk}\"" : null;

    /// <summary>
    /// Strips quotes at both ends only, so "900" with or without them compares equal to a table's
    /// value.
    /// </summary>
    static string Unquoted(string arg) => arg.Trim('"');

    /// <summary>The states of a new game: nothing played or used, every number 0, and only the engine's own variables, each "0".</summary>
    sealed class NewGame(bool firstFact) : IRuleStates
    {
        public bool IsRuleUsed(string ruleName) => false;

        /// <summary>
        /// The arms are tried in order, so the variable members come before the defaults by kind. A
        /// variable outside the start set does not exist in fact "1": HasVariable is false and
        /// GetVariable null. In other facts it counts as present with "0", since earlier play may
        /// have set it. A GetVariable chain ending in "ey" returns its argument instead of a value.
        /// </summary>
        public object? Read(StateMember member, string? argument) => member.Chain switch
        {
            "HasVariable(text)" => !firstFact || Town.IsStartVariable(argument ?? ""),
            _ when member.Chain.StartsWith("GetVariable", StringComparison.Ordinal) =>
                firstFact && !Town.IsStartVariable(argument ?? "") ? null : member.Chain.EndsWith("ey", StringComparison.Ordinal) ? argument : "0",
            _ => member.Kind switch { MemberKind.Integer => 0, MemberKind.YesNo => false, _ => "" },
        };
    }
}
