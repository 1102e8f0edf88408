/*
 * Walks the tables of one Story and yields a ContentError for each record, name or count that the
 * phone's fixed expectations rule out. Run is an iterator: its checks happen while the caller
 * enumerates it, and one finding does not stop the checks after it. Lists of required names go
 * through Named, while errors about a single record are mostly built by Error, which adds the
 * table's source. Static initialisers run in textual order, so AppScreens must stay above Views,
 * which spreads it into its own set.
 */
using Newtonsoft.Json.Linq;

namespace Veritale.Pack;

/// <summary>What edition 1's phone asks of the tables by fixed pk or name, whatever the story: apps, people, chapters, texts, sounds.</summary>
static class StoryTables
{
    /// <summary>The screens a home-screen app may open.</summary>
    static readonly HashSet<string> AppScreens =
    [
        "ChatAppViewController", "PhoneAppViewController", "SettingAppViewController", "SearchAppViewController", "SNSAppViewController",
        "NewsAppViewController", "GalleryAppViewController",
    ];

    // Quest targets are kept per view; a badge on a home icon is kept under the app's screen.
    static readonly HashSet<string> Views = ["SNS", "News", "Gallery", "Search", "SearchResult", "SearchResultDetail", "SearchCompany", .. AppScreens];

    /// <summary>
    /// Compared by exact case, so "simple" is refused where "Simple" passes.
    /// </summary>
    static readonly HashSet<string> DrawModes = ["Simple", "Sliced", "Tiled", "Filled"];

    /// <summary>The texts that the phone's screens look up by key.</summary>
    public static readonly IReadOnlyList<string> Texts =
    [
        "ok", "error", "call_you", "phone_please_refill_money", "take_photo_success", "want_to_use_this_image", "photo_cancel_title",
        "photo_cancel_message", "passcode_hint_1", "passcode_hint_2", "passcode_hint_3", "passcode_hint_4", "passcode_hint_5",
        "setting_exit_title", "setting_exit_message", "setting_exit_button", "send_join", "send_image", "send_video", "send_live",
        "send_sticker", "chat_join_chat", "chat_live_off_name", "write_text", "search_placeholder_default", "search_placeholder_text",
        "search_company_header_title", "search_company_url", "search_company_input_placeholder", "search_company_landing_topbar",
        "search_company_landing_text1", "search_company_landing_text2", "search_company_landing_text3", "search_company_not_found_description",
    ];

    /// <summary>The pictures that the phone's screens look up by name.</summary>
    public static readonly IReadOnlyList<string> Pictures =
    [
        "default_self_image", "search_bg", "search_company_header_image", "search_company_landing_icon1", "search_company_landing_icon2",
        "search_company_landing_icon3",
    ];

    /// <summary>The sounds that the phone's screens play by name.</summary>
    public static readonly IReadOnlyList<string> Sounds =
    [
        "ui_click", "ui_typing", "ui_chat_new", "ui_notification_new", "ui_quest_notification", "ui_quest_success", "ui_capture_screen",
        "ui_like", "ui_unlike", "ui_phone_ring", "ui_call_receive", "ui_call_deny", "ui_call_end",
        .. Enumerable.Range(0, 10).Select(digit => $"ui_dialing_button_{digit}"), "ui_dialing_button_a", "ui_dialing_button_b",
    ];

