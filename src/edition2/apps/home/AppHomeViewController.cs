using VeritaleV2.Scripts.Narrative.Commands;
using VeritaleV2.Scripts.Narrative.Components;
using VeritaleV2.Scripts.Narrative.States;
using VeritaleV2.Scripts.Root;
using Node = Veritale.Platform.Node;

namespace VeritaleV2.Scripts.App.Home;

/// <summary>The phone's home screen: one icon per app of the content, in table order, each with a badge when its app has news.</summary>
public sealed partial class AppHomeViewController : StackViewController
{
    MobileApp[] _mobileApp = [];

    public AppHomeViewController() : base(nameof(GameEventState), nameof(MobileAppState)) => Build();

    protected override void OnSetup(string data) => _mobileApp = Manager.GetDB().GetAll<MobileApp>(nameof(MobileApp));

    protected override void ChangeStateEvent(IReadOnlyDictionary<string, State?>? oldState, IReadOnlyDictionary<string, State?> newState) =>
        Render(Read<MobileAppState>(newState) ?? Manager.GetState<MobileAppState>(nameof(MobileAppState))).Forget();

    async Task Render(MobileAppState apps)
    {
        // A newer render takes over: the icons of this one are returned at its start, and this one stops at its next wait.
        var use = NextUse();
        for (var i = content.Children.Count - 1; i >= 0; i--) Pool.Return(content.Children[i]);
        foreach (var app in _mobileApp)
        {
            var icon = (AppIconViewCell)Pool.Take(AppIconViewCell.Template, content);
            icon.target = app.target ?? "";
            icon.selectApp = OpenApp;
            icon.appName.Text = app.name ?? "";
            icon.appImage.Sprite = null;
            icon.Setup(app.target is { } target ? apps.notifications.GetValueOrDefault(target) : 0);
            var picture = await Images.Get(app.image, icon);
            if (!use.IsCurrent) return;
            icon.appImage.Sprite = picture;
        }
    }

    void OpenApp(string target)
    {
        Sound.PlaySound("sfx_open_window");
        Send(new UIPushViewControllerCommand(target, "", 0.2f));
    }
}

/// <summary>One app on the home screen.</summary>
public sealed partial class AppIconViewCell : Node
{
    public string target = "";
    public Action<string>? selectApp;

    public AppIconViewCell()
    {
        Build();
        button.Clicked += () => selectApp?.Invoke(target);
    }

    public void Setup(int notification) => badge.Active = notification > 0;
}
