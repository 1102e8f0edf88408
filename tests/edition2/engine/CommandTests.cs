/*
 * Checks the command classes at their three entrances: read from chapter JSON by
 * CommandTypes.Read, filled by a rule through SetArgs, and made in code through constructors.
 * Reflection compares the table of names with the classes in the assembly and gives every command
 * a sample for each of its keys, so a new command is covered as soon as it is in the table. Other
 * tests pin down aliases, defaults, refused names and values that do not fit. The text from Log
 * serves both as a check of its own and as a view of the arguments a rule has set.
 */
using System.Reflection;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;
using Veritale.Scripts.Utils;
using VeritaleV2.Scripts.Narrative.Commands;
using VeritaleV2.Scripts.Narrative.Components;

namespace Veritale.Tests.Edition2.Engine;

public class CommandTests
{
    /// <summary>
    /// Parses the text first, so malformed JSON would fail here and not in the reading under test.
    /// Null means that the typename names no command.
    /// </summary>
    static Command? Read(string json) => CommandTypes.Read(JObject.Parse(json));

    /// <summary>
    /// IsType demands exactly T, so a null or another command fails here and callers can use the
    /// fields at once.
    /// </summary>
    static T Read<T>(string json) where T : Command => Assert.IsType<T>(Read(json));

    /// <summary>
    /// Taken from the table itself, so each command in it becomes a case of its own.
    /// </summary>
    public static TheoryData<string> Names => [.. CommandTypes.ByName.Keys];

    [Fact]
    public void The_table_holds_every_command_class_by_base_and_nothing_else()
    {
        // Every concrete class below Command counts, at any depth, which makes a class that was
        // left out of the table fail the next check.
        var classes = typeof(Command).Assembly.GetTypes().Where(type => type.IsSubclassOf(typeof(Command)) && !type.IsAbstract).ToList();
        Assert.Equal(classes.Select(type => type.Name).Order(), CommandTypes.ByName.Keys.Order());
        // The three counts by direct base add up, 38 + 26 + 24 = 88, so no command derives from
        // another command or from some further base. Adding or removing a command means changing
        // the total, the count of its base and perhaps the count of those without an empty
        // constructor.
        Assert.Equal(88, classes.Count);
        Assert.Equal(38, classes.Count(type => type.BaseType == typeof(BlockCommand)));
        Assert.Equal(26, classes.Count(type => type.BaseType == typeof(UICommand)));
        Assert.Equal(24, classes.Count(type => type.BaseType == typeof(Command)));
        Assert.All(classes, type => Assert.True(type.IsSealed, type.Name));
        Assert.All(CommandTypes.ByName, entry => Assert.Equal("VeritaleV2.Scripts.Narrative.Commands." + entry.Key, entry.Value.FullName));

        // A rule makes a command from its name alone, so these must not be made empty.
        Assert.Equal(40, classes.Count(type => type.GetConstructor(Type.EmptyTypes) is null));
        // GetConstructor sees public constructors only. This pair shows both sides: the first
        // command cannot be made from its name alone, the second can.
        Assert.Null(typeof(ItemAddCommand).GetConstructor(Type.EmptyTypes));
        Assert.NotNull(typeof(ItemDefaultAddCommand).GetConstructor(Type.EmptyTypes));
    }

    // Each key of the chapter form is filled with a value of its own, then the command is written back: every value must
    // come out under its own name, so no key is dropped or lands in another field.
    [Theory, MemberData(nameof(Names))]
    public void Every_command_reads_each_of_its_keys_into_its_own_field(string name)
    {
        var type = CommandTypes.ByName[name];
        var input = new JObject { ["typename"] = name };
        // Each sample is made from the key as well as the type, so that two keys of one type can
        // be told apart when they are written back.
        foreach (var (key, held) in Keys(type)) input[key] = JsonSamples.Sample(held, key);

        var command = CommandTypes.Read(input);
        Assert.IsType(type, command);
        // Writing back uses the plain JSON rules, and the result is compared with the input by
        // name.
        var written = JObject.FromObject(command!, JsonRules.Plain);

        // The written command has no typename, so leaving it in the input would fail every case.
        input.Remove("typename");
        // The aliases land in their field, and "op" is the comparison.
        input.Remove("dateChange");
        // These second names for change and items are never written back under their own name, so
        // they leave the comparison. Their reading is checked by separate tests below.
        input.Remove("images");
        // Read as "op" but written as compareOperator, so the sample moves to the name under which
        // it must come out.
        if (input.Remove("op", out var op)) input["compareOperator"] = op;
        // The answer is written nowhere but in the log line.
        if (input.Remove("answer", out var answer)) Assert.EndsWith(" ว่า " + answer, command!.Log());
        // Holds gets the input as what must be found in the written form; the message prints both,
        // since the name of the command alone would not tell which key was lost.
        Assert.True(JsonSamples.Holds(written, input), $"{input}\nwas read as\n{written}");
    }

