/*
 * Moves the phone between apps and views: each reducer unpacks its command and makes one call on
 * the WindowAppState slice, which is altered in place.
 */
using Veritale.Scripts.Narrative.Commands;
using Veritale.Scripts.Narrative.States;

namespace Veritale.Scripts.Narrative.Components;

/// <summary>The phone's navigation: every command gives the window stacks back as changed, so their screens always redraw.</summary>
public sealed partial class Store
{
    static StateMap OpenApp(StateMap state, UIOpenAppCommand open) => Windows(state, windows => windows.OpenApp(open.Pk, open.ViewController, open.Data));

    static StateMap PushViewController(StateMap state, UIPushViewControllerCommand push) =>
        Windows(state, windows => windows.PushView(push.ViewController, push.Data));

    static StateMap BackViewController(StateMap state, UIBackViewControllerCommand back) => Windows(state, windows => windows.Pop());

    static StateMap SetViewController(StateMap state, UISetViewControllerCommand set) => Windows(state, windows => windows.SetView(set.Pk, set.Data));

    static StateMap HomeViewController(StateMap state, UIHomeCommand home) => Windows(state, windows => windows.Home());

    /// <summary>
    /// Fixes the slice's class, so the lambdas above need no type argument. When the state has no
    /// such slice, the call runs on a new one, which RunReducer stores after the reducer returns.
    /// </summary>
    static StateMap Windows(StateMap state, Action<WindowAppState> change) => Change(state, change);
}
