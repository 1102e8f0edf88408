/*
 * Checks how command objects are built from JSON such as the story's blocks carry.
 * CommandTypes.Read looks up "__typename" in the table CommandTypes.ByName and fills the class
 * found there from the remaining keys, giving null when the name is not in the table. The two Read
 * helpers below feed it literal JSON, and the generic one also pins the exact class. One theory
 * runs over the whole table and compares commands written back with their input, while the facts
 * after it pin matching, defaults, special forms and failures.
 */
using Newtonsoft.Json.Linq;
using Veritale.Scripts.Narrative.Commands;
using Veritale.Scripts.Narrative.Components;
using Veritale.Scripts.Utils;

namespace Veritale.Tests.Edition1.Engine;

public class CommandJsonTests
{
    static Command? Read(string json) => CommandTypes.Read(JObject.Parse(json));

    /// <summary>
    /// IsType accepts the exact class and nothing derived from it, and it fails on null, so an
    /// unknown name stops a test here and not at a later property.
    /// </summary>
    static T Read<T>(string json) where T : Command => Assert.IsType<T>(Read(json));

    public static TheoryData<string> Names => [.. CommandTypes.ByName.Keys];

    /// <summary>
    /// Reflection supplies the expected names, and both sides are sorted because the table's order
    /// is of no interest. The two counts take in direct subclasses of each base, so adding or
    /// removing a command means changing the table and the matching number together. A concrete
    /// command must also be sealed, which keeps one from deriving from another.
    /// </summary>
    [Fact]
    public void The_table_holds_every_command_class_and_nothing_else()
    {
        var classes = typeof(Command).Assembly.GetTypes().Where(type => type.IsSubclassOf(typeof(Command)) && !type.IsAbstract).ToList();
        Assert.Equal(classes.Select(type => type.Name).Order(), CommandTypes.ByName.Keys.Order());
        Assert.Equal(50, classes.Count(type => type.BaseType == typeof(Command)));
        Assert.Equal(48, classes.Count(type => type.BaseType == typeof(UICommand)));
        Assert.All(classes, type => Assert.True(type.IsSealed, type.Name));
    }

    // Each key of the constructor is filled with a value of its own, then the command is written back: every value must
    // come out under its own field, so no key is dropped or lands in another field.
    [Theory, MemberData(nameof(Names))]
    public void Every_command_reads_each_of_its_keys_into_its_own_field(string name)
    {
        var type = CommandTypes.ByName[name];
        // The constructor with the most parameters is taken as the full list of keys, so a key
        // known to a shorter constructor alone would go untested.
        var parameters = type.GetConstructors().MaxBy(constructor => constructor.GetParameters().Length)!.GetParameters();
        var input = new JObject { ["__typename"] = name };
        foreach (var parameter in parameters) input[parameter.Name!] = JsonSamples.Sample(parameter.ParameterType, parameter.Name!);

        var command = CommandTypes.Read(input);
        Assert.IsType(type, command);
        var written = JObject.FromObject(command!, JsonRules.Plain);

        // The type name picks the class and is not a field of it, so it has to go before the
        // comparison.
        input.Remove("__typename");
        // This command takes its keys flat but holds them in one questSummary object, so the
        // expected JSON is wrapped the same way.
        if (name == nameof(QuestSummaryCommand)) input = new JObject { ["questSummary"] = input };
        // What is given under "images" is stored as items, so the sample is expected under that
        // name.
        if (name == nameof(SetGalleryCommand)) input = new JObject { ["items"] = input["images"] };
        Assert.True(JsonSamples.Holds(written, input), $"{input}\nwas read as\n{written}");
    }

    [Fact]
    public void A_name_of_no_command_or_no_name_gives_nothing()
    {
        // Four ways to miss the table: a name it does not hold, the base class UICommand, a wrong
        // case, and no name at all. The type name is matched with regard to case, unlike the keys
        // tested below.
        Assert.Null(Read("""{"__typename": "FileInfo", "pk": "1"}"""));
        Assert.Null(Read("""{"__typename": "UICommand"}"""));
        Assert.Null(Read("""{"__typename": "waitcommand"}"""));
        Assert.Null(Read("""{"duration": 5}"""));
    }

    [Fact]
    public void Keys_match_without_regard_to_case_and_absent_keys_leave_defaults()
    {
        var wait = Read<WaitCommand>("""{"__typename": "WaitCommand", "Duration": 1500}""");
        Assert.Equal((1500f, false), (wait.Duration, wait.Unskippable));

        // Numbers given for text fields become text, so pk 4 reads as "4" and storyText 12 as
        // "12". The absent chatType stays null and gets no default type.
        var chat = Read<ChatCommand>("""{"__typename": "ChatCommand", "CHATROOM": {"pk": 4}, "storyText": 12}""");
        Assert.Equal(("4", "12", null), (chat.ChatRoom?.Pk, chat.StoryText, chat.ChatType));
        Assert.Null(chat.Movie);

        // An absent list stays null and is not made empty, so code that walks Choices has to allow
        // for null.
        Assert.Null(Read<ChatRoomAnswerCommand>("""{"__typename": "ChatRoomAnswerCommand"}""").Choices);
    }

