using VeritaleV2.Scripts.Narrative.Commands;
using VeritaleV2.Scripts.Narrative.Components;
using VeritaleV2.Scripts.Root;

namespace VeritaleV2.Scripts.App.CapturePicture;

/// <summary>The flash and notice after a capture, 4.24 s long, over the screen that was captured.</summary>
public sealed partial class AppCapturePictureViewController : StackViewController
{
    public AppCapturePictureViewController() => Build();

    protected override void ChangeStateEvent(IReadOnlyDictionary<string, State?>? oldState, IReadOnlyDictionary<string, State?> newState) { }

    protected override void OnSetup(string data)
    {
        Tween.Kill(canvasGroup);
        Tween.Kill(flash);
        canvasGroup.Alpha = 0;
        flash.Color = Color.White;
        new Sequence(canvasGroup)
            .Interval(0.5f)
            .Append(flash.ColorTo(Color.White.WithAlpha(0), 0.5f))
            .Interval(0.25f)
            .Append(canvasGroup.FadeTo(1, 0.33f))
            .Interval(2)
            .Append(canvasGroup.FadeTo(0, 0.33f))
            .Interval(0.33f)
            .OnComplete(() => Finish().Forget());
    }

    /// <summary>Closes the notice once it is the top screen; a screen the story opened over it meanwhile stays open.</summary>
    async Task Finish()
    {
        await this.UntilTopOrGone(Manager);
        if (this.IsTopEntry(Manager)) Send(new UIPopViewControllerCommand());
    }
}
