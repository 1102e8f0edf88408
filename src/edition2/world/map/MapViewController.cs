using Newtonsoft.Json;
using VeritaleV2.Scripts.Narrative.Commands;
using VeritaleV2.Scripts.Narrative.Components;
using VeritaleV2.Scripts.Narrative.States;
using VeritaleV2.Scripts.Root;

namespace VeritaleV2.Scripts.Map;

/// <summary>
/// The town: a wide picture that scrolls sideways, with the places where the story offers events, the phone at the corner and
/// rumours over the roofs while nothing is open. It lies under the map scene's stack from the scene's start to its end.
/// </summary>
public sealed partial class MapViewController : SceneViewController
{
    const string ChatList = "AppChatGroupViewController";

    Location[] _locations = [];
    GameEvent[] _gameEventData = [];
    Character[] _characters = [];
    string _currentBgm = "";
    int renders;

    public MapViewController() : base(nameof(WindowAppState), nameof(GameEventState), nameof(MobileAppState), nameof(WhisperState)) => Build();

    /// <summary>The places on the map, each standing for the location of its pk.</summary>
    public IReadOnlyList<MapItemView> mapItems => items;

    protected override void OnStart()
    {
        foreach (var item in items) item.Active = false;
        leftImage.Active = rightImage.Active = false;
        var db = Manager.GetDB();
        _locations = db.GetAll<Location>(nameof(Location));
        _gameEventData = db.GetAll<GameEvent>(nameof(GameEvent));
        _characters = db.GetAll<Character>(nameof(Character));

        // The map listens from here to the scene's end; the first redraw places the events before the scroll centres on them.
        Subscribe(Replay.Always);
        foreach (var item in items)
        {
            if (_locations.FirstOrDefault(location => location.Pk == item.pk) is { } location) item.SetLocation(location).Forget();
            else Log.Error($"No location record for the map's place {item.pk}");
            item.selectItem = SelectMap;
        }

        ScrollToCentre();
        Clock.After(1, OnScrollRectValueChange);
        phoneButton.Clicked += OpenPhone;
        phonePreviewButton.Clicked += OpenPhone;
    }

    protected override void ChangeStateEvent(IReadOnlyDictionary<string, State?>? oldState, IReadOnlyDictionary<string, State?> newState) =>
        Redraw(newState).Forget();

    /// <summary>Opens the sheet of a place with the events offered there, in the order the map holds them.</summary>
    public void SelectMap(MapItemView itemView)
    {
        Sound.PlaySound("sfx_push");
        Send(new UIPushViewControllerCommand("MapActionViewController", JsonConvert.SerializeObject(itemView.gameEvents), 0.2f));
    }

    public void OpenPhone()
    {
        Sound.PlaySound("sfx_open_window");
        Send(new UIPushViewControllerCommand(WindowAppState.PhoneHome, "", 0));
    }

    /// <summary>Points an arrow at each place with events that lies out of sight.</summary>
    public void OnScrollRectValueChange()
    {
        leftImage.Active = rightImage.Active = false;
        var middle = scrollRect.Bounds.Center.X;
        foreach (var item in items.Where(item => item.IsActiveInScene && !item.isVisible))
        {
            if (item.Bounds.Center.X > middle) rightImage.Active = true;
            else leftImage.Active = true;
        }
    }

    async Task Redraw(IReadOnlyDictionary<string, State?> record)
    {
        var render = ++renders;
        var windows = Read<WindowAppState>(record);
        var whispers = Read<WhisperState>(record);
        var apps = Read<MobileAppState>(record);
        if (Read<GameEventState>(record) is { } events) PlaceEvents(events);

        var (total, chats) = apps is null ? (0, 0) : (apps.notifications.Values.Sum(), apps.notifications.GetValueOrDefault(ChatList));
        phoneBadge.Active = total > 0;
        phoneBG.Active = chats > 0;
        phoneButtonAnimation.Play(total > 0 ? "Ringing" : "Idle");
        var line = chats > 0 ? await PreviewLine(apps!.lastChat, render) : "";

        // A later redraw has drawn the phone already; this one's picture came too late to matter.
        if (render != renders) return;
        phoneText.Text = line;

        if (windows is { currentApp: ViewTemplates.Map } && windows.CurrentWindowStack().Count == 0 && whispers is not null) ShowWhisper(whispers);
        else StopWhisper();

        if (windows is null) return;
        var bgm = windows.currentBgm ?? "";
        if (_currentBgm != bgm)
        {
            _currentBgm = bgm;
            Sound.PlaySound(bgm, true);
        }

        if (windows.isMobile) Sound.EnterMobileMode();
        else Sound.ExitMobileMode();
    }

    void PlaceEvents(GameEventState events)
    {
        var shown = new List<GameEvent>();
        foreach (var entry in events.ShowEventData())
        {
            if (_gameEventData.FirstOrDefault(gameEvent => gameEvent.eventId == entry.eventId) is { } gameEvent) shown.Add(gameEvent);
            else Log.Error($"No event record for the shown event {entry.eventId}");
        }

        foreach (var item in items)
        {
            item.ResetEvent();
            foreach (var gameEvent in shown.Where(gameEvent => gameEvent.location?.Pk == item.pk)) item.AddEvent(gameEvent);
            item.UpdateEvent().Forget();
        }
    }

    /// <summary>"Name : message" of the newest chat, after the sender's face has arrived in the bubble.</summary>
    async Task<string> PreviewLine(ChatLog? chat, int render)
    {
        if (_characters.FirstOrDefault(character => character.Pk == chat?.character?.Pk) is not { } sender)
        {
            Log.Error($"No character record for the newest chat's sender {chat?.character?.Pk}");
            phoneAvatarImage.Sprite = null;
            return "";
        }

        var message = chat!.chatType switch { "Picture" => "ได้ส่งรูปภาพ", "Movie" => "ได้ส่งวีดีโอ", _ => chat.storyText };
        var face = await Images.Get(sender.AvatarSocial, phoneAvatarImage);
        if (render == renders) phoneAvatarImage.Sprite = face;
        return "<size=120%>" + sender.Name + "</size> : " + message;
    }

    /// <summary>Brings the middle of the places that hold events into view; with none the map stays where it is.</summary>
    void ScrollToCentre()
    {
        var busy = items.Where(item => item.gameEvents.Count > 0).ToList();
        if (busy.Count == 0) return;
        var mean = busy.Average(item => item.X);
        var width = content.Width;
        var offset = mean > 0 ? 100 : -100;
        scrollRect.NormalizedPosition = scrollRect.NormalizedPosition with { X = Math.Clamp((mean + 0.5f * width + offset) / width, 0, 1) };
    }
}
