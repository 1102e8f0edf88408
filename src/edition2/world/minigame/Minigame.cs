using VeritaleV2.Scripts.Manager.Interface;
using VeritaleV2.Scripts.Narrative.Commands;
using VeritaleV2.Scripts.Narrative.Components;
using VeritaleV2.Scripts.Narrative.States;
using VeritaleV2.Scripts.Root;
using VeritaleV2.Scripts.Service;
using VeritaleV2.Scripts.Utils;
using Node = Veritale.Platform.Node;

namespace VeritaleV2.Scripts.Minigame;

/// <summary>What edition 2's minigames share: the scene's services, the pass that the story reads, and dialogs that pop in and out.</summary>
public abstract class Minigame : Node
{
    /// <summary>The story variable that becomes "1" when the minigame is passed.</summary>
    public string minigameName = "";

    protected ISoundManager soundManager = null!;
    protected IImageService imageService = null!;
    protected IVeritaleManager manager = null!;

    protected override void OnStart()
    {
        soundManager = Scenes.Require<ISoundManager>(Tags.SoundManager);
        imageService = Scenes.Require<IImageService>(Tags.ImageService);
        manager = Scenes.Require<IVeritaleManager>(Tags.VeritaleManager);
    }

    public virtual void Pass()
    {
        soundManager.PlaySound("sfx_pass_main_quest");
        manager.PlayUICommand(new VariableSetCommand(minigameName, "1"));
    }

    public void OpenDialog(Node dialog, Action? onComplete = null)
    {
        soundManager.PlaySound("sfx_open_window");
        dialog.Active = true;
        dialog.Scale = Vector2.Zero;
        dialog.ScaleTo(1, 0.1f).OnComplete(() => onComplete?.Invoke());
    }

    public void CloseDialog(Node dialog, Action? onComplete = null)
    {
        soundManager.PlaySound("sfx_close_window");
        dialog.Scale = Vector2.One;
        dialog.ScaleTo(0, 0.1f).OnComplete(() =>
        {
            dialog.Active = false;
            onComplete?.Invoke();
        });
    }
}

/// <summary>The result card of a minigame: a cover fades, a picture fills in, the lines fade in one by one, then the way back to the town.</summary>
public sealed partial class MinigameSummary : Node
{
    public float fadeText = 0.5f, fadeImage = 0.8f, delayText = 0.4f, delayFade = 0.4f;

    public MinigameSummary() => Build();

    protected override void OnCreate()
    {
        Active = false;
        nextButton.Active = false;
        nextButton.Clicked += GotoMap;
    }

    /// <summary>Run by the minigame, since this card starts hidden and so cannot run routines of its own until shown.</summary>
    public IEnumerable<Wait> Show()
    {
        resultImage.FillAmount = 0;
        foreach (var label in summaryText) label.Alpha = 0;
        Active = overlayImage.Active = true;
        overlayImage.Alpha = 1;
        overlayImage.FadeTo(0, delayFade);
        yield return Wait.Seconds(delayFade);
        resultImage.FillTo(1, fadeImage);
        yield return Wait.Seconds(fadeImage);
        for (var i = 0; i < summaryText.Length; i++) summaryText[i].FadeTo(1, fadeText).Delayed(delayText * i);
        yield return Wait.Seconds(fadeText + delayText * summaryText.Length);
        nextButton.Active = true;
    }

    /// <summary>Leaves once: the screen fades, the time played and the game are kept, and the town loads.</summary>
    public void GotoMap()
    {
        nextButton.Interactable = false;
        StartRoutine(End());
    }

    static IEnumerable<Wait> End()
    {
        var manager = Scenes.Require<IVeritaleManager>(Tags.VeritaleManager);
        if (Scenes.Find<AutoFadeImage>() is { } fade) yield return Wait.For(fade.End());
        manager.PlayUICommand(new UpdatePlaytimeCommand());
        manager.PlayUICommand(new SaveTempCommand());
        yield return Wait.EndOfFrame;
        Scenes.Load(SceneNames.Map);
    }
}
