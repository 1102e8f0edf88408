using VeritaleV2.Scripts.Manager.Interface;
using VeritaleV2.Scripts.Narrative.Components;
using VeritaleV2.Scripts.Root;
using VeritaleV2.Scripts.Service;
using Node = Veritale.Platform.Node;

namespace VeritaleV2.Scripts.Map;

/// <summary>
/// A place on the town map: its picture and name, and the faces of whoever takes part in the events offered there. It shows only
/// while it has events; a tap opens its sheet.
/// </summary>
public sealed partial class MapItemView : Node, IUpdatable
{
    /// <summary>The pk of the location this place stands for.</summary>
    public readonly string pk;

    public readonly List<GameEvent> gameEvents = [];
    public Action<MapItemView>? selectItem;

    /// <summary>Whether a corner of the place lies inside the visible map, as of this frame.</summary>
    public bool isVisible;

    Location? _location;
    Character[] _characters = [];
    IVeritaleManager? _veritaleManager;
    IImageService? _imageService;

    public MapItemView(string pk)
    {
        this.pk = pk;
        Build();
    }

    public Location? Location => _location;

    IVeritaleManager Manager => _veritaleManager ??= Scenes.Require<IVeritaleManager>(Tags.VeritaleManager);
    IImageService Images => _imageService ??= Scenes.Require<IImageService>(Tags.ImageService);

    public void Update() => isVisible = Parent?.Parent is { } viewport && Corners(Bounds).Any(viewport.Bounds.Contains);

    public async Task SetLocation(Location location)
    {
        _location = location;
        nameText.Text = location.Name ?? "";
        button.OnClick = Select;
        // The town holds the picture, not the place: a place without events is hidden, and a picture that only a hidden node
        // holds is let go, so the place would come back bare.
        var use = NextUse();
        var picture = await Images.Get(location.Filepath, Parent ?? this);
        if (use.IsCurrent) locationImage.Sprite = picture;
    }

    public void ResetEvent() => gameEvents.Clear();

    public void AddEvent(GameEvent gameEvent) => gameEvents.Add(gameEvent);

    public void Select() => selectItem?.Invoke(this);

    /// <summary>
    /// Shows the place with one face per person taking part, padded with empty frames to three. Each slot is bound before its
    /// picture is awaited, and a picture that arrives after a later update is dropped.
    /// </summary>
    public async Task UpdateEvent()
    {
        if (_characters.Length == 0) _characters = Manager.GetDB().GetAll<Character>(nameof(Character));
        var use = NextUse();
        Active = gameEvents.Count > 0;
        var people = gameEvents.SelectMany(gameEvent => gameEvent.characters ?? []).Select(character => character.Pk).Distinct().ToList();
        var loads = new List<(AvatarView Slot, Task<Sprite?> Picture)>();
        for (var i = 0; i < avatarImage.Length; i++)
        {
            var slot = avatarImage[i];
            slot.Active = i < people.Count || (people.Count is 1 or 2 && i < 3);
            slot.avatarImage.Active = false;
            slot.avatarImage.Sprite = null;
            if (i >= people.Count) continue;
            if (_characters.FirstOrDefault(character => character.Pk == people[i]) is not { } person)
            {
                Log.Error($"No character record for {people[i]} at the place {pk}");
                continue;
            }

            slot.avatarImage.Active = true;
            loads.Add((slot, Images.Get(person.Avatar, this)));
        }

        foreach (var (slot, picture) in loads)
        {
            var face = await picture;
            if (!use.IsCurrent) return;
            slot.avatarImage.Sprite = face;
        }
    }

    static Vector2[] Corners(Rect rect) => [rect.Min, rect.Max, new(rect.Min.X, rect.Max.Y), new(rect.Max.X, rect.Min.Y)];
}

/// <summary>One face in a round frame; the frame shows empty when its image is off.</summary>
public sealed partial class AvatarView : Node
{
    public AvatarView(float size) => Build(size);
}
