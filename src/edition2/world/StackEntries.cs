using VeritaleV2.Scripts.Manager.Interface;
using VeritaleV2.Scripts.Narrative.States;
using Node = Veritale.Platform.Node;

namespace VeritaleV2.Scripts;

/// <summary>Where a spawned screen stands on the window stack, found by the entry identify that the root view puts in its name.</summary>
public static class StackEntries
{
    /// <summary>Whether the view's entry is the top of the current stack, so that a pop would close this view and no other.</summary>
    public static bool IsTopEntry(this Node view, IVeritaleManager manager) =>
        manager.GetState<WindowAppState>(nameof(WindowAppState)).CurrentWindow().identify is { Length: > 0 } identify
        && view.Name.Contains(identify, StringComparison.Ordinal);

    /// <summary>Waits until the view's entry is on top, or has left the stack, whichever comes first.</summary>
    public static Task UntilTopOrGone(this Node view, IVeritaleManager manager) =>
        Clock.Until(() => view.IsTopEntry(manager) || !OnStack(view, manager));

    static bool OnStack(Node view, IVeritaleManager manager) =>
        manager.GetState<WindowAppState>(nameof(WindowAppState)).CurrentWindowStack()
            .Exists(entry => entry.identify is { Length: > 0 } identify && view.Name.Contains(identify, StringComparison.Ordinal));
}
