/*
 * Runs the start menu. OnStart launches Begin, which fetches the services, binds the buttons and
 * fills the chapter cards behind the curtain, then waits for the movie and lifts the curtain. From
 * there clicks either swap pages through Show or leave the scene. The exits share the flag behind
 * Leave, so only one of them takes effect; those into play pass through FadeForLoadScene, write
 * their preferences and end in LoadScene, which hands the target scene to the volume card.
 */
using Veritale.Scripts.Analytics;
using Veritale.Scripts.Manager.Interface;
using Veritale.Scripts.Narrative.Components;
using Veritale.Scripts.Utils;

namespace Veritale.Scripts.App.Start;

/// <summary>
/// Edition 1's start menu, over the title movie: a new game or resume, the chapter list, the settings page with its two
/// clearing buttons, and the switch to edition 2. Every way into play writes what the story engine reads at its start,
/// and passes through the volume card, which opens the scene named in "load_from_start".
/// </summary>
public sealed partial class StartGame : Node
{
    /// <summary>
    /// The first key holds "chapter" or "resume", the second a chapter's pk, and the third the
    /// scene that VolumeUp opens next.
    /// </summary>
    public const string LoadSaveType = "load_save_type", LoadSaveTypeData = "load_save_type_data", LoadFromStart = "load_from_start";
    public const string PlayPretest = "PlayPretest";
    const string TitleMovie = "start_game", TitleMusic = "start_scene", Click = "ui_click";
    const string OtherEdition = "v2_LogoScene";

    ILocalizeService _localizeService = null!;
    ISoundManager _soundManager = null!;
    Experience _experience = new();
    /// <summary>
    /// Set by Leave and not reset here, so it lasts as long as this menu does.
    /// </summary>
    bool _isLoadScene;

    /// <summary>
    /// Begin runs up to its first await before this returns, so services and buttons are ready by
    /// then.
    /// </summary>
    protected override void OnStart() => Begin().Forget();

    async Task Begin()
    {
        VeritaleAnalytics.LogEvent("start_page", new Dictionary<string, object?>());
        _experience = Experience.Load();
        // The curtain goes up before any page does, so the half-prepared menu is neither seen nor
        // tapped.
        fadeFrontBgImage.Active = true;
        mainMenuPanel.Active = chapterMenuPanel.Active = settingMenuPanel.Active = false;
        _localizeService = Scenes.Require<ILocalizeService>(TagHelper.LocalizeService);
        _soundManager = Scenes.Require<ISoundManager>(TagHelper.SoundManager);
        VeritaleDebugger.SetDebug(Settings.Current.IsDebugBuild);
        // A missing version file gives null, which joins as empty text: the label then shows just
        // its caption.
        versionText.Text = _localizeService.Get("start_game_version") + " " + Resources.Text("edition1/version/build_version")?.Trim();
        OpenMainMenu();
        BindButtons();
        _soundManager.PlaySound(TitleMusic, true);

        var manifest = StartupContent.Manifest();
        // An empty quick save offers a new game; any content offers resume instead.
        var quickSave = SaveLoad.QuickLoad();
        newGameButton.Active = quickSave.Length == 0;
        resumeButton.Active = quickSave.Length > 0;
        // Needs _experience, loaded above. Without a manifest the list is empty and the cards are
        // hidden.
        ShowChapters(manifest?.chapters ?? []);

        // The menu comes up with or without its movie: a missing or broken one only leaves the still backdrop.
        if (StartupContent.MoviePath(manifest, TitleMovie) is { } path)
        {
            // Ends the wait below when the movie breaks; IsPrepared alone could leave the curtain
            // down for good.
            var failed = false;
            // Attached before Source and Prepare, so that an early failure is caught too.
            videoPlayer.Failed += message =>
            {
                failed = true;
                Outside.CrashReporter.Note("[VideoPlayer] Play Movie Error: " + message);
                Log.Warning("[VideoPlayer] Play Movie Error: " + message);
            };
            videoPlayer.Source = path;
            videoPlayer.Loops = true;
            videoPlayer.Prepare();
            await Clock.Until(() => videoPlayer.IsPrepared || failed);
            await Clock.EndOfFrame();
        }

        // Both curtains fade together, unawaited. The front one is then switched off, as it would
        // still take taps while transparent.
        _ = fadeFrontBgImage.FadeTo(0, 0.15f);
        _ = fadeBackBgImage.FadeTo(0, 0.15f).OnComplete(() => fadeFrontBgImage.Active = false);
        // The tint goes from black to white while the alpha rises, so the movie brightens out of
        // the dark.
        videoImage.Color = Color.Black;
        _ = videoImage.FadeTo(1, 0.2f);
        _ = videoImage.ColorTo(Color.White, 0.2f);
        if (videoPlayer.IsPrepared) videoPlayer.Play();
    }

