/*
 * Sends commands to the store of a small story and checks what they leave in its slices, in the
 * stored progress, in the preferences and in the saves, and which scene opens. The story field
 * starts its game first, then the constructor stores a manifest of three chapters. Commands go in
 * through Send, which empties the heard names before it runs them. Results are read from the same
 * store, or from a second one that loads a save, which shows what was really written.
 */
using System.Text;
using Veritale.Scripts.Narrative.Commands;
using Veritale.Scripts.Narrative.Components;
using Veritale.Scripts.Narrative.States;
using Veritale.Scripts.Utils;

namespace Veritale.Tests.Edition1.Engine;

public sealed class StoryReducerTests : IDisposable
{
    readonly Story story = new("EndChapterScene", "EndingScene");

    /// <summary>
    /// Chapters 1 and 2 have a successor in this manifest and 3 has none, which the tests of
    /// chapter ends rely on.
    /// </summary>
    public StoryReducerTests() =>
        SaveLoad.Save(nameof(VeritaleManifest), Encoding.UTF8.GetBytes("""{"chapters": [{"pk": "1"}, {"pk": "2"}, {"pk": "3"}]}"""), SaveLoad.DefaultTag);

    public void Dispose() => story.Dispose();

    static EndChapterCommand End(string pk, string? num = null) => new(new ChapterData { pk = pk, num = num }, "GamePlayScene");

    OrderedDictionary<string, float> Playtime => story.Get<StatisticState>("StatisticState").playtime;

    [Fact]
    public void The_story_position_names_the_chapter_file_the_block_and_the_last_command()
    {
        story.Send(new FlowChartUpdateCommand("chapter1.json"), new BlockUpdateCommand("5"), new CommandUpdateCommand("5-3"));
        Assert.True(story.Get<FlowChartState>("FlowChartState") is { flowChartName: "chapter1.json", blockPk: "5", commandPk: "5-3" });
    }

    [Fact]
    public void Play_time_adds_up_per_chapter_and_is_handed_in_before_the_save_that_follows()
    {
        // Times add up under the chapter's pk: 12.5 and 7.5 make 20 for chapter 1, while chapter 2
        // keeps its own 3.
        story.Send(new UIUpdatePlaytimeCommand(12.5f, "1"), new UIUpdatePlaytimeCommand(7.5f, "1"), new UIUpdatePlaytimeCommand(3, "2"));
        Assert.Equal([20f, 3f], Playtime.Values);

        // The play-time view answers the request at once, as the screen does.
        story.Store.RegisterStateListener(["PlayTimeState"], (_, _) => story.Store.ReceivedCommand(new UIUpdatePlaytimeCommand(10, "2")));
        // The listener answers inside the first command, so the ten seconds reach the statistics
        // before the save command is handled. The order of the heard names shows it, and the save
        // then holds 3 + 10 = 13 for chapter 2.
        var heard = story.Send(new UpdatePlaytimeCommand(), new SaveGameCommand());
        Assert.Equal(["PlayTimeState", "StatisticState", "EffectState"], heard);

        var saved = story.NewStore();
        saved.LoadSave(story.Saves.Latest);
        Assert.Equal(13f, saved.GetState<StatisticState>("StatisticState").playtime["2"]);
    }

    [Fact]
    public void Ending_a_chapter_saves_the_next_ones_start_counts_it_and_shows_the_chapter_end()
    {
        story.Send(Story.Chat("1", "เจอกันบทหน้า"));
        Assert.Empty(story.Send(End("1")));
        Assert.Equal(1, Experience.Load().passChapter["1"]);
        Assert.Equal("chapter", Preferences.GetString("load_save_type"));
        Assert.Equal("2", Preferences.GetString("load_save_type_data"));
        Assert.Equal("1", Preferences.GetString("end_chapter_pk"));
        Assert.Equal("GamePlayScene", Preferences.GetString("end_chapter_next_scene"));
        story.Game.WaitForScene("EndChapterScene");

        // The save is filed under the chapter that ended, and a fresh store that loads it still
        // has the messages sent before the end.
        var next = story.NewStore();
        next.LoadSave(story.Saves.Chapters["1"]);
        Assert.Equal("เจอกันบทหน้า", next.GetState<ChatLogsState>("ChatRoom.1").latestLog?.storyText);
    }