    [Fact]
    public void A_pk_reaches_only_the_commands_whose_constructor_takes_one()
    {
        // The key is present in the JSON, yet Pk stays null, because a value gets in through a
        // constructor parameter and these two classes have none for it.
        Assert.Null(Read("""{"__typename": "SayFinishCommand", "pk": "9"}""")!.Pk);
        Assert.Null(Read("""{"__typename": "WaitCommand", "pk": "9"}""")!.Pk);
        Assert.Equal("9", Read("""{"__typename": "AppEnableCommand", "pk": "9"}""")!.Pk);
        var open = Read<UIOpenAppCommand>("""{"__typename": "UIOpenAppCommand", "pk": "1", "viewController": "ChatAppViewController"}""");
        Assert.Equal(("1", "ChatAppViewController", null), (open.Pk, open.ViewController, open.Data));
    }

    [Fact]
    public void The_forms_that_differ_from_their_fields_read_as_their_class_says()
    {
        // A narration without animation data still has a SayLogAnimate with both flags off,
        // whether it comes from JSON or from a constructor given null, so its flags can be read
        // without a null check.
        var narration = Read<SayCommand>("""{"__typename": "SayCommand", "storyText": "..."}""");
        Assert.False(narration.SayLogAnimate.shake || narration.SayLogAnimate.fastRun);
        Assert.True(new SayCommand(null, null, null).SayLogAnimate is { shake: false, fastRun: false });

        // The summary's keys may stand beside "__typename" or inside "questSummary". Both forms
        // are written back to text and compared, which covers all written fields at once.
        var flat = Read<QuestSummaryCommand>(
            """{"__typename": "QuestSummaryCommand", "title": "สรุป", "imageName": "a", "quest1": {"pk": "1"}, "veritale": true}""");
        var nested = Read<QuestSummaryCommand>(
            """{"__typename": "QuestSummaryCommand", "questSummary": {"title": "สรุป", "imageName": "a", "quest1": {"pk": "1"}, "veritale": true}}""");
        Assert.Equal(JsonRules.Write(flat.questSummary), JsonRules.Write(nested.questSummary));
        Assert.Equal("1", nested.questSummary?.Quest1?.Pk);

        // With both keys present, "items" wins over "images": the single entry left has type "b".
        Assert.Equal("b", Read<SetGalleryCommand>("""{"__typename": "SetGalleryCommand", "images": [{"type": "a"}], "items": [{"type": "b"}]}""")
            .items?.Single().type);

        // Built in code with this constructor, a chat with text gets the type Text, whereas the
        // JSON read above without a chatType leaves it null.
        Assert.Equal(ChatLog.Type.Text, new ChatCommand(null, "hi", new ChatRoom("1")).ChatType);
    }

    [Fact]
    public void Values_of_any_type_stay_as_written_and_enums_read_by_name_or_number()
    {
        // The value looks like a date but must stay a string, since its field takes any type and
        // nothing may convert it on the way.
        var set = Read<SetVariableCommand>("""{"__typename": "SetVariableCommand", "variable": {"key": "k", "scope": "Global"}, "value": "2021-02-15 12:00:00"}""");
        Assert.Equal(("k", VariableScope.Global, "2021-02-15 12:00:00"), (set.Variable?.Key, set.Variable?.Scope, set.Value));

        // Enums also read from their number: scope 1 gives Global, as the name did above, and
        // compareOperator 1 gives NotEquals. The target value stays a JObject with its nested list
        // intact.
        var test = Read<IfCommand>("""{"__typename": "IfCommand", "variable": {"key": "k", "scope": 1}, "targetValue": {"a": [1]}, "compareOperator": 1}""");
        Assert.Equal((VariableScope.Global, CompareOperator.NotEquals), (test.Variable?.Scope, test.CompareOperator));
        Assert.Equal("""{"a":[1]}""", Assert.IsType<JObject>(test.TargetValue).ToString(Newtonsoft.Json.Formatting.None));

        // The keys keep the order they were written in, b before a, and a whole number in a field
        // of any type arrives as a long, hence 1L.
        var analytics = Read<AnalyticsEventCommand>("""{"__typename": "AnalyticsEventCommand", "eventName": "e", "dimensions": {"b": 1, "a": "x"}}""");
        Assert.Equal(["b", "a"], analytics.dimensions!.Keys);
        Assert.Equal(1L, analytics.dimensions["b"]);
    }

    /// <summary>
    /// All three texts are well-formed JSON, so the exception comes from fitting a value to its
    /// field: an object for data, bare text where a block object belongs, and a word for a number.
    /// </summary>
    [Theory]
    [InlineData("""{"__typename": "WaitForCommand", "data": {"a": 1}}""")]
    [InlineData("""{"__typename": "JumpToBlockCommand", "block": "12"}""")]
    [InlineData("""{"__typename": "WaitCommand", "duration": "soon"}""")]
    public void Keys_that_do_not_fit_their_field_fail(string json) =>
        Assert.ThrowsAny<Newtonsoft.Json.JsonException>(() => Read(json));
}
