using Veritale.Scripts.Manager.Interface;
using Veritale.Scripts.Narrative.Commands;
using Veritale.Scripts.Narrative.Components;
using Veritale.Scripts.Utils;

namespace Veritale.Scripts.Phone;

/// <summary>
/// A part of the phone that shows the story: it reads slices through the manager, answers with commands, and finds the
/// scene's services by tag. Listeners it subscribes are removed when it is disabled or destroyed.
/// </summary>
public abstract class PhoneView : Node
{
    const float Move = 0.2f;

    readonly List<(string[] Names, StateListener Listener)> listening = [];
    IVeritaleManager? manager;
    IImageService? images;
    ISoundManager? sounds;
    ILocalizeService? texts;

    protected IVeritaleManager Manager => manager ??= Scenes.Require<IVeritaleManager>(TagHelper.VeritaleManager);
    protected IImageService Images => images ??= Scenes.Require<IImageService>(TagHelper.ImageService);
    protected ISoundManager Sounds => sounds ??= Scenes.Require<ISoundManager>(TagHelper.SoundManager);
    protected ILocalizeService Texts => texts ??= Scenes.Require<ILocalizeService>(TagHelper.LocalizeService);

    /// <summary>Hands a command to the story; it is reduced and answered before this returns.</summary>
    protected void Send(Command command) => Manager.PlayUICommand(command);

    /// <summary>Listens to the named slices and, unless told otherwise, draws at once from what they hold now.</summary>
    protected void Subscribe(string[] names, StateListener listener, bool drawNow = true)
    {
        Manager.SubscribeState(names, listener);
        listening.Add((names, listener));
        if (!drawNow) return;
        var now = new OrderedDictionary<string, State?>();
        foreach (var (name, slice) in Manager.GetState(names)) now[name] = slice;
        listener(new OrderedDictionary<string, State?>(), now);
    }

    protected void UnsubscribeAll()
    {
        foreach (var (names, listener) in listening) Manager.UnsubscribeState(names, listener);
        listening.Clear();
    }

    /// <summary>The localised text of a key, or the key itself where the content lacks it.</summary>
    protected string Text(string key) => Texts.Get(key) ?? key;

    /// <summary>Runs a motion with the phone's input locked, and unlocks it when the motion ends or is killed with completion.</summary>
    protected Tween UnderLock(Tween motion)
    {
        Send(new UILockCanvasCommand(true, false));
        return motion.OnComplete(() => Send(new UILockCanvasCommand(false, false)));
    }

    /// <summary>A full-screen card rises from a tenth of its height below its place.</summary>
    protected Tween RiseIn(Node card) => card.MoveYTo(card.Y - 0.1f * card.Height, Move).From();

    /// <summary>A full-screen card sinks to a tenth of its height below its place.</summary>
    protected Tween SinkOut(Node card) => card.MoveYTo(card.Y - 0.1f * card.Height, Move).Eased(Ease.InQuad);

    protected override void OnDestroy() => UnsubscribeAll();
}

/// <summary>A screen that the root view opens from the window stack. It subscribes in <see cref="Setup"/> and stops listening when it goes back to the pool.</summary>
public abstract class StackScreen : PhoneView, IViewController
{
    /// <summary>Called each time the view is taken from the pool for a stack entry, with that entry's data.</summary>
    public abstract void Setup(string data);

    protected override void OnDisable() => UnsubscribeAll();
}

/// <summary>A fixed part of the game scene. It subscribes when it is created and shows or hides its own parts from its slices.</summary>
public abstract class FixedView : PhoneView, IViewController
{
    protected FixedView() => Place = Place.Fill();

    public void Setup(string data) { }

    protected override void OnCreate() => Listen();

    /// <summary>Subscribes to the slices this view draws.</summary>
    protected abstract void Listen();
}
