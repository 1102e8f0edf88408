using Veritale.Scripts.Analytics;
using VeritaleV2.Scripts.Manager.Interface;
using VeritaleV2.Scripts.Manager.Scripts;
using VeritaleV2.Scripts.Root;
using VeritaleV2.Scripts.Service;
using VeritaleV2.Scripts.Utils;
using Node = Veritale.Platform.Node;

namespace VeritaleV2.Scripts.Posttest;

/// <summary>
/// Three questions after an ending, one after another: two on a scale of five and one of several ticks with a line of one's own.
/// The answers go to analytics once, the questionnaire is not offered again, and the thanks lead to the credits.
/// </summary>
public sealed partial class Posttest : Node
{
    public const string SceneName = "v2_PosttestScene";

    public static SceneDefinition Scene { get; } = new(SceneName, () =>
        [new CommandManager(), new SoundManager(), new ImageService(), new v2VeritaleManager(), new Posttest(), new AutoFadeImage()])
    {
        ReferenceSize = Theme.Canvas, Backdrop = Theme.Curtain,
    };

    int _choice1, _choice2;
    readonly string[] _choice3Toggle = ["1", "2", "3", "4", "5", "6", "7", "8", "9"];
    ISoundManager? soundManager;

    public Posttest() => Build();

    protected override void OnStart()
    {
        soundManager = Scenes.FindByTag<ISoundManager>(Tags.SoundManager);
        canvasGroup2.Alpha = canvasGroup3.Alpha = echoCanvasGroup.Alpha = 0;
        foreach (var toggle in choice1Toggles) toggle.Changed += SetChoice1;
        foreach (var toggle in choice2Toggles) toggle.Changed += SetChoice2;
        foreach (var toggle in choice3Toggles) toggle.Changed += SetChoice3;
        choice3Toggles[8].Changed += SetChoice3Other;
        toggleTextField.Changed += SetTextChoice3;
        nextButton1.Clicked += () => Next1().Forget();
        nextButton2.Clicked += () => Next2().Forget();
        nextButton3.Clicked += () => End().Forget();
        echoButton3.Clicked += () => EndEcho().Forget();
        CheckNextButton1();
        CheckNextButton2();
        CheckNextButton3();
    }

    public void SetChoice1(bool on) => SetScale(choice1Toggles, posttestStatusBar1, ref _choice1, CheckNextButton1);

    public void SetChoice2(bool on) => SetScale(choice2Toggles, posttestStatusBar2, ref _choice2, CheckNextButton2);

    public void CheckNextButton1() => CheckScale(choice1ToggleGroup, posttestStatusBar1, nextButton1);

    public void CheckNextButton2() => CheckScale(choice2ToggleGroup, posttestStatusBar2, nextButton2);

    public void SetChoice3(bool on)
    {
        soundManager?.PlaySound("sfx_push");
        CheckNextButton3();
    }

    public void SetChoice3Other(bool on)
    {
        if (on) toggleTextField.Focus();
    }

    public void SetTextChoice3(string text) => CheckNextButton3();

    public void CheckNextButton3() => nextButton3.Interactable = GetChoice3Data().Length > 0;

    /// <summary>The codes of the fixed options ticked, in order, then the typed line when its option is ticked and it holds text.</summary>
    public string[] GetChoice3Data()
    {
        var data = new List<string>();
        for (var k = 0; k < 8; k++)
        {
            if (choice3Toggles[k].IsOn) data.Add(_choice3Toggle[k]);
        }

        if (choice3Toggles[8].IsOn && toggleTextField.Text.Length > 0) data.Add(toggleTextField.Text);
        return [.. data];
    }

    public Task Next1() => Change(panel1, canvasGroup1, panel2, canvasGroup2, interactableAtOnce: true);

    public Task Next2() => Change(panel2, canvasGroup2, panel3, canvasGroup3, interactableAtOnce: false);

    public async Task End()
    {
        if (!await Change(panel3, canvasGroup3, echoPanel, echoCanvasGroup, interactableAtOnce: false)) return;
        var dimensions = new Dictionary<string, object?>
        {
            ["choice_1"] = _choice1,
            ["choice_2"] = _choice2,
            ["choice_3"] = string.Join(' ', GetChoice3Data()),
        };
        for (var k = 0; k < 8; k++) dimensions[$"choice_3_{k + 1}"] = choice3Toggles[k].IsOn;
        dimensions["choice_3_9"] = choice3Toggles[8].IsOn ? toggleTextField.Text : "";
        VeritaleAnalytics.LogEvent("v2_posttest", dimensions);
        VeritaleAnalytics.SaveObject("v2_posttest", dimensions);
        Preferences.SetInt("v2_PlayPosttest", 1);
        Preferences.Save();
    }

    public async Task EndEcho()
    {
        echoButton3.Interactable = false;
        var fade = Scenes.Find<AutoFadeImage>();
        fade?.End();
        await Clock.Delay(fade?.fadeTime ?? 0.25f);
        Scenes.Load(SceneNames.Credit);
    }

    void SetScale(Toggle[] toggles, PosttestStatusBar bar, ref int choice, Action check)
    {
        soundManager?.PlaySound("sfx_push");
        for (var k = 0; k < toggles.Length; k++)
        {
            if (!toggles[k].IsOn) continue;
            choice = k + 1;
            bar.SetBar(k + 1);
        }

        check();
    }

    static void CheckScale(ToggleGroup group, PosttestStatusBar bar, Button next)
    {
        next.Interactable = group.Selected is not null;
        if (group.Selected is null) bar.CloseAll();
    }

    /// <summary>
    /// Cross-fades from one panel to the next. The outgoing panel stops taking taps at once, so that no answer changes while it
    /// fades; a second tap during the change does nothing. Says whether this tap made the change.
    /// </summary>
    async Task<bool> Change(Node panel, Node group, Node nextPanel, Node nextGroup, bool interactableAtOnce)
    {
        soundManager?.PlaySound("sfx_push");
        if (nextPanel.Active) return false;
        group.Interactable = false;
        nextPanel.Active = true;
        nextGroup.Interactable = interactableAtOnce;
        _ = group.FadeTo(0, 1);
        _ = nextGroup.FadeTo(1, 1).Delayed(1.25f);
        await Clock.Delay(1);
        panel.Active = false;
        nextGroup.Interactable = true;
        return true;
    }
}

/// <summary>The indicator under a scale question: the marks of the chosen point light up.</summary>
public sealed class PosttestStatusBar : Node
{
    public Node[][] bars = [];

    protected override void OnStart() => CloseAll();

    public static void OpenGroup(Node[] objects)
    {
        foreach (var node in objects) node.Active = true;
    }

    public static void CloseGroup(Node[] objects)
    {
        foreach (var node in objects) node.Active = false;
    }

    public void CloseAll()
    {
        foreach (var bar in bars) CloseGroup(bar);
    }

    public void SetBar(int index)
    {
        CloseAll();
        if (index is >= 1 and <= 5 && index <= bars.Length) OpenGroup(bars[index - 1]);
    }
}