    /// <summary>
    /// When both keys are there, change wins: 2 and 5 give 2. The alias is used only in its
    /// absence, in any case and also as a text, and with neither key the change is 0.
    /// </summary>
    [Theory]
    [InlineData("""{"typename": "DateChangeCommand", "change": 2, "dateChange": 5}""", 2)]
    [InlineData("""{"typename": "DateChangeCommand", "DATECHANGE": "5"}""", 5)]
    [InlineData("""{"typename": "TimeChangeCommand", "dateChange": 3, "animate": "true"}""", 3)]
    [InlineData("""{"typename": "TimeChangeCommand"}""", 0)]
    public void A_change_of_date_or_time_reads_from_change_and_else_from_dateChange(string json, int change)
    {
        var command = Read(json);
        // The -1 is for a command of another type and matches no expected value, so such a result
        // fails.
        Assert.Equal(change, command switch { DateChangeCommand date => date.change, TimeChangeCommand time => time.change, _ => -1 });
    }

    [Fact]
    public void Keys_match_without_regard_to_case_and_absent_keys_leave_absent_zero_or_false()
    {
        // Numbers become texts here, 4 to "4" and 12 to "12". The roomSound key has no effect:
        // RoomSound stays empty although the JSON says "ding".
        var chat = Read<ChatCommand>("""{"typename": "ChatCommand", "CHATROOM": {"PK": 4}, "storyText": 12, "roomSound": "ding"}""");
        Assert.Equal(("4", "12", null, null, ""), (chat.ChatRoom?.Pk, chat.StoryText, chat.ChatType, chat.Data, chat.RoomSound));
        // The Text default belongs to the constructor used in code. A chat read from JSON without
        // a type keeps null, so code that handles ChatType has to expect both.
        Assert.Equal(ChatLog.Type.Text, new ChatCommand(null, "hi", new ChatRoom("1")).ChatType);

        // An absent level is 1 here and not 0, unlike the absent id of the question below.
        var friend = Read<FriendAddRelationshipCommand>("""{"typename": "FriendAddRelationshipCommand", "characterpk": "3"}""");
        Assert.Equal(("3", 1, false), (friend.CharacterPk, friend.Level, friend.Animate));
        Assert.Equal(0, Read<ChatRoomAnswerCommand>("""{"typename": "ChatRoomAnswerCommand"}""").ID);

        // Both keys fill one field, and items wins over images; images alone, in any case, is
        // enough.
        var gallery = Read<SetGalleryCommand>("""{"typename": "SetGalleryCommand", "images": [{"type": "a"}], "items": [{"type": "b"}]}""");
        Assert.Equal("b", gallery.items?.Single().type);
        Assert.Equal("a", Read<SetGalleryCommand>("""{"typename": "SetGalleryCommand", "Images": [{"type": "a"}]}""").items?.Single().type);
    }

    [Fact]
    public void A_forced_chat_reads_its_room_from_a_chapter_file()
    {
        var forced = Read<ChatRoomForcePlayCommand>("""{"typename": "ChatRoomForcePlayCommand", "chatRoom": {"pk": "12", "name": "ห้อง"}}""");
        Assert.Equal("12", forced.ChatRoom?.Pk);
    }

