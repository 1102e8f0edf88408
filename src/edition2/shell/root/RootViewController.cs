using VeritaleV2.Scripts.Narrative.Commands;
using VeritaleV2.Scripts.Narrative.Components;
using VeritaleV2.Scripts.Narrative.States;
using VeritaleV2.Scripts.ViewControllerInterface;
using Node = Veritale.Platform.Node;
using WindowData = VeritaleV2.Scripts.Narrative.States.WindowAppState.WindowData;

namespace VeritaleV2.Scripts.Root;

/// <summary>
/// Turns the window stack of the current app into views: it spawns a screen's template by its class name, hands it its data,
/// slides views in and out under the input lock, and hides what lies under the top view. Views are found by the identify in
/// their names, so a pop finds the views of a push that has not finished.
/// </summary>
public sealed partial class RootViewController : StoryView, IViewController
{
    /// <summary>The screen under which the view below stays visible, so that what is captured shows through the frame.</summary>
    const string CaptureScreen = "AppCapturePictureViewController";

    readonly TemplateTable templates;
    WindowAppState? _oldState;

    /// <param name="home">The home layer under the stack, which shows while at most one view is open.</param>
    /// <param name="templates">The screens it may spawn; by default the shipped ones.</param>
    public RootViewController(Node home, TemplateTable? templates = null) : base(nameof(WindowAppState), nameof(GameEventState))
    {
        this.templates = templates ?? ViewTemplates.All;
        homeCanvasGroup = home;
        Build();
    }

    public void Setup(string data) { }

    protected override void OnCreate() => Subscribe();

    protected override void ChangeStateEvent(IReadOnlyDictionary<string, State?>? oldState, IReadOnlyDictionary<string, State?> newState)
    {
        if (Read<WindowAppState>(newState) is not { } windows) return;

        // The hand-over is about to leave the scene for the story event.
        if (Read<GameEventState>(newState) is { currentPlayEventPk.Length: > 0 })
        {
            Tween.KillAll(complete: false);
            return;
        }

        var stack = windows.CurrentWindowStack();
        SetAlphaForAllView();
        if (_oldState is not { } old) Push(windows, several: false);
        else
        {
            var oldStack = old.CurrentWindowStack();
            var (oldApp, newApp) = (old.currentApp ?? "", windows.currentApp ?? "");
            if (oldApp.Length > 0 && newApp.Length > 0 && oldApp != newApp) SwitchApp(oldStack, stack, windows.duration);
            else if (stack.Count > oldStack.Count) Push(windows, several: stack.Count - oldStack.Count > 1);
            else if (stack.Count < oldStack.Count) Pop(oldStack, stack.Count, windows.duration);
            else if (oldApp == newApp) return;
        }

        _oldState = DeepClone(windows);
    }

    /// <summary>Ends a transition: only the top view shows, and the input is given back.</summary>
    public void OnLoadViewFinish()
    {
        SetAlphaForView();
        Send(new UILockCanvasCommand(false, false));
    }

    public void SetAlphaForView()
    {
        var views = mainUIContentTransform.Children;
        var count = views.Count;
        for (var i = 0; i < count; i++) views[i].Alpha = i == count - 1 ? 1 : 0;
        if (count > 1 && views[^1].Name.StartsWith(CaptureScreen + "[", StringComparison.Ordinal)) views[^2].Alpha = 1;
        homeCanvasGroup.Alpha = count <= 1 ? 1 : 0;
    }

    public void SetAlphaForAllView()
    {
        homeCanvasGroup.Alpha = 1;
        foreach (var view in mainUIContentTransform.Children) view.Alpha = 1;
    }

    public void UnloadView(Node view)
    {
        Pool.Return(view);
        OnLoadViewFinish();
    }

    /// <summary>An independent copy of the stacks: the entries are records of texts, so copying the lists copies them whole.</summary>
    public static WindowAppState DeepClone(WindowAppState state) => new()
    {
        root = new(state.root.Select(app => KeyValuePair.Create(app.Key, app.Value.ToList()))),
        currentApp = state.currentApp,
        duration = state.duration,
        currentBgm = state.currentBgm,
        isMobile = state.isMobile,
    };

    /// <summary>
    /// Spawns every entry that has no view yet, each at its place in the stack: besides the new ones on top, that is an entry put
    /// at the bottom, as the end of a day does. Each arrival ends the transition when its tween does.
    /// </summary>
    void Push(WindowAppState windows, bool several)
    {
        Send(new UILockCanvasCommand(true, false));
        var stack = windows.CurrentWindowStack();
        var entering = 0;
        for (var i = 0; i < stack.Count; i++)
        {
            if (ViewsOf(stack[i]).Count > 0 || Spawn(stack, i) is not { } view) continue;
            entering++;
            var enter = stack.Count == 1 || several
                ? view.MoveYTo(-0.1f * view.Height, windows.duration).From()
                : view.MoveXTo(view.Width, windows.duration).From();
            enter.OnComplete(OnLoadViewFinish);
        }

        if (entering == 0) OnLoadViewFinish();
    }

    /// <summary>Each leaving view ends the transition when its tween does; an entry that never had a view, none being made for it, ends it at once.</summary>
    void Pop(List<WindowData> oldStack, int keep, float duration)
    {
        Send(new UILockCanvasCommand(true, false));
        var leaving = 0;
        for (var b = keep; b < oldStack.Count; b++)
        {
            foreach (var view in ViewsOf(oldStack[b]))
            {
                leaving++;
                var leave = keep > 0 ? view.MoveXTo(view.Width, duration) : view.MoveYTo(-0.1f * view.Height, duration).Eased(Ease.InQuad);
                leave.OnComplete(() => UnloadView(view));
            }
        }

        if (leaving == 0) OnLoadViewFinish();
    }

    /// <summary>One app's views leave to the right while the other's rise, all in one sequence and without the lock.</summary>
    void SwitchApp(List<WindowData> oldStack, List<WindowData> stack, float duration)
    {
        var sequence = new Sequence(this);
        var leaving = new List<Node>();
        foreach (var view in oldStack.SelectMany(ViewsOf))
        {
            sequence.Join(view.MoveXTo(view.Width, duration));
            leaving.Add(view);
        }

        for (var i = 0; i < stack.Count; i++)
        {
            if (Spawn(stack, i) is { } view) sequence.Join(view.MoveYTo(-0.1f * view.Height, duration).From());
        }

        sequence.OnComplete(() =>
        {
            for (var i = leaving.Count - 1; i >= 0; i--) Pool.Return(leaving[i]);
            OnLoadViewFinish();
        });
    }

    /// <summary>Takes the entry's template from the pool, names the view after the entry, puts it at the entry's place and sets it up.</summary>
    Node? Spawn(List<WindowData> stack, int index)
    {
        var entry = stack[index];
        if (templates.Take(entry.controller, mainUIContentTransform) is not { } view) return null;
        view.Name = $"{entry.controller}[{entry.identify}]";
        var above = stack.Skip(index + 1).SelectMany(ViewsOf).Select(later => later.SiblingIndex).DefaultIfEmpty(int.MaxValue).Min();
        if (above != int.MaxValue) view.SiblingIndex = above;
        (view as IViewController)?.Setup(entry.data ?? "");
        return view;
    }

    List<Node> ViewsOf(WindowData entry) =>
        [.. mainUIContentTransform.Children.Where(view => entry.identify is { Length: > 0 } id && view.Name.Contains(id, StringComparison.Ordinal))];
}
