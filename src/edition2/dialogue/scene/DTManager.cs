using System.Globalization;
using Newtonsoft.Json.Linq;
using Veritale.Platform;
using Veritale.Scripts.Utils;
using VeritaleV2.Scripts;
using VeritaleV2.Scripts.DialogueTimeline.Scripts.Debate;
using VeritaleV2.Scripts.Manager.Interface;
using VeritaleV2.Scripts.Narrative.Components;
using VeritaleV2.Scripts.Narrative.States;
using VeritaleV2.Scripts.Root;
using VeritaleV2.Scripts.Utils;
using Audio = VeritaleV2.Scripts.Narrative.Components.Audio;
using ManifestConfig = Veritale.Scripts.Utils.ManifestConfig;
using Node = Veritale.Platform.Node;
using SaveLoad = VeritaleV2.Scripts.Utils.SaveLoad;

namespace DialogueTimeline;

/// <summary>
/// The dialogue scene's controller: it loads the sequence of the story event being played, makes sure that every content file
/// the sequence shows is stored and current, downloading what is missing or stale, and then plays it.
/// </summary>
public sealed partial class DTManager : Node, IUpdatable
{
    /// <summary>While checking stored files, the preload lets a frame pass this often, in milliseconds.</summary>
    const double YieldEvery = 500;

    public bool testplay;
    public readonly Director playableDirector = new() { Name = "playableDirector" };

    /// <summary>The block and dialogue receivers, by the binding names that the sequence's tracks give; the stage binds its own.</summary>
    public readonly Dictionary<string, object> receivers = [];

    public Stage? stage;
    public readonly TestTouch testTouch = new() { Name = "testTouch" };

    public readonly List<string> characterPks = [], backgroundNames = [], itemPk = [], musicNames = [], moviePk = [], needDownload = [];
    public readonly List<FileData> downloadFileDatas = [];

    IVeritaleManager _veritaleManager = null!;
    PercentDownloadView? _percentDownloadView;
    JObject sequence = [];
    long _currentFileDownloadSize, _currentDownload, _totalNeedFilesize;

    /// <summary>Set once the sequence plays; the tester panel reads it.</summary>
    public bool IsPlaying => playableDirector.IsPlaying;

    protected override void OnStart() => Begin().Forget();

    /// <summary>The sequence of that name; null, logged, when none ships or the one that does cannot be read.</summary>
    static (Timeline Timeline, JObject Json)? Find(string name)
    {
        try
        {
            if (DialogueSequences.Current.Find(name) is { } found) return found;
            Log.Error($"No sequence is named \"{name}\"");
        }
        catch (FormatException error)
        {
            Log.Error($"The sequence \"{name}\" cannot be read", error);
        }

        return null;
    }

    async Task Begin()
    {
        eventText.Text = "";
        _veritaleManager = Scenes.Require<IVeritaleManager>(Tags.VeritaleManager);
        _percentDownloadView = Scenes.FindByTag<PercentDownloadView>(Tags.PercentDownloadView);
        var events = _veritaleManager.GetState<GameEventState>(nameof(GameEventState));
        testplay = false;

        // A sequence that did not ship leaves nothing to play: the player is told, as for any content that cannot be had.
        var name = DialogueSequences.EventPrefix + events.currentPlayEventPk;
        if (Find(name) is not var (timeline, json))
        {
            SaveLoad.ShowDownloadError();
            return;
        }

        sequence = json;
        playableDirector.Timeline = timeline;
        foreach (var track in timeline.Tracks) playableDirector.Bind(track, receivers.GetValueOrDefault(track.Binding));
        stage?.Bind(playableDirector);
        if (Preferences.GetInt("show_event") == 1) eventText.Text = name;

        preloadPanel.Active = true;
        await Clock.NextFrame();
        GetPreloadData();
        await PreloadData();
        playableDirector.Play();
        await Clock.NextFrame();
        preloadPanel.Active = false;
    }

    /// <summary>Fills the lists of what the sequence shows, each once, in the order first named.</summary>
    public void GetPreloadData()
    {
        foreach (var list in new[] { characterPks, backgroundNames, itemPk, musicNames, moviePk }) list.Clear();
        foreach (var track in sequence["tracks"] as JArray ?? [])
        {
            var records = (track["clips"] as JArray ?? []).Select(clip => clip["record"]);
            switch ((string?)track["kind"])
            {
                case "CharacterTrack":
                    AddText(characterPks, (string?)track["fields"]?["characterPk"]);
                    break;
                case "BackgroundTrack":
                    foreach (var record in records) AddText(backgroundNames, (string?)record?["backgroundPk"]);
                    break;
                case "ItemTrack":
                    foreach (var record in records.Where(record => (string?)record?["itemPk"] != "0")) AddText(itemPk, (string?)record?["itemPk"]);
                    break;
                case "MusicTrack":
                    foreach (var record in records) AddText(musicNames, (string?)record?["musicName"]);
                    break;
                case "MovieTrack":
                    foreach (var record in records) AddText(moviePk, (string?)record?["pk"]);
                    break;
            }
        }
    }

