/*
 * Pins how DatabaseAdapter loads a JSON table with InitDatabase and looks rows up by pk, name or
 * any field. Most tests start from the five-row table that Tables loads into a new adapter, so
 * none sees another's changes. A table has to be loaded before a lookup names it. The type
 * argument sets only the shape of the record returned, while the string picks the table.
 */
using VeritaleV2.Scripts.Narrative.Components;

namespace Veritale.Tests.Edition2.Engine;

public class DatabaseTests
{
    /// <summary>
    /// The rows differ in how pk is written: number, text, null and false. Two share a name, so
    /// that a lookup has to choose between them.
    /// </summary>
    const string Characters = """
        [{"pk": 7, "name": "มุก", "team": 3, "student": true}, {"pk": "2", "name": "ต้น"}, {"pk": "3", "name": "มุก", "avatar": "b.png"}, {"pk": null, "name": "?"}, {"pk": false}]
        """;

    static DatabaseAdapter Tables()
    {
        var db = new DatabaseAdapter();
        db.InitDatabase("Character", Characters);
        return db;
    }

    [Fact]
    public void Rows_are_found_by_pk_as_text_by_first_name_by_any_field_and_all_in_file_order()
    {
        var db = Tables();
        Assert.Equal("มุก", db.Get<Character>("Character", "7")?.Name);
        // A null pk is keyed as empty text, yet the record keeps null, as the GetAll check below
        // shows. False is keyed by its .NET text, "False", which is also why "True" matches the
        // student field and "true" does not.
        Assert.Equal("?", db.Get<Character>("Character", "")?.Name);
        Assert.NotNull(db.Get<Character>("Character", "False"));
        Assert.Equal("7", db.GetByName<Character>("Character", "มุก").Pk);
        Assert.Equal("7", db.GetByField<Character>("Character", "team", "3").Pk);
        Assert.Equal("7", db.GetByField<Character>("Character", "student", "True").Pk);
        Assert.Null(db.GetByField<Character>("Character", "student", "true").Pk);
        Assert.Equal("3", db.GetByField<Character>("Character", "avatar", "b.png").Pk);
        Assert.Equal(["7", "2", "3", null, "False"], db.GetAll<Character>("Character").Select(character => character.Pk));
    }

    [Fact]
    public void A_missing_row_gives_null_by_pk_with_the_miss_logged_and_an_empty_record_otherwise()
    {
        using var game = new GameDriver { AllowsErrors = true };
        var db = Tables();
        Assert.Null(db.Get<Character>("Character", "9"));
        // One missed Get logs two errors, and the first names the table and the pk.
        Assert.Equal(2, game.Host.Errors.Count);
        Assert.StartsWith("DatabaseName Character with pk:9", game.Host.Errors.First());

        Assert.True(db.GetByName<Character>("Character", "nobody") is { Pk: null, Name: null, Idle: null });
        Assert.True(db.GetByField<QuestData>("Character", "name", "nobody") is { pk: null, state: "" });
    }

    [Fact]
    public void A_record_changed_by_its_caller_leaves_the_table_as_it_was()
    {
        var db = new DatabaseAdapter();
        db.InitDatabase("Quest", """[{"pk": "1", "targets": [{"id": "1"}]}]""");
        var quest = db.Get<Quest>("Quest", "1")!;
        // Changes both a nested item and a plain field, since a shallow copy would protect only
        // the second.
        quest.targets![0].id = "changed";
        quest.name = "changed";
        Assert.True(db.Get<Quest>("Quest", "1") is { name: null, Targets: [{ id: "1" }] });
    }

    /// <summary>
    /// In order: no array, a row without pk, the pks "1" and 1 that collide as text, an object as
    /// pk, a row that is no object, and JSON cut short. A missing pk fails although a null one
    /// loads.
    /// </summary>
    [Theory]
    [InlineData("""{"pk": "1"}""")]
    [InlineData("""[{"pk": "1"}, {"name": "no pk"}]""")]
    [InlineData("""[{"pk": "1"}, {"pk": 1}]""")]
    [InlineData("""[{"pk": {"id": 1}}]""")]
    [InlineData("""[{"pk": "1"}, 2]""")]
    [InlineData("""[{"pk": "1"}""")]
    public void A_table_that_fails_to_load_leaves_the_one_before(string json)
    {
        var db = Tables();
        Assert.ThrowsAny<Exception>(() => db.InitDatabase("Character", json));
        Assert.Equal(5, db.GetAll<Character>("Character").Length);
    }

    [Fact]
    public void A_table_never_loaded_and_a_field_that_holds_no_text_fail_their_lookups()
    {
        var db = Tables();
        Assert.Throws<KeyNotFoundException>(() => db.Get<Character>("Item", "1"));
        Assert.Throws<KeyNotFoundException>(() => db.GetByField<Character>("Item", "name", "a"));
        Assert.Throws<KeyNotFoundException>(() => db.GetAll<Character>("Item"));

        db.InitDatabase("Item", """[{"pk": "1", "name": ["a"]}]""");
        // The list under name loads without complaint; only the lookup that compares it as text
        // throws.
        Assert.Throws<FormatException>(() => db.GetByName<Item>("Item", "a"));
    }
}
