using Veritale.Scripts.Narrative.Components;
using Veritale.Scripts.Narrative.States;
using Veritale.Scripts.Narrative.VariablesType;
using Veritale.Scripts.Utils;

namespace Veritale.Tests.Playthrough.Edition1;

/// <summary>
/// Edition 1 as a player plays it, with the content that ships with the game. A walk that starts inside a chapter starts from
/// the start menu's "continue", on a save at that chapter's block holding only the place and the story's count of careful
/// choices so far.
/// </summary>
[Collection("Shipped content")]
public class PlaythroughTests
{
    public static TheoryData<string, string, string, int, bool> Walks => new()
    {
        { "chapter2", "chapters/chapter2.json", "c2_start", 1, true },
        { "chapter3-careful", "chapters/chapter3.json", "c3_after_translate", 2, true },
        { "chapter3-hasty", "chapters/chapter3.json", "c3_after_translate", 1, false },
    };

    [Fact]
    public void A_new_player_goes_from_the_logo_through_the_pre_test_into_chapter_one_and_its_picture_search()
    {
        using var game = Start();
        new Player(game, "playthrough/chapter1").Play([.. Route.Opening, .. Route.NewGame, .. Route.Chapter1(careful: true)]);
        Assert.Equal("GamePlayScene", game.SceneName);
    }

    [Theory]
    [MemberData(nameof(Walks))]
    public void A_chapter_plays_by_taps_from_its_saved_start(string album, string chapter, string block, int careful, bool choosesCarefully)
    {
        using var game = Start();
        SavedAt(chapter, block, careful);
        new Player(game, "playthrough/" + album).Play([.. Route.Opening, .. Route.Continue, .. Segment(block, choosesCarefully)]);
        if (block == "c3_after_translate") Assert.Equal("StartScene", game.SceneName);
    }

    /// <summary>
    /// The saving blocks of each walk, with the blocks that a minigame saves at for its return. Quitting at each and continuing
    /// must leave the story playable to the walk's end.
    /// </summary>
    public static TheoryData<string, string, int, bool, string[]> SavingBlocks => new()
    {
        { "chapters/chapter2.json", "c2_start", 1, true, ["c2_start", "c2_wait_call", "c2_wait_registry", "c2_wait_qr", "c2_after_qr"] },
        { "chapters/chapter3.json", "c3_after_translate", 1, false, ["c3_after_translate", "c3_wait_capture", "c3_after_capture", "c3_wait_evidence", "c3_wait_checknews", "c3_after_checknews"] },
    };

    [Fact]
    public void Quitting_at_each_saving_block_of_chapter_one_and_continuing_goes_on_with_the_story()
    {
        using var game = Start();
        var player = new Player(game, null) { QuitsAtSaves = true };
        player.Play([.. Route.Opening, .. Route.NewGame, .. Route.Chapter1(careful: true)]);
        Assert.Equal(["c1_start", "c1_wait_search"], player.QuitAt);
    }

    [Theory]
    [MemberData(nameof(SavingBlocks))]
    public void Quitting_at_each_saving_block_and_continuing_never_strands_the_story(string chapter, string block, int careful, bool choosesCarefully, string[] blocks)
    {
        using var game = Start();
        SavedAt(chapter, block, careful);
        var player = new Player(game, null) { QuitsAtSaves = true };
        player.Play([.. Route.Opening, .. Route.Continue, .. Segment(block, choosesCarefully)]);
        Assert.Equal(blocks, player.QuitAt);
    }

    static Step[] Segment(string block, bool careful) => block switch
    {
        "c2_start" => Route.Chapter2(careful),
        _ => Route.Chapter3AfterTranslation(careful),
    };

    static GameDriver Start()
    {
        _ = ShippedContent.Edition1Host;
        return TestGame.Start();
    }

    /// <summary>A quick save as the story writes it on entering a saving block, with only what the walk needs of it.</summary>
    internal static void SavedAt(string chapter, string block, int careful) => SaveLoad.QuickSave(SavedState.Write(new StateMap
    {
        [nameof(FlowChartState)] = new FlowChartState { flowChartName = chapter, blockPk = block },
        [nameof(VariableState)] = new VariableState { localVariables = [new StringVariable("careful", careful.ToString(System.Globalization.CultureInfo.InvariantCulture))] },
    }));
}
