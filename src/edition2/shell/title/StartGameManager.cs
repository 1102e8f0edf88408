using System.Globalization;
using Veritale.Scripts.Utils;
using VeritaleV2.Scripts.Manager.Interface;
using VeritaleV2.Scripts.Narrative.Components;
using VeritaleV2.Scripts.Root;
using VeritaleV2.Scripts.SaveManage;
using VeritaleV2.Scripts.Utils;
using Audio = VeritaleV2.Scripts.Narrative.Components.Audio;
using ManifestConfig = VeritaleV2.Scripts.Utils.ManifestConfig;
using Node = Veritale.Platform.Node;
using SaveLoad = VeritaleV2.Scripts.Utils.SaveLoad;

namespace VeritaleV2.Scripts.StartGame;

/// <summary>
/// Edition 2's title: brings its own pictures, sounds and movies up to date with a percentage, plays the title movie behind
/// the menu, and offers to continue the automatic save, start a new game (asking first when that would pass over an automatic
/// save, and showing the volume card), load a slot, see the credits, or switch to edition 1. Every way into play writes the
/// slot that the map's engine loads and drops a pending temporary slot, which would otherwise win.
/// </summary>
public sealed partial class StartGameManager : Node
{
    public const string SceneName = "v2_StartScene";
    public const string MapScene = "v2_MapScene", CreditScene = "v2_CreditScene", OtherEdition = "LogoScene";
    public const string AutoSlot = "save_auto", NewGameSlot = "0";
    const string NoSave = "none";

    readonly List<string> preloadSoundName = ["sfx_push", "sfx_pop", "sfx_bell", "sfx_right", "sfx_left", "sfx_open_window", "sfx_close_window", "bgm_map_1"];
    readonly List<string> preloadMovieName = ["title"];
    readonly string playMovieName = "title";

    IVeritaleManager _manager = null!;
    ISoundManager _sound = null!;
    PercentDownloadView _percentDownloadView = null!;
    bool _hasAutoSave;
    bool _isLeaving;

    protected override void OnCreate()
    {
        autoFadeImage.EndNow();
        mainButtonView.Active = true;
        otherButtonView.Active = false;
    }

    protected override void OnStart() => Begin().Forget();

    async Task Begin()
    {
        _percentDownloadView = Scenes.Require<PercentDownloadView>(Root.Tags.PercentDownloadView);
        _manager = Scenes.Require<IVeritaleManager>(TagHelper.VeritaleManager);
        _sound = Scenes.Require<ISoundManager>(TagHelper.SoundManager);
        BindButtons();
        _hasAutoSave = SlotSummary.Read(SaveLoad.SaveSlotAutoInfo, AutoSlot) is not null;

        _percentDownloadView.SetText("");
        try
        {
            await DownloadPreloadImage();
        }
        catch (Exception error) when (error is not OperationCanceledException)
        {
            // Without its tables the title cannot offer a game; the panel leads back to the start.
            Log.Error("The title's content cannot be checked", error);
            SaveLoad.ShowDownloadError();
            return;
        }

        showVolumeUp.Active = false;
        continueButton.Active = _hasAutoSave;
        loadSaveButton.Active = HaveSave();
        LoadMovie();
        loading.Active = false;
        autoFadeImage.StartFade();
        _percentDownloadView.SetText("");
    }

    /// <summary>Whether any slot can be loaded: a player's slot, else the automatic one, with its file and a readable summary.</summary>
    public static bool HaveSave() => SlotSummary.Slots.Any(slot => SlotSummary.Read(slot.InfoKey, slot.Pk) is not null);

    /// <summary>Fetches, one at a time, the title's files that are missing or stale; a file that fails is logged and passed over.</summary>
    /// <exception cref="Exception">No manifest or content tables are stored; the title cannot open.</exception>
    public async Task DownloadPreloadImage()
    {
        var db = _manager.GetDB();
        var needed = new HashSet<string>();
        needed.UnionWith(db.GetAll<Images>("Images").Where(image => !(image.Name ?? "").Contains("emoji", StringComparison.Ordinal)).Select(image => image.Filepath ?? ""));
        needed.UnionWith(db.GetAll<Location>("Location").Select(location => location.Filepath ?? ""));
        needed.UnionWith(db.GetAll<MobileApp>("MobileApp").Select(app => app.image ?? ""));
        needed.UnionWith(db.GetAll<Item>("Item").Select(item => item.Filepath ?? ""));
        needed.UnionWith(preloadSoundName.Select(name => db.GetByName<Audio>("Audio", name).Filepath ?? ""));
        needed.UnionWith(preloadMovieName.Select(name => db.GetByName<Movie>("Movie", name).Filepath ?? ""));
        needed.Remove("");

        var manifest = SaveLoad.Load<VeritaleManifest>(nameof(VeritaleManifest), SaveLoad.DefaultTag);
        var files = manifest.files ?? [];
        var checkedCount = -1;
        foreach (var file in files)
        {
            checkedCount++;
            if (file?.filepath is not { } path || !needed.Contains(path) || ManifestConfig.IsCurrent(file)) continue;
            try
            {
                await ContentDownload.Fetch(file);
            }
            catch (Exception error) when (error is not OperationCanceledException)
            {
                Log.Error(path + ": download from " + file.url, error);
            }

            _percentDownloadView.SetText(string.Format(CultureInfo.InvariantCulture, "{0:n0}%", checkedCount * 100f / files.Count));
        }
    }

