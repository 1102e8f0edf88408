/*
 * Plays small chapters through StoryPhone, from reading the content files to the end scene, and
 * checks what VeritaleManager does around them. The start is steered by preferences: LoadSaveType
 * and LoadSaveTypeData say what to play, and CurrentChapterPk remembers the chapter. Content,
 * preferences and earlier saves must therefore be in place before phone.Start() is called. Results
 * are read from the state slices, the messages shown, the slice names heard by listeners, the
 * preferences and the host's error list.
 */
using Veritale.Scripts.Manager;
using Veritale.Scripts.Narrative.Commands;
using Veritale.Scripts.Narrative.Components;
using Veritale.Scripts.Narrative.States;
using Veritale.Scripts.Utils;

namespace Veritale.Tests.Edition1.Engine;

public class ManagerTests
{
    /// <summary>
    /// These are bare JSON members without braces, to be joined between "ChatCommand {" and the
    /// story text, so each message comes from the same character in the same room.
    /// </summary>
    const string Mother = """ "character": {"pk": "2"}, "chatRoom": {"pk": "1"}""";

    // Mother asks two things; the second block saves on entry, tests a variable the first set, and ends the chapter.
    static readonly string First = ChapterRun.Saving(ChapterRun.Chapter(
        ("morning", [
            """SetTimeCommand {"startDate": "2021-02-15 07:00:00", "endDate": "2021-02-15 12:00:00"}""",
            "ChatCommand {" + Mother + """, "storyText": "ตื่นยังลูก"}""",
            """SetVariableCommand {"variable": {"key": "mood"}, "value": "glad"}""",
            """JumpToBlockCommand {"block": {"pk": "school"}}""",
        ]),
        ("school", [
            "ChatCommand {" + Mother + """, "storyText": "ไปโรงเรียนหรือยัง"}""",
            """IfCommand {"variable": {"key": "mood"}, "targetValue": "glad"}""",
            """SayCommand {"storyText": "แม่ดูดีใจ"}""",
            "EndIfCommand",
            """WaitCommand {"duration": 500}""",
            """EndChapterCommand {"chapter": {"pk": "1"}, "sceneName": "GamePlayScene"}""",
        ])), "morning", "school");

    /// <summary>
    /// Chapters 2 and 3 both use this flow, so the file name, and not the block, tells which of
    /// them is playing.
    /// </summary>
    static readonly string Second = ChapterRun.Chapter(("evening", ["ChatCommand {" + Mother + """, "storyText": "กลับบ้านกี่โมง"}"""]));

    /// <summary>
    /// Preferences come as a flat list of name and value, two by two; an odd count would run past
    /// the end of the array. They are written after the phone is made and before the caller starts
    /// it.
    /// </summary>
    static StoryPhone Start(params string[] preferences)
    {
        var phone = new StoryPhone();
        phone.Content(("1", "flow/1.json", First), ("2", "flow/2.json", Second), ("3", "flow/3.json", Second));
        for (var i = 0; i < preferences.Length; i += 2) Preferences.SetString(preferences[i], preferences[i + 1]);
        return phone;
    }

