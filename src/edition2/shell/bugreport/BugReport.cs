using Veritale.Scripts.Utils;
using VeritaleV2.Scripts.Manager.Interface;
using VeritaleV2.Scripts.Manager.Scripts;
using VeritaleV2.Scripts.Narrative.Commands;
using VeritaleV2.Scripts.Root;
using VeritaleV2.Scripts.Service;
using VeritaleV2.Scripts.StartGame;
using Node = Veritale.Platform.Node;
using SaveLoad = VeritaleV2.Scripts.Utils.SaveLoad;

namespace VeritaleV2.Scripts.BugReport;

/// <summary>
/// The testers' hidden panel. Tapping both hidden areas of the title often enough turns developer mode on, and from then on a
/// report button shows in every scene that carries the panel. Its form nearly stops the game, shows a screenshot and sends a
/// problem report with the story's newest log lines; beside it are tools that jump to a scene, save into or load a slot, jump to a
/// rule text, show event identifiers and list the pictures in memory. Six taps on reset turn developer mode off again.
/// </summary>
public sealed partial class BugReport : Node
{
    public const string DeveloperModeKey = "developer_mode", TesterNameKey = "tester_name", ShowEventKey = "show_event";
    const float NearlyStopped = 0.01f;
    const int ResetTaps = 5;

    /// <summary>How many taps each hidden area needs beyond this number to turn developer mode on.</summary>
    public int unlockCount = 4;

    /// <summary>What the preferences hold while developer mode is on.</summary>
    public string developerMarker = "veritale-tester";

    int _developerEnable1Count, _developerEnable2Count, _resetDeveloperModeCount;
    Sprite? _renderedTexture, _previewTexture;

    IVeritaleManager? Manager => Scenes.FindByTag<IVeritaleManager>(Tags.VeritaleManager);

    /// <summary>The scenes a tester may jump to, those of them that this build has.</summary>
    static readonly string[] SceneOptions = [SceneNames.Start, SceneNames.Map, SceneNames.Dialogue, SceneNames.Credit, SceneNames.Logo, SceneNames.PreStart];

    protected override void OnCreate()
    {
        sceneDropdown.Options = [.. SceneOptions.Where(Scenes.Exists)];
        Reset();
        developerEnable1.Clicked += DeveloperEnable1Click;
        developerEnable2.Clicked += DeveloperEnable2Click;
        openBugReportButton.Clicked += () => OpenBugReport().Forget();
        closeBugReportButton.Clicked += CloseBueReport;
        submitSettingButton.Clicked += SubmitSetting;
        submitFormButton.Clicked += () => SubmitBugReport().Forget();
        changeNameButton.Clicked += OpenSetting;
        resetButton.Clicked += ResetDeveloperMode;
        closeErrorButton.Clicked += CloseError;
        openLoadFactFormButton.Clicked += OpenLoadFact;
        closeFactPanel.Clicked += CloseLoadFact;
        extraButton.Clicked += OpenExtra;
        closeExtraPanel.Clicked += CloseExtra;
        loadSceneButton.Clicked += LoadScene;
        openImageViewButton.Clicked += OpenImageView;
        closeImageViewButton.Clicked += CloseImageView;
        saveGameButton.Clicked += SaveGame;
        loadSaveButton.Clicked += LoadSave;
        showEventToggle.Changed += ShowEventToggle;
    }

    /// <summary>The state of a new panel: everything closed, the tap areas only on the title, the report button in developer mode.</summary>
    void Reset()
    {
        foreach (var hidden in (Node[])[panel, loadingPanel, openBugReportButton, loadFactPanel, extraPanel, imageViewPanel, errorPanel, setTesterNamePanel])
            hidden.Active = false;
        showEventToggle.IsOn = Preferences.GetInt(ShowEventKey, 0) == 1;
        developerEnable1.Active = developerEnable2.Active = Scenes.Active.Name == SceneNames.Start;
        EnableDevelopMode();
    }

    public bool IsDeveloperMode() => Preferences.GetString(DeveloperModeKey, "") == developerMarker;

    public void EnableDevelopMode()
    {
        if (!IsDeveloperMode()) return;
        openBugReportButton.Active = true;
        developerEnable1.Active = developerEnable2.Active = false;
    }

    public void DeveloperEnable1Click()
    {
        _developerEnable1Count++;
        CheckDeveloperMode();
    }

    public void DeveloperEnable2Click()
    {
        _developerEnable2Count++;
        CheckDeveloperMode();
    }

    public void CheckDeveloperMode()
    {
        if (_developerEnable1Count <= unlockCount || _developerEnable2Count <= unlockCount) return;
        Preferences.SetString(DeveloperModeKey, developerMarker);
        EnableDevelopMode();
        Preferences.Save();
    }

    /// <summary>Nearly stops the game, takes the screenshot, then opens the form after the frame.</summary>
    public async Task OpenBugReport()
    {
        Clock.Scale = NearlyStopped;
        ReleaseScreenshot();
        _renderedTexture = Sprite.Capture(Scenes.Active.Root.Bounds, Scenes.Active.PixelsPerUnit);
        _previewTexture = Sprite.Decode(_renderedTexture.ToJpeg(ProblemReport.FullQuality), "screenshot");
        previewImage.Sprite = _previewTexture;

        await Clock.EndOfFrame();
        setTesterNamePanel.Active = Preferences.GetString(TesterNameKey, "").Length == 0;
        testerNameText.Text = Preferences.GetString(TesterNameKey, "");
        panel.Active = true;
        _resetDeveloperModeCount = 0;
    }

