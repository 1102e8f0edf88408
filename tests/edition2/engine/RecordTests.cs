/*
 * Checks how content records are read from JSON, what they compute from their fields, and how they
 * are written back. Most tests pass a short JSON text through Read, which uses JsonRules, and
 * compare the record's members; a few build the record directly to check its defaults. Evidence
 * alone needs a running GameDriver, because it takes its creation time from the host.
 */
using Newtonsoft.Json.Linq;
using Veritale.Scripts.Utils;
using VeritaleV2.Scripts.Narrative.Components;

namespace Veritale.Tests.Edition2.Engine;

public class RecordTests
{
    static T Read<T>(string json) => JsonRules.Read<T>(json)!;

    [Fact]
    public void Every_one_of_a_characters_84_fields_reads_from_its_own_key()
    {
        // The properties are found by reflection, so a new one is covered without being listed,
        // but the count of 84 must then change too.
        var properties = typeof(Character).GetProperties();
        Assert.Equal(84, properties.Length);
        var row = new JObject();
        foreach (var property in properties)
        {
            // The key is the property name with its first letter in lower case. It also serves as
            // the value, so a property reading another's key shows at once.
            var key = char.ToLowerInvariant(property.Name[0]) + property.Name[1..];
            row[key] = property.PropertyType == typeof(string[]) ? new JArray(key + ".png") : key;
        }

        var character = row.ToObject<Character>(JsonRules.Plain)!;
        foreach (var property in properties)
        {
            var value = property.GetValue(character);
            // The row is searched without regard to case, to get from the property name back to
            // its key. Arrays are compared as JSON text, since two arrays with equal contents are
            // not equal objects.
            Assert.Equal(row.GetValue(property.Name, StringComparison.OrdinalIgnoreCase)!.ToString(), value is string[] list ? new JArray(list).ToString() : value);
        }
        // One name is spelled out, so that the check does not rest on the computed keys alone.
        Assert.Equal("happy2LoopKeyFrame", character.Happy2LoopKeyFrame);

        // A copy can change team; the next copy has the content's.
        character.SetTeam("2");
        Assert.Equal("2", character.Team);
    }

    [Theory]
    [InlineData("""{"pk": "1", "name": "\\u0e2b\\u0e49\\u0e2d\\u0e07\\u0e40\\u0e23\\u0e35\\u0e22\\u0e19"}""", "ห้องเรียน")]
    [InlineData("""{"pk": "1", "name": "ม.5\\u002F1"}""", "ม.5/1")]
    [InlineData("""{"pk": "1"}""", "")]
    [InlineData("""{"pk": "1", "name": "C:\\users\\x"}""", @"C:\users\x")]
    [InlineData("""{"pk": "1", "name": "\\uzzzz กลุ่ม"}""", @"\uzzzz กลุ่ม")]
    public void A_rooms_name_shows_its_escaped_letters_decoded_and_leaves_anything_else(string json, string name) =>
        Assert.Equal(name, Read<ChatRoom>(json).Name);

    [Fact]
    public void A_post_splits_its_event_keys_at_every_comma_and_keeps_the_blanks()
    {
        var post = Read<SNSFeed>("""
            {"pk": "3", "eventKey": "a,b, c", "link": true, "likeCount": 12, "author": {"Pk": "2", "Name": "ต้น", "avatarSocial": "t.png"}, "comments": [{"author": {"pk": "1"}, "comment": "จริงเหรอ"}]}
            """);
        // The blank before c is kept, so whoever compares these keys must allow for it.
        Assert.Equal(["a", "b", " c"], post.EventKeys!);
        Assert.Equal((true, "12", "ต้น", "t.png"), (post.IsLink, post.LikeCount, post.Author?.Name, post.Author?.AvatarSocial));
        Assert.Equal("จริงเหรอ", post.Comments?.Single().comment);
        // A missing key and an empty one both give null, not an empty array.
        Assert.Null(Read<SNSFeed>("""{"pk": "3"}""").EventKeys);
        Assert.Null(Read<SNSFeed>("""{"pk": "3", "eventKey": ""}""").EventKeys);

        // Written under its accessor's name, and read back from it.
        var written = JsonRules.Write(post);
        Assert.Contains("\"IsLink\":true", written);
        // The reader accepts both "link", as in the content, and "IsLink", as it is written;
        // without the second, a written post would lose the flag.
        Assert.True(Read<SNSFeed>(written).IsLink);
    }

