/*
 * Checks how the records are read from JSON and written back through JsonRules, mostly one record
 * at a time and without a store. The cases cover renamed keys, values decoded or split on reading,
 * fields that JSON may not set, and round trips compared as text. The progress counts, the popup's
 * callbacks and the manifest's lookups are checked along the way. The JSON sits in raw string
 * literals, so a backslash in it reaches the parser exactly as typed.
 */
using Newtonsoft.Json.Linq;
using Veritale.Scripts.Narrative.Commands;
using Veritale.Scripts.Narrative.Components;
using Veritale.Scripts.Narrative.States;
using Veritale.Scripts.Utils;

namespace Veritale.Tests.Edition1.Engine;

public class RecordTests
{
    static T Read<T>(string json) => JsonRules.Read<T>(json)!;

    [Theory]
    [InlineData("""{"pk": "1", "name": "\\u0e2b\\u0e49\\u0e2d\\u0e07 A"}""", "ห้อง A")]
    [InlineData("""{"pk": "1", "name": "ห้อง \u0e2b"}""", "ห้อง ห")]
    [InlineData("""{"pk": "1", "name": "\\uzzzz \\u0e2"}""", "\\uzzzz \\u0e2")]
    [InlineData("""{"pk": "1"}""", "")]
    public void A_room_shows_its_name_with_coded_characters_decoded(string json, string name) =>
        Assert.Equal(name, Read<ChatRoom>(json).Name);

    [Fact]
    public void Fields_that_the_code_keeps_to_itself_are_not_taken_from_JSON()
    {
        // The JSON says play is true, yet Play stays false, while type and time are taken.
        var comment = Read<PlaybackComment>("""{"type": "Text", "data": "x", "time": 1.5, "play": true}""");
        Assert.Equal(("Text", 1.5, false), (comment.Type, comment.Time, comment.Play));

        var notification = new MainNotification(null, "body", null, null, "1");
        Assert.Equal((NotificationType.Default, false, null), (notification.Type, notification.View, notification.Controller));
        // View starts false, and this call turns it on.
        notification.Viewed();
        Assert.True(notification.View);
    }

    /// <summary>
    /// An empty or missing key gives null, not an empty array, so callers have to allow for null.
    /// </summary>
    [Theory]
    [InlineData("a,b", new[] { "a", "b" })]
    [InlineData("a", new[] { "a" })]
    [InlineData("", null)]
    [InlineData(null, null)]
    public void A_post_splits_its_event_keys_at_commas(string? keys, string[]? split) =>
        Assert.Equal(split, Read<SNSFeed>(JsonRules.Write(new { pk = "1", eventKey = keys })).EventKeys);

    [Fact]
    public void Records_read_back_what_they_wrote_under_their_property_names()
    {
        // The date-like string would show a reader that turns such text into a date and writes it
        // back in another form.
        var minigame = Read<Minigame>("""{"pk": "3", "name": "qr", "sceneName": "GameCheckQR", "blockPk": "40", "type": "qr", "data": {"points": [1, 2], "at": "2021-02-15 12:00:00"}}""");
        var handedOver = JsonRules.Write(minigame);
        Assert.Contains("\"SceneName\":\"GameCheckQR\"", handedOver);
        // Write, read and write again must give the same text, although the keys are now written
        // with capitals and were first read in lower case.
        Assert.Equal(handedOver, JsonRules.Write(Read<Minigame>(handedOver)));

        var feed = Read<SNSFeed>("""{"pk": "1", "eventKey": "a,b", "likeCount": "3"}""");
        // The keys survive a round trip as two entries, so the written form can be split again.
        Assert.Equal(["a", "b"], Read<SNSFeed>(JsonRules.Write(feed)).EventKeys);
        Assert.Null(Read<News>("""{"pk": "1"}""").Tags);
    }

    [Fact]
    public void Names_read_from_other_keys_come_only_from_those()
    {
        Assert.Equal("a", Read<QuestPass>("""{"questType": "a"}""").QuestType);
        Assert.Null(Read<QuestPass>("""{"type": "a"}""").QuestType);
        // The ending's name is read from num, and the JSON's own name is passed over.
        Assert.Equal("2", Read<EndGame>("""{"pk": "1", "num": "2", "name": "x"}""").Name);

        // Name fills both QuestName and QuestItemName, and passDescription becomes the message.
        var pass = UIQuestPassOpenCommand.QuestPass(Read<Quest>("""{"pk": "1", "name": "หา", "passDescription": "ผ่าน", "type": "t"}"""));
        Assert.Equal(("หา", "หา", "ผ่าน", "t"), (pass.QuestName, pass.QuestItemName, pass.QuestItemMessage, pass.QuestType));
    }

    [Fact]
    public void Progress_counts_each_pass_of_a_chapter_and_each_ending()
    {
        var progress = new Experience();
        Assert.False(progress.IsPassChapter("1"));
        progress.PassChapter("1");
        progress.PassChapter("1");
        progress.EndGameType("2");
        Assert.Equal(2, progress.passChapter["1"]);
        // Chapters and endings are counted apart: 1 was passed as a chapter, yet ending 1 has not
        // been reached.
        Assert.True(progress.IsPassChapter("1") && progress.IsEndGameType("2") && !progress.IsEndGameType("1"));
        Assert.Equal("""{"passChapter":{"1":2},"endGameType":{"2":1}}""", JsonRules.Write(progress));
    }

    [Fact]
    public void A_popup_never_reads_or_writes_its_callbacks()
    {
        var popup = new Popup("t", null, null, () => { }, "ok", null, null, new Block("5"), null, null, null);
        var written = JsonRules.Write(popup);
        // The closing quote in the search text keeps it from matching Action1Block, which is meant
        // to be written.
        Assert.DoesNotContain("Action1\"", written);
        Assert.Contains("\"Action1Block\":{\"pk\":\"5\"}", written);
        // The numeric pk 5 comes back as the string 5, and the text under action1 is ignored.
        var read = Read<Popup>("""{"title": "t", "action1": "x", "action1Block": {"pk": 5, "commands": []}}""");
        Assert.Equal(("t", "5", null), (read.Title, read.Action1Block?.Pk, read.Action1));
    }

    [Fact]
    public void The_manifest_reads_its_parts_and_knows_no_size_for_a_file_it_lacks()
    {
        using var game = new GameDriver();
        var manifest = Read<VeritaleManifest>("""
            {"files": [{"filepath": "a.png", "checksum": -5, "filesize": 10}], "data": {"apps": "apps.json"},
             "chapters": [{"pk": 1, "filepath": "c1.json"}], "mediaData": {"a.png": {"width": 20, "height": 10, "type": "image"}}}
            """);
        // The chapter's pk is a number in the JSON and a string in the record, and the checksum
        // may be negative.
        Assert.Equal((-5L, "apps.json", "1"), (manifest.files![0].checksum, manifest.data!.apps, manifest.chapters![0].pk));
        Assert.Equal((new Vector2(20, 10), "image"), (manifest.GetMediaSize("a.png"), manifest.GetMediaType("a.png")));
        // A file that is not listed gives a zero size and an empty type, not an error.
        Assert.Equal((Vector2.Zero, ""), (manifest.GetMediaSize("b.png"), manifest.GetMediaType("b.png")));
        Assert.Empty(Read<VeritaleManifest>("{}").mediaData);
        // An explicit null in the JSON is a separate case from a missing key, and the lookup must
        // survive both.
        Assert.Equal(Vector2.Zero, Read<VeritaleManifest>("""{"mediaData": null}""").GetMediaSize("a.png"));
    }
}
