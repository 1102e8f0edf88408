using Newtonsoft.Json;
using VeritaleV2.Scripts.Narrative.States;
using VeritaleV2.Scripts.Utils;

namespace VeritaleV2.Scripts.SaveManage;

/// <summary>
/// The summaries that the store writes beside each slot it saves. A slot counts as used only while its file is there and its
/// summary reads, so that no screen offers to load what would silently start a new game over it.
/// </summary>
public static class SlotSummary
{
    public sealed record Slot(string Pk, string InfoKey);

    /// <summary>The player's eight slots, then the automatic one.</summary>
    public static readonly IReadOnlyList<Slot> Slots =
    [
        .. Enumerable.Range(1, 8).Select(number => new Slot($"{number}", $"SaveSlot{number}Info")),
        new("save_auto", SaveLoad.SaveSlotAutoInfo),
    ];

    /// <summary>The summary of a used slot; null for an empty one, one whose file has gone, or one that does not read.</summary>
    public static SaveState.SaveInfo? Read(string infoKey, string slotPk)
    {
        var text = Preferences.GetString(infoKey, "");
        if (text is "" or "none" || !SaveLoad.HaveSave(slotPk)) return null;
        try
        {
            return SavedGame.Read<SaveState.SaveInfo>(text) ?? JsonConvert.DeserializeObject<SaveState.SaveInfo>(text);
        }
        catch (JsonException error)
        {
            Log.Error($"The summary {infoKey} cannot be read", error);
            return null;
        }
    }
}
