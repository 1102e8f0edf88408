/*
 * Turns a slice's name, held as text, into its class through a fixed table built once; a new slice
 * class cannot be found here until it is added by hand.
 */
namespace VeritaleV2.Scripts.Narrative.States;

/// <summary>Every slice class by its exact simple name: what rule conditions and saves may name, and nothing else.</summary>
public static class StateTypes
{
    /// <summary>
    /// Keys equal the names RegisterState files slices under, so renaming a class changes its key.
    /// Matching is case-sensitive: "QuestState" is found, "questState" is not. Listing a type twice
    /// makes ToDictionary throw while the class initializes.
    /// </summary>
    public static IReadOnlyDictionary<string, Type> ByName { get; } = new[]
    {
        typeof(BlockState), typeof(CalendarState), typeof(ChatAppState), typeof(ChatRoomState), typeof(ChoiceState),
        typeof(DateTimeState), typeof(EvidenceState), typeof(FactState), typeof(FriendState), typeof(GalleryAppState),
        typeof(GameEventState), typeof(ItemState), typeof(LockCanvasState), typeof(LogState), typeof(MobileAppState),
        typeof(NoteBookState), typeof(PlayerLocationState), typeof(PlaytimeState), typeof(QuestState), typeof(RuleState),
        typeof(SNSState), typeof(SaveState), typeof(StatisticState), typeof(TabBarState), typeof(TeamState),
        typeof(VariableState), typeof(WhisperState), typeof(WindowAppState),
    }.ToDictionary(type => type.Name, StringComparer.Ordinal);
}