    /// <summary>The title movie, filling a tall screen and fitted into a squarer one; a missing one leaves the still town.</summary>
    public void LoadMovie()
    {
        var size = Scenes.Active.Root.Size;
        videoPlayer.Mode = size.Y / size.X >= 1.7f ? ImageMode.Cover : ImageMode.Contain;
        var movie = _manager.GetDB().GetByName<Movie>("Movie", playMovieName);
        if (SaveLoad.LoadMoviePath(movie.Filepath ?? "", SaveLoad.DefaultTag) is not { } path)
        {
            Log.Warning($"No stored file holds the title movie \"{playMovieName}\"");
            return;
        }

        videoPlayer.Failed += message => Log.Warning("The title movie cannot play: " + message);
        videoPlayer.Source = path;
        videoPlayer.Loops = true;
        videoPlayer.Time = 0;
        videoPlayer.Prepare();
        videoPlayer.Play();
    }

    async Task Continue()
    {
        if (!Leave()) return;
        _sound.PlaySound("sfx_bell");
        await FadeOut();
        Enter(AutoSlot);
    }

    async Task NewGame()
    {
        if (_hasAutoSave)
        {
            _sound.PlaySound("sfx_push");
            popupNewGameViewController.Active = true;
            return;
        }

        if (!Leave()) return;
        _sound.PlaySound("sfx_bell");
        await FadeOut();
        await Clock.EndOfFrame();
        showVolumeUp.Active = true;
    }

    async Task OpenNewGameFromShowVolume()
    {
        _sound.PlaySound("sfx_bell");
        showVolumeUpOverlay.Active = true;
        await Clock.EndOfFrame();
        StartNewGame();
    }

    /// <summary>A new game on slot "0", which starts empty.</summary>
    public static void StartNewGame()
    {
        SaveLoad.ClearSave(NewGameSlot);
        Tween.KillAll(complete: true);
        Enter(NewGameSlot);
    }

    /// <summary>Opens the map on that slot; a pending temporary slot is dropped, or the map would load it instead.</summary>
    public static void Enter(string slot)
    {
        Preferences.Delete(SaveLoad.TempSaveSlotKey);
        Preferences.SetString(SaveLoad.SaveSlotKey, slot);
        Preferences.Save();
        Scenes.Load(MapScene);
    }

    async Task LoadCreditScene()
    {
        if (!Leave()) return;
        _sound.PlaySound("sfx_push");
        await FadeOut();
        Scenes.Load(CreditScene);
    }

    async Task ChangeGameNow()
    {
        if (!Leave()) return;
        _sound.PlaySound("sfx_push");
        await FadeOut();
        videoPlayer.Stop();
        Scenes.Load(OtherEdition);
    }

    void BindButtons()
    {
        continueButton.Clicked += () => Continue().Forget();
        startButton.Clicked += () => NewGame().Forget();
        newGameFromShowVolumeButton.Clicked += () => OpenNewGameFromShowVolume().Forget();
        Bind(loadSaveButton, "sfx_push", () =>
        {
            loadSaveView.Refill();
            loadSaveView.Active = true;
        });
        Bind(loadSaveBackButton, "sfx_push", () => loadSaveView.Active = false);
        Bind(changeGameButton, "sfx_push", () => changeGameView.Active = true);
        Bind(loadChangeGameBackButton, "sfx_pop", () => changeGameView.Active = false);
        Bind(changeGameConfirmGameButton, "sfx_push", () => confirmChangeGameView.Active = true);
        changeGameConfirmOkGameButton.Clicked += () => ChangeGameNow().Forget();
        Bind(changeGameConfirmCancelGameButton, "sfx_pop", () => confirmChangeGameView.Active = false);
        Bind(otherButton, "sfx_push", () => (mainButtonView.Active, otherButtonView.Active) = (false, true));
        Bind(otherBackButton, "sfx_pop", () => (mainButtonView.Active, otherButtonView.Active) = (true, false));
        creditBackButton.Clicked += () => LoadCreditScene().Forget();
    }

    void Bind(Button button, string sound, Action action) => button.Clicked += () =>
    {
        _sound.PlaySound(sound);
        action();
    };

    /// <summary>Brings the curtain down over the title and waits for it.</summary>
    Task FadeOut() => autoFadeImage.End().Finished();

    bool Leave()
    {
        if (_isLeaving) return false;
        _isLeaving = true;
        return true;
    }
}
