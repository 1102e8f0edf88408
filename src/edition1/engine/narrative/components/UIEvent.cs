using Veritale.Scripts.Manager.Interface;
using Veritale.Scripts.Narrative.Commands;
using Veritale.Scripts.Utils;

namespace Veritale.Scripts.Narrative.Components;

/// <summary>What receives jumps and continue keys: the flowchart.</summary>
public interface IFlowChart
{
    void PlayUICommand(Command command);
}

public interface IUIEvent
{
    /// <summary>A story command, after the store has reduced it.</summary>
    void ReceivedCommand(Command command);

    void SetDispatcher(IDispatcher dispatcher);

    /// <summary>The flowchart added last hears each key first.</summary>
    void AddFlowChartEventListener(IFlowChart flowChart);

    /// <summary>A command that is not only state: a screen's, or a story command that the router acts on.</summary>
    void PlayCommand(Command? command);
}

/// <summary>
/// The router: answers the start of a block, plays sounds, runs the timed waits, hands continue keys and jumps to the
/// flowcharts, and takes the screens' commands to the store.
/// </summary>
public class UIEvent : IUIEvent
{
    public const string FastForwardPreference = "FastForward";

    /// <summary>The part of a wait that is left when the player has asked for a faster story.</summary>
    const float FastForwardShare = 0.6f;

    /// <summary>The screens' commands that only change state.</summary>
    static readonly HashSet<Type> ScreenCommands =
    [
        typeof(UIChatRoomDisplayPictureCommand), typeof(UIViewNotificationCommand), typeof(UIHomeCommand), typeof(UILockCanvasCommand),
        typeof(UIOpenAppCommand), typeof(UIPushViewControllerCommand), typeof(UIBackViewControllerCommand),
        typeof(UISetViewControllerCommand), typeof(UIClearChatRoomNotificationCommand), typeof(UICallAnswerCommand),
        typeof(UICallDenyCommand), typeof(UIPopupNotificationCenterCommand), typeof(UIPasscodeSubmitCommand),
        typeof(UIQuestCollapseCommand), typeof(UIChatRoomFocusCommand), typeof(UIShareCommand), typeof(UIShareCloseCommand),
        typeof(UIChatRoomPopupChoiceCommand), typeof(UIChatRoomAnswerChatCommand), typeof(UIChatRoomSelectAnswerCommand),
        typeof(UIGalleryDisplayItemCommand), typeof(UIGallerySelectAlbumCommand), typeof(UISearchPopupTextListCommand),
        typeof(UISearchSelectTextCommand), typeof(UISearchSelectPictureCommand), typeof(UISearchPopupGalleryCommand),
        typeof(UISNSLikeFeedCommand), typeof(UISNSUnlikeFeedCommand), typeof(UIChatRoomDisplayMovieCommand), typeof(UIMediaPictureCommand),
        typeof(UIMediaMovieCommand), typeof(UIPhoneAppTabChangeCommand), typeof(UIPopupOpenCommand), typeof(UIPopupCloseCommand),
        typeof(UIQuestPassOpenCommand), typeof(UIQuestSummaryOpenCommand), typeof(UIChatRoomDisplayLiveCommand),
        typeof(UIChatRoomLiveActionCommand), typeof(UIVibrationActiveCommand), typeof(UIFastForwardActiveCommand),
        typeof(UICameraAppCloseCommand), typeof(UIUpdatePlaytimeCommand),
    ];

    readonly List<IFlowChart> _flowChartListener = [];
    ISoundManager? _soundManager;

    public IDispatcher? Dispatcher { get; private set; }

    /// <summary>A screen's command has already been to the store; handing it on would send it round again.</summary>
    public void ReceivedCommand(Command command)
    {
        if (command is not UICommand) PlayCommand(command);
    }

    public void SetDispatcher(IDispatcher dispatcher) => Dispatcher = dispatcher;

    public void AddFlowChartEventListener(IFlowChart flowChart) => _flowChartListener.Add(flowChart);

    public void PlayCommand(Command? command)
    {
        switch (command)
        {
            case InitCommand:
                Next(ContinueKeys.InitFinish);
                break;
            case PlaySoundCommand sound:
                SoundManager?.PlaySound(sound.SoundName ?? "");
                break;
            case PlayBGMCommand music:
                SoundManager?.PlaySound(music.SoundName ?? "", true);
                break;
            case StopBGMCommand stop:
                SoundManager?.StopAllSoundName(stop.SoundName ?? "");
                break;
            case JumpToBlockCommand jump:
                ToFlowCharts(jump);
                break;
            case UINextCommand next:
                ToStore(next);
                ToFlowCharts(next);
                break;
            case WaitCommand wait:
                Wait(wait.Duration, wait.Unskippable, ContinueKeys.Finish).Forget();
                break;
            case TypingCommand typing:
                Wait(typing.BeforeTextDuration, false, ContinueKeys.TypingFinish(typing.ChatRoom)).Forget();
                break;

            // The close is reduced before the story goes on, so that a card or a call that the next step raises is not closed with it.
            case UICallEndCommand:
                CloseThenNext(command, ContinueKeys.CallTerminate);
                break;
            case UIQuestPassCloseCommand:
                CloseThenNext(command, ContinueKeys.QuestPassClose);
                break;
            case UIQuestSummaryCloseCommand:
                CloseThenNext(command, ContinueKeys.QuestSummaryClose);
                break;
            case not null when ScreenCommands.Contains(command.GetType()):
                ToStore(command);
                break;
        }
    }

    /// <summary>Found on the first sound; a scene without one plays no sound.</summary>
    ISoundManager? SoundManager
    {
        get
        {
            _soundManager ??= Scenes.FindByTag<ISoundManager>(TagHelper.SoundManager);
            if (_soundManager is null) Log.Warning("The scene has no sound manager; the story's sound is not played.");
            return _soundManager;
        }
    }

    void CloseThenNext(Command close, string key)
    {
        ToStore(close);
        Next(key);
    }

    void Next(string? key)
    {
        var next = new UINextCommand(key);
        ToStore(next);
        ToFlowCharts(next);
    }

    void ToStore(Command command) => Dispatcher!.Dispatch(command);

    // A flowchart may register or leave while it handles the key, so the list is read afresh at each step.
    void ToFlowCharts(Command command)
    {
        for (var i = _flowChartListener.Count - 1; i >= 0; i--)
        {
            if (i < _flowChartListener.Count) _flowChartListener[i].PlayUICommand(command);
        }
    }

    /// <summary>
    /// Sends the key once the time has passed, or at once while the testers' shortcut is held. The player's fast-forward
    /// setting shortens what may be shortened. A wait whose scene has ended sends nothing: the story it belonged to is gone.
    /// </summary>
    async Task Wait(float milliseconds, bool unskippable, string key)
    {
        var ending = Scenes.Active.Ending;
        if (VeritaleDebugger.FastForward) await Clock.NextFrame(ending);
        else
        {
            if (!unskippable && Preferences.GetInt(FastForwardPreference) == 1) milliseconds *= FastForwardShare;
            using var skipped = CancellationTokenSource.CreateLinkedTokenSource(ending);
            await Task.WhenAny(Clock.Delay(milliseconds / 1000, ending), Clock.Until(() => VeritaleDebugger.FastForward, skipped.Token));
            skipped.Cancel();
        }
        if (!ending.IsCancellationRequested) Next(key);
    }
}