    /// <summary>
    /// The number 1 stands for NotEquals, so changing the order of the enum would change the
    /// meaning of chapters that use numbers. Names match in any case.
    /// </summary>
    [Theory]
    [InlineData("1", CompareOperator.NotEquals)]
    [InlineData("\"GreaterThanOrEquals\"", CompareOperator.GreaterThanOrEquals)]
    [InlineData("\"lessthan\"", CompareOperator.LessThan)]
    public void An_if_reads_its_comparison_from_op_by_number_or_name(string op, CompareOperator expected)
    {
        var test = Read<IfCommand>($$"""{"typename": "IfCommand", "variable": {"key": "team", "value": "x"}, "targetValue": 1, "op": {{op}}}""");
        Assert.Equal((expected, "team", "1"), (test.compareOperator, test.variable?.Key, test.targetValue));
    }

    /// <summary>
    /// Whatever else a chapter writes inside the block of a command is dropped, here an event and a
    /// command list. Code that needs the whole block has to look it up in the chapter by its pk.
    /// </summary>
    [Fact]
    public void A_block_in_a_command_is_known_by_its_pk_alone()
    {
        var jump = Read<JumpToBlockCommand>("""{"typename": "JumpToBlockCommand", "block": {"Pk": 40, "eventPk": "3", "commands": [{}]}}""");
        Assert.True(jump.Block is { Pk: "40", EventPk: null, CommandList.Count: 0 });
        // Writing back gives the pk alone, so a saved command does not carry a copy of its block.
        Assert.Equal("""{"Block":{"pk":"40"},"Pk":null}""", JsonRules.Write(jump));

        var question = Read<ChatRoomPictureAnswerCommand>("""
            {"typename": "ChatRoomPictureAnswerCommand", "correctBlock": {"pk": "1"}, "choices": [{"id": "2", "text": "ใช่", "block": {"pk": "3"}}]}
            """);
        // The same holds for the blocks inside choices, and a block that is not given stays null.
        Assert.Equal(("1", null, "2", "3"), (question.CorrectBlock?.Pk, question.WrongBlock, question.Choices?[0].ID, question.Choices?[0].Block?.Pk));
    }

    /// <summary>
    /// Pk can be read on any command, but the last two rows show a "pk" key being ignored, so a
    /// null there says nothing about the JSON.
    /// </summary>
    [Fact]
    public void A_pk_reaches_only_the_evidence_commands()
    {
        Assert.Equal("9", Read("""{"typename": "EvidenceRemoveCommand", "pk": "9"}""")!.Pk);
        Assert.Equal("9", Read("""{"typename": "EvidenceSelectCommand", "PK": 9}""")!.Pk);
        Assert.Null(Read("""{"typename": "EvidenceAddCommand", "pk": "9", "data": "a"}""")!.Pk);
        Assert.Null(Read("""{"typename": "BlockStartCommand", "pk": "9"}""")!.Pk);
    }

    /// <summary>
    /// Names must match exactly: a type from outside the commands, the base class, another case, a
    /// full name and a missing typename all give null, not an exception.
    /// </summary>
    [Theory]
    [InlineData("""{"typename": "FileInfo"}""")]
    [InlineData("""{"typename": "Command"}""")]
    [InlineData("""{"typename": "blockstartcommand"}""")]
    [InlineData("""{"typename": "VeritaleV2.Scripts.Narrative.Commands.BlockStartCommand"}""")]
    [InlineData("""{"BlockPk": "1"}""")]
    public void A_name_of_no_command_gives_nothing(string json) => Assert.Null(Read(json));

    /// <summary>
    /// A known command with a value of the wrong kind is an error, unlike an unknown name, which is
    /// skipped. ThrowsAny also accepts types derived from JsonException.
    /// </summary>
    [Theory]
    [InlineData("""{"typename": "JumpToBlockCommand", "block": "12"}""")]
    [InlineData("""{"typename": "WaitBlockCommand", "duration": "soon"}""")]
    [InlineData("""{"typename": "ChatRoomAnswerCommand", "id": "first"}""")]
    public void Keys_that_do_not_fit_their_field_fail(string json) => Assert.ThrowsAny<JsonException>(() => Read(json));

