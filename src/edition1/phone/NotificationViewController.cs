using Veritale.Scripts.Narrative.Commands;
using Veritale.Scripts.Narrative.Components;
using Veritale.Scripts.Narrative.States;

namespace Veritale.Scripts.Phone;

/// <summary>
/// Drops a banner from the top for each new notification, one at a time: a chat banner for 3 s, which a tap turns into its
/// room, or a quest banner for 5 s. None shows for the screen the player already looks at.
/// </summary>
public sealed partial class NotificationViewController : FixedView
{
    static readonly string[] StateNames = ["WindowAppState", "NotificationState"];

    readonly Queue<MainNotification> _playNotification = new();
    // Every notification queued so far: a navigation hears the same unseen one again, and it must play once.
    readonly HashSet<MainNotification> queued = new(ReferenceEqualityComparer.Instance);
    NotificationState? _notificationState;
    WindowAppState? windowAppState;
    (MainNotification Notice, NotificationView Banner)? _showing;
    bool _isPlaying;

    protected override void Listen() => Subscribe(StateNames, (_, now) =>
    {
        _notificationState = now.GetValueOrDefault("NotificationState") as NotificationState;
        windowAppState = now.GetValueOrDefault("WindowAppState") as WindowAppState;
        // A chat banner goes away once the player opens its room some other way.
        if (_showing is { } shown && IsOnScreen(shown.Notice)) shown.Banner.GoAway();
        AddNotificationFromLatest();
    }, drawNow: false);

    void AddNotificationFromLatest()
    {
        if (_notificationState?.notification is not [.., var latest]) return;
        if (IsOnScreen(latest) || latest.View || !queued.Add(latest)) return;
        _playNotification.Enqueue(latest);
        PlayNotification();
    }

    bool IsOnScreen(MainNotification notification) =>
        windowAppState?.CurrentWindow() is { } on && on.controller == notification.Controller && on.data == notification.Data;

    void PlayNotification()
    {
        if (_isPlaying) return;

        // A notice that waited behind another is dropped if the player has since opened its room.
        MainNotification? next = null;
        while (next is null && _playNotification.TryDequeue(out var waiting)) next = IsOnScreen(waiting) ? null : waiting;
        if (next is null) return;
        _isPlaying = true;
        Send(new UIViewNotificationCommand());
        var copy = new MainNotification(next.App, next.AlertBody, next.AlertAction, next.SoundName, next.Data);
        if (next.Type == NotificationType.Quest)
        {
            Pool.Take<NotificationQuestView>(this).Setup(copy, PlayFinish);
            Outside.Haptics.Play(Haptic.MediumImpact);
            Sounds.PlaySound("ui_quest_notification");
        }
        else
        {
            var banner = Pool.Take<NotificationView>(this);
            _showing = (next, banner);
            banner.Setup(copy, PlayFinish, Manager, Images);
            Outside.Haptics.Play(Haptic.Success);
            Sounds.PlaySound("ui_notification_new");
        }
    }

    void PlayFinish()
    {
        if (IsDestroyed) return;
        _isPlaying = false;
        _showing = null;
        PlayNotification();
    }
}

/// <summary>A banner that comes down from the top, rests and goes back up; then it returns to the pool.</summary>
public abstract class Banner : Node
{
    Tween? playing;
    Action? onFinish;

    protected abstract float BannerHeight { get; }

    /// <summary>Lays the banner along the top, no wider than a phone's banner may be.</summary>
    void Lay()
    {
        var room = Parent?.Width ?? 0;
        Place = room - 2 * Theme.Notices.Margin > Theme.Notices.MaxWidth
            ? Place.At(Anchor.Top, 0, Theme.Notices.Rest, Theme.Notices.MaxWidth, BannerHeight)
            : Place.Top(BannerHeight, -Theme.Notices.Rest, Theme.Notices.Margin);
    }

    protected void Play(float stay, Action finish)
    {
        onFinish = finish;
        Lay();
        var away = 2 * BannerHeight;
        playing = new Sequence(this)
            .Append(this.MoveYTo(away, 0.2f).From())
            .Interval(stay)
            .Append(this.MoveYTo(away, 0.2f))
            .OnComplete(Finish);
    }

    /// <summary>Goes back up at once, and the next banner follows.</summary>
    protected void Leave()
    {
        Lay();
        playing?.Kill();
        this.MoveYTo(2 * BannerHeight, 0.2f).OnComplete(Finish);
    }

    void Finish()
    {
        var finish = onFinish;
        onFinish = null;
        Pool.Return(this);
        finish?.Invoke();
    }
}

/// <summary>A chat message elsewhere: the app, two lines, and a tap that opens the room.</summary>
public sealed partial class NotificationView : Banner
{
    Manager.Interface.IVeritaleManager? _veritaleManager;
    string _appPk = "", _chatData = "";

    protected override float BannerHeight => Theme.Notices.ChatHeight;

    public void Setup(MainNotification notification, Action onFinish, Manager.Interface.IVeritaleManager manager, Manager.Interface.IImageService images)
    {
        _veritaleManager = manager;
        (_chatData, _appPk) = (notification.Data ?? "", notification.App?.pk ?? "");
        appTitle.Text = notification.App?.name;
        alertBodyText.Text = notification.AlertBody;
        alertActionText.Text = notification.AlertAction;
        Open(notification, onFinish, images).Forget();
    }

    async Task Open(MainNotification notification, Action onFinish, Manager.Interface.IImageService images)
    {
        // The banner moves only once its picture is there, or known to be missing.
        await appImage.ShowPicture(images, notification.App?.image, NextUse());
        Play(3, onFinish);
    }

    public void GoAway() => Leave();

    void OpenApp()
    {
        if (_chatData.Length == 0 || _veritaleManager is not { } manager) return;
        Leave();
        var app = manager.GetDB().Get<Narrative.Components.App>("HomeData", _appPk);
        manager.PlayUICommand(new UISetViewControllerCommand(app?.pk, _chatData));
        manager.PlayUICommand(new UIOpenAppCommand(app?.pk, app?.target, ""));
        manager.PlayUICommand(new UIPushViewControllerCommand("ChatRoomViewController", _chatData));
    }
}

/// <summary>A new quest: its name, for 5 s, with no tap.</summary>
public sealed partial class NotificationQuestView : Banner
{
    protected override float BannerHeight => Theme.Notices.QuestHeight;

    public void Setup(MainNotification notification, Action onFinish)
    {
        alertBodyText.Text = notification.AlertBody;
        Play(5, onFinish);
    }
}