    [Fact]
    public void A_chapter_plays_from_its_first_block_to_its_end_and_a_save_in_the_middle_resumes_to_the_same_state()
    {
        using var phone = Start();
        phone.Start();
        Assert.Equal(["ตื่นยังลูก"], phone.Messages);
        Assert.Equal(("flow/1.json", "morning"), (phone.Get<FlowChartState>("FlowChartState").flowChartName, phone.Get<FlowChartState>("FlowChartState").blockPk));
        Assert.True(phone.Get<HomeState>("HomeState").apps is { Count: 2 } apps && apps.Values.All(app => app.enable));

        // Going on from the first message runs SetVariable and the jump in one go, so the phone is
        // now in "school", waiting at its message.
        phone.Next(StoryPhone.Room);
        Assert.Equal(["ตื่นยังลูก", "ไปโรงเรียนหรือยัง"], phone.Messages);

        // A screen saves in the middle of the block, as it does before it leaves for a minigame.
        phone.Manager.PlayUICommand(new UpdatePlaytimeCommand());
        phone.Manager.PlayUICommand(new SaveGameCommand());
        var saved = SaveLoad.QuickLoad();
        Assert.Contains("school", saved);

        // Quit in the middle of the block, and continue.
        phone.Game.Restart();
        Veritale.Platform.Scenes.Load(SceneHelper.GamePlayScene);
        phone.Game.Step();
        // The comparison must come after the first step and before the second: by then the save is
        // loaded, but the block has not yet replayed and changed the slices. Slices are compared
        // as written JSON, key by key.
        var restored = SavedState.Read(saved)!;
        var live = phone.Manager.GetState([.. restored.Keys]);
        Assert.Equal(restored.Keys.Order(), live.Keys.Order());
        Assert.All(restored, slice => Assert.Equal(JsonRules.Write(slice.Value), JsonRules.Write(live[slice.Key])));

        // The saved block replays from its first command on the saved state, so its message comes again.
        phone.Game.Step();
        Assert.Equal(["ตื่นยังลูก", "ไปโรงเรียนหรือยัง", "ไปโรงเรียนหรือยัง"], phone.Messages);
        // The line is said because mood is still "glad" after the restart, so the IfCommand passes
        // on a variable that came out of the save.
        phone.Next(StoryPhone.Room);
        Assert.Equal("แม่ดูดีใจ", phone.Get<SayState>("SayState").sayLogs.Single().storyText);
        phone.Next("Say");
        phone.Game.WaitForScene(SceneHelper.EndChapterScene, 1);

        // The next chapter starts on the state that the first ended with.
        Assert.Equal(("chapter", "2"), (Preferences.GetString(VeritaleManager.LoadSaveType), Preferences.GetString(VeritaleManager.LoadSaveTypeData)));
        phone.Start();
        Assert.Equal(["ตื่นยังลูก", "ไปโรงเรียนหรือยัง", "ไปโรงเรียนหรือยัง", "กลับบ้านกี่โมง"], phone.Messages);
        // The variable was set in chapter 1 and is read in chapter 2, so a chapter's end state
        // carries over and is not reset.
        Assert.Equal("glad", phone.Manager.GetState<VariableState>("VariableState").GetVariable("mood")!.GetValue());
        Assert.Equal(("flow/2.json", "evening"), (phone.Get<FlowChartState>("FlowChartState").flowChartName, phone.Get<FlowChartState>("FlowChartState").blockPk));
    }

    /// <summary>
    /// A row holds the preferences, then the expected flow file, block and chapter pk. With nothing
    /// set, chapter 1 plays. An empty type with data "2" is treated like "chapter", and a resume
    /// without a save falls back to CurrentChapterPk, or to chapter 1 if that is unset too.
    /// </summary>
    public static TheoryData<string[], string, string, string> Starts => new()
    {
        { [], "flow/1.json", "morning", "1" },
        { [VeritaleManager.LoadSaveType, "chapter", VeritaleManager.LoadSaveTypeData, "1"], "flow/1.json", "morning", "1" },
        { [VeritaleManager.LoadSaveType, "", VeritaleManager.LoadSaveTypeData, "2"], "flow/2.json", "evening", "2" },
        { [VeritaleManager.LoadSaveType, "chapter", VeritaleManager.LoadSaveTypeData, "2"], "flow/2.json", "evening", "2" },
        // With no game to resume, the chapter being played starts again.
        { [VeritaleManager.LoadSaveType, "resume"], "flow/1.json", "morning", "1" },
        { [VeritaleManager.LoadSaveType, "resume", VeritaleManager.CurrentChapterPk, "2"], "flow/2.json", "evening", "2" },
    };

