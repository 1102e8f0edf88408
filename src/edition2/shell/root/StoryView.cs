using VeritaleV2.Scripts.Manager.Interface;
using VeritaleV2.Scripts.Narrative.Components;
using VeritaleV2.Scripts.Service;
using VeritaleV2.Scripts.ViewControllerInterface;
using Node = Veritale.Platform.Node;

namespace VeritaleV2.Scripts.Root;

/// <summary>How a screen draws what the store holds at the moment it subscribes.</summary>
public enum Replay
{
    /// <summary>Draws at once when the store has the first of the watched states.</summary>
    WhenKeyState,

    /// <summary>Draws at once whatever the store holds.</summary>
    Always,

    /// <summary>Waits for the first change.</summary>
    Never,
}

/// <summary>
/// A screen that watches story state. It names its states (the first is the key state), subscribes when its own Part says,
/// redraws in <see cref="ChangeStateEvent"/> from the new record, answers the player with commands, and stops listening when it is
/// destroyed. The scene's services are found by tag on first use.
/// </summary>
public abstract class StoryView : Node
{
    readonly StateListener listener;
    IVeritaleManager? _manager;
    ISoundManager? _sound;
    IImageService? _imageService;
    bool subscribed;

    /// <param name="stateName">The class names of the watched states, the key state first.</param>
    protected StoryView(params string[] stateName)
    {
        _stateName = stateName;
        listener = (old, current) => ChangeStateEvent(old, current);
    }

    protected string[] _stateName { get; }

    protected IVeritaleManager Manager => _manager ??= Scenes.Require<IVeritaleManager>(Tags.VeritaleManager);
    protected ISoundManager Sound => _sound ??= Scenes.Require<ISoundManager>(Tags.SoundManager);
    protected IImageService Images => _imageService ??= Scenes.Require<IImageService>(Tags.ImageService);

    /// <summary>Called by the store inside the command that changed a watched state, and once by the replay with no old record.</summary>
    protected abstract void ChangeStateEvent(IReadOnlyDictionary<string, State?>? oldState, IReadOnlyDictionary<string, State?> newState);

    /// <summary>Listens to the watched states; a second call only replays.</summary>
    protected void Subscribe(Replay replay = Replay.WhenKeyState)
    {
        if (!subscribed) Manager.SubscribeState(_stateName, listener);
        subscribed = true;
        if (replay == Replay.Never) return;
        var record = Manager.GetState(_stateName);
        if (replay == Replay.Always || record.ContainsKey(_stateName[0])) ChangeStateEvent(null, Snapshot(record));
    }

    protected void Unsubscribe()
    {
        if (!subscribed) return;
        subscribed = false;
        Manager.UnsubscribeState(_stateName, listener);
    }

    /// <summary>Hands a command to the store, which reduces it, and calls the listeners, before this returns.</summary>
    protected void Send(Command command) => Manager.PlayUICommand(command);

    /// <summary>The state of that class in a record, or null when the record lacks it.</summary>
    protected static T? Read<T>(IReadOnlyDictionary<string, State?> record) where T : State => record.GetValueOrDefault(typeof(T).Name) as T;

    protected override void OnDestroy() => Unsubscribe();

    static Dictionary<string, State?> Snapshot(StateRecord record)
    {
        var copy = new Dictionary<string, State?>();
        foreach (var (name, state) in record) copy[name] = state;
        return copy;
    }
}

/// <summary>A screen placed in the scene rather than spawned from the stack; its setup does nothing.</summary>
public abstract class SceneViewController(params string[] stateName) : StoryView(stateName), IViewController
{
    public void Setup(string data) { }
}

/// <summary>
/// A screen that the root view spawns from the window stack. A pooled screen is started only once, so it subscribes and draws in
/// <see cref="Setup"/>, each time it is taken for an entry, and it stops listening when it goes back to the pool.
/// </summary>
public abstract class StackViewController(params string[] stateName) : StoryView(stateName), IViewController
{
    /// <summary>The data of the entry the screen shows now.</summary>
    protected string Data { get; private set; } = "";

    public void Setup(string data)
    {
        Data = data;
        OnSetup(data);
        if (_stateName.Length > 0) Subscribe(SetupReplay);
    }

    /// <summary>How the screen draws when it subscribes at each opening.</summary>
    protected virtual Replay SetupReplay => Replay.WhenKeyState;

    /// <summary>Fills the screen for a new entry, before it subscribes and draws.</summary>
    protected virtual void OnSetup(string data) { }

    protected override void OnDisable() => Unsubscribe();
}
