namespace VeritaleV2.Scripts.Narrative.Components;

// The small rows of the content tables. A table is named after its record class.

/// <summary>A sound, looked up by <see cref="Name"/>.</summary>
public class Audio
{
    public string? Pk { get; init; }
    public string? Name { get; init; }

    /// <summary>The stored file of the sound.</summary>
    public string? Filepath { get; init; }

    public string? Length { get; init; }
}

public class Background
{
    public string? Pk { get; init; }
    public string? Name { get; init; }
    public string? Filepath { get; init; }
}

public class CalendarEvent
{
    public string? Pk { get; init; }
    public int Day { get; init; }
    public int Month { get; init; }
    public string? Name { get; init; }
    public string? Body { get; init; }
    public string? Type { get; init; }
}

/// <summary>An ending, found by its name; the name is plain text.</summary>
public class EndGame
{
    public EndGame() { }

    public EndGame(string? pk) => Pk = pk;

    public string? Pk { get; init; }
    public string? Name { get; init; }
    public string? Title { get; init; }
    public string? Description { get; init; }
}

/// <summary>A picture, mostly looked up by <see cref="Name"/>.</summary>
public class Images
{
    public string? Pk { get; init; }
    public string? Name { get; init; }
    public string? Filepath { get; init; }
}

/// <summary>An inventory item: its small picture, and up to three large ones, each with a caption and whether to show it.</summary>
public class Item
{
    public string? Pk { get; init; }
    public string? Name { get; init; }
    public string? Description { get; init; }
    public string? Filepath { get; init; }
    public bool ShowDescription1 { get; init; }
    public bool ShowDescription2 { get; init; }
    public bool ShowDescription3 { get; init; }
    public string? LargeFilepath1 { get; init; }
    public string? LargeFilepath2 { get; init; }
    public string? LargeFilepath3 { get; init; }
    public string? LargeDescription1 { get; init; }
    public string? LargeDescription2 { get; init; }
    public string? LargeDescription3 { get; init; }
}

/// <summary>A place of the town; <see cref="Filepath"/> is its picture.</summary>
public class Location
{
    public Location() { }

    public Location(string? pk) => Pk = pk;

    public string? Pk { get; init; }
    public string? Name { get; init; }
    public string? Filepath { get; init; }
}

/// <summary>A home-screen icon: <see cref="target"/> names the screen it opens, <see cref="image"/> its picture.</summary>
public class MobileApp
{
    public string? pk { get; init; }
    public string? name { get; init; }
    public string? target { get; init; }
    public string? image { get; init; }
}

public class Movie
{
    public string? Pk { get; init; }
    public string? Name { get; init; }

    /// <summary>The stored file of the video; its name holds ".mp4".</summary>
    public string? Filepath { get; init; }

    public string? Length { get; init; }
}

/// <summary>A chapter as the manifest and the table "ChapterData" list it; its flowchart is the stored file <see cref="filepath"/>.</summary>
public class ChapterData
{
    public string? pk, name, num, title, description, flowchartPk, filepath;
}

/// <summary>A chapter as chapter files embed it in questions.</summary>
public class Chapter
{
    public Chapter() { }

    public Chapter(string? pk) => Pk = pk;

    public string? Pk { get; init; }
    public string? Num { get; init; }
    public string? Title { get; init; }
    public string? Description { get; init; }
}

/// <summary>Carried in the manifest's tables; nothing of edition 2 is built from it.</summary>
public class Story
{
    public string? Pk { get; init; }
    public string? Name { get; init; }
    public string? Body { get; init; }
}

/// <summary>Carried for the tables' sake; nothing of edition 2 reads it.</summary>
public class SoundData
{
    public string? pk, name, description, filepath;
}