    public void OpenMainMenu() => Show(mainMenuPanel);

    public void OpenChapterMenu() => Show(chapterMenuPanel);

    public void OpenSettingMenu() => Show(settingMenuPanel);

    /// <summary>The chapter page's way back.</summary>
    public void ChapterBackToMainMen() => OpenMainMenu();

    public void SelectChapter()
    {
        OpenChapterMenu();
        // Leave is asked only when the unlock switch is on; otherwise opening the list would use
        // up the one way out.
        if (!VeritaleDebugger.UnlockAllChapter || !Leave()) return;
        var experience = Experience.Load();
        foreach (var num in (string[])["1", "2", "3", "4", "5"]) experience.PassChapter(num);
        // Saved before the scene loads, because the new menu reads its progress from storage.
        experience.Save();
        Scenes.Load(SceneHelper.StartScene);
    }

    public void DeleteSave() => Ask("general_need_delete_save_title", "general_need_delete_save_message", OnAlertComplete).Forget();

    public void ClearCache() => Ask("general_need_clear_cache_title", "general_need_clear_cache_message", OnAlertClearCacheComplete).Forget();

    /// <summary>
    /// Index 0 is "yes", the first answer that Ask passes; any other index changes nothing.
    /// </summary>
    public void OnAlertComplete(int buttonIndex)
    {
        if (buttonIndex == 0) ClearSaveAndReloadScene();
    }

    public void OnAlertClearCacheComplete(int buttonIndex)
    {
        if (buttonIndex == 0) ClearCacheAndGoToPreload();
    }

    /// <summary>Deletes every saved game; the preferences, such as whether the pre-test was played, stay.</summary>
    public void ClearSaveAndReloadScene()
    {
        // Checked after the answer, not before the question, so a "no" leaves the other exits
        // usable.
        if (!Leave()) return;
        StopTitle();
        SaveLoad.ClearAllSave();
        Scenes.Load(SceneHelper.StartScene);
    }

    /// <summary>Deletes all downloaded content, so that the download scene fetches again what the game does not ship.</summary>
    public void ClearCacheAndGoToPreload()
    {
        if (!Leave()) return;
        // The movie plays from stored content, so playback stops before that content is deleted.
        StopTitle();
        SaveLoad.ClearAllCache();
        Scenes.Load(SceneHelper.PreloadDataScene);
    }

    public void LoadChapter(ChapterData chapterData)
    {
        StopTitle();
        Preferences.SetString(LoadSaveType, "chapter");
        Preferences.SetString(LoadSaveTypeData, chapterData.pk);
        VeritaleAnalytics.LogEvent("select_chapter", new Dictionary<string, object?> { ["pk"] = chapterData.pk });
        // Chapter "1" takes the new-game route, so it logs "new_game" as well; pk "3", say, goes
        // to GamePlayScene.
        if (chapterData.pk == "1") LoadIntroScene();
        else LoadScene(SceneHelper.GamePlayScene);
    }

    /// <summary>A new game: the pre-test comes first until it has been played once.</summary>
    public void LoadIntroScene()
    {
        VeritaleAnalytics.LogEvent("new_game", new Dictionary<string, object?>());
        // Written here too, since the new game button gets here without LoadChapter.
        Preferences.SetString(LoadSaveType, "chapter");
        Preferences.SetString(LoadSaveTypeData, "1");
        LoadScene(Preferences.GetInt(PlayPretest) != 0 ? SceneHelper.IntroScene : SceneHelper.EvaluationScene);
    }

    public void Resume()
    {
        VeritaleAnalytics.LogEvent("continue", new Dictionary<string, object?> { ["pk"] = Preferences.GetString(LoadSaveTypeData) });
        StopTitle();
        // LoadSaveTypeData keeps its earlier value; only the type changes.
        Preferences.SetString(LoadSaveType, "resume");
        LoadScene(SceneHelper.GamePlayScene);
    }

