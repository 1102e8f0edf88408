/*
 * Holds what sets the two editions apart as two fixed values. Name is also the edition's folder
 * under the content and work folders and the first part of each job's key.
 */
namespace Veritale.Pack;

/// <summary>What differs between the two editions' content: where the game stores it and which tables its manifest names.</summary>
sealed record Edition(string Name, string StorageTag, bool HasConfig, IReadOnlyList<string> TableKeys)
{
    public static readonly Edition One = new("edition1", "default", HasConfig: true,
    [
        "albums", "apps", "audios", "characters", "chatrooms", "endgames", "images", "localizes", "minigames",
        "news", "movies", "stickers", "snsfeeds", "searchtags", "quests", "chapters", "contacts", "questions",
    ]);

    /// <summary>
    /// Has the table keys of One and eight more, such as "backgrounds" and "whispers".
    /// </summary>
    public static readonly Edition Two = new("edition2", "v2_default", HasConfig: false,
    [
        "albums", "apps", "audios", "backgrounds", "calendarevents", "characters", "chatrooms", "endgames", "facts",
        "gameevents", "images", "items", "localizes", "locations", "minigames", "news", "movies", "stickers", "snsfeeds",
        "searchtags", "quests", "chapters", "contacts", "storys", "questions", "whispers",
    ]);

    /// <summary>
    /// Must stay below One and Two: static fields are set in the order they are written, and above
    /// them this would hold nulls.
    /// </summary>
    public static IReadOnlyList<Edition> All { get; } = [One, Two];
}
