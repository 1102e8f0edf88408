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
        Assert.True(game.Sees("ตามหาที่มาของรูป") || game.Sees("searchPictureButton"));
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
    static void SavedAt(string chapter, string block, int careful) => SaveLoad.QuickSave(SavedState.Write(new StateMap
    {
        [nameof(FlowChartState)] = new FlowChartState { flowChartName = chapter, blockPk = block },
        [nameof(VariableState)] = new VariableState { localVariables = [new StringVariable("careful", careful.ToString(System.Globalization.CultureInfo.InvariantCulture))] },
    }));
}
