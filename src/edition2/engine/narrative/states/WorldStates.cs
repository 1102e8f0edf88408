using VeritaleV2.Scripts.Narrative.Components;

namespace VeritaleV2.Scripts.Narrative.States;

public class FriendState : State
{
    public OrderedDictionary<string, Friend> friends = [];

    /// <summary>Friends whose reveal screen is pending, newest last.</summary>
    public List<Friend> animateAddFriends = [];
}

/// <summary>The gallery's pictures and its open tab: 0 evidence, 1 pictures.</summary>
public class GalleryAppState : State
{
    public List<GalleryItem> items = [];
    public GalleryItem? selectedItem;
    public Evidence? selectedEvidence;
    public int currentTab;

    public class GalleryItem
    {
        public GalleryItem() { }

        public GalleryItem(string? coverImagePath, string? fullPath, string? type, string? eventKey) =>
            (this.coverImagePath, this.fullPath, this.type, this.eventKey) = (coverImagePath, fullPath, type, eventKey);

        public string? coverImagePath, fullPath, type, eventKey;
    }
}

/// <summary>The items gained, in order, each once, and the one chosen in the bag.</summary>
public class ItemState : State
{
    public List<string> items = [];
    public string? selectItemPk;

    /// <summary>1 when the player has the item, else 0; a pk in double quotes counts as the bare pk.</summary>
    public int HaveItem(string itemPk) => items.Contains(itemPk.Trim('"')) ? 1 : 0;
}

public class LockCanvasState : State
{
    public bool locking;
    public bool showLoading;
}

/// <summary>The characters in the notebook, each once, and those whose page is still unread.</summary>
public class NoteBookState : State
{
    public List<string> charactersPks = [];
    public List<string> notifications = [];
}

public class QuestState : State
{
    public const string QuestAdd = "add", QuestComplete = "complete", QuestStatePlaying = "playing", QuestStateFinish = "finish";

    public OrderedDictionary<string, QuestData> quests = [];

    /// <summary>Steps to announce, each with <see cref="QuestAdd"/> or <see cref="QuestComplete"/>; the oldest is shown first.</summary>
    public Queue<KeyValuePair<SubQuest?, string>> notifications = new();
}

/// <summary>The feed's posts in the order shown, repeats possible, and those the player likes.</summary>
public class SNSState : State
{
    public List<string> feeds = [];
    public List<string> likedPks = [];
}

public class TabBarState : State
{
    public const string Calendar = "Calendar", Bag = "Bag", NoteBook = "NoteBook", Mission = "Mission";

    public OrderedDictionary<string, int> badges = [];
    public OrderedDictionary<string, bool> enableTab = [];
}

/// <summary>The player's team (0 before choosing, 1 or 2) and the vote scores in per cent.</summary>
public class TeamState : State
{
    public int team;
    public int teamScore, opponentScore;

    /// <summary>A vote-score effect is pending for team 1 or team 2.</summary>
    public bool needShowParticleKantavo, needShowParticleOrlaine;

    /// <summary>What neither team has; scores are not bounded, so it may be negative.</summary>
    public int nonTeamScore => 100 - teamScore - opponentScore;
}

/// <summary>The rumours that the map may show, each once.</summary>
public class WhisperState : State
{
    public List<string> whispers = [];
}

/// <summary>One stack of open screens per app, bottom first, and the app whose stack shows.</summary>
public class WindowAppState : State
{
    public OrderedDictionary<string, List<WindowData>> root = [];
    public string? currentApp = Map;

    /// <summary>Seconds of the next transition.</summary>
    public float duration = 0.2f;

    /// <summary>The map's music; empty for none.</summary>
    public string? currentBgm = "";

    /// <summary>The phone is open: the map's stack holds the phone's home screen.</summary>
    public bool isMobile;

    /// <summary>A new list, not stored, when the app has none.</summary>
    public List<WindowData> CurrentWindowStack() => currentApp is not null && root.TryGetValue(currentApp, out var stack) ? stack : [];

    /// <summary>An entry with every field absent when the stack is empty.</summary>
    public WindowData CurrentWindow() => CurrentWindowStack() is [.., var top] ? top : default;

    /// <summary>
    /// Opens the screen on top of the current app's stack, unless the stack holds two or more entries and the top one
    /// already is that screen with that data. A stack of one entry gets a second, equal-looking one.
    /// </summary>
    public void PushView(string? viewController, string? data)
    {
        var stack = Stack();
        if (stack is [_, _, ..] && stack[^1].controller == viewController && stack[^1].data == data) return;
        stack.Add(new(viewController, data, CreateIdentify()));
    }

    /// <summary>Puts the screen at the bottom of the current app's stack, unless the stack holds that screen with that data already.</summary>
    public void PushBottom(string? viewController, string? data)
    {
        var stack = Stack();
        if (stack.Exists(window => window.controller == viewController && window.data == data)) return;
        stack.Insert(0, new(viewController, data, CreateIdentify()));
    }

    /// <summary>Closes the top screen of the current app, when there is one.</summary>
    public void Pop()
    {
        if (currentApp is not null && root.TryGetValue(currentApp, out var stack) && stack.Count > 0) stack.RemoveAt(stack.Count - 1);
    }

    public void OpenApp(string? appPk, string? appViewController, string? data)
    {
        currentApp = appPk;
        if (CurrentWindowStack().Count == 0) PushView(appViewController, data);
    }

    /// <summary>Goes back to the app's first screen unless its top screen shows that data.</summary>
    public void SetView(string? appPk, string? data)
    {
        if (appPk is null || !root.TryGetValue(appPk, out var stack) || stack.Count == 0 || stack[^1].data == data) return;
        stack.RemoveRange(1, stack.Count - 1);
    }

    public void Home() => currentApp = "";

    /// <summary>Whether the phone is open: the map's stack holds the phone's home screen.</summary>
    public void UpdateMobile() =>
        isMobile = root.TryGetValue(Map, out var stack) && stack.Exists(window => window.controller == PhoneHome);

    /// <summary>22 characters of letters, digits, "-" and "_": a random 128-bit id in Base64 for addresses.</summary>
    public static string CreateIdentify() =>
        Convert.ToBase64String(Chance.NewGuid().ToByteArray()).Replace('/', '_').Replace('+', '-')[..22];

    public const string Map = "MapViewController", PhoneHome = "AppHomeViewController";

    // The current app's stack, made and stored when it has none.
    List<WindowData> Stack()
    {
        var app = currentApp ?? "";
        if (!root.TryGetValue(app, out var stack)) root[app] = stack = [];
        return stack;
    }

    /// <summary>A screen on a stack: its class, the data handed to its setup, and an id of 22 characters unique to the entry.</summary>
    public record struct WindowData(string? controller, string? data, string? identify);
}
