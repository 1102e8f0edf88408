namespace Veritale.Scripts.Narrative.Components;

/// <summary>
/// The keys on which a waiting block goes on, as the screens and timers send them. A <see cref="Commands.WaitForCommand"/>
/// names a key of its own: "Movie_" + a movie's pk when it has been watched, "liveEnd_" + a movie's pk when a live stream closes.
/// </summary>
public static class ContinueKeys
{
    public const string InitFinish = "InitFinish", Say = "Say", CallTerminate = "CallTerminate", UnlockPhone = "UnlockPhone";
    public const string TakeAPicture = "TakeAPicture", PopupClose = "PopupClose", QuestPassClose = "QuestPassClose";
    public const string QuestSummaryClose = "QuestSummaryClose", Finish = "Finish";

    /// <summary>Sent by a room after it has shown its newest message.</summary>
    public static string ChatRoom(ChatRoom? room) => "ChatRoom." + room?.Pk;

    /// <summary>Sent by a room when a movie that must be watched has been.</summary>
    public static string ViewMovie(ChatRoom? room) => ChatRoom(room) + ".ViewMovie";

    public static string TypingFinish(ChatRoom? room) => ChatRoom(room) + ".TypingFinish";
}
