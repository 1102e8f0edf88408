using Newtonsoft.Json;
using Veritale.Scripts.Analytics;
using Veritale.Scripts.App;
using Veritale.Scripts.Manager;
using Veritale.Scripts.Manager.Interface;
using Veritale.Scripts.Narrative.Commands;
using Veritale.Scripts.Narrative.Components;
using Veritale.Scripts.Utils;
using MinigameRecord = Veritale.Scripts.Narrative.Components.Minigame;

namespace Veritale.Scripts.Minigame;

/// <summary>
/// The base of every minigame scene. It reads the hand-over that the phone left, keeps its own store over the quick save,
/// counts the play time, and on success points the saved story at the minigame's block and goes back to the phone.
/// </summary>
/// <remarks>
/// A minigame overrides <see cref="OnStart"/> and calls the base first, then reads its configuration with
/// <see cref="LoadData{T}"/>. One that overrides <see cref="Update"/> calls the base first too, so that play time counts.
/// </remarks>
public abstract class Minigame : Node, IUpdatable
{
    public const string HandOverPreference = QuestTargetAction.MinigamePreference, PlayTimePreference = "minigame_play_time";
    public const string StoryScene = Phone.PhoneScene.Name;

    /// <summary>Dialogs open and close in this long.</summary>
    public const float DialogSeconds = 0.1f;

    protected IStoreAccessible store = null!;
    protected IDatabaseAdapter db = null!;
    protected MinigameRecord minigameConfig = new(null);
    protected string? blockPk;
    protected ISoundManager? soundManager;
    float _playtime;
    bool leaving;

    /// <summary>Seconds of scaled game time since the scene began, dialogs and replays included.</summary>
    public float PlayTime => _playtime;

    /// <summary>
    /// A minigame scene: the services that the minigames use, then the minigame itself, which is created after them and so
    /// finds them when it starts.
    /// </summary>
    public static SceneDefinition Scene(string name, Func<Minigame> make) =>
        new(name, () => [new LocalizeService(), new ImageService(), new SoundManager(), make()]) { Backdrop = Theme.Ink };

    protected override void OnStart()
    {
        db = new DatabaseAdapter();
        store = new Store(db, null, new SavedGames());
        if (SaveLoad.QuickLoad() is { Length: > 0 } save) store.LoadSave(save);
        soundManager = Scenes.FindByTag<ISoundManager>("SoundManager");
    }

    public virtual void Update() => _playtime += Clock.Delta;

    /// <summary>
    /// The configuration that the hand-over carries; default, with a warning, when there is no hand-over, and with an error
    /// when it cannot be read.
    /// </summary>
    protected T? LoadData<T>()
    {
        var json = Preferences.GetString(HandOverPreference);
        if (string.IsNullOrEmpty(json))
        {
            Log.Warning("No data");
            return default;
        }

        try
        {
            var record = JsonRules.Read<MinigameRecord>(json) ?? throw new JsonSerializationException("The hand-over is empty.");
            (minigameConfig, blockPk) = (record, record.BlockPk);
            return record.Data is null ? default : JsonRules.Read<T>(JsonRules.Write(record.Data));
        }
        catch (JsonException error)
        {
            Log.Error("The minigame's hand-over cannot be read", error);
            return default;
        }
    }

    /// <summary>
    /// Back to the story after success: the quick save resumes at <paramref name="blockPk"/>, the play time is left for the
    /// story to add to the chapter, and the phone opens. Only the first call counts.
    /// </summary>
    protected void Pass(string? blockPk)
    {
        if (!Leave()) return;
        store.ReceivedCommand(new BlockUpdateCommand(blockPk));
        store.Save();
        Preferences.SetFloat(PlayTimePreference, _playtime);
        VeritaleAnalytics.LogEvent("minigame", new Dictionary<string, object?> { ["pk"] = minigameConfig.Pk, ["time"] = _playtime });
        Scenes.Load(StoryScene);
    }

    /// <summary>
    /// For a hand-over that cannot be played or won: logs why and goes back to the story as it was saved, without passing,
    /// so that the player is never trapped.
    /// </summary>
    protected void Unplayable(string why)
    {
        if (!Leave()) return;
        Log.Error($"The minigame \"{minigameConfig.Name ?? GetType().Name}\" cannot be played: {why}");
        Scenes.Load(StoryScene);
    }

    /// <summary>Scales the dialog up from nothing. It takes taps as soon as it shows.</summary>
    protected void OpenDialog(Node dialog, Action? onComplete = null)
    {
        Tween.Kill(dialog);
        dialog.Active = true;
        dialog.Interactable = true;
        dialog.Scale = Vector2.Zero;
        dialog.ScaleTo(1, DialogSeconds).OnComplete(() => onComplete?.Invoke());
    }

    /// <summary>Scales the dialog down and hides it. While it closes it still covers what lies behind, but its buttons are dead.</summary>
    protected void CloseDialog(Node dialog, Action? onComplete = null, float seconds = DialogSeconds)
    {
        Tween.Kill(dialog);
        dialog.Interactable = false;
        dialog.Scale = Vector2.One;
        dialog.ScaleTo(0, seconds).OnComplete(() =>
        {
            dialog.Active = false;
            dialog.Interactable = true;
            onComplete?.Invoke();
        });
    }

    /// <summary>
    /// Loads content tables from the stored manifest into the minigame's database. A table that cannot be read stays empty,
    /// logged, so that its lookups find nothing.
    /// </summary>
    protected void LoadTables(params (string Table, Func<DatabaseData, string?> File)[] tables)
    {
        var manifest = StoredContent.ReadManifest();
        foreach (var (table, file) in tables)
        {
            db.InitDatabase(table, "[]");
            try
            {
                db.InitDatabase(table, StoredContent.ReadTable(manifest, table, file));
            }
            catch (Exception error) when (error is ArgumentException or InvalidDataException or JsonException)
            {
                Log.Error($"The table {table} cannot be read", error);
            }
        }
    }

    /// <summary>The record of that pk; null, logged, for none.</summary>
    protected T? TryGet<T>(string table, string? pk) where T : class
    {
        if (string.IsNullOrEmpty(pk)) return null;
        try
        {
            return db.Get<T>(table, pk);
        }
        catch (Exception error) when (error is KeyNotFoundException or InvalidOperationException)
        {
            Log.Error($"The table {table} is not loaded", error);
            return null;
        }
    }

    /// <summary>Once through the scene's sound manager; silent in a scene without one.</summary>
    protected void PlaySound(string soundName) => soundManager?.PlaySound(soundName);

    protected static void Haptic(Platform.Haptic preset) => Outside.Haptics.Play(preset);

    /// <summary>True the first time only: a scene leaves once, whatever is tapped meanwhile.</summary>
    bool Leave()
    {
        if (leaving) return false;
        leaving = true;
        return true;
    }
}
