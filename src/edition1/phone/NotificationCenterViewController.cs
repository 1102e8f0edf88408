using Veritale.Scripts.Narrative.Commands;
using Veritale.Scripts.Narrative.Components;
using Veritale.Scripts.Narrative.States;
using Veritale.Scripts.Utils;

namespace Veritale.Scripts.Phone;

/// <summary>
/// The sheet pulled down over the phone with two tabs, the quests and the recent chat notices. It follows
/// "NotificationCenterState" alone: tab 0 or 1 shows it on that tab, anything else closes it.
/// </summary>
public sealed partial class NotificationCenterViewController : FixedView
{
    /// <summary>What the status bar finds the centre by.</summary>
    public const string FoundBy = "NotificationCenter";
    public const int QuestTab = 0, NotificationTab = 1, Closed = -1;

    static readonly string[] StateNames = ["NotificationCenterState"];

    readonly float _slideDuration = 0.2f;
    Tween? sliding;
    bool _isShow;

    /// <summary>Opens the centre on a tab, as the status bar's buttons do; input stays locked until it has come down.</summary>
    public void Open(int tab)
    {
        Send(new UILockCanvasCommand(true, false));
        Send(new UIPopupNotificationCenterCommand(tab));
    }

    protected override void Listen()
    {
        questButton.OnClick = () => Open(QuestTab);
        notificationButton.OnClick = () => Open(NotificationTab);
        closeButton.OnClick = () => Open(Closed);
        // A fresh game's slice reads tab 0; only a stored slice may open the centre.
        Draw(Manager.GetState(StateNames).GetValueOrDefault("NotificationCenterState") as NotificationCenterState);
        Subscribe(StateNames, (_, now) => Draw(now.GetValueOrDefault("NotificationCenterState") as NotificationCenterState), drawNow: false);
    }

    void Draw(NotificationCenterState? state)
    {
        switch (state?.tabIndex)
        {
            case NotificationTab:
                Show();
                ChangeTab(NotificationTab);
                break;
            case QuestTab:
                Show();
                ChangeTab(QuestTab);
                break;
            default:
                Hide();
                break;
        }
    }

    void Show()
    {
        mainPanel.Active = true;
        if (_isShow) return;
        _isShow = true;
        // A close still sliding gives way without its hide; the unlock it owed comes at the end of this slide.
        sliding?.Kill();
        safePanel.Y = safePanel.Height;
        sliding = safePanel.MoveYTo(0, 0.2f).OnComplete(() => Send(new UILockCanvasCommand(false, false)));
    }

    void Hide()
    {
        _isShow = false;
        sliding?.Kill();
        safePanel.Y = 0;
        sliding = safePanel.MoveYTo(safePanel.Height, 0.2f).OnComplete(() =>
        {
            mainPanel.Active = false;
            Send(new UILockCanvasCommand(false, false));
        });
    }

    void ChangeTab(int tab)
    {
        var quests = tab == QuestTab;
        questTableView.Active = quests;
        notificationTableView.Active = !quests;
        Vector2 min = quests ? Vector2.Zero : new(0.5f, 0), max = quests ? new(0.5f, 1) : Vector2.One;
        Tween.Kill(selectedButtonRect);
        new Sequence(selectedButtonRect)
            .Append(Tween.To(selectedButtonRect, () => selectedButtonRect.AnchorMax, value => selectedButtonRect.AnchorMax = value, max, _slideDuration))
            .Join(Tween.To(selectedButtonRect, () => selectedButtonRect.AnchorMin, value => selectedButtonRect.AnchorMin = value, min, _slideDuration))
            .Join(questTitleText.ColorTo(quests ? ColorExtensions.NotificationCenterTabBarHighlight : ColorExtensions.NotificationCenterTabBarNormal, _slideDuration))
            .Join(notificationTitleText.ColorTo(quests ? ColorExtensions.NotificationCenterTabBarNormal : ColorExtensions.NotificationCenterTabBarHighlight, _slideDuration))
            .OnComplete(() => Send(new UILockCanvasCommand(false, false)));
    }
}

/// <summary>The recent chat notices among the newest fifteen notifications, the newest first.</summary>
public sealed partial class NotificationListViewController : PhoneView
{
    public const int MaxShow = 15;
    static readonly string[] StateNames = ["NotificationState"];

    protected override void OnCreate() => Subscribe(StateNames, (_, now) => Draw(now.GetValueOrDefault("NotificationState")), drawNow: false);

    protected override void OnEnable() => Draw(Manager.GetState(StateNames).GetValueOrDefault("NotificationState"));

    void Draw(State? slice)
    {
        if (slice is not NotificationState state) return;
        Pool.ReturnChildren(contentPanel);
        var count = state.notification.Count;
        for (var i = count - 1; i >= Math.Max(count - MaxShow, 0); i--)
        {
            var notification = state.notification[i];
            if (notification.Type == NotificationType.Quest) continue;
            Pool.Take<NotificationListViewCell>(contentPanel).Setup(notification, i == count - 1, Manager, Images);
        }
        empty.Active = contentPanel.Children.Count == 0;
    }
}

/// <summary>One chat notice; a tap opens its app where the player left it.</summary>
public sealed partial class NotificationListViewCell : Node
{
    Manager.Interface.IVeritaleManager? _veritaleManager;
    string _appPk = "";

    public void Setup(MainNotification notification, bool isLatest, Manager.Interface.IVeritaleManager manager, Manager.Interface.IImageService images)
    {
        _veritaleManager = manager;
        _appPk = notification.App?.pk ?? "";
        latestText.Active = isLatest;
        appTitleText.Text = notification.App?.name;
        bodyText.Text = notification.AlertBody;
        actionText.Text = notification.AlertAction;
        iconApp.ShowPicture(images, notification.App?.image, NextUse()).Forget();
    }

    void OpenApp()
    {
        if (_appPk.Length == 0 || _veritaleManager is not { } manager) return;
        var app = manager.GetDB().Get<Narrative.Components.App>("HomeData", _appPk);
        manager.PlayUICommand(new UIOpenAppCommand(app?.pk, app?.target, ""));
        manager.PlayUICommand(new UILockCanvasCommand(true, false));
        manager.PlayUICommand(new UIPopupNotificationCenterCommand(NotificationCenterViewController.Closed));
    }
}
