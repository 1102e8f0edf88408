/*
 * Shows the ending whose key is kept in the preference "end_game_pk" and offers three ways out of
 * it. Begin covers the screen, finds the services, reads the ending's record and binds the
 * buttons, then waits for the picture before it lifts the curtain and fills in the texts. The
 * buttons and Begin share _leaving: the first press sets it, and from then on further presses do
 * nothing and the music is not started.
 */
using Veritale.Scripts.Manager;
using Veritale.Scripts.Manager.Interface;
using Veritale.Scripts.Narrative.Components;
using Veritale.Scripts.Utils;
using EndGameRecord = Veritale.Scripts.Narrative.Components.EndGame;

namespace Veritale.Scripts.App.End;

/// <summary>An ending of the story: its picture, title, text and music, and the ways on: the start menu, play, the credits.</summary>
public sealed partial class EndGame : Node
{
    public const string SceneName = "EndGameScene";
    const string EndingTable = "endgames";

    IDatabaseAdapter _db = new DatabaseAdapter();
    IImageService? _imageService;
    ISoundManager? _soundManager;
    EndGameRecord? _endGame;
    string _pk = "";
    bool _leaving;

    /// <summary>
    /// The services come before the EndGame node in the list, because Begin looks them up by tag.
    /// </summary>
    public static SceneDefinition Scene { get; } =
        new(SceneName, () => [new ImageService(), new SoundManager(), new EndGame()]) { Backdrop = Theme.Ink };

    /// <summary>
    /// Built from _pk on every read, so starting and stopping use the same name: the key "3" gives
    /// "bgm_endgame_3".
    /// </summary>
    string Music => "bgm_endgame_" + _pk;

    protected override void OnStart() => Begin().Forget();

    async Task Begin()
    {
        fadeBgImage.Alpha = 1;
        fadeBgImage.Active = true;
        _imageService = Scenes.FindByTag<IImageService>("ImageService");
        _soundManager = Scenes.FindByTag<ISoundManager>("SoundManager");
        // Must be set before ReadEnding, the picture's name and Music, which all read it.
        _pk = Preferences.GetString("end_game_pk");
        _endGame = ReadEnding();

        // The buttons work before the picture arrives, and without one.
        Bind(nextButton, Curtain.StartScene);
        Bind(resumeButton, "GamePlayScene");
        Bind(creditButton, Credit.Credit.SceneName);

        var picture = _imageService is null ? null : await _imageService.GetPictureByName("end_game_bg_" + _pk);
        // The scene may have been destroyed during the wait, and then its nodes must be left
        // alone.
        if (IsDestroyed) return;
        if (picture is null) Log.Error($"The ending {_pk} has no picture named \"end_game_bg_{_pk}\"");
        bgImage.Sprite = picture;
        _ = Curtain.Lift(fadeBgImage, 0.2f);
        titleText.Text = _endGame?.Title ?? "";
        descriptionText.Text = _endGame?.Description ?? "";
        // A press during the wait has already begun the way out.
        if (!_leaving) _soundManager?.PlaySound(Music, true);
    }

    void Bind(Button button, string scene) => button.OnClick = () =>
    {
        if (_leaving) return;
        _leaving = true;
        Curtain.Fall(fadeBgImage, 0.15f).OnComplete(() =>
        {
            // Runs only once the curtain is down, so the music lasts through the fade and ends
            // before the next scene loads.
            _soundManager?.StopAllSoundName(Music);
            Scenes.Load(scene);
        });
    };

    EndGameRecord? ReadEnding()
    {
        try
        {
            var manifest = StoredContent.ReadManifest();
            _db = new DatabaseAdapter();
            _db.InitDatabase(EndingTable, StoredContent.ReadTable(manifest, EndingTable, data => data.endgames));
            // A null record is no dead end: Begin then shows empty texts, and the buttons still
            // work.
            if (_pk.Length == 0)
            {
                Log.Error("The game ended without naming its ending");
                return null;
            }

            var ending = _db.Get<EndGameRecord>(EndingTable, _pk);
            if (ending is not null) Log.Info("ending: " + JsonRules.Write(ending));
            return ending;
        }
        catch (Exception error) when (error is ArgumentException or InvalidDataException or Newtonsoft.Json.JsonException)
        {
            Log.Error($"The ending {_pk} cannot be shown", error);
            return null;
        }
    }
}
