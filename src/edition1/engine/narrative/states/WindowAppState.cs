using System.Buffers.Text;
using Veritale.Scripts.Narrative.Components;

namespace Veritale.Scripts.Narrative.States;

/// <summary>
/// The phone's screen stacks, one per app, and the app in front; the empty text is the home screen. Stacks stay when the
/// player leaves an app, so that coming back shows the same screens.
/// </summary>
public class WindowAppState() : State(nameof(WindowAppState))
{
    /// <summary>Bottom first: an app's first entry is its main screen.</summary>
    public OrderedDictionary<string, List<WindowData>> root = [];

    public string? currentApp = "";

    /// <summary>A screen on a stack: its class, the data handed to its setup, and an id unique to this push.</summary>
    public record struct WindowData(string? controller, string? data, string? identify);

    string CurrentAppKey => currentApp ?? "";

    /// <summary>The stack of the app in front; a new empty one, not stored, when it has none.</summary>
    public List<WindowData> CurrentWindowStack() => root.GetValueOrDefault(CurrentAppKey) ?? [];

    /// <summary>The screen in front; all fields null when the app in front has no screen.</summary>
    public WindowData CurrentWindow() => root.GetValueOrDefault(CurrentAppKey) is [.., var top] ? top : default;

    /// <summary>Brings the app to the front, with its main screen the first time or once its stack was emptied.</summary>
    public void OpenApp(string? appPk, string? appViewController, string? data)
    {
        currentApp = appPk ?? "";
        if (root.GetValueOrDefault(CurrentAppKey) is not [_, ..]) PushView(appViewController, data);
    }

    /// <summary>
    /// Pushes onto the stack of the app in front. Above the main screen, a push whose data equals the top screen's is dropped,
    /// whatever screen it names: a list tapped twice opens its detail once.
    /// </summary>
    public void PushView(string? viewController, string? data)
    {
        if (!root.TryGetValue(CurrentAppKey, out var stack)) stack = [];
        else if (stack is [_, _, ..] && stack[^1].data == data) return;
        stack.Add(new WindowData(viewController, data, CreateIdentify()));
        root[CurrentAppKey] = stack;
    }

    public void Pop()
    {
        if (root.GetValueOrDefault(CurrentAppKey) is [_, ..] stack) stack.RemoveAt(stack.Count - 1);
    }

    /// <summary>Cuts the app's stack back to its main screen, unless its top screen already shows that data. The app in front stays.</summary>
    public void SetView(string? appPk, string? data)
    {
        if (root.GetValueOrDefault(appPk ?? "") is not [.., var top] stack || top.data == data) return;
        stack.RemoveRange(1, stack.Count - 1);
    }

    public void Home() => currentApp = "";

    /// <summary>22 characters of letters, digits, "-" and "_".</summary>
    static string CreateIdentify() => Base64Url.EncodeToString(Guid.NewGuid().ToByteArray());
}
