using Veritale.Platform;
using Veritale.Scripts.Utils;
using VeritaleV2.Scripts;
using VeritaleV2.Scripts.Manager.Interface;
using VeritaleV2.Scripts.Narrative.Components;
using VeritaleV2.Scripts.Root;
using VeritaleV2.Scripts.Service;
using Node = Veritale.Platform.Node;

namespace DialogueTimeline;

/// <summary>
/// The dialogue box: it shows each line the sequence announces, with the speaker's name on a plate that fits it, and reveals
/// the text a consonant with its marks at a time, to a typing sound. Its navigation half moves the story on.
/// </summary>
public sealed partial class DialogueReceiver : Node, INotificationReceiver, IUpdatable
{
    public const float RevealDelay = 0.0175f;
    const float RevealLead = 0.12f;
    const char WordBreak = '\u200B';

    public Director playableDirector = null!;
    public ChoiceUI choiceUI = null!;
    public SendEvidenceUI sendEvidenceUI = null!;
    public DialogueLogsView dialogueLogsView = null!;
    public CharacterGroup? characterGroup;

    Dialogue? _dialogue;
    Routine? reveal;
    IVeritaleManager _manager = null!;
    IImageService? _imageService;
    ISoundManager _soundManager = null!;

    /// <summary>Whether a line is being revealed.</summary>
    public bool typing { get; private set; }

    /// <summary>The line on show, none before the first.</summary>
    public Dialogue? Shown => _dialogue;

    public void OnNotify(Clip origin, INotification notification)
    {
        if (notification is not DialogueTextNotification line) return;
        StopReveal();
        SetDialogue(line.dialogue, false);
    }

    /// <param name="now">Shows the whole text at once, as a skip does.</param>
    public void SetDialogue(Dialogue dialogue, bool now)
    {
        var previous = _dialogue;
        _dialogue = dialogue;
        author.Text = dialogue.CharacterName;
        message.Text = ThaiWordBreak.WordBreakWidthZeroSpace(dialogue.Text.Replace(WordBreak.ToString(), ""));

        dialogueType.CloseArrow();
        dialogueType.ShowDialogueType(dialogue.Type);
        characterGroup?.Talk(dialogue.CharacterPk, dialogueType.GetArrow(dialogue.Type));
        ShowMiniAvatar(dialogue);
        SetAuthorNameBg(dialogue);
        canvasGroup.Alpha = dialogue.hide ? 0 : 1;
        canvasGroup.Interactable = !dialogue.hide;

        if (ReferenceEquals(dialogue, previous))
        {
            if (now) Complete();
            return;
        }

        if (!dialogue.hide) dialogueLogsView.AddLog(dialogue.CharacterName, dialogue.Text, DialogueLogType.Text);
        if (now) Complete();
        else
        {
            typing = true;
            ShowNextImage(false);
            reveal = StartRoutine(RevealText(RevealDelay));
        }
    }

    public void ShowNextImage(bool active) => nextImage.Active = active;

    /// <summary>Picks the shortest of the three plates that holds the name, and moves the small avatar beside it.</summary>
    public void SetAuthorNameBg(Dialogue dialogue)
    {
        if (dialogue.CharacterName.Length == 0)
        {
            foreach (var plate in nameBGs) plate.Active = false;
            return;
        }

        var width = author.PreferredWidth;
        var (shown, nameWidth, avatarX) = width < 160 ? (0, 186f, 206f) : width < 260 ? (1, 284f, 303f) : (2, 386f, 395f);
        for (var i = 0; i < nameBGs.Length; i++) nameBGs[i].Active = i == shown;
        author.Width = nameWidth;
        miniAvatarRect.Position = new Vector2(avatarX, AvatarY);
    }

    public void StopReveal() => reveal?.Stop();

    IEnumerable<Wait> RevealText(float delay)
    {
        var count = message.CharacterCount;
        message.VisibleCharacters = 0;
        buildInBeepSound.Active = count > 0;
        yield return Wait.Seconds(RevealLead);

        var text = message.Text;
        for (var i = 0; i < count; i++)
        {
            // A consonant shows together with the marks above and below it, and a word break costs no time.
            if (i + 1 < text.Length && (ThaiVowel.IsOnCharVowel(text[i + 1]) || text[i + 1] == WordBreak)) continue;
            message.VisibleCharacters = i + 1;
            var speed = playableDirector.IsGraphValid ? playableDirector.RootSpeed : 1;
            yield return Wait.Seconds((float)(delay / speed));
        }

        ShowNextImage(true);
        Complete();
    }

    void ShowMiniAvatar(Dialogue dialogue)
    {
        miniAvatarRect.Active = dialogue.showAvatar;
        if (dialogue.showAvatar) LoadMiniAvatar(dialogue).Forget();
    }

    // A later line may have taken the avatar over by the time this picture arrives.
    async Task LoadMiniAvatar(Dialogue dialogue)
    {
        _imageService ??= Scenes.FindByTag<IImageService>(Tags.ImageService);
        var path = dialogue.CharacterAvatar.Length > 0
            ? dialogue.CharacterAvatar
            : _manager.GetDB().Get<Character>(nameof(Character), dialogue.CharacterPk)?.AvatarNotebook;
        var use = miniAvatar.NextUse();
        var picture = _imageService is null || string.IsNullOrEmpty(path) ? null : await _imageService.Get(path, miniAvatar);
        if (use.IsCurrent) miniAvatar.Sprite = picture;
    }

    void Complete()
    {
        buildInBeepSound.Active = false;
        message.VisibleCharacters = int.MaxValue;
        typing = false;
    }

    protected override void OnCreate()
    {
        buildInBeepSound.Active = false;
        canvasGroup.Alpha = 0;
        canvasGroup.Interactable = false;
        foreach (var plate in nameBGs) plate.Active = false;
        author.Text = message.Text = "";
        ShowNextImage(false);
        _manager = Scenes.Require<IVeritaleManager>(TagHelper.VeritaleManager);
        _soundManager = Scenes.Require<ISoundManager>(TagHelper.SoundManager);
        CreateNavigation();
    }
}
