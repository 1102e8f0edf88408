using Veritale.Scripts.Narrative.Commands;
using Veritale.Scripts.Narrative.Components;
using Veritale.Scripts.Narrative.States;

namespace Veritale.Scripts.Phone;

/// <summary>
/// The home screen under the app screens: an icon for every app the story has put on the phone, with its count or, instead,
/// a quest badge. A tap opens the app where the player left it.
/// </summary>
public sealed partial class HomeViewController : FixedView
{
    static readonly string[] _stateName = [nameof(HomeState), nameof(QuestState)];

    readonly List<AppView> _listApp = [];
    HomeState? state;
    QuestState? questStateState;

    protected override void Listen() => Subscribe(_stateName, (_, current) =>
    {
        if (current.TryGetValue(nameof(QuestState), out var quests)) questStateState = quests as QuestState;
        // Only an empty "HomeData" leaves the slice unmade; the remembered apps then stay as they are.
        if (current.GetValueOrDefault(nameof(HomeState)) is HomeState home) state = home;
        if (state is not null) Render(state);
    });

    void Render(HomeState home)
    {
        for (var i = _listApp.Count - 1; i >= 0; i--) Pool.Return(_listApp[i]);
        _listApp.Clear();

        foreach (var (pk, entry) in home.apps)
        {
            var app = Manager.GetDB().Get<Narrative.Components.App>("HomeData", pk) ?? new Narrative.Components.App(pk, null, null, null);
            var view = Pool.Take<AppView>(appViewParent);
            view.Name = nameof(AppView) + pk;
            var questBadge = questStateState?.NeedShowBadge(app.target ?? "") ?? false;
            view.Setup(app, entry.notification, questBadge, () => Send(new UIOpenAppCommand(app.pk, app.target, ""))).Forget();
            _listApp.Add(view);
        }
    }
}