    public void CloseBueReport()
    {
        panel.Active = false;
        ReleaseScreenshot();
        Clock.Scale = 1;
    }

    public void OpenSetting()
    {
        testerNameInputField.Text = Preferences.GetString(TesterNameKey, "");
        setTesterNamePanel.Active = true;
    }

    public void SubmitSetting()
    {
        if (testerNameInputField.Text.Length == 0) return;
        SetTesterName();
        setTesterNamePanel.Active = false;
    }

    void SetTesterName()
    {
        Preferences.SetString(TesterNameKey, testerNameInputField.Text);
        Preferences.Save();
        testerNameText.Text = Preferences.GetString(TesterNameKey, "");
    }

    public void OpenError(string error)
    {
        errorText.Text = error;
        errorPanel.Active = true;
    }

    public void CloseError() => errorPanel.Active = false;

    public void OpenLoadFact()
    {
        FillFacts();
        loadFactPanel.Active = true;
    }

    public void CloseLoadFact() => loadFactPanel.Active = false;

    public void OpenExtra() => extraPanel.Active = true;

    public void CloseExtra() => extraPanel.Active = false;

    public void CloseImageView() => imageViewPanel.Active = false;

    public void ShowEventToggle(bool on)
    {
        Preferences.SetInt(ShowEventKey, on ? 1 : 0);
        Preferences.Save();
    }

    /// <summary>Drops every picture and opens the chosen scene at normal speed.</summary>
    public void LoadScene()
    {
        if (Scenes.FindByTag<IImageService>(Tags.ImageService) is { } images)
        {
            images.CancelAllRequest();
            images.Release();
        }

        Clock.Scale = 1;
        Scenes.Load(sceneDropdown.Selected);
    }

    /// <summary>Saves the game into the chosen slot; the title's engine holds no game, so there it does nothing.</summary>
    public void SaveGame()
    {
        if (!TakesCommands(Manager) || saveGameDropdown.Selected is not { } slot) return;
        Preferences.SetString(SaveLoad.SaveSlotKey, slot);
        Manager!.PlayUICommand(new SaveSlotSelectCommand(slot));
        Manager.PlayUICommand(new SaveCommand());
        Manager.PlayUICommand(new SaveSlotSelectCommand(slot));
    }

    /// <summary>Opens the map on the chosen slot, at normal speed; a pending temporary slot is dropped, or it would win.</summary>
    public void LoadSave()
    {
        if (loadSaveDropdown.Selected is not { } slot) return;
        Clock.Scale = 1;
        StartGameManager.Enter(slot);
    }

    public void OpenImageView()
    {
        imageViewPanel.Active = true;
        for (var i = imageViewDataPanel.Children.Count - 1; i >= 0; i--) imageViewDataPanel.Children[i].Destroy();
        if (Scenes.FindByTag<ImageService>(Tags.ImageService) is not { } images) return;
        foreach (var (path, entry) in images.MemoryCache()) imageViewDataPanel.Add(new ImageData(path, entry.Sprite.ByteSize));
    }

    /// <summary>The sixth tap after the form opened turns developer mode off and forgets the tester's name.</summary>
    public void ResetDeveloperMode()
    {
        if (_resetDeveloperModeCount++ < ResetTaps) return;
        Preferences.SetString(DeveloperModeKey, "");
        Preferences.SetString(TesterNameKey, "");
        Preferences.Save();
        CloseBueReport();
        Reset();
    }

    public async Task SubmitBugReport()
    {
        loadingPanel.Active = true;
        try
        {
            if (ProblemReport.Address(Settings.Current.ReportHost) is not { } address)
            {
                OpenError("ยังไม่ได้ตั้งที่อยู่สำหรับส่งรายงาน");
                return;
            }

            var manager = Manager;
            var answers = new ProblemReport.Answers(whatHappenInputField.Text, typeDropDown.Selected ?? "", severityDropDown.Selected ?? "", testerNameText.Text);
            var picture = _renderedTexture is { } rendered ? ProblemReport.Picture(rendered, _previewTexture ?? rendered) : [];
            var form = ProblemReport.Fields(answers, ProblemReport.SceneData(manager), ProblemReport.Logs(manager), picture, Clock.Now);
            var reply = await Http.PostForm(address, form);
            if (reply.Succeeded) CloseBueReport();
            else OpenError(reply.Error);
        }
        catch (Exception error) when (error is not OperationCanceledException)
        {
            OpenError(error.Message);
        }
        finally
        {
            loadingPanel.Active = false;
        }
    }

    /// <summary>Whether the scene's engine plays a game: the title's only reads content, and a command would fail there.</summary>
    public static bool TakesCommands(IVeritaleManager? manager) => manager is not null and not v2VeritaleManager { needInit: false };

    void FillFacts()
    {
        for (var i = factList.Children.Count - 1; i >= 0; i--) factList.Children[i].Destroy();
        if (Manager is not { } manager) return;
        foreach (var fact in manager.GetDB().GetAll<FactRow>("Fact")) factList.Add(FactButton(fact.pk ?? "", fact.name ?? ""));
    }

    sealed record FactRow(string? pk, string? name);

    void ReleaseScreenshot()
    {
        previewImage.Sprite = null;
        _renderedTexture?.Dispose();
        _previewTexture?.Dispose();
        _renderedTexture = _previewTexture = null;
    }
}