    public void LoadScene(string sceneName)
    {
        // The named scene is not opened here: VolumeUp reads it back, and returns to the start
        // menu if it does not exist.
        Preferences.SetString(LoadFromStart, sceneName);
        Preferences.Save();
        Scenes.Load(SceneHelper.VolumeUpScene);
    }

    /// <summary>Brings the curtain down, then runs <paramref name="action"/>; only the first way out is taken.</summary>
    public void FadeForLoadScene(Action action)
    {
        // A second click during the fade is dropped, and its action does not run.
        if (!Leave()) return;
        fadeFrontBgImage.Active = true;
        fadeFrontBgImage.FadeTo(1, 0.15f).OnComplete(action);
    }

    public void ClickSound() => _soundManager.PlaySound(Click);

    public void ChangeGame()
    {
        // Existence is tested first, so a missing edition does not use up the way out.
        if (Scenes.Exists(OtherEdition) && Leave()) Scenes.Load(OtherEdition);
        else if (!Scenes.Exists(OtherEdition)) Log.Warning($"Edition 2 is not in this build: there is no scene \"{OtherEdition}\"");
    }

    /// <summary>
    /// Run once only: a second call would attach the handlers twice.
    /// </summary>
    void BindButtons()
    {
        deleteSaveButton.Clicked += DeleteSave;
        clearCacheButton.Clicked += ClearCache;
        newGameButton.Clicked += () => FadeForLoadScene(LoadIntroScene);
        resumeButton.Clicked += () => FadeForLoadScene(Resume);
        selectChapterButton.Clicked += SelectChapter;
        settingButton.Clicked += OpenSettingMenu;
        chapterBackToMainMenButton.Clicked += ChapterBackToMainMen;
        settingBackToMainMenButton.Clicked += OpenMainMenu;
        changeGameButton.Clicked += ChangeGame;
        // changeGameButton is left out, so it makes no click sound. The chapter cards get their
        // action in ShowChapters.
        Button[] clicking = [deleteSaveButton, clearCacheButton, newGameButton, resumeButton, selectChapterButton, settingButton,
            chapterBackToMainMenButton, settingBackToMainMenButton, .. chapterGameButtons];
        foreach (var button in clicking) button.Clicked += ClickSound;
    }

    /// <summary>Chapter one is always open; each later one once the chapter before it has been passed.</summary>
    void ShowChapters(List<ChapterData> chapters)
    {
        if (chapters.Count > chapterGameButtons.Length)
            Log.Error($"The manifest lists {chapters.Count} chapters, but the menu has room for {chapterGameButtons.Length}");
        for (var i = 0; i < chapterGameButtons.Length; i++)
        {
            var chapter = i < chapters.Count ? chapters[i] : null;
            // With only the first chapter passed, cards 1 and 2 are open and card 3 stays locked.
            // A missing num is looked up as "".
            var isOpen = chapter is not null && (i == 0 || _experience.IsPassChapter(chapters[i - 1].num ?? ""));
            chapterGameButtons[i].Active = chapter is not null;
            chapterGameButtons[i].Interactable = isOpen;
            chapterNameTexts[i].Text = isOpen ? chapter!.name : "???";
            chapterLocks[i].Active = !isOpen;
            // The variable belongs to one turn of the loop, so each handler keeps its own chapter.
            if (chapter is not null) chapterGameButtons[i].Clicked += () => FadeForLoadScene(() => LoadChapter(chapter));
        }
    }

    async Task Ask(string title, string message, Action<int> answered)
    {
        // A text without a translation shows its key.
        string Text(string key) => _localizeService.Get(key) ?? key;
        answered(await Device.Current.Alert(Text(title), Text(message), Text("yes"), Text("no")));
    }

    /// <summary>
    /// Claims the exit: the first call gets true, later ones false. Call it only when about to
    /// leave.
    /// </summary>
    bool Leave()
    {
        if (_isLoadScene) return false;
        _isLoadScene = true;
        return true;
    }

    void StopTitle()
    {
        // Ends a fade still running, so it stops changing the picture after the movie has stopped.
        Tween.Kill(videoImage);
        videoPlayer.Stop();
        _soundManager.StopAllSoundName(TitleMusic);
    }

    void Show(Node page)
    {
        foreach (var each in (Node[])[mainMenuPanel, chapterMenuPanel, settingMenuPanel]) each.Active = each == page;
    }
}
