using Newtonsoft.Json.Linq;
using Veritale.Scripts.Analytics;
using Veritale.Scripts.Manager;
using Veritale.Scripts.Narrative.Commands;
using Veritale.Scripts.Narrative.Components;
using Veritale.Scripts.Utils;
using MinigameRecord = Veritale.Scripts.Narrative.Components.Minigame;

namespace Veritale.Scripts.Minigame;

/// <summary>
/// The scene of one minigame. It reads the hand-over that a phone app left, keeps its own copy of the saved story, counts the
/// play time and, after success, points the saved story at the unlocked block and goes back to it.
/// </summary>
public abstract class Minigame : Node, IUpdatable
{
    public const string StoryScene = "GamePlayScene";
    const float DialogSeconds = 0.1f;

    protected IStoreAccessible store = null!;
    protected IDatabaseAdapter db = null!;
    protected MinigameRecord minigameConfig = new(null, null, null, null, null, null);
    protected string? blockPk;
    protected SoundManager? soundManager;
    float _playtime;
    bool hasLeft;

    /// <summary>A minigame's scene: the picture and sound services, then the game on them.</summary>
    public static SceneDefinition Scene(string name, Func<Minigame> game) =>
        new(name, () => [new ImageService(), new SoundManager(), game()]) { Backdrop = MinigameLooks.Page };

    /// <summary>Seconds of scaled game time spent in this scene.</summary>
    public float PlayTime => _playtime;

    protected override void OnStart()
    {
        db = new DatabaseAdapter();
        store = new Store(db, null, new SavedGames());
        if (SaveLoad.QuickLoad() is { Length: > 0 } save) store.LoadSave(save);
        soundManager = Scenes.FindByTag<SoundManager>("SoundManager");
        StartGame();
    }

    /// <summary>The minigame's own start, after the base has read the saved story.</summary>
    protected abstract void StartGame();

    public virtual void Update() => _playtime += Clock.Delta;

    /// <summary>The hand-over's configuration; null, with a warning, when there is no hand-over or it cannot be read.</summary>
    protected T? LoadData<T>() where T : class
    {
        var json = Preferences.GetString("minigame");
        if (string.IsNullOrEmpty(json))
        {
            Log.Warning("No data");
            return null;
        }

        try
        {
            var record = JObject.Parse(json);
            minigameConfig = record.ToObject<MinigameRecord>(JsonRules.Plain) ?? minigameConfig;
            blockPk = minigameConfig.BlockPk;
            var data = record.Properties().FirstOrDefault(key => string.Equals(key.Name, "data", StringComparison.OrdinalIgnoreCase))?.Value;
            return data is JObject ? JsonRules.Read<T>(data.ToString()) : null;
        }
        catch (Newtonsoft.Json.JsonException error)
        {
            Log.Error("The minigame's hand-over cannot be read", error);
            return null;
        }
    }

    /// <summary>Points the saved story at <paramref name="unlockedBlock"/> and goes back to it. Only the first call counts.</summary>
    protected void Pass(string? unlockedBlock)
    {
        if (hasLeft) return;
        hasLeft = true;
        store.ReceivedCommand(new BlockUpdateCommand(unlockedBlock));
        store.Save();
        Preferences.SetFloat("minigame_play_time", _playtime);
        VeritaleAnalytics.LogEvent("minigame", new Dictionary<string, object?> { ["pk"] = minigameConfig.Pk, ["time"] = _playtime });
        Scenes.Load(StoryScene);
    }

    /// <summary>For a configuration that cannot be played or won: back to the story, which is left where it was.</summary>
    protected void GiveUp(string why)
    {
        Log.Error($"The minigame \"{minigameConfig.Name}\" cannot be played: {why}");
        if (hasLeft) return;
        hasLeft = true;
        Scenes.Load(StoryScene);
    }

    /// <summary>Grows the dialog into view. It takes no taps until it has opened.</summary>
    protected void OpenDialog(Node dialog, Action? onComplete = null)
    {
        dialog.Active = true;
        dialog.Interactable = false;
        dialog.Scale = Vector2.Zero;
        dialog.ScaleTo(1, DialogSeconds).OnComplete(() =>
        {
            dialog.Interactable = true;
            onComplete?.Invoke();
        });
    }

    /// <summary>Shrinks the dialog away; a closing dialog takes no more taps.</summary>
    protected void CloseDialog(Node dialog, Action? onComplete = null, float seconds = DialogSeconds)
    {
        dialog.Interactable = false;
        dialog.Scale = Vector2.One;
        dialog.ScaleTo(0, seconds).OnComplete(() =>
        {
            dialog.Active = false;
            onComplete?.Invoke();
        });
    }

    protected void PlaySound(string soundName) => soundManager?.PlaySound(soundName);

    protected static void Haptic(Haptic preset) => Outside.Haptics.Play(preset);
}
