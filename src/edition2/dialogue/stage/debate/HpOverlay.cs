/*
 * Turns changes of the story's variables into an animated points display. OnStart finds the
 * services, starts SetTeam and subscribes; each state change then reaches ChangeStateEvent, which
 * shows or hides the panel and hands the old and new points to AnimateHp. Subclasses name the two
 * variables and may extend the animation.
 */
using System.Globalization;
using Veritale.Platform;
using VeritaleV2.Scripts.Manager.Interface;
using VeritaleV2.Scripts.Narrative.Components;
using VeritaleV2.Scripts.Narrative.States;

namespace VeritaleV2.Scripts.DialogueTimeline.Scripts.Debate;

/// <summary>
/// A points bar that follows two story variables: one shows or hides it, the other holds the points (0 to 100). It first reacts at
/// the next change of the variables after the scene starts, and animates each change of the points.
/// </summary>
public abstract partial class HpOverlay : Veritale.Platform.Node
{
    protected IVeritaleManager? _manager;
    protected global::DialogueTimeline.IStagePictures? _imageService;
    protected readonly string[] _stateName = ["VariableState"];

    /// <summary>The points the last change went to; the counter's text only shows them on the way.</summary>
    int shownPoints;

    protected abstract string EnableVariable { get; }

    protected abstract string PointsVariable { get; }

    public abstract Task SetTeam();

    protected override void OnStart()
    {
        _manager = Scenes.FindByTag<IVeritaleManager>("VeritaleManager");
        _imageService = Scenes.FindByTag<global::DialogueTimeline.IStagePictures>("ImageService");
        hpText.Active = false;
        hpBar.FillAmount = 0;
        Run(SetTeam);
        _manager?.SubscribeState(_stateName, ChangeStateEvent);
    }

    /// <summary>
    /// Passes the same names and handler as the subscription, so that a destroyed overlay is no
    /// longer called.
    /// </summary>
    protected override void OnDestroy() => _manager?.UnsubscribeState(_stateName, ChangeStateEvent);

    public void ChangeStateEvent(IReadOnlyDictionary<string, State?> oldState, IReadOnlyDictionary<string, State?> newState)
    {
        if (newState.GetValueOrDefault("VariableState") is not VariableState variables) return;
        // A missing variable counts as "0" and hides the panel; any other text shows it, even
        // "00".
        var shown = (variables.GetVariable(EnableVariable)?.Value ?? "0") != "0";
        panel.Active = shown;
        // Points are not read while hidden. If they go from 40 to 70 meanwhile, the next showing
        // animates from 40.
        if (!shown) return;

        var text = variables.GetVariable(PointsVariable)?.Value;
        if (!int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var points))
        {
            Log.Error($"\"{PointsVariable}\" is not a whole number: \"{text}\"");
            return;
        }

        AnimateHp(shownPoints, points);
    }

    public virtual void AnimateHp(int from, int to)
    {
        // The handler also runs when other variables change; without this, unchanged points would
        // flash as a gain.
        if (from == to) return;
        shownPoints = to;
        // Running animations are completed first, so the colours read below are the resting ones
        // and not a half-faded tint that would then stick.
        Tween.Kill(hpText, complete: true);
        Tween.Kill(hpBar, complete: true);

        var textColor = hpText.Color;
        var sequence = new Sequence(hpText).Append(hpText.CountTo(from, to, 1));
        if (to < from)
        {
            sequence.Join(hpText.Shake(1, new(15), vibrato: 10, randomness: 90, fadesOut: true));
            hpText.Color = LossText;
            sequence.Join(hpText.ColorTo(textColor, 1));
            var barColor = hpBar.Color;
            hpBar.Color = hitColor;
            hpBar.ColorTo(barColor, 1);
        }
        else
        {
            hpText.Color = GainText;
            sequence.Join(hpText.ColorTo(textColor, 1));
        }

        // The float divisor keeps the fraction: 40 points fill 0.4 of the bar, where whole-number
        // division would give 0.
        hpBar.FillTo(to / 100f, 1);
    }

    /// <summary>
    /// Nobody can await an async void method, so errors must be caught here or they would go
    /// unhandled.
    /// </summary>
    protected static async void Run(Func<Task> work)
    {
        try
        {
            await work();
        }
        catch (Exception error)
        {
            Log.Error(error);
        }
    }
}
