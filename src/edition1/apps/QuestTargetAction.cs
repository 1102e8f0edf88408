using Newtonsoft.Json;
using Newtonsoft.Json.Linq;
using Veritale.Scripts.Manager.Interface;
using Veritale.Scripts.Narrative.Commands;
using Veritale.Scripts.Narrative.Components;
using Veritale.Scripts.Narrative.States;
using Veritale.Scripts.Utils;

namespace Veritale.Scripts.App;

/// <summary>
/// What a tap on a highlighted item of a quest does, the same in every app: "capture" turns it into evidence through the share
/// sheet, "minigame" leaves the phone for a puzzle, "jump" goes on with the story at a block.
/// </summary>
public static class QuestTargetAction
{
    public const string Capture = "capture", Minigame = "minigame", Jump = "jump";
    public const string MinigamePreference = "minigame";
    const float CaptureLock = 1;

    /// <summary>Opens the share sheet with the target's share, under a short input lock so that a second tap cannot start meanwhile.</summary>
    /// <param name="feedback">Whether the app answers the tap with a hard tap and the camera's sound.</param>
    public static async Task CaptureShare(IVeritaleManager manager, ISoundManager? sounds, Narrative.Components.Share? share, bool feedback)
    {
        if (feedback)
        {
            Outside.Haptics.Play(Haptic.RigidImpact);
            sounds?.PlaySound("ui_capture_screen");
        }

        manager.PlayUICommand(new UILockCanvasCommand(true, false));
        manager.PlayUICommand(new UIShareCommand(share));
        await Clock.Delay(CaptureLock);
        manager.PlayUICommand(new UILockCanvasCommand(false, false));
    }

    /// <summary>
    /// Saves the game and opens the minigame of that name; when the player passes it, the story goes on at its block. A name
    /// that no minigame has does nothing; a scene that the game lacks is logged and the phone stays as it is.
    /// </summary>
    public static void PlayMinigame(IVeritaleManager manager, string? minigameName)
    {
        var minigame = manager.GetDB().GetByName<Narrative.Components.Minigame>("MinigameData", minigameName ?? "");
        if (minigame?.Pk is null) return;
        if (!Scenes.Exists(minigame.SceneName))
        {
            Log.Error($"The minigame \"{minigameName}\" names the scene \"{minigame.SceneName}\", which the game lacks");
            return;
        }

        manager.PlayUICommand(new UpdatePlaytimeCommand());
        manager.PlayUICommand(new SaveGameCommand());
        Preferences.SetString(MinigamePreference, JsonRules.Write(minigame));
        Scenes.Load(minigame.SceneName);
    }

    public static void JumpTo(IVeritaleManager manager, string? blockPk, bool haptic)
    {
        if (haptic) Outside.Haptics.Play(Haptic.RigidImpact);
        manager.PlayUICommand(new JumpToBlockCommand(new Block(blockPk)));
    }
}

/// <summary>The targets that open quests give a view of the phone.</summary>
public static class QuestTargets
{
    /// <summary>The open quests' targets for a view, in quest order, as JSON; a target that is not an object is left out.</summary>
    public static IEnumerable<JObject> For(QuestState? quests, string view)
    {
        foreach (var quest in quests?.QuestByView(view) ?? [])
        {
            if (quest.Targets?.GetValueOrDefault(view) is { } target && JToken.FromObject(target) is JObject json) yield return json;
        }
    }

    /// <summary>Null, logged, for a target that does not read as <typeparamref name="T"/>.</summary>
    public static T? Read<T>(JObject target) where T : class
    {
        try
        {
            return target.ToObject<T>(JsonRules.Plain);
        }
        catch (JsonException error)
        {
            Log.Warning($"A quest target does not read as {typeof(T).Name}: {error.Message}");
            return null;
        }
    }

    /// <summary>The feeds' targets by the event key they name; of two with one key, the later quest's wins.</summary>
    public static Dictionary<string, TargetData> ByEventKey(QuestState? quests, string view)
    {
        var targets = new Dictionary<string, TargetData>();
        foreach (var json in For(quests, view))
        {
            if (Read<TargetData>(json) is { eventKey: { } key } target) targets[key] = target;
        }

        return targets;
    }
}

/// <summary>A quest's target in a chat room: the messages it spans, by event key, and what a tap on them does.</summary>
public sealed class ChatTarget
{
    public string? type;
    public string? start;
    public string? only;
    public string? end;
    public string? picturePk;
    public string? minigameName;

    [JsonProperty("Share")]
    public Narrative.Components.Share? share;

    public string? blockPk;

    /// <summary>Null for a target that cannot be read.</summary>
    public static ChatTarget? Read(object? target)
    {
        try
        {
            return target switch
            {
                null => null,
                string text => JsonRules.Read<ChatTarget>(text),
                _ => JsonRules.Read<ChatTarget>(JsonRules.Write(target)),
            };
        }
        catch (JsonException error)
        {
            Log.Error("A chat room's quest target cannot be read", error);
            return null;
        }
    }

    /// <summary>Runs the action of the target's type, matched exactly; other types do nothing.</summary>
    public void Run(IVeritaleManager manager, ISoundManager? sounds)
    {
        switch (type)
        {
            case QuestTargetAction.Capture:
                QuestTargetAction.CaptureShare(manager, sounds, share, feedback: true).Forget();
                break;
            case QuestTargetAction.Minigame:
                QuestTargetAction.PlayMinigame(manager, minigameName);
                break;
            case QuestTargetAction.Jump:
                QuestTargetAction.JumpTo(manager, blockPk, haptic: false);
                break;
        }
    }
}
