using Newtonsoft.Json.Linq;
using Veritale.Scripts.Utils;
using VeritaleV2.Scripts.Narrative.Components;

namespace VeritaleV2.Scripts.Narrative.Commands;

/// <summary>
/// Every command class by its exact simple name, which chapter files give as "typename" and rules call. Content chooses
/// from this table alone, so a downloaded file or rule can never name any other class.
/// </summary>
public static class CommandTypes
{
    public static IReadOnlyDictionary<string, Type> ByName { get; } = new[]
    {
        typeof(BlockStartCommand), typeof(BlockStopCommand), typeof(ContinueBlockCommand), typeof(ContinueChatCommand),
        typeof(IfCommand), typeof(EndIfCommand), typeof(JumpToBlockCommand), typeof(WaitBlockCommand), typeof(InitStateCommand),
        typeof(EndCommand),

        typeof(ChatCommand), typeof(ChatGroupLogsCommand), typeof(ChatRoomActiveBackCommand), typeof(ChatRoomAnswerCommand),
        typeof(ChatRoomForcePlayCommand), typeof(ChatRoomPictureAnswerCommand), typeof(ChoiceAnswerCommand), typeof(EvidenceAddCommand),
        typeof(EvidenceAddFromImageCommand), typeof(EvidenceRemoveCommand), typeof(EvidenceSelectCommand), typeof(EvidenceSendCommand),
        typeof(UIChatRoomAnswerChatCommand), typeof(UIChatRoomPopupChoiceCommand), typeof(UIChatRoomPopupEvidenceCommand),
        typeof(UIChatRoomSelectAnswerCommand),

        typeof(CalendarEventAddCommand), typeof(CalendarEventRemoveCommand), typeof(DateChangeCommand),
        typeof(DateTimeAnimateFinishCommand), typeof(DeathDateCommand), typeof(DebateActiveCommand), typeof(EndDayCommand),
        typeof(EventActiveCommand), typeof(EventInActiveAllCommand), typeof(EventInactiveCommand), typeof(EventPlayCommand),
        typeof(EventPlayFinishCommand), typeof(EventsInactiveCommand), typeof(GoToSchoolCommand), typeof(NewDayCommand),
        typeof(PlayMapBgmCommand), typeof(TimeChangeCommand), typeof(UICalendarSetMonthCommand),

        typeof(FeedAddCommand), typeof(FeedRemoveCommand), typeof(FriendAddRelationshipCommand), typeof(ItemAddCommand),
        typeof(ItemDefaultAddCommand), typeof(ItemInspectCommand), typeof(ItemRemoveCommand), typeof(ItemSelectCommand),
        typeof(LikeFeedCommand), typeof(UnlikeFeedCommand), typeof(MemberAddCommand), typeof(NotebookAddCommand),
        typeof(QuestAddCommand), typeof(QuestCompleteCommand), typeof(QuestNotificationAnimateCompleteCommand),
        typeof(SNSFeedAddCommand), typeof(SNSFeedClearCommand), typeof(SNSFeedsAddCommand), typeof(SetGalleryCommand),
        typeof(TeamOpponentScoreCommand), typeof(TeamScoreChangeCommand), typeof(TeamScoreCommand), typeof(TeamSelectCommand),
        typeof(UIFriendAnimateFinishCommand), typeof(UIGalleryTabChangeCommand), typeof(VoteScoreEffectCommand),
        typeof(VoteScoreEffectFinishCommand), typeof(WhisperAddListCommand), typeof(WhisperClearCommand),

        typeof(FactSetCommand), typeof(RuleResetCommand), typeof(SetVariableCommand), typeof(UseRuleCommand),
        typeof(VariableAddCommand), typeof(VariableSetCommand),

        typeof(SaveAutoCommand), typeof(SaveCommand), typeof(SaveSlotSelectCommand), typeof(SaveTempCommand),
        typeof(UILockCanvasCommand), typeof(UIPopViewControllerCommand), typeof(UIPushViewControllerCommand),
        typeof(UIUpdatePlaytimeCommand), typeof(UpdatePlaytimeCommand),
    }.ToDictionary(type => type.Name, StringComparer.Ordinal);

    /// <summary>
    /// The command that a chapter file's object describes, or null when its "typename" names no command.
    /// Keys that do not fit the class's fields fail, as a fault of the file.
    /// </summary>
    public static Command? Read(JObject command) =>
        JsonRules.TextOf(command["typename"]) is { } name && ByName.TryGetValue(name, out var type)
            ? (Command?)command.ToObject(type, JsonRules.Plain)
            : null;
}
