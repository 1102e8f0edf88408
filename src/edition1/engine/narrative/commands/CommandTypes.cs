/*
 * Turns one command object of a chapter file into an instance of its command class. Read takes the
 * text under "__typename", looks it up in ByName and, on a match, lets Newtonsoft build that class
 * under the rules of JsonRules.Plain. A missing name and an unknown one both end in null, so the
 * caller has to handle null, while a failed conversion throws instead. The table is filled once,
 * when the class is first initialised, and only read after that. Reading decides the class alone;
 * what a command does when its turn comes is chosen by class in Block.Execute.
 */
using Newtonsoft.Json.Linq;
using Veritale.Scripts.Narrative.Components;
using Veritale.Scripts.Utils;

namespace Veritale.Scripts.Narrative.Commands;

/// <summary>
/// Every command class by the name that chapter files give it in "__typename". Content chooses from this table alone,
/// so a downloaded file can never name any other class.
/// </summary>
public static class CommandTypes
{
    /// <summary>
    /// The key is the bare class name without its namespace, so "WaitCommand" finds
    /// typeof(WaitCommand), and renaming a class also changes the name that chapter files must use.
    /// Matching is ordinal: "waitcommand" finds nothing, and Read returns null. A new command class
    /// has to be added to this list by hand before a file can name it. List each class once, since
    /// ToDictionary throws on a repeated name, even for two classes from different namespaces, and
    /// CommandTypes would then fail to initialise. A class without its own case in Block.Execute,
    /// such as EndCommand, falls to the default there and holds the block until a jump.
    /// </summary>
    public static IReadOnlyDictionary<string, Type> ByName { get; } = new Type[]
    {
        typeof(AnalyticsChapterEndCommand), typeof(AnalyticsClassCommand), typeof(AnalyticsEventCommand), typeof(AnalyticsGameEndCommand),
        typeof(AppEnableCommand), typeof(BlockUpdateCommand), typeof(CameraAppOpenCommand), typeof(ChatCommand),
        typeof(ChatGroupLogsCommand), typeof(ChatRoomAnswerCommand), typeof(ChatRoomDisplayLiveStatusCommand),
        typeof(CommandUpdateCommand), typeof(EndChapterCommand), typeof(EndCommand), typeof(EndGameCommand), typeof(EndIfCommand),
        typeof(FlowChartUpdateCommand), typeof(IfCommand), typeof(InitCommand), typeof(JumpToBlockCommand), typeof(LockCanvasCommand),
        typeof(MediaMovieCommand), typeof(PhoneEndCallCommand), typeof(PhoneLockCommand), typeof(PhoneMovieCommand),
        typeof(PhonePasscodeShowCommand), typeof(PhoneReceiveCallCommand), typeof(PlayBGMCommand), typeof(PlaySoundCommand),
        typeof(PopupOpenCommand), typeof(QuestAddCommand), typeof(QuestClearCommand), typeof(QuestPassCommand),
        typeof(QuestStepCommand), typeof(QuestSummaryCommand), typeof(SaveGameCommand), typeof(SayCommand), typeof(SayFinishCommand),
        typeof(SearchRandomTagSetCommand), typeof(SearchTagClearCommand), typeof(SearchTagSetCommand), typeof(SetGalleryCommand),
        typeof(SetTimeCommand), typeof(SetVariableCommand), typeof(ShareCommand), typeof(StopBGMCommand), typeof(TypingCommand),
        typeof(UpdatePlaytimeCommand), typeof(WaitCommand), typeof(WaitForCommand),

        typeof(MediaBackButtonCommand), typeof(UIBackViewControllerCommand), typeof(UICallAnswerCommand), typeof(UICallDenyCommand),
        typeof(UICallEndCommand), typeof(UICameraAppCloseCommand), typeof(UICaptureScreenCommand), typeof(UIChatRoomAnswerChatCommand),
        typeof(UIChatRoomDisplayLiveCommand), typeof(UIChatRoomDisplayMovieCommand), typeof(UIChatRoomDisplayPictureCommand),
        typeof(UIChatRoomFocusCommand), typeof(UIChatRoomLiveActionCommand), typeof(UIChatRoomPopupChoiceCommand),
        typeof(UIChatRoomSelectAnswerCommand), typeof(UIClearChatRoomNotificationCommand), typeof(UIFastForwardActiveCommand),
        typeof(UIGalleryDisplayItemCommand), typeof(UIGallerySelectAlbumCommand), typeof(UIHomeCommand), typeof(UILockCanvasCommand),
        typeof(UIMediaMovieCommand), typeof(UIMediaPictureCommand), typeof(UINextCommand), typeof(UIOpenAppCommand),
        typeof(UIPasscodeSubmitCommand), typeof(UIPhoneAppTabChangeCommand), typeof(UIPopupCloseCommand),
        typeof(UIPopupNotificationCenterCommand), typeof(UIPopupOpenCommand), typeof(UIPushViewControllerCommand),
        typeof(UIQuestCollapseCommand), typeof(UIQuestPassCloseCommand), typeof(UIQuestPassOpenCommand),
        typeof(UIQuestSummaryCloseCommand), typeof(UIQuestSummaryOpenCommand), typeof(UISNSLikeFeedCommand),
        typeof(UISNSUnlikeFeedCommand), typeof(UISearchPopupGalleryCommand), typeof(UISearchPopupTextListCommand),
        typeof(UISearchSelectPictureCommand), typeof(UISearchSelectTextCommand), typeof(UISetViewControllerCommand),
        typeof(UIShareCloseCommand), typeof(UIShareCommand), typeof(UIUpdatePlaytimeCommand), typeof(UIVibrationActiveCommand),
        typeof(UIViewNotificationCommand),
    }.ToDictionary(type => type.Name, StringComparer.Ordinal);

    /// <summary>
    /// The command that a chapter file's object describes, or null when its "__typename" names no command.
    /// Keys that do not fit the class's fields fail, as a fault of the file.
    /// </summary>
    public static Command? Read(JObject command) =>
        JsonRules.TextOf(command["__typename"]) is { } name && ByName.TryGetValue(name, out var type)
            ? (Command?)command.ToObject(type, JsonRules.Plain)
            : null;
}
