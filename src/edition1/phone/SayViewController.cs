using Veritale.Scripts.Narrative.Commands;
using Veritale.Scripts.Narrative.Components;
using Veritale.Scripts.Narrative.States;

namespace Veritale.Scripts.Phone;

/// <summary>
/// The narration box: the story's last line types itself out, the player skips or goes on, and closing fades the box away.
/// Each "next", and the end of a close, is the continue the story waits for.
/// </summary>
public sealed partial class SayViewController : FixedView
{
    const float FastSpeed = 60, Speed = 20, CloseFade = 1, ShakeTime = 0.5f;
    static readonly string[] _stateName = [nameof(SayState)];

    Tween? _reveal;

    protected override void OnCreate()
    {
        mainPanel.Active = false;
        skipButton.Clicked += () => _reveal?.Kill(complete: true);
        nextButton.Clicked += NextAction;
        base.OnCreate();
    }

    protected override void Listen() => Subscribe(_stateName, (_, current) =>
    {
        if (current.GetValueOrDefault(nameof(SayState)) is not SayState state) return;
        if (state.open) Open(state.sayLogs.LastOrDefault());
        else Close();
    }, drawNow: false);

    void Open(SayLog? log)
    {
        Tween.Kill(mainSayPanelCanvasGroup);
        mainPanel.Active = true;
        mainSayPanelCanvasGroup.Alpha = 1;

        var speaker = log?.character is { Pk.Length: > 0 } character ? character : null;
        mainPanelImage.Enabled = speaker is not null;
        namePanel.Active = speaker is not null;
        nameText.Text = speaker?.Name ?? "";
        bodyText.Style = speaker is null ? Theme.Say.Narration : Theme.Say.Speech;

        nextButton.Active = false;
        skipButton.Active = true;
        _reveal?.Kill();
        _reveal = bodyText.TypeTextAtSpeed(log?.storyText ?? "", log?.sayLogAnimate?.fastRun == true ? FastSpeed : Speed)
            .OnComplete(() =>
            {
                nextButton.Active = true;
                skipButton.Active = false;
            });

        if (log?.sayLogAnimate?.shake != true) return;
        Tween.Kill(mainSayPanel);
        mainSayPanel.Shake(ShakeTime, new(100, 100), vibrato: 100, randomness: 90);
        Outside.Haptics.Play(Haptic.Failure);
    }

    // A close with the box already hidden still answers the story, which waits for "Say" after it.
    void Close()
    {
        Send(new UILockCanvasCommand(true, false));
        mainSayPanelCanvasGroup.FadeTo(0, CloseFade).OnComplete(() =>
        {
            // Hidden before the story hears of it, so that a line said straight after shows in a box that stays.
            mainPanel.Active = false;
            NextAction();
            Send(new UILockCanvasCommand(false, false));
        });
    }

    void NextAction()
    {
        Sounds.PlaySound("ui_click");
        Send(new UINextCommand(ContinueKeys.Say));
    }
}
