/*
 * Pins the rules of the in-memory tables that the story reads its records from. InitDatabase
 * parses a JSON array into a named table, and Get, GetByName and GetAll build typed records from
 * its rows, so a table has to be loaded before it is asked for. Most tests start from the three
 * characters that Tables loads, then look at copies, misses, failed loads and unknown tables.
 * Localize, at the end, is a lookup of words by name built directly from such JSON.
 */
using Veritale.Scripts.Narrative.Components;

namespace Veritale.Tests.Edition1.Engine;

public class DatabaseTests
{
    /// <summary>
    /// The pks mix numbers and text on purpose. Rows one and three share a name and differ in
    /// avatar, which shows which of them a search by name returned.
    /// </summary>
    const string Characters = """
        [{"pk": 1, "name": "มุก", "phone": "081"}, {"pk": "2", "name": "ต้น"}, {"pk": 3, "name": "มุก", "avatar": "b", "extra": [1]}]
        """;

    static DatabaseAdapter Tables()
    {
        var db = new DatabaseAdapter();
        db.InitDatabase("CharacterData", Characters);
        return db;
    }

    [Fact]
    public void Rows_are_found_by_pk_as_text_by_first_name_and_all_in_file_order()
    {
        var db = Tables();
        Assert.Equal("081", db.Get<Character>("CharacterData", "1")?.Phone);
        Assert.Equal("ต้น", db.Get<Character>("CharacterData", "2")?.Name);
        // A null avatar proves that the first of the two rows was taken, since the third has "b".
        Assert.Null(db.GetByName<Character>("CharacterData", "มุก").Avatar);
        Assert.Equal(["1", "2", "3"], db.GetAll<Character>("CharacterData").Select(character => character.Pk));
    }

    [Fact]
    public void A_record_changed_by_its_caller_leaves_the_table_as_it_was()
    {
        var db = Tables();
        db.InitDatabase("ChatRoomData", """[{"pk": "1", "name": "a"}]""");
        var quest = new DatabaseAdapter();
        quest.InitDatabase("QuestData", """[{"pk": "1", "targets": {"SNS": {"eventKey": "a"}}}]""");

        // Both an existing target and a new one are changed on the returned record. A second Get
        // must still show the one key with its JObject, so the dictionary inside a record may not
        // be shared with the table either.
        var first = quest.Get<Quest>("QuestData", "1")!;
        first.Targets!["SNS"] = "changed";
        first.Targets.Add("News", null);
        Assert.Equal(["SNS"], quest.Get<Quest>("QuestData", "1")!.Targets!.Keys);
        Assert.IsType<Newtonsoft.Json.Linq.JObject>(quest.Get<Quest>("QuestData", "1")!.Targets!["SNS"]);
        Assert.NotSame(db.Get<ChatRoom>("ChatRoomData", "1"), db.Get<ChatRoom>("ChatRoomData", "1"));
    }

    [Fact]
    public void A_missing_row_gives_none_by_pk_and_an_empty_record_by_name()
    {
        // The driver must exist before the lookup, because the adapter's errors land in its host
        // although the two are never connected here. One miss by pk logs two of them.
        using var game = new GameDriver { AllowsErrors = true };
        var db = Tables();
        Assert.Null(db.Get<Character>("CharacterData", "9"));
        Assert.Equal(2, game.Host.Errors.Count);
        Assert.StartsWith("DatabaseName CharacterData with pk:9", game.Host.Errors.First());

        // A miss by name gives a record with its defaults and not null, so a caller has to check a
        // field such as Pk to notice it.
        Assert.True(db.GetByName<Character>("CharacterData", "nobody") is { Pk: null, Name: null, Phone: null });
        Assert.True(db.GetByName<Album>("CharacterData", "nobody") is { pk: null, weight: 0 });
    }

    /// <summary>
    /// The cases are an object in place of an array, a row without pk, two rows with one pk, a
    /// cut-off array and empty text. In the third, "1" and 1 collide because pks are compared as
    /// text.
    /// </summary>
    [Theory]
    [InlineData("""{"pk": "1"}""")]
    [InlineData("""[{"pk": "1"}, {"name": "no pk"}]""")]
    [InlineData("""[{"pk": "1"}, {"pk": 1}]""")]
    [InlineData("""[{"pk": "1"}""")]
    [InlineData("")]
    public void A_table_that_fails_to_load_leaves_the_one_before(string json)
    {
        var db = Tables();
        Assert.ThrowsAny<Exception>(() => db.InitDatabase("CharacterData", json));
        Assert.Equal(3, db.GetAll<Character>("CharacterData").Length);

        // A load that succeeds replaces the table and does not merge into it: of the three
        // characters before, none is left beside pk 7.
        db.InitDatabase("CharacterData", """[{"pk": "7"}]""");
        Assert.Equal("7", db.GetAll<Character>("CharacterData").Single().Pk);
    }

    [Fact]
    public void A_table_never_loaded_fails_every_lookup()
    {
        // An unknown table throws, while a missing row in a loaded one gives null or an empty
        // record, so the two cases stay apart for the caller.
        var db = Tables();
        Assert.Throws<KeyNotFoundException>(() => db.Get<Character>("NewsData", "1"));
        Assert.Throws<KeyNotFoundException>(() => db.GetByName<Character>("NewsData", "a"));
        Assert.Throws<KeyNotFoundException>(() => db.GetAll<Character>("NewsData"));
    }

    [Fact]
    public void Localised_words_are_found_by_name()
    {
        var words = new Localize("""[{"pk": 1, "name": "send_image", "value": "ส่งรูปภาพ"}]""");
        Assert.Equal("ส่งรูปภาพ", words.Get("send_image"));
        Assert.Null(words.Get("send_video"));
    }
}
