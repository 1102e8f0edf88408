using Newtonsoft.Json.Linq;
using Veritale.Platform;
using VeritaleV2.Scripts;

namespace DialogueTimeline;

/// <summary>
/// The dialogue sequences a game can play, found by name in the list of those that ship with it: a name from a save or from
/// downloaded content is only ever compared with that list, never made into a path.
/// </summary>
public sealed class DialogueSequences
{
    public const string Folder = "edition2/sequences";
    public const string EventPrefix = "gameEvent_";

    readonly IReadOnlyDictionary<string, Func<string?>> texts;

    /// <summary>The sequences that ship with the program.</summary>
    public DialogueSequences() =>
        texts = Resources.NamesIn(Folder, ".json").ToDictionary(name => name, name => (Func<string?>)(() => Resources.Text($"{Folder}/{name}")));

    /// <summary>Sequences given by their texts, by name.</summary>
    public DialogueSequences(IReadOnlyDictionary<string, string> sequences) =>
        texts = sequences.ToDictionary(entry => entry.Key, entry => (Func<string?>)(() => entry.Value));

    /// <summary>The track kinds of a dialogue sequence, each with its track's and its clips' records.</summary>
    public static TimelineKinds Kinds { get; } = Stage.AddKinds(new TimelineKinds()
        .Add<BlockNotificationTrack, BlockNotificationAsset>(nameof(BlockNotificationTrack))
        .Add<DialogueNotificationTrack, DialogueNotificationAsset>(nameof(DialogueNotificationTrack)));

    /// <summary>The running game's sequences: the shipped ones unless a test provided others.</summary>
    public static DialogueSequences Current => Game.Current.Service<DialogueSequences>();

    public IEnumerable<string> Names => texts.Keys;

    /// <summary>The sequence of that name and its text, or null when there is none.</summary>
    /// <exception cref="FormatException">The file is not a sequence this game can play.</exception>
    public (Timeline Timeline, JObject Json)? Find(string name)
    {
        if (!texts.TryGetValue(name, out var read) || read() is not { } text) return null;
        return (TimelineReader.Read(text, Kinds), JObject.Parse(text));
    }
}