    /// <summary>
    /// tableKeys holds the keys that must be present in the story, and chapterFiles the paths that
    /// a chapter's "filepath" must match exactly. The result is lazy, so a caller that stops
    /// enumerating early also skips the remaining checks.
    /// </summary>
    public static IEnumerable<ContentError> Run(Story story, IReadOnlyList<string> tableKeys, ISet<string> chapterFiles)
    {
        // The path is composed from the key because an absent table has no entry in the story: key
        // "apps" is reported as tables/apps.json. The checks below that need a whole table test
        // ContainsKey first, so an absent table is not also reported for its content.
        foreach (var key in tableKeys.Where(key => !story.Tables.ContainsKey(key)))
            yield return new ContentError($"tables/{key}.json", "the file", "the manifest names this table, and the game stops without it");

        // A null row passes here, so this check refuses a wrong target on app "1" but not the lack
        // of that app.
        var chat = story.Row("apps", "1");
        if (chat is not null && Story.Text(chat["target"]) != "ChatAppViewController")
            yield return Error(story, "apps", "1", "app \"1\" is the chat app, with \"target\" \"ChatAppViewController\"");
        // A missing target becomes an empty text, which is not in the set, so it is refused like a
        // wrong one.
        foreach (var app in story.Rows("apps").Where(app => !AppScreens.Contains(Story.Text(app["target"]) ?? "")))
            yield return Error(story, "apps", Story.Text(app["pk"]), $"\"target\" is one of {string.Join(", ", AppScreens)}");
        if (story.Tables.ContainsKey("characters") && !story.HasPk("characters", "13"))
            yield return new ContentError(story.SourceOf("characters"), "pk \"13\"", "the player is the character with pk \"13\"");

        // Made a list because the position of each record matters below, as does the count after
        // the loop.
        var chapters = story.Rows("chapters").ToList();
        for (var index = 0; index < chapters.Count; index++)
        {
            var pk = Story.Text(chapters[index]["pk"]);
            // Position decides the expected pk, and the comparison is between texts. With pks "1",
            // "3", the second record has index 1 and must be "2", so "3" is refused; "02" would be
            // refused as well. One wrong record can therefore put every later one out of step.
            if (pk != $"{index + 1}" || Story.Text(chapters[index]["num"]) != pk)
                yield return Error(story, "chapters", pk, $"chapters are numbered from \"1\" in order, with \"num\" equal to \"pk\"; this is record {index + 1}");
            if (!chapterFiles.Contains(Story.Text(chapters[index]["filepath"]) ?? ""))
                yield return Error(story, "chapters", pk, "\"filepath\" names a file of chapters/");
        }

        // An empty table counts 0 chapters and is refused, as are 1 and 6, while 2 and 5 pass. A
        // table that is absent is left to the first check.
        if (story.Tables.ContainsKey("chapters") && chapters.Count is < 2 or > 5)
            yield return new ContentError(story.SourceOf("chapters"), "the file", "the game has two to five chapters");

        foreach (var room in story.Rows("chatrooms").Where(room => !DrawModes.Contains(Story.Text(room["backgroundType"]) ?? "")))
            yield return Error(story, "chatrooms", Story.Text(room["pk"]), $"\"backgroundType\" is one of {string.Join(", ", DrawModes)}");
        // Comparing with "!= true" also catches a missing filepath, where the result of Contains
        // is null. The text may hold ".mp4" anywhere, not just at its end.
        foreach (var movie in story.Rows("movies").Where(movie => Story.Text(movie["filepath"])?.Contains(".mp4", StringComparison.Ordinal) != true))
            yield return Error(story, "movies", Story.Text(movie["pk"]), "a movie's \"filepath\" contains \".mp4\"");

        foreach (var error in Named(story, "localizes", Texts)) yield return error;
        foreach (var error in Named(story, "images", Pictures)) yield return error;
        // Each ending needs music of its own, so the required sounds grow with the endgames table:
        // a record with pk "2" requires an audio named "bgm_endgame_2". Adding an ending means
        // adding its audio record too.
        var endings = story.Rows("endgames").Select(row => Story.Text(row["pk"])).ToList();
        foreach (var error in Named(story, "audios", [.. Sounds, .. endings.Select(pk => $"bgm_endgame_{pk}")])) yield return error;

        foreach (var quest in story.Rows("quests"))
        {
            var pk = Story.Text(quest["pk"]);
            if (Story.Text(quest["type"]) is not ("1" or "2" or "3" or "4")) yield return Error(story, "quests", pk, "a quest's \"type\" is \"1\" to \"4\"");
            // A quest whose targets are missing or are not an object gives an empty list here, and
            // so passes without a target.
            foreach (var view in (quest["targets"] as JObject)?.Properties().Select(target => target.Name) ?? [])
            {
                // The part after the first dot is the pk of a chat room: "ChatLog.12" and
                // "ChatRoom.12" both give "12", which must exist in chatrooms. Any other name
                // leaves room null and must be one of Views.
                var room = view.StartsWith("ChatLog.", StringComparison.Ordinal) || view.StartsWith("ChatRoom.", StringComparison.Ordinal) ? view[(view.IndexOf('.') + 1)..] : null;
                if (room is null ? !Views.Contains(view) : !story.HasPk("chatrooms", room))
                    yield return Error(story, "quests", pk, $"target \"{view}\" is no view of the phone");
            }
        }

        // The type is tested before the cast, so a "real" that is missing or is not a JSON boolean
        // counts as false; the text "true" does too. An empty table has neither answer and is
        // refused below.
        var answers = story.Rows("questions").Select(row => row["real"]?.Type == JTokenType.Boolean && (bool)row["real"]!).ToList();
        if (story.Tables.ContainsKey("questions") && (!answers.Contains(true) || !answers.Contains(false)))
            yield return new ContentError(story.SourceOf("questions"), "the file", "the quiz mixes real news with false");
    }

    /// <summary>
    /// Yields one error for each name that the table lacks, and nothing when the table itself is
    /// absent, so that one missing file does not become a long list of missing names.
    /// </summary>
    static IEnumerable<ContentError> Named(Story story, string table, IEnumerable<string> names)
    {
        if (!story.Tables.ContainsKey(table)) yield break;
        foreach (var name in names.Where(name => !story.HasName(table, name)))
            yield return new ContentError(story.SourceOf(table), $"name \"{name}\"", "the phone looks this up, and no record has that name");
    }

    static ContentError Error(Story story, string table, string? pk, string problem) => new(story.SourceOf(table), $"pk \"{pk}\"", problem);
}