    /// <summary>
    /// Arguments are the raw texts of a rule, quotes and blanks included, and the log line shows
    /// what became of them. Numbers may carry quotes, blanks or a sign: " 2 " gives 2 and "+8"
    /// gives 8. Flags are read in any case, so TRUE logs as True.
    /// </summary>
    public static TheoryData<string, string[], string> RuleArguments => new()
    {
        { nameof(BlockStartCommand), ["\"12\""], "เริ่มเล่น block 12" },
        { nameof(FactSetCommand), ["\"2\""], "เซต เงื่อนไข 2" },
        // These keep their quotes for the reducer to remove.
        { nameof(EventPlayCommand), ["\"2\""], "เล่น event \"2\"" },
        { nameof(EventInactiveCommand), [" \"2\""], "ไม่แสดง event  \"2\"" },
        { nameof(EventsInactiveCommand), ["\"1\"", "2"], "ไม่แสดง event \"1\",2" },
        { nameof(EventPlayFinishCommand), ["anything"], "เล่นอีเวนจบแล้ว" },
        // Only the quotes at the ends go; blanks stay.
        { nameof(WhisperAddListCommand), ["\" 1_2\""], "เพิ่มเรื่องซุบซิบ  1_2" },
        { nameof(QuestAddCommand), ["\"q1\"", "\"2\""], "เริ่ม Quest q1: sub 2" },
        { nameof(TeamScoreChangeCommand), ["1", "\"-5\""], "แสดงคะแนนฝั่ง 1 ด้วย -5" },
        { nameof(FriendAddRelationshipCommand), ["\"3\"", " 2 ", "TRUE"], "ปรับความสัมพันกับ 3 2 | animate:True" },
        { nameof(DeathDateCommand), ["\"-4\"", "+8"], "ตั้งวันแพ้ -4:8" },
        { nameof(DebateActiveCommand), ["2"], "ปิดแสดงวันดีแบท" },
        { nameof(DebateActiveCommand), ["\"1\""], "เปิดแสดงวันดีแบท" },
        { nameof(SNSFeedsAddCommand), ["\"3_1_2\""], "เพิ่ม sns 3_1_2 | 3_1_2" },
        { nameof(EvidenceAddFromImageCommand), ["\"a|b\"", "\"7\""], "เพิ่มหลักฐานจากรูป Pk:7:a|b" },
        // Arguments are ignored by the commands that take none.
        { nameof(SNSFeedClearCommand), ["1"], "ล้าง sns" },
    };

    [Theory, MemberData(nameof(RuleArguments))]
    public void A_rule_fills_a_command_from_its_argument_texts(string name, string[] args, string log)
    {
        // Made from the name alone, as a rule does it, so each command in these rows needs a
        // public constructor without parameters.
        var command = (Command)Activator.CreateInstance(CommandTypes.ByName[name])!;
        command.SetArgs(args);
        Assert.Equal(log, command.Log());
    }

    /// <summary>
    /// Only the pk is known to a rule. The other texts of the room are empty and not null.
    /// </summary>
    [Fact]
    public void A_forced_chat_from_a_rule_gets_a_room_of_that_pk_alone()
    {
        var forced = new ChatRoomForcePlayCommand();
        forced.SetArgs(["\"12\""]);
        Assert.True(forced.ChatRoom is { Pk: "12", Name: "", CoverPicture: "", BackgroundPicture: "", BackgroundType: "" });
    }

    /// <summary>
    /// Nothing is replaced by a default here: a missing second argument fails on the index, and
    /// "noon", "1.5" and "yes" fail on parsing. Whoever calls SetArgs has to expect these
    /// exceptions.
    /// </summary>
    [Theory]
    [InlineData(nameof(QuestAddCommand), new[] { "1" }, typeof(IndexOutOfRangeException))]
    [InlineData(nameof(DeathDateCommand), new[] { "1", "noon" }, typeof(FormatException))]
    [InlineData(nameof(DebateActiveCommand), new[] { "1.5" }, typeof(FormatException))]
    [InlineData(nameof(FriendAddRelationshipCommand), new[] { "3", "1", "yes" }, typeof(FormatException))]
    public void A_rule_with_too_few_or_unreadable_arguments_fails(string name, string[] args, Type failure)
    {
        var command = (Command)Activator.CreateInstance(CommandTypes.ByName[name])!;
        // IsType wants exactly the named exception, so a derived or wrapped one fails, as does no
        // exception at all.
        Assert.IsType(failure, Record.Exception(() => command.SetArgs(args)));
    }

