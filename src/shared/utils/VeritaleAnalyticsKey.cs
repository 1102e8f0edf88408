namespace Veritale.Scripts.Utils;

/// <summary>The analytics events of both editions.</summary>
public static class VeritaleAnalyticsKey
{
    public const string PreloadStart = "preload_start";
    public const string PreloadEnd = "preload_end";
    public const string StartPage = "start_page";
    public const string NewGame = "new_game";
    public const string Continue = "continue";
    public const string SelectChapter = "select_chapter";
    public const string Answer = "answer";
    public const string MiniGame = "minigame";
    public const string EndGame = "end_game";
    public const string EndChapter = "end_chapter";
    public const string Campaign = "campaign";
    public const string Like = "like";
    public const string UnLike = "un_like";
    public const string v2_Fact = "v2_fact";
    public const string v2_Answer = "v2_answer";
    public const string v2_AnswerChat = "v2_answer_chat";
    public const string v2_Posttest = "v2_posttest";
    public const string v2_Event = "v2_event";
    public const string v2_EndGame = "v2_end_game";
    public const string v2_TeamSelect = "v2_team_select";
}
