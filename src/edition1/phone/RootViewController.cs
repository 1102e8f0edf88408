using Veritale.Scripts.Narrative.Commands;
using Veritale.Scripts.Narrative.Components;
using Veritale.Scripts.Narrative.States;

namespace Veritale.Scripts.Phone;

/// <summary>
/// Turns the window stack into views: it compares the current app's stack with the one it drew last, takes the views of new
/// entries from the pool, sends dropped ones back, and slides each change in under the input lock. At rest only the top view
/// shows, or the home screen when the app has none.
/// </summary>
public sealed partial class RootViewController : FixedView
{
    const float Move = 0.2f;
    static readonly string[] _stateName = [nameof(WindowAppState)];

    WindowAppState? _oldState;

    protected override void Listen() => Subscribe(_stateName, (_, current) =>
    {
        if (current.GetValueOrDefault(nameof(WindowAppState)) is WindowAppState state) Render(state);
    });

    void Render(WindowAppState state)
    {
        var next = state.CurrentWindowStack();
        if (_oldState is null) FirstRender(next);
        else
        {
            var old = _oldState.CurrentWindowStack();
            var (oldApp, newApp) = (_oldState.currentApp ?? "", state.currentApp ?? "");
            if (oldApp.Length > 0 && newApp.Length > 0 && oldApp != newApp) SwitchApp(old, next);
            else if (next.Count > old.Count) Push(old.Count, next);
            else if (next.Count < old.Count) Pop(old, next.Count);
            else SetAlphaForAllView();
        }

        var unchanged = _oldState is not null && next.Count == _oldState.CurrentWindowStack().Count
            && string.Equals(_oldState.currentApp, state.currentApp, StringComparison.Ordinal);
        if (!unchanged) _oldState = Copy(state);
    }

    void FirstRender(List<WindowAppState.WindowData> stack)
    {
        SetAlphaForAllView();
        Send(new UILockCanvasCommand(true, false));
        foreach (var entry in stack) Enter(entry, fromBelow: stack.Count == 1);
    }

    void Push(int from, List<WindowAppState.WindowData> stack)
    {
        SetAlphaForAllView();
        Send(new UILockCanvasCommand(true, false));
        var fromBelow = stack.Count == 1 || stack.Count - from > 1;
        for (var i = from; i < stack.Count; i++) Enter(stack[i], fromBelow);
    }

    void Pop(List<WindowAppState.WindowData> old, int keep)
    {
        SetAlphaForAllView();
        Send(new UILockCanvasCommand(true, false));
        for (var i = keep; i < old.Count; i++)
        {
            foreach (var view in ViewsOf(old[i]))
            {
                var leave = keep > 0 ? view.MoveXTo(view.Width, Move) : view.MoveYTo(-0.1f * view.Height, Move).Eased(Ease.InQuad);
                leave.OnComplete(() => UnloadView(view));
            }
        }
    }

    /// <summary>One app's screens leave to the right while the other's rise, all at once and without the lock.</summary>
    void SwitchApp(List<WindowAppState.WindowData> old, List<WindowAppState.WindowData> next)
    {
        SetAlphaForAllView();
        var sequence = new Sequence(this);
        var leaving = new List<Node>();
        foreach (var entry in old)
        {
            foreach (var view in ViewsOf(entry))
            {
                sequence.Join(view.MoveXTo(view.Width, Move));
                leaving.Add(view);
            }
        }

        foreach (var entry in next)
        {
            if (CreateView(entry) is { } view) sequence.Join(RiseIn(view));
        }

        sequence.OnComplete(() =>
        {
            for (var i = leaving.Count - 1; i >= 0; i--) Pool.Return(leaving[i]);
            OnLoadViewFinish();
        });
    }

    void Enter(WindowAppState.WindowData entry, bool fromBelow)
    {
        // A name that no template has leaves nothing to wait for: the input is given back at once.
        if (CreateView(entry) is not { } view)
        {
            OnLoadViewFinish();
            return;
        }

        var enter = fromBelow ? RiseIn(view) : view.MoveXTo(view.Width, Move).From();
        enter.OnComplete(OnLoadViewFinish);
    }

    /// <summary>The view of an entry, drawn above the others, or null when the content names a screen that does not exist.</summary>
    Node? CreateView(WindowAppState.WindowData entry)
    {
        if (PhoneTemplates.All.Take(entry.controller, mainUIContentTransform) is not { } view) return null;
        view.Name = $"{entry.controller}[{entry.identify}]";
        (view as IViewController)?.Setup(entry.data ?? "");
        return view;
    }

    List<Node> ViewsOf(WindowAppState.WindowData entry) =>
        [.. mainUIContentTransform.Children.Where(view => entry.identify is { Length: > 0 } id && view.Name.Contains(id, StringComparison.Ordinal))];

    void UnloadView(Node view)
    {
        Pool.Return(view);
        OnLoadViewFinish();
    }

    void OnLoadViewFinish()
    {
        SetAlphaForView();
        Send(new UILockCanvasCommand(false, false));
    }

    void SetAlphaForAllView()
    {
        homeCanvasGroup.Alpha = 1;
        foreach (var view in mainUIContentTransform.Children) view.Alpha = 1;
    }

    void SetAlphaForView()
    {
        var views = mainUIContentTransform.Children;
        for (var i = 0; i < views.Count; i++) views[i].Alpha = i == views.Count - 1 ? 1 : 0;
        homeCanvasGroup.Alpha = views.Count == 0 ? 1 : 0;
    }

    // The entries are records of texts, so copying the lists copies the stacks whole.
    static WindowAppState Copy(WindowAppState state) => new()
    {
        currentApp = state.currentApp,
        root = new(state.root.Select(app => KeyValuePair.Create(app.Key, app.Value.ToList()))),
    };
}
