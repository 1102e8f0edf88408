using Newtonsoft.Json;
using VeritaleV2.Scripts.Narrative.Commands;
using VeritaleV2.Scripts.Narrative.Components;
using VeritaleV2.Scripts.Root;
using Node = Veritale.Platform.Node;

namespace VeritaleV2.Scripts.Map;

/// <summary>
/// The sheet of a place: its name and one row per event offered there. A row closes the sheet and plays its event; the event
/// "900" sends the player home to the room and ends the day.
/// </summary>
public sealed partial class MapActionViewController : StackViewController
{
    public const string GoHome = "900";

    /// <summary>More rows than this scroll.</summary>
    const int RowsInView = 4;

    readonly List<MapChoiceItemView> choiceItems = [];

    public MapActionViewController() => Build();

    /// <summary>The rows in use, top first.</summary>
    public IEnumerable<MapChoiceItemView> Rows => choiceItems.Where(row => row.Active);

    protected override void OnStart() => closeButton.Clicked += Close;

    // The sheet is drawn from its data alone.
    protected override void ChangeStateEvent(IReadOnlyDictionary<string, State?>? oldState, IReadOnlyDictionary<string, State?> newState) { }

    protected override void OnSetup(string data)
    {
        var events = JsonConvert.DeserializeObject<List<GameEvent>>(data) ?? [];
        titleText.Text = events.FirstOrDefault()?.location?.Name ?? "";

        // A place may offer more events than the sheet has rows: it grows rows rather than hide a playable event.
        while (choiceItems.Count < events.Count)
        {
            var row = new MapChoiceItemView();
            choiceItems.Add(row);
            list.Content.Add(row);
        }

        for (var i = 0; i < choiceItems.Count; i++)
        {
            choiceItems[i].Active = i < events.Count;
            if (i >= events.Count) continue;
            choiceItems[i].selectItem = SelectedChoiceDelegate;
            choiceItems[i].SetGameEvent(events[i]).Forget();
        }

        list.Vertical = events.Count > RowsInView;
        FitRows(events.Count);
        list.ScrollToTop();
    }

    public void SelectedChoiceDelegate(MapChoiceItemView itemView)
    {
        var eventId = itemView.gameEvent?.eventId ?? "";
        Send(new UIPopViewControllerCommand());
        if (eventId == GoHome)
        {
            Send(new UIPushViewControllerCommand("RoomViewController", "", 0));
            Send(new EndDayCommand());
            Sound.PlaySound("sfx_go_home");
        }
        else
        {
            Send(new EventPlayCommand(eventId));
            Sound.PlaySound("sfx_bell");
        }

        Sound.LoadSceneKillLoopSound(1.5f);
    }

    public void Close()
    {
        Sound.PlaySound("sfx_pop");
        Send(new UIPopViewControllerCommand());
    }
}

/// <summary>One event on a place's sheet: its name and the faces of its characters, in the order the event lists them.</summary>
public sealed partial class MapChoiceItemView : Node
{
    public Action<MapChoiceItemView>? selectItem;
    public GameEvent? gameEvent;

    public MapChoiceItemView() => Build();

    public void Select() => selectItem?.Invoke(this);

    /// <summary>Fills the row; it answers for its new event at once, and a face that arrives after the row was refilled is dropped.</summary>
    public async Task SetGameEvent(GameEvent gameEvent)
    {
        this.gameEvent = gameEvent;
        button.OnClick = Select;
        choiceText.Text = gameEvent.name ?? "";
        debugText.Text = Preferences.GetInt("show_event") == 1 ? "Event Id: " + gameEvent.eventId : "";
        debugText.Active = debugText.Text.Length > 0;
        var use = NextUse();
        var manager = Scenes.Require<Manager.Interface.IVeritaleManager>(Tags.VeritaleManager);
        var images = Scenes.Require<Service.IImageService>(Tags.ImageService);
        var characters = gameEvent.characters ?? [];
        var loads = new List<(AvatarView Slot, Task<Sprite?> Picture)>();
        EnsureSlots(characters.Length);
        for (var a = 0; a < avatarImage.Count; a++)
        {
            var slot = avatarImage[a];
            slot.Active = a < characters.Length;
            slot.avatarImage.Sprite = null;
            if (!slot.Active) continue;
            var person = manager.GetDB().Get<Character>(nameof(Character), characters[a].Pk ?? "");
            loads.Add((slot, images.Get(person?.Avatar, this)));
        }

        foreach (var (slot, picture) in loads)
        {
            var face = await picture;
            if (!use.IsCurrent) return;
            slot.avatarImage.Sprite = face;
        }
    }
}
