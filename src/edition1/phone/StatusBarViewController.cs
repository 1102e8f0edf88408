using Veritale.Scripts.Narrative.Commands;
using Veritale.Scripts.Narrative.States;

namespace Veritale.Scripts.Phone;

/// <summary>
/// The strip along the top of the phone: the time, the real battery, a home button while an app is open, and the quest and
/// notification buttons that open the notification centre on their tab.
/// </summary>
public sealed partial class StatusBarViewController : FixedView
{
    const float LowBattery = 0.3f;
    static readonly string[] _stateName = [nameof(WindowAppState), nameof(QuestState), nameof(NotificationState)];

    protected override void OnCreate()
    {
        homeButton.Clicked += () => Send(new UIHomeCommand());
        questButton.Clicked += () => OpenCentre(0);
        notificationButton.Clicked += () => OpenCentre(1);
        base.OnCreate();
    }

    protected override void OnStart() => ShowTime();

    protected override void Listen() => Subscribe(_stateName, (_, current) =>
    {
        SetBattery();
        homeButton.Active = current.GetValueOrDefault(nameof(WindowAppState)) is WindowAppState windows && windows.CurrentWindowStack().Count > 0;
        if (current.GetValueOrDefault(nameof(QuestState)) is QuestState quests) ShowCount(questBadgeObject, questText, quests.NotificationCount());
        if (current.GetValueOrDefault(nameof(NotificationState)) is NotificationState notices) ShowCount(notificationBadgeObject, notificationText, notices.notificationCount);
    });

    void OpenCentre(int tab)
    {
        Send(new UILockCanvasCommand(true, false));
        Send(new UIPopupNotificationCenterCommand(tab));
    }

    void SetBattery()
    {
        batteryPowerImage.Color = Theme.Phone.BatteryNormal;
        if (Device.Current.Battery is not { Level: >= 0 } battery)
        {
            batteryPowerImage.FillAmount = 0.5f;
            return;
        }

        batteryPowerImage.FillAmount = battery.Level;
        if (battery.IsCharging || battery.IsFull) batteryPowerImage.Color = Theme.Phone.BatteryCharging;
        else if (battery.Level < LowBattery) batteryPowerImage.Color = Theme.Phone.BatteryLow;
    }

    // The clock is the only thing here that changes by itself; once a minute is enough.
    void ShowTime()
    {
        var now = Clock.Now;
        timeText.Text = now.ToString("HH:mm", System.Globalization.CultureInfo.InvariantCulture);
        Clock.After(60 - now.Second, ShowTime, unscaled: true);
    }

    static void ShowCount(Node badge, Label text, int count)
    {
        badge.Active = count > 0;
        text.Text = count.ToString(System.Globalization.CultureInfo.InvariantCulture);
    }
}
