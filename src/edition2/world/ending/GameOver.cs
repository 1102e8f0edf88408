using DialogueTimeline;
using Veritale.Scripts.Analytics;
using Veritale.Scripts.Utils;
using VeritaleV2.Scripts.Manager.Interface;
using VeritaleV2.Scripts.Narrative.Components;
using VeritaleV2.Scripts.Narrative.States;
using VeritaleV2.Scripts.Root;
using VeritaleV2.Scripts.Utils;
using Node = Veritale.Platform.Node;

namespace VeritaleV2.Scripts.GameOver;

/// <summary>
/// An ending: its music plays, its text types itself out with a beep, and a control fades in that leaves for the questionnaire the
/// first time on this device, else for the ending's own scene or the title.
/// </summary>
public sealed partial class GameOver : Node
{
    public string gameOverName = "", bgmName = "", customEndScene = "", posttestScene = "v2_PosttestScene";
    public bool playPostTest;

    IVeritaleManager _manager = null!;
    ISoundManager _soundManager = null!;

    /// <param name="picture">The ending's drawing over its text.</param>
    public GameOver(string picture) => Build(picture);

    protected override void OnCreate() => buildInBeepSound.Active = false;

    protected override void OnStart()
    {
        _manager = Scenes.Require<IVeritaleManager>(Tags.VeritaleManager);
        _soundManager = Scenes.Require<ISoundManager>(Tags.SoundManager);
        bodyText.Text = "";
        backToTitleButton.Clicked += BackToTitleClick;
        BackToTitleButtonCanvasGroup.Alpha = 0;
        BackToTitleButtonCanvasGroup.Interactable = false;
        StartRoutine(AnimateOnStart());
        _soundManager.PlaySound(bgmName, true);
        var playtime = _manager.GetState<StatisticState>(nameof(StatisticState)).playtime;
        var ending = _manager.GetDB().GetByName<EndGame>(nameof(EndGame), gameOverName);
        var dimensions = new Dictionary<string, object?> { ["pk"] = ending.Pk ?? "", ["name"] = gameOverName, ["play_time"] = (double)playtime };
        VeritaleAnalytics.LogEvent("v2_end_game", dimensions);
        VeritaleAnalytics.SaveObject("v2_end_game", dimensions);
    }

    public void BackToTitleClick() => ChangeScene();

    public void ChangeScene()
    {
        _soundManager.PlaySound("sfx_push");
        _soundManager.PlaySound("", true);
        BackToTitleButtonCanvasGroup.Interactable = false;
        StartRoutine(BackToTitle());
    }

    public void TextRunFinish()
    {
        BackToTitleButtonCanvasGroup.FadeTo(1, 1);
        BackToTitleButtonCanvasGroup.Interactable = true;
    }

    public static bool IsThaiVowel(char c) => ThaiVowel.IsOnCharVowel(c);

    public static bool IsZeroPadding(char c) => c == '\u200B';

    IEnumerable<Wait> AnimateOnStart()
    {
        yield return Wait.Seconds(1.5f);
        var ending = _manager.GetDB().GetByName<EndGame>(nameof(EndGame), gameOverName);
        ShowTitle(ending.Title);

        // Thai runs on without blanks; breaks between its words keep a line from ending mid-word, and the reveal steps over them.
        bodyText.Text = ThaiWordBreak.WordBreakWidthZeroSpace(ending.Description ?? "");
        bodyText.VisibleCharacters = 0;
        yield return Wait.For(StartRoutine(RevealText()));
    }

    /// <summary>Types the text a step at a time; a consonant and the marks stacked on it, or a word and its break, show in one step.</summary>
    IEnumerable<Wait> RevealText()
    {
        var count = bodyText.LaidOutCharacters;
        var text = bodyText.PlainText;
        bodyText.VisibleCharacters = 0;
        buildInBeepSound.Active = true;
        yield return Wait.Seconds(0.12f);
        for (var i = 0; i < count; i++)
        {
            if (i + 1 < text.Length && (IsThaiVowel(text[i + 1]) || IsZeroPadding(text[i + 1]))) continue;
            bodyText.VisibleCharacters = i + 1;
            yield return Wait.Seconds(0.0175f);
        }

        bodyText.VisibleCharacters = count;
        buildInBeepSound.Active = false;
        yield return Wait.Seconds(0.5f);
        TextRunFinish();
    }

    IEnumerable<Wait> BackToTitle()
    {
        var fade = Scenes.Find<AutoFadeImage>();
        if (fade is not null) yield return Wait.For(fade.End());
        if (playPostTest && Preferences.GetInt("v2_PlayPosttest") == 0)
        {
            if (fade is not null) yield return Wait.For(fade.End());
            Scenes.Load(posttestScene);
            yield break;
        }

        Scenes.Load(customEndScene.Length > 0 ? customEndScene : SceneNames.Start);
    }
}
