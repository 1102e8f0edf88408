using VeritaleV2.Scripts.Narrative.Commands;
using VeritaleV2.Scripts.Narrative.Components;
using VeritaleV2.Scripts.Narrative.States;
using VeritaleV2.Scripts.Utils;
using Node = Veritale.Platform.Node;

namespace VeritaleV2.Scripts.Root;

/// <summary>The input lock and the loading mark that every transition uses. The last command wins; locks are not counted.</summary>
public sealed partial class LockCanvasViewController : SceneViewController
{
    public LockCanvasViewController() : base(nameof(LockCanvasState)) => Build();

    protected override void OnStart() => Subscribe(Replay.Never);

    protected override void ChangeStateEvent(IReadOnlyDictionary<string, State?>? oldState, IReadOnlyDictionary<string, State?> newState)
    {
        if (Read<LockCanvasState>(newState) is not { } state) return;
        overlayUI.Active = state.locking;
        loading.Active = state.showLoading;
    }
}

/// <summary>One automatic save a few seconds after the scene opens, once nothing is stacked and no time change is pending.</summary>
public sealed partial class AutoSaveViewController : SceneViewController
{
    /// <summary>Seconds after the scene's opening before the save, so that the scene has settled.</summary>
    const float SaveAfter = 6.5f;

    const float NoticeSeconds = 2;

    bool isSave;

    public AutoSaveViewController() : base(nameof(WindowAppState), nameof(DateTimeState)) => Build();

    protected override void OnStart()
    {
        SetText("");
        Subscribe();
    }

    protected override void ChangeStateEvent(IReadOnlyDictionary<string, State?>? oldState, IReadOnlyDictionary<string, State?> newState)
    {
        if (isSave || Read<WindowAppState>(newState) is not { } windows || Read<DateTimeState>(newState) is not { } clock) return;
        if (windows.CurrentWindowStack().Count > 0 || clock.changeTimeFrom != clock.changeTimeTo) return;
        isSave = true;

        // A stack that empties later than the settling time saves at once, not that long after.
        Clock.After(Math.Max(0, SaveAfter - Clock.SinceSceneLoad), () => ShowAutoSave().Forget());
    }

    public async Task ShowAutoSave()
    {
        Send(new SaveAutoCommand());
        SetText("Auto Save!");
        await Clock.DelayUnscaled(NoticeSeconds);
        SetText("");
    }
}

/// <summary>The card that shows the clock moving on, from one time to the next, when the story moves it.</summary>
public sealed partial class DateChangeViewController : SceneViewController
{
    public float animateTime = 3.5f;

    AutoFadeImage? _autoFadeImage;
    Timer? finishing;

    public DateChangeViewController() : base(nameof(DateTimeState)) => Build();

    protected override void OnStart()
    {
        _autoFadeImage = Scenes.Find<AutoFadeImage>();
        panel.Active = false;
        Subscribe();
    }

    protected override void ChangeStateEvent(IReadOnlyDictionary<string, State?>? oldState, IReadOnlyDictionary<string, State?> newState)
    {
        if (Read<DateTimeState>(newState) is not { } clock) return;
        if (clock.changeTimeFrom == clock.changeTimeTo)
        {
            panel.Active = false;
            return;
        }

        Sound.PlaySound("sfx_next_time");
        panel.Active = true;
        fromText.Text = MapTimeToText.TimeToText(clock.changeTimeFrom);
        toText.Text = MapTimeToText.TimeToText(clock.changeTimeTo);
        Play();
        finishing?.Cancel();
        finishing = Clock.After(animateTime, AnimateFinish);
    }

    /// <summary>Ends the card; the store's change then hides it and lets a waiting story event start.</summary>
    public void AnimateFinish()
    {
        if (Clock.SinceSceneLoad >= animateTime - 1) _autoFadeImage?.ForceFadeOut();
        Send(new DateTimeAnimateFinishCommand());
    }
}

/// <summary>A burst of sparks at every tap, except on the buttons that have a burst of their own and while time nearly stands still.</summary>
public sealed class TouchEffect : Node, IUpdatable
{
    static readonly string[] _ignoreButtonName = ["Capture Feed Button", "Like Button", "UnLike Button", "Phone Button"];

    /// <summary>Below this time scale, as under the tester panel, there is no burst.</summary>
    const float SlowestScale = 0.2f;

    public TouchEffect() => PassesTaps = true;

    public void Update()
    {
        if (!Input.PointerPressed || Clock.Scale < SlowestScale) return;
        if (Input.Selected is { } selected && _ignoreButtonName.Contains(selected.Name)) return;
        var burst = Pool.Take<TapBurst>(this);
        var point = ToLocal(Input.PointerPosition) + Pivot * Size;
        burst.Place = Place.At(Anchor.BottomLeft, point.X, point.Y, 0, 0);
        burst.Play().OnComplete(() => Pool.Return(burst));
    }
}

/// <summary>A pop button for stacked screens.</summary>
public sealed class BackButton : Button
{
    public BackButton()
    {
        Name = nameof(BackButton);
        Shape = Shape.Circle;
        Color = Theme.Card;
        PressedTint = Theme.Pressed;
        Size = new(Theme.ControlHeight);
        Add(new Icon("arrow_back", Theme.IconSize, Theme.Ink));
        Clicked += () =>
        {
            Scenes.Require<Manager.Interface.ISoundManager>(Tags.SoundManager).PlaySound("sfx_pop");
            Scenes.Require<Manager.Interface.IVeritaleManager>(Tags.VeritaleManager).PlayUICommand(new UIPopViewControllerCommand());
        };
    }
}

/// <summary>A button that leaves the scene for the map, keeping the game on the way.</summary>
public sealed class BackToMapButton : Button
{
    public BackToMapButton()
    {
        Name = nameof(BackToMapButton);
        Shape = Shape.Circle;
        Color = Theme.Card;
        PressedTint = Theme.Pressed;
        Size = new(Theme.ControlHeight);
        Add(new Icon("map", Theme.IconSize, Theme.Ink) { Filled = true });
        Clicked += () =>
        {
            Interactable = false;
            StartRoutine(Leave());
        };
    }

    IEnumerable<Wait> Leave()
    {
        if (Scenes.Find<AutoFadeImage>() is { } fade) yield return Wait.For(fade.End());
        var manager = Scenes.Require<Manager.Interface.IVeritaleManager>(Tags.VeritaleManager);
        manager.PlayUICommand(new UpdatePlaytimeCommand());
        manager.PlayUICommand(new SaveTempCommand());
        yield return Wait.EndOfFrame;
        Scenes.Load(SceneNames.Map);
    }
}
