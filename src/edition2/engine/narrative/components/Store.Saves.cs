using VeritaleV2.Scripts.Narrative.Commands;
using VeritaleV2.Scripts.Narrative.States;
using VeritaleV2.Scripts.Utils;

namespace VeritaleV2.Scripts.Narrative.Components;

/// <summary>
/// Saving: the whole live record as one text per slot, and a summary of each numbered slot and of the automatic one in the
/// preferences. The three save commands have no reducer; their write comes after their listeners and rules.
/// </summary>
public sealed partial class Store
{
    public const string AutoSlot = "save_auto";
    const string TempSuffix = "_temp";

    static readonly string[] NumberedSlots = ["1", "2", "3", "4", "5", "6", "7", "8"];

    public void SaveSlot(string slot) => SaveLoad.SaveGame(slot, SavedGame.Write(_state));

    public void Save() => SaveLoad.QuickSave(SavedGame.Write(_state));

    public void LoadSave(string save)
    {
        if (SavedGame.Read<StateRecord>(save) is not { } loaded) return;

        // The input lock belongs to a motion of the scene that saved, such as the slide that hands over to a story event; the
        // loading scene does not play it on, so a lock kept from it would never be let go.
        if (loaded.ContainsKey(nameof(LockCanvasState))) loaded[nameof(LockCanvasState)] = new LockCanvasState();
        _state = loaded;
    }

    StateRecord SaveSelectSlot(StateRecord state, SaveSlotSelectCommand command)
    {
        var saves = state.GetState<SaveState>();
        saves.currentSlot = command.Slot;
        return Changed(saves);
    }

    void WriteToDisk(Command command)
    {
        if (command is SaveTempCommand) SaveTempToDisk();
        else if (command is SaveCommand or SaveAutoCommand) SaveToDisk(command is SaveAutoCommand);
    }

    /// <summary>The slot that the next game scene resumes from, once.</summary>
    void SaveTempToDisk()
    {
        if (Settings.Current.IsDebugBuild) Log.Info("save temp to disk");
        var slot = GetState<SaveState>().currentSlot + TempSuffix;
        SaveSlot(slot);
        Preferences.SetString(SaveLoad.TempSaveSlotKey, slot);
        Preferences.Save();
    }

    void SaveToDisk(bool automatic)
    {
        if (Settings.Current.IsDebugBuild) Log.Info("save to disk");
        var current = GetState<SaveState>().currentSlot;
        var (team, date) = (GetState<TeamState>(), GetState<DateTimeState>());
        var info = new SaveState.SaveInfo(current)
        {
            team = Args.Number(team.team), day = date.Date, score = Args.Number(team.teamScore),
        };

        var slot = automatic ? AutoSlot : current ?? "";
        SaveSlot(slot);
        // A slot outside the save screens' eight has no summary.
        if (SummaryKey(slot) is { } key)
        {
            if (Settings.Current.IsDebugBuild) Log.Info("Save summary " + key);
            Preferences.SetString(key, SavedGame.Write(info));
        }
        if (!automatic) Preferences.SetString(SaveLoad.SaveSlotKey, current);
        Preferences.Save();
    }

    static string? SummaryKey(string slot) =>
        slot == AutoSlot ? SaveLoad.SaveSlotAutoInfo : NumberedSlots.Contains(slot) ? $"SaveSlot{slot}Info" : null;
}