    [Theory, MemberData(nameof(Starts))]
    public void The_start_follows_the_hand_over_and_leaves_a_resume_behind(string[] preferences, string file, string block, string chapter)
    {
        using var phone = Start(preferences);
        phone.Start();
        var position = phone.Get<FlowChartState>("FlowChartState");
        Assert.Equal((file, block), (position.flowChartName, position.blockPk));
        Assert.Equal(chapter, Preferences.GetString(VeritaleManager.CurrentChapterPk));
        // The start uses up the hand-over and leaves "resume" with no data, so loading the scene
        // again continues the game and does not restart the chapter.
        Assert.Equal(("resume", ""), (Preferences.GetString(VeritaleManager.LoadSaveType), Preferences.GetString(VeritaleManager.LoadSaveTypeData)));
        Assert.Empty(phone.Get<VariableState>("VariableState").localVariables);
    }

    /// <summary>
    /// Both types end at the same place: "chapter" names pk 2 directly, and "resume" finds no game
    /// in progress and starts the current chapter, 2. In either case the state comes from the save
    /// stored under "1".
    /// </summary>
    [Theory]
    [InlineData("chapter")]
    [InlineData("resume")]
    public void A_later_chapter_starts_on_the_save_of_the_chapter_before_it(string type)
    {
        using var phone = Start(VeritaleManager.LoadSaveType, type, VeritaleManager.LoadSaveTypeData, "2", VeritaleManager.CurrentChapterPk, "2");
        var end = new VariableState();
        end.SetVariable(new Variable { Key = "mood" }, "glad");
        SaveLoad.SaveGame("1", SavedState.Write(new StateMap { ["VariableState"] = end }));
        phone.Start();
        Assert.Equal("glad", phone.Get<VariableState>("VariableState").GetVariable("mood")!.GetValue());
        Assert.Equal("evening", phone.Get<FlowChartState>("FlowChartState").blockPk);
    }

    [Fact]
    public void The_last_of_two_chapters_with_one_pk_is_played_and_a_pk_of_no_chapter_is_logged()
    {
        // The content set here replaces the three chapters that Start stored. Two rows with pk 2
        // make ChapterData fail to load, which is logged, yet the chapter still plays from the
        // later row, flow/3.json.
        using var phone = Start(VeritaleManager.LoadSaveTypeData, "2");
        phone.Game.AllowsErrors = true;
        phone.Content(("1", "flow/1.json", First), ("2", "flow/2.json", First), ("2", "flow/3.json", Second));
        phone.Start();
        Assert.Equal("flow/3.json", phone.Get<FlowChartState>("FlowChartState").flowChartName);
        Assert.Contains(phone.Game.Host.Errors, error => error.StartsWith("The table ChapterData cannot be read"));

        // The type must be set again because the first start left "resume" behind. The failed
        // start also leaves no message of the chapter played before it.
        Preferences.SetString(VeritaleManager.LoadSaveType, "chapter");
        Preferences.SetString(VeritaleManager.LoadSaveTypeData, "abc");
        phone.Start();
        Assert.Contains(phone.Game.Host.Errors, error => error.StartsWith("The story cannot start"));
        Assert.Empty(phone.Messages);
    }

    [Fact]
    public void An_unreadable_home_table_is_logged_and_the_story_does_not_start()
    {
        using var phone = Start();
        phone.Game.AllowsErrors = true;
        // The broken table is stored after Start has written the content and before the story
        // starts. Unlike ChapterData above, a HomeData that cannot be read stops the story.
        StoryPhone.Store("apps.json", "{not a table");
        phone.Start();
        Assert.Contains(phone.Game.Host.Errors, error => error.StartsWith("The table HomeData cannot be read"));
        Assert.Contains(phone.Game.Host.Errors, error => error.StartsWith("The story cannot start"));
        Assert.Empty(phone.Messages);
    }