    /// <summary>Checks every needed file against the manifest and downloads, one after another, those that are missing or stale.</summary>
    public async Task PreloadData()
    {
        var manifest = SaveLoad.Load<VeritaleManifest>(nameof(VeritaleManifest), SaveLoad.DefaultTag);
        var since = DateTime.UtcNow;
        var db = _veritaleManager.GetDB();
        foreach (var pk in characterPks)
        {
            if (db.Get<Character>(nameof(Character), pk) is not { } character) continue;
            AddFilesToDownLoad([character.Avatar ?? "", character.AvatarLarge ?? "", character.AvatarNotebook ?? ""]);
            foreach (var pose in new[]
            {
                character.Idle, character.Idle2, character.Angry, character.Angry2, character.Happy, character.Happy2,
                character.Thinking, character.Thinking2, character.Serious, character.Serious2, character.Surprised, character.Surprised2,
            })
                AddFilesToDownLoad(pose);
        }

        foreach (var pk in backgroundNames) AddFileToDownLoad(db.Get<Background>(nameof(Background), pk)?.Filepath);
        foreach (var name in musicNames) AddFileToDownLoad(db.GetByName<Audio>(nameof(Audio), name)?.Filepath);
        foreach (var pk in moviePk) AddFileToDownLoad(db.Get<Movie>(nameof(Movie), pk)?.Filepath);
        foreach (var pk in itemPk) AddFileToDownLoad(db.Get<Item>(nameof(Item), pk)?.Filepath);

        foreach (var file in manifest.files ?? [])
        {
            if (file.filepath is null || !needDownload.Contains(file.filepath)) continue;
            var stored = SaveLoad.Load(file.filepath, SaveLoad.DefaultTag);
            if (!VeritaleV2.Scripts.Utils.ManifestConfig.Matches(stored, file)) downloadFileDatas.Add(file);
            if ((DateTime.UtcNow - since).TotalMilliseconds > YieldEvery)
            {
                await Clock.NextFrame();
                since = DateTime.UtcNow;
            }
        }

        _totalNeedFilesize = downloadFileDatas.Sum(file => file.filesize);
        foreach (var file in downloadFileDatas)
        {
            _currentFileDownloadSize = file.filesize;
            try
            {
                // Fetched as every content file is: from an address that content may name, and stored only as the manifest lists it.
                if (await ContentDownload.Fetch(file, Report) is not null) SaveLoad.ShowDownloadError();
            }
            catch (Exception error) when (error is not OperationCanceledException)
            {
                Log.Error($"{file.filepath}: download from {file.url}", error);
                SaveLoad.ShowDownloadError();
            }

            _currentDownload += file.filesize;
        }

        _percentDownloadView?.SetText("");
    }

    /// <summary>The share of the running download received, from 0 to 1.</summary>
    public void Report(float value)
    {
        var percent = (_currentFileDownloadSize * value + _currentDownload) / (float)_totalNeedFilesize * 100;
        _percentDownloadView?.SetText(string.Format(CultureInfo.InvariantCulture, "{0:n2}%", percent));
    }

    public void AddFileToDownLoad(string? filepath)
    {
        if (!string.IsNullOrEmpty(filepath) && !needDownload.Contains(filepath)) needDownload.Add(filepath);
    }

    public void AddFilesToDownLoad(string[]? filepaths)
    {
        foreach (var filepath in filepaths ?? []) AddFileToDownLoad(filepath);
    }

    /// <summary>The debug keys: 9 held with Z plays four times as fast; with X or Enter it taps for the player.</summary>
    public void Update()
    {
        if (!Settings.Current.IsDebugBuild || !Input.IsHeld(Key.Digit9)) return;
        if (playableDirector.IsGraphValid) playableDirector.RootSpeed = Input.IsHeld(Key.Z) ? 4 : 1;
        if (Input.IsHeld(Key.X) || Input.TouchCount >= 3 || Input.WasPressed(Key.Enter)) testTouch.Click();
    }

    static void AddText(List<string> list, string? text)
    {
        if (!string.IsNullOrEmpty(text) && !list.Contains(text)) list.Add(text);
    }
}
