using Newtonsoft.Json.Linq;
using Veritale.Platform;

namespace VeritaleV2.Scripts.DialogueTimeline;

/// <summary>
/// The dialogue sequences that ship with the game, found by name in the list of shipped sequences: a name from a save or from
/// downloaded content is only ever compared with that list, never made into a path.
/// </summary>
public static class DialogueSequences
{
    public const string Folder = "edition2/sequences";
    public const string EventPrefix = "gameEvent_";

    /// <summary>The track kinds of a dialogue sequence, each with its track's and its clips' records.</summary>
    public static TimelineKinds Kinds { get; } = new TimelineKinds()
        .Add<BlockNotificationTrack, BlockNotificationAsset>(nameof(BlockNotificationTrack))
        .Add<DialogueNotificationTrack, DialogueNotificationAsset>(nameof(DialogueNotificationTrack));

    /// <summary>The names of the shipped sequences.</summary>
    public static IReadOnlySet<string> Names => Game.Current.Service<Shipped>().Names;

    /// <summary>The shipped sequence of that name and its text, or null when none has it.</summary>
    /// <exception cref="FormatException">The shipped file is not a sequence this game can play.</exception>
    public static (Timeline Timeline, JObject Json)? Find(string name)
    {
        if (!Names.Contains(name) || Resources.Text($"{Folder}/{name}") is not { } text) return null;
        return (TimelineReader.Read(text, Kinds), JObject.Parse(text));
    }

    sealed class Shipped
    {
        public IReadOnlySet<string> Names { get; } = Resources.NamesIn(Folder, ".json").ToHashSet(StringComparer.Ordinal);
    }
}
