namespace VeritaleV2.Scripts.Narrative.Components;

/// <summary>A post of the social feed.</summary>
public class SNSFeed
{
    public string? Pk { get; init; }
    public Character? Author { get; init; }

    /// <summary>The date as the post shows it.</summary>
    public string? CreatedAt { get; init; }

    public string? Caption { get; init; }

    /// <summary>The picture in the feed.</summary>
    public string? CoverImageFilepath { get; init; }

    public string? FullImageFilepath { get; init; }
    public Movie? Movie { get; init; }

    bool link;

    /// <summary>The post is a link. Content calls it "link"; it is written under this name.</summary>
    public bool IsLink { get => link; init => link = value; }

    [Newtonsoft.Json.JsonProperty("link")]
    bool Link { set => link = value; }

    public string? LikeCount { get; set; }
    public string? CommentCount { get; set; }
    public string? ShareCount { get; set; }

    /// <summary>The story keys that capturing the post proves, separated by commas.</summary>
    public string? EventKey { get; init; }

    public string? Condition { get; init; }

    /// <summary><see cref="EventKey"/> split at every comma, blanks kept; absent when it is absent or empty.</summary>
    public string[]? EventKeys => string.IsNullOrEmpty(EventKey) ? null : EventKey.Split(',');

    public List<Comment>? Comments { get; init; }
    public string? UpdateItemPk { get; init; }
}

public class Comment
{
    public Character? author;
    public string? comment;
    public string? imageFilePath;
}

/// <summary>A rumour that the map may show at a place, in a bubble of its <see cref="Type"/>.</summary>
public class Whisper
{
    public string? Data { get; init; }
    public Location? Location { get; init; }
    public string? Type { get; init; }
    public string? Pk { get; init; }
}