    [Fact]
    public void Nested_records_read_their_keys_without_regard_to_case()
    {
        // Numbers and text are converted to the member's type: timeUse "2" becomes 2, and the pk 2
        // becomes "2".
        var gameEvent = Read<GameEvent>("""
            {"pk": "4", "eventId": "900", "timeUse": "2", "location": {"Pk": "3", "Name": "โรงอาหาร", "avatar": "x"}, "characters": [{"PK": "1"}, {"pk": 2}]}
            """);
        Assert.Equal(("900", 2, "3", "โรงอาหาร"), (gameEvent.eventId, gameEvent.timeUse, gameEvent.location?.Pk, gameEvent.location?.Name));
        Assert.Equal(["1", "2"], gameEvent.characters!.Select(character => character.Pk));

        // The text "true" and the number 1 both read as true, and an absent flag reads as false.
        var item = Read<Item>("""{"pk": "1", "showDescription1": "true", "ShowDescription2": 1, "largeFilepath3": "c.png"}""");
        Assert.Equal((true, true, false, "c.png"), (item.ShowDescription1, item.ShowDescription2, item.ShowDescription3, item.LargeFilepath3));
        var quest = Read<Quest>("""{"pk": "q", "targets": [{"id": "1", "type": "2", "taskName": "ถามครู"}]}""");
        Assert.Equal("ถามครู", quest.Targets?.Single().taskName);
    }

    [Fact]
    public void Records_are_written_under_the_names_their_readers_use()
    {
        // The whole text is compared, so the case and order of the keys matter. The case differs
        // by type: Choice writes "ID" where MobileApp writes "pk".
        Assert.Equal("""{"ID":"2","Text":"ใช่","Block":{"pk":"3"}}""", JsonRules.Write(Read<Choice>("""{"id": "2", "text": "ใช่", "block": {"pk": "3"}}""")));
        Assert.Equal("""{"pk":"1","name":"แชท","target":"AppChatGroupViewController","image":"c.png"}""",
            JsonRules.Write(Read<MobileApp>("""{"PK": "1", "Name": "แชท", "target": "AppChatGroupViewController", "image": "c.png"}""")));
        Assert.StartsWith("""{"Pk":"1","Name":"ห้อง""", JsonRules.Write(Read<ChatRoom>("""{"pk": "1", "name": "ห้อง"}""")));
    }

    /// <summary>
    /// The path is that of the nearest time: 0.4 lies closest to 0, the tie at 0.5 goes to the
    /// later time, and 1.6 lies closest to 2. The last time itself, 2, starts the loop again and
    /// gives A, and a time below zero also gives A.
    /// </summary>
    [Theory]
    [InlineData(0.4f, "A")]
    [InlineData(0.5f, "B")]
    [InlineData(1.6f, "C")]
    [InlineData(2f, "A")]
    [InlineData(-1f, "A")]
    public void An_animation_gives_the_path_of_its_time(float time, string path) =>
        Assert.Equal(path, Read<DTAnimation>("""{"times": [0, 1, 2], "paths": ["A", "B", "C"]}""").PathAtTime(time));

    [Fact]
    public void An_animation_of_one_time_always_gives_its_one_path_and_one_without_paths_fails()
    {
        // The time 9 lies far beyond the single time 3 and still gives A.
        Assert.Equal("A", new DTAnimation { Times = [3], Paths = ["A"] }.PathAtTime(9));
        // Missing paths raise an exception instead of giving an empty path, so a caller must make
        // sure that there are some.
        Assert.Throws<IndexOutOfRangeException>(() => new DTAnimation { Times = [0, 1] }.PathAtTime(0.2f));
    }

    [Fact]
    public void Evidence_made_now_is_removable_until_it_is_fixed()
    {
        using var game = new GameDriver();
        var evidence = new Evidence("ab12cd34", "p1", "ab12cd34");
        Assert.Equal((true, game.Game.Host.Now), (evidence.RemoveAble, evidence.Created));
        evidence.Permanence();
        Assert.False(evidence.RemoveAble);
        // The constructor without arguments leaves the creation time at zero but still makes the
        // evidence removable.
        Assert.True(new Evidence() is { RemoveAble: true, Created.Ticks: 0 });
    }

    [Fact]
    public void A_chats_state_starts_with_its_listed_defaults()
    {
        var chat = new ChatData();
        Assert.True(chat is { focus: true, live: true, haveNext: false, questionId: 0, NeedAction: false, chatRoom: null });
        Assert.Empty(chat.choices);
        // needAnswer alone is enough to make NeedAction true.
        Assert.True(new ChatData { needAnswer = true }.NeedAction);
        Assert.True(new QuestData() is { pk: null, state: "", subQuests.Count: 0 });
    }
}