    /// <summary>
    /// Blanks count in these lines. A part that is absent still leaves its space, as in the line
    /// for a time change without animation, which ends in one, so trimming a format would break
    /// them. A third of a second logs as 0.3333333, the shortest form of that float, and commands
    /// without a line of their own log their class name.
    /// </summary>
    public static TheoryData<Command, string> LogLines => new()
    {
        { new UILockCanvasCommand(false, true), "คลายล็อคจอและจะแสดงโหลด" },
        { new UILockCanvasCommand(true, false), "ล็อคจอ" },
        { new EvidenceAddCommand("p1_Comment", "ab12cd34"), "เพิ่มหลักฐาน :p1_Comment" },
        { new WaitBlockCommand("3", 1.25f, false), "รอ 1.25" },
        { new WaitBlockCommand("3", 1f / 3, false), "รอ 0.3333333" },
        { new DateChangeCommand(2, true), "เปลี่ยนวัน 2 animate" },
        { new TimeChangeCommand(1, false), "เปลี่ยนเวลา 1 " },
        { new ChatCommand(new Character("2"), "ไปกัน", new ChatRoom("5")), "ส่งแชท ไปกัน จาก 2 ถึงห้อง 5   " },
        { new ChatCommand(null, "ดู", new ChatRoom("5"), ChatLog.Type.Picture, "p.jpg", null, null, "k", "d", null), "ส่งแชท ดู จาก  ถึงห้อง 5 แนบรูป มี data เสริม มี eventKey เสริม" },
        { new SNSFeedAddCommand([new SNSFeed { Pk = "3" }, new SNSFeed { Pk = "1" }]), "เพิ่ม sns จำนวน 2 | 3,1" },
        { new SNSFeedAddCommand(null), "เพิ่ม sns จำนวน " },
        { new EventsInactiveCommand(), "ไม่แสดง event " },
        { new SetVariableCommand(new Variable { Key = "team", Value = "2" }), "ตั้งค่าตัวแปร team ด้วย 2" },
        { new JumpToBlockCommand(null), "กระโดดไป block " },
        { new UICalendarSetMonthCommand(2), "ตั้งค่าปฎิฐินเดือน 2" },
        { new VoteScoreEffectFinishCommand(1), "แสดง effect ของทีม 1 ไปแล้ว" },
        { new ChoiceAnswerCommand("4", "2", "ใครโพสต์", "ต้น"), "ผู้เล่นตอบ ใครโพสต์ ว่า ต้น" },
        { new UIChatRoomAnswerChatCommand("5"), "UIChatRoomAnswerChatCommand" },
        { new UpdatePlaytimeCommand(), "UpdatePlaytimeCommand" },
    };

    [Theory, MemberData(nameof(LogLines))]
    public void Each_command_has_its_line_for_the_command_log(Command command, string line) => Assert.Equal(line, command.Log());

    [Fact]
    public void A_timed_wait_names_its_token_after_the_block()
    {
        // BlockTests expects the same form, "WaitFinish_b", as the token of a resting block, so
        // the two must change together.
        Assert.Equal("WaitFinish_12", WaitBlockCommand.WaitFor("12"));
    }

    /// <summary>The keys of a command's chapter form: the parameters of the constructor that reading uses, else its open fields.</summary>
    static IEnumerable<(string Key, Type Type)> Keys(Type type)
    {
        // Non-public constructors are included because the one marked for JSON need not be public.
        var constructors = type.GetConstructors(BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Instance);
        // The marked constructor comes first; without one, the public constructor with the most
        // parameters is taken.
        var reading = constructors.FirstOrDefault(constructor => constructor.IsDefined(typeof(JsonConstructorAttribute)))
            ?? constructors.Where(constructor => constructor.IsPublic).MaxBy(constructor => constructor.GetParameters().Length)!;
        // Nullable parameters are given as their inner type, so that a sample holds a real value
        // and not null. A constructor without parameters tells nothing about the keys, and then
        // the public fields stand for them.
        return reading.GetParameters().Length > 0
            ? reading.GetParameters().Select(parameter => (parameter.Name!, Nullable.GetUnderlyingType(parameter.ParameterType) ?? parameter.ParameterType))
            : type.GetFields().Select(field => (field.Name, field.FieldType));
    }
}
