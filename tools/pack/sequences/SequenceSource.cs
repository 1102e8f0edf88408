using Newtonsoft.Json;

namespace Veritale.Pack;

// The sequence an author writes: blocks in playing order, each with its stage directions, its lines and what happens at its
// start and end. Field names are short on purpose; a name the reader does not know is refused, so a typo cannot pass unseen.

sealed class SequenceSource
{
    /// <summary>The plate name of each speaker, by character pk.</summary>
    public Dictionary<string, string> cast = [];

    /// <summary>Items the player surely owns before the event, so that an early evidence question can be answered.</summary>
    public List<string> owned = [];

    [JsonRequired] public List<BlockSource> blocks = [];
}

sealed class BlockSource
{
    [JsonRequired] public string block = "";
    public List<StageSource> stage = [];
    public List<LineSource> lines = [];
    public Dictionary<string, string> set = [];
    public Dictionary<string, string> add = [];
    public List<string> items = [];
    public QuestionSource? question;
    public QuestionSource? evidence;
    public List<JumpIfSource> jumpIf = [];
    public string jumpTo = "";
    public string loadScene = "";
    public string nextEvent = "";
}

sealed class LineSource
{
    /// <summary>The speakers' pks, separated by ","; empty for a narrator.</summary>
    public string who = "";

    /// <summary>The plate's name when the cast's is not wanted; "" shows no plate.</summary>
    public string? name;

    public string say = "";
    public string box = "Normal";
    public bool avatar;
    public string avatarPicture = "";
    public bool hide;

    /// <summary>The first speaker's pose while the line shows.</summary>
    public string? pose;

    public string? emoji;
    public string? animation;

    /// <summary>Seconds on screen; by default the reveal and time to read it.</summary>
    public double? @for;
}

sealed class StageSource
{
    public string? background;
    public string? music;
    public string? sound;
    public string? movie;
    public string? item;
    public string? effect;
    public string? transition;
    public string? overlay;
    public LocationSource? location;
    public string? character;

    // With "character": where it goes, where it comes from (its present place when not given), and how it looks arriving.
    public string? to;
    public string? from;
    public string? pose;
    public string? animation;
    public string? emoji;

    // With "item": one of Center, Left, Right, Top, Outside.
    public string? at;

    // With "transition": the animation follows the clip's weight instead of its time.
    public bool byWeight;

    public double? @for;
    public double easeIn;
    public double easeOut;
}

sealed class LocationSource
{
    public string topLeft = "", topLeftSub = "", topCenter = "", topCenterSub = "", topRight = "", topRightSub = "";
}

sealed class QuestionSource
{
    public string id = "";
    public string ask = "";
    [JsonRequired] public List<ChoiceSource> choices = [];
}

sealed class ChoiceSource
{
    /// <summary>A choice's id for the records; in an evidence question the item pk that gives it, or "Wrong".</summary>
    public string? id;

    public string? item;
    public string say = "";
    public string jumpTo = "";
    public Dictionary<string, string> set = [];
    public Dictionary<string, string> add = [];
}

sealed class JumpIfSource
{
    /// <summary>Conditions that must all hold, each "variable operator value", such as "trust >= 2".</summary>
    public List<string> when = [];

    [JsonRequired] public string jumpTo = "";
}
