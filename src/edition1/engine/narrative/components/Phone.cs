using System.Globalization;
using Newtonsoft.Json;

namespace Veritale.Scripts.Narrative.Components;

/// <summary>One row of the phone app's recent calls.</summary>
public class PhoneLog
{
    public Character? from;
    public string? startTime;
    public string? endTime;

    /// <summary>Whole seconds.</summary>
    public int duration;

    /// <summary>"Complete" or "Reject".</summary>
    public string? status;

    /// <summary>How a moment of a call is written, so that the recent calls can read it back: the full pattern, invariantly.</summary>
    public static string TimeText(DateTime time) => time.ToString("F", CultureInfo.InvariantCulture);
}

/// <summary>One line of the narrator.</summary>
public class SayLog
{
    public Character? character;
    public string? storyText;
    public SayLogAnimate? sayLogAnimate;

    public class SayLogAnimate
    {
        public bool shake;
        public bool fastRun;
    }
}

public class Effect(string? name, string? data)
{
    public string? Name { get; } = name;
    public string? Data { get; } = data;
}

/// <summary>An app of the home screen, and the screen it opens.</summary>
public class App(string? pk, string? name, string? target, string? image)
{
    public string? pk { get; } = pk;
    public string? name { get; } = name;
    public string? target { get; } = target;
    public string? image { get; } = image;
}

/// <summary>An album of the gallery; albums are shown by weight.</summary>
public class Album(string? pk, string? name, int weight)
{
    public string? pk { get; } = pk;
    public string? name { get; } = name;
    public int weight { get; } = weight;
}

public enum NotificationType { Default = 0, Quest = 1 }

/// <summary>A notification of the phone, and the screen with the data that a tap on it opens.</summary>
public class MainNotification(
    App? app, string? alertBody, string? alertAction, string? soundName, string? controller, string? data, NotificationType type, bool view)
{
    public MainNotification(App? app, string? alertBody, string? alertAction, string? soundName, string? data)
        : this(app, alertBody, alertAction, soundName, null, data, NotificationType.Default, false) { }

    public App? App { get; } = app;
    public string? AlertBody { get; } = alertBody;
    public string? AlertAction { get; } = alertAction;
    public string? SoundName { get; } = soundName;

    /// <summary>The class of the screen to open.</summary>
    public string? Controller { get; } = controller;

    public string? Data { get; } = data;
    public NotificationType Type { get; } = type;
    public bool View { get; private set; } = view;

    public void Viewed() => View = true;
}

/// <summary>
/// A popup of the phone with up to two buttons. A popup from a chapter file acts through its blocks; only popups that
/// screens build carry callbacks, which are never read or written as JSON.
/// </summary>
public class Popup(
    string? title, string? message, string? picture, Action? action1, string? action1Title, Action? action2, string? action2Title,
    Block? action1Block, Block? action2Block, string? action1Text, string? action2Text)
{
    public string? Title { get; } = title;
    public string? Message { get; } = message;
    public string? Picture { get; } = picture;

    [JsonIgnore]
    public Action? Action1 { get; } = action1;

    public string? Action1Title { get; } = action1Title;
    public string? Action1Text { get; } = action1Text;
    public Block? Action1Block { get; } = action1Block;

    [JsonIgnore]
    public Action? Action2 { get; } = action2;

    public string? Action2Title { get; } = action2Title;
    public string? Action2Text { get; } = action2Text;
    public Block? Action2Block { get; } = action2Block;

    [JsonIgnore]
    public bool HasCallbacks => Action1 is not null || Action2 is not null;
}
