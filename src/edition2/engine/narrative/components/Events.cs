namespace VeritaleV2.Scripts.Narrative.Components;

/// <summary>A story event that the map offers at a place.</summary>
public class GameEvent
{
    public string? pk;

    /// <summary>The event's id, which the event states and the dialogue sequence's name go by.</summary>
    public string? eventId;

    public string? name;
    public string? type;
    public Location? location;
    public Character[]? characters;
    public string? data;

    /// <summary>How many time slots finishing the event moves the story clock on.</summary>
    public int timeUse;
}

/// <summary>How a story event stands: offered on the map, being played, and how often it was finished.</summary>
public class GameEventStateData
{
    public GameEventStateData() { }

    public GameEventStateData(string? eventId) => this.eventId = eventId;

    public string? eventId;
    public bool show;
    public bool play;
    public int playTime;
}
