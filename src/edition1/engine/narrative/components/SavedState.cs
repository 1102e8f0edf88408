using Newtonsoft.Json;
using Veritale.Scripts.Narrative.States;
using Veritale.Scripts.Narrative.VariablesType;
using Veritale.Scripts.Utils;

namespace Veritale.Scripts.Narrative.Components;

/// <summary>
/// The text of a saved game: the state map with a type tag on every object and list. Tags name only the slices and the
/// records and lists that they hold; values of type any stay plain JSON.
/// </summary>
public static class SavedState
{
    public const string Module = "MainAssembly";

    public static IReadOnlyList<Type> Slices { get; } =
    [
        typeof(CameraAppState), typeof(ChatAppState), typeof(ChatLogsState), typeof(EffectState), typeof(FlowChartState),
        typeof(GalleryAppState), typeof(HomeState), typeof(LockCanvasState), typeof(MediaState), typeof(NotificationCenterState),
        typeof(NotificationState), typeof(PasscodeState), typeof(PhoneState), typeof(PlayTimeState), typeof(PopupState),
        typeof(QuestPassState), typeof(QuestState), typeof(QuestSummaryState), typeof(SNSAppState), typeof(SayState),
        typeof(SearchAppState), typeof(SettingState), typeof(ShareState), typeof(StatisticState), typeof(TimeState),
        typeof(VariableState), typeof(WindowAppState),
    ];

    public static JsonTypeList Types { get; } = new(Module, [typeof(StateMap), .. Slices, typeof(StringVariable)]);

    static readonly JsonSerializer Serializer = JsonSerializer.Create(JsonRules.Tagged(Types));

    public static string Write(StateMap state)
    {
        var saved = new StateMap();
        foreach (var (name, slice) in state) saved[name] = slice.ForSave();
        return JsonRules.Write(saved, Serializer);
    }

    /// <summary>The saved state map, or null when the text holds something else.</summary>
    /// <exception cref="JsonException">The text is not JSON, or a tag names a type that a save may not hold.</exception>
    public static StateMap? Read(string save) => JsonRules.Read<object>(save, Serializer) as StateMap;
}