    [Fact]
    public void The_start_hands_in_minigame_time_asks_for_a_review_at_the_third_chapter_and_applies_the_saved_settings()
    {
        // Chapter 3 is the one being started, so the save is put under "2", and the minigame's
        // 42.5 must be booked under playtime "3". The preference is then removed, which keeps a
        // later start from adding the same time again.
        using var phone = Start(VeritaleManager.LoadSaveType, "chapter", VeritaleManager.LoadSaveTypeData, "3");
        var review = new Review();
        phone.Game.Game.Provide<IReviewPrompt>(review);
        Preferences.SetFloat(VeritaleManager.MinigamePlayTime, 42.5f);
        SaveLoad.SaveGame("2", SavedState.Write(new StateMap
        {
            ["SettingState"] = new SettingState { vibrate = false, fastForward = true },
            ["TimeState"] = new TimeState { endDate = "2021-02-15 12:00:00" },
        }));
        phone.Start();

        Assert.Equal(42.5f, phone.Get<StatisticState>("StatisticState").playtime["3"]);
        Assert.False(Preferences.Has(VeritaleManager.MinigamePlayTime));
        Assert.Equal(1, review.Asked);
        Assert.Equal(1, Preferences.GetInt("FastForward"));
        Assert.False(Outside.Haptics.Enabled);
        // TimeAgo counts from the story's time and not from the real clock: the saved endDate is
        // noon, so ten o'clock lies two hours back.
        Assert.Equal("2 ชั่วโมงก่อน", TimeAgo.From(new DateTime(2021, 2, 15, 10, 0, 0)));
    }

    [Fact]
    public void Screens_that_subscribe_at_their_first_frame_hear_the_first_block()
    {
        using var phone = Start();
        phone.Start();
        Assert.Contains(phone.Heard, names => names.Contains(StoryPhone.Room));
    }

    [Fact]
    public void A_screens_save_is_reduced_once_and_its_other_commands_go_through_the_router()
    {
        using var phone = Start();
        phone.Start();
        // What the start made listeners hear is cleared, so the list holds the save's own notice.
        // One entry proves a single reduction; a second pass through the router would add another.
        phone.Heard.Clear();
        phone.Manager.PlayUICommand(new SaveGameCommand());
        Assert.Equal(["EffectState"], phone.Heard.Select(names => names.Split(',').Last()).Distinct());
        Assert.Single(phone.Heard);

        phone.Manager.PlayUICommand(new UIOpenAppCommand("1", "ChatAppViewController", ""));
        Assert.Equal("1", phone.Get<WindowAppState>("WindowAppState").currentApp);
    }

    [Fact]
    public void Holding_space_in_a_debug_game_ends_a_wait_for_finish_that_no_timer_ends()
    {
        using var phone = new StoryPhone(debugBuild: true);
        phone.Content(("1", "flow/1.json", ChapterRun.Chapter(("a", ["""WaitForCommand {"data": "Finish"}""", """SayCommand {"storyText": "ข้ามแล้ว"}"""]))));
        phone.Start();
        // Five frames pass with nothing said, which shows that the wait does not end by itself
        // before the key is held.
        phone.Game.Step(5);
        Assert.Empty(phone.Get<SayState>("SayState").sayLogs);
        phone.Game.Hold(Key.Space);
        Assert.Single(phone.Get<SayState>("SayState").sayLogs);
    }

    [Fact]
    public void A_step_with_nothing_to_show_lets_its_block_run_on_at_the_next_frame()
    {
        using var phone = new StoryPhone();
        // The quest step has nothing to display, so no screen would report that it is done. One
        // frame after the start the block must have moved on to the SayCommand without any input.
        phone.Content(("1", "flow/1.json", ChapterRun.Chapter(("a", ["""QuestPassCommand {"quest": {"pk": "99"}}""", """SayCommand {"storyText": "ต่อ"}"""]))));
        phone.Start();
        phone.Game.Step();
        Assert.Single(phone.Get<SayState>("SayState").sayLogs);
    }

    /// <summary>
    /// Counts the requests, so the test can tell exactly one from none or several.
    /// </summary>
    sealed class Review : IReviewPrompt
    {
        public int Asked;

        public void RequestReview() => Asked++;
    }
}
