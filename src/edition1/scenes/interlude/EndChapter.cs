/*
 * Shows the chapter named by a preference, then leads on when the button is pressed. OnStart finds
 * the services, reads the chapter, fills the card and starts the music. FadeOut runs once, and
 * picks the next scene only after the curtain is down.
 */
using Veritale.Scripts.Manager;
using Veritale.Scripts.Manager.Interface;
using Veritale.Scripts.Narrative.Components;
using Veritale.Scripts.Utils;

namespace Veritale.Scripts.App.End;

/// <summary>
/// The card at the end of a chapter: its number, title and description under music. After the first chapter it leads once
/// to the post-test, otherwise to the scene that the story chose.
/// </summary>
public sealed partial class EndChapter : Node
{
    public const string SceneName = "EndChapterScene";
    const string Music = "bgm_chapter_end", ChapterTable = "chapter";

    /// <summary>
    /// A placeholder until ReadChapter puts in a new adapter and loads the chapter table into it.
    /// </summary>
    IDatabaseAdapter _db = new DatabaseAdapter();
    Chapter? _chapter;
    ILocalizeService? _localize;
    ISoundManager? _sound;
    VeritaleManifest _manifest = new();
    /// <summary>
    /// Set by the first press and never cleared, as the scene is on its way out.
    /// </summary>
    bool _leaving;

    public static SceneDefinition Scene { get; } =
        new(SceneName, () => [new LocalizeService(), new SoundManager(), new EndChapter()]) { Backdrop = Theme.BrandDeep };

    protected override void OnStart()
    {
        _sound = Scenes.FindByTag<ISoundManager>("SoundManager");
        _localize = Scenes.FindByTag<ILocalizeService>("LocalizeService");
        // Falls back to chapter "1" when no chapter was stored.
        var pk = Preferences.GetString("end_chapter_pk", "1");
        _chapter = ReadChapter(pk);

        _ = Curtain.Lift(fadeBgImage, 1);
        titleText.Text = _localize?.Get("end_chapter_title") ?? "";
        chapterNumberText.Text = chapterNumberShadowText.Text = _chapter?.Num ?? "";
        bodyTitleText.Text = _chapter?.Title ?? "";
        bodyDescriptionText.Text = _chapter?.Description ?? "";
        nextButtonText.Text = _localize?.Get("end_chapter_next_button") ?? "";
        nextButton.OnClick = FadeOut;
        _sound?.PlaySound(Music, true);
    }

    public void FadeOut()
    {
        // A second call during the one-second fade would otherwise start another fade and load a
        // scene twice.
        if (_leaving) return;
        _leaving = true;
        _sound?.PlaySound("ui_click");
        Curtain.Fall(fadeBgImage, 1).OnComplete(() =>
        {
            _sound?.StopAllSoundName(Music);
            // Chapter "1" with a stored 0 opens the post-test; chapter "2", or chapter "1" with a
            // stored 1, goes to the scene in the preference. The mark is only read here, so the
            // post-test comes once only if it is set elsewhere.
            if (_chapter?.Pk == "1" && Preferences.GetInt(Evaluation.Evaluation.PostTestPlayed) == 0) Scenes.Load("PostEvaluationScene");
            else Curtain.LoadNamed(Preferences.GetString(Evaluation.Evaluation.NextScenePreference), "The chapter's end");
        });
    }

    /// <summary>Null, logged, when the content holds no such chapter; the card then shows blanks and still leads on.</summary>
    Chapter? ReadChapter(string pk)
    {
        try
        {
            _manifest = StoredContent.ReadManifest();
            _db = new DatabaseAdapter();
            // The table must be loaded before Get can look the chapter up by its key.
            _db.InitDatabase(ChapterTable, StoredContent.ReadTable(_manifest, ChapterTable, data => data.chapters));
            // A key the table lacks gives a chapter built from that key, not null, and logs
            // nothing.
            return _db.Get<Chapter>(ChapterTable, pk) ?? new Chapter(pk);
        }
        catch (Exception error) when (error is ArgumentException or InvalidDataException or Newtonsoft.Json.JsonException)
        {
            Log.Error($"The chapter {pk} cannot be shown", error);
            return new Chapter(pk);
        }
    }
}