    /// <summary>
    /// Chapter 3 is the manifest's last, and 7 is in neither the manifest nor the chapter table, so
    /// its progress is counted under the number the command carries.
    /// </summary>
    [Theory]
    [InlineData("3", null)]
    [InlineData("7", "7")]
    public void The_last_chapter_or_one_the_manifest_lacks_ends_with_its_save_and_progress_alone(string pk, string? num)
    {
        story.Game.AllowsErrors = true;
        story.Send(End(pk, num));
        Assert.Equal([pk], story.Saves.Chapters.Keys);
        Assert.Equal(1, Experience.Load().passChapter[num ?? pk]);
        Assert.False(Preferences.Has("load_save_type") || Preferences.Has("end_chapter_pk"));
        // Two frames give a scene change time to happen, had one been asked for.
        story.Game.Step(2);
        Assert.Equal("", story.Game.SceneName);
    }

    /// <summary>
    /// Progress is counted under the chapter's number, which the table supplies when the command
    /// has none: pk 9 has number 4, so two ends leave 2 under "4", while pk 1 stays at 1.
    /// </summary>
    [Theory]
    [InlineData("1", "1", 1)]
    [InlineData("9", "4", 2)]
    public void A_chapter_ended_twice_counts_once_when_its_pk_is_its_number_and_twice_when_not(string pk, string num, int count)
    {
        story.Send(End(pk), End(pk));
        Assert.Equal([KeyValuePair.Create(num, count)], Experience.Load().passChapter);
    }

    [Fact]
    public void A_damaged_progress_record_is_kept_aside_and_the_chapter_counts_afresh()
    {
        story.Game.AllowsErrors = true;
        // The JSON breaks off inside its array, so it cannot be read; the new record then holds
        // chapter 2 alone.
        SaveLoad.SaveExperience("{\"passChapter\": [");
        story.Send(End("2"));
        Assert.Equal(["2"], Experience.Load().passChapter.Keys);
        Assert.True(File.Exists(SaveLoad.CombinePath(SaveLoad.Experience, SaveLoad.SaveTag) + ".damaged"));
        Assert.Contains(story.Game.Host.Errors, error => error.Contains("damaged"));
    }

    /// <summary>
    /// The ending table has only pk 1, yet ending 5 counts just the same, with a chapter list or
    /// with null.
    /// </summary>
    [Theory]
    [InlineData("1")]
    [InlineData("5")]
    public void Ending_the_game_counts_the_ending_and_opens_its_scene(string ending)
    {
        story.Game.AllowsErrors = true;
        story.Send(new EndGameCommand("EndingScene", new EndGame(ending), [new Chapter("1")]));
        story.Send(new EndGameCommand("EndingScene", new EndGame(ending), null));
        Assert.Equal([KeyValuePair.Create(ending, 2)], Experience.Load().endGameType);
        Assert.Equal(ending, Preferences.GetString("end_game_pk"));
        story.Game.WaitForScene("EndingScene");
    }

    [Fact]
    public void The_ends_of_a_chapter_and_of_the_game_report_the_time_played()
    {
        var events = story.RecordAnalytics();
        story.Send(new UIUpdatePlaytimeCommand(95.5f, "1"), new AnalyticsChapterEndCommand(new Chapter("1")), new AnalyticsChapterEndCommand(new Chapter("2")));
        story.Send(new AnalyticsGameEndCommand([new Chapter("1"), new Chapter("2")], new EndGame("1")));

        Assert.Equal(["end_chapter", "end_chapter", "end_game"], events.Select(e => e.Name));
        Assert.Equal(["1", "2", "1"], events.Select(e => e.Parameters["pk"]));
        // Chapter 2 has no play time and reports 0, so the end of the game gives 95.5 for both
        // chapters together.
        Assert.Equal(["95.5", "0", "95.5"], events.Select(e => e.Parameters["time"]));
    }
}
