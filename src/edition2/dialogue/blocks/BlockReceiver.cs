using Veritale.Platform;
using Veritale.Scripts.Analytics;
using Veritale.Scripts.Utils;
using VeritaleV2.Scripts;
using VeritaleV2.Scripts.Manager.Interface;
using VeritaleV2.Scripts.Narrative.Commands;
using VeritaleV2.Scripts.Narrative.States;
using VeritaleV2.Scripts.Root;
using VeritaleV2.Scripts.Service;
using Node = Veritale.Platform.Node;

namespace DialogueTimeline;

/// <summary>
/// Acts on the block track: a block's start sets its variables and gives its items; its end waits for a tap, asks its question
/// or jumps; a block with a scene ends the story event, records it, saves for the next scene and loads it.
/// </summary>
public sealed class BlockReceiver : Node, INotificationReceiver
{
    public const string END_DAY_EVENT_PK = "900";

    /// <summary>Events whose end goes back to the title without a save.</summary>
    static readonly string[] EndingEvents = ["34A", "36B", "54B", "51A"];

    public Director playableDirector = null!;
    public DialogueReceiver dialogueReceiver = null!;

    readonly Label blockText = new("", DialogueLooks.Name) { Name = "blockText", Place = Place.Top(40, 110, 20), MaxLines = 1 };
    IVeritaleManager? _manager;
    IImageService? _imageService;

    public BlockReceiver() => Add(blockText);

    /// <summary>The name of the last block started.</summary>
    public string currentBlock { get; private set; } = "";

    public void OnNotify(Clip origin, INotification notification)
    {
        _manager ??= Scenes.Require<IVeritaleManager>(TagHelper.VeritaleManager);
        _imageService ??= Scenes.FindByTag<IImageService>(Tags.ImageService);
        switch (notification)
        {
            case BlockStartNotification start:
                Start(start, _manager);
                break;
            case DialogueShouldStopNotification stop when playableDirector.IsPlaying:
                Stop(stop, _manager);
                break;
            case DialogueEndNotification end:
                End(end, _manager);
                break;
        }
    }

    // The same block entered again right after itself gives nothing twice: a resume inside a block replays its start.
    void Start(BlockStartNotification start, IVeritaleManager manager)
    {
        if (start.blockName == currentBlock) return;
        currentBlock = start.blockName;
        if (Preferences.GetInt("show_event") == 1) blockText.Text = currentBlock;
        foreach (var variable in start.setVariable) manager.PlayUICommand(new SetVariableCommand(variable));
        foreach (var variable in start.addVariable) manager.PlayUICommand(new VariableAddCommand(variable.Key, variable.Value));
        foreach (var pk in start.addItems) manager.PlayUICommand(new ItemAddCommand(pk));
    }

    void Stop(DialogueShouldStopNotification stop, IVeritaleManager manager)
    {
        dialogueReceiver.JumpToEnd(currentBlock);
        var asked = stop.question.HasChoices || stop.itemQuestion.HasChoices;
        if (stop.question.HasChoices)
        {
            dialogueReceiver.SetQuestion(stop.question);
            playableDirector.Pause();
        }

        if (stop.itemQuestion.HasChoices)
        {
            dialogueReceiver.SetItemQuestion(stop.itemQuestion);
            playableDirector.Pause();
        }

        if (!dialogueReceiver.auto)
        {
            if (!asked) dialogueReceiver.ShowNextImage(true);
            if (!dialogueReceiver.typing) playableDirector.Pause();
        }

        if (playableDirector.IsPlaying && JumpRule.FirstHolding(stop.jumpIf, manager.GetState<VariableState>(nameof(VariableState))) is { } jump)
        {
            dialogueReceiver.JumpTo(jump.jumpTo);
            return;
        }

        // After a question the answer decides where to go; moving the playhead now would leave it where no answer can find it.
        if (asked || stop.jumpTo.Length == 0) return;
        if (dialogueReceiver.auto) dialogueReceiver.JumpTo(stop.jumpTo);
        else playableDirector.Pause();
    }

    void End(DialogueEndNotification end, IVeritaleManager manager)
    {
        if (end.scene.Length == 0) return;
        var playing = manager.GetState<GameEventState>(nameof(GameEventState)).currentPlayEventPk ?? "";
        if (playing == END_DAY_EVENT_PK) manager.PlayUICommand(new EndDayCommand());
        if (end.scene == SceneNames.Start && EndingEvents.Contains(playing))
        {
            Leave(end.scene);
            return;
        }

        manager.PlayUICommand(end.eventPk.Length == 0 ? new EventPlayFinishCommand() : new EventPlayCommand(end.eventPk));
        manager.PlayUICommand(new UpdatePlaytimeCommand());
        var clock = manager.GetState<DateTimeState>(nameof(DateTimeState));
        var dimensions = new Dictionary<string, object?>
        {
            ["event"] = playing, ["playtime"] = Clock.SinceSceneLoad, ["day"] = clock.DateShow, ["time"] = clock.time,
            ["time_text"] = clock.TimeText, ["month"] = clock.Month,
        };
        VeritaleAnalytics.LogEvent("v2_event", dimensions);
        VeritaleAnalytics.SaveObject("v2_event", dimensions);
        manager.PlayUICommand(new SaveTempCommand());
        Leave(end.scene);
    }

    // The scene is looked up in the game's table of scenes by name; a name it lacks is logged and loads nothing.
    void Leave(string scene)
    {
        _imageService?.CancelAllRequest();
        _imageService?.Release();
        Device.Current.KeepsScreenOn = false;
        Scenes.Load(scene);
    }

    protected override void OnCreate()
    {
        currentBlock = "";
        blockText.Text = "";
        Device.Current.KeepsScreenOn = true;
    }
}
