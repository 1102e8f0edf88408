namespace Veritale.Scripts.Narrative.Components;

/// <summary>A news article.</summary>
public class News(
    string? pk, string? title, string? link, string? createdAt, Character? publisher, string? body1, string? body2, string? imageHeader,
    string? imageBody, Movie? movie, string? eventKey, string? condition, string? shareCount, List<SearchTag>? tags, string? updateItemPk)
{
    public News(string? pk) : this(pk, null, null, null, null, null, null, null, null, null, null, null, null, null, null) { }

    public string? Pk { get; } = pk;
    public string? Title { get; } = title;
    public string? Link { get; } = link;
    public string? CreatedAt { get; } = createdAt;
    public Character? Publisher { get; } = publisher;
    public string? Body1 { get; } = body1;
    public string? Body2 { get; } = body2;
    public string? ImageHeader { get; } = imageHeader;
    public string? ImageBody { get; } = imageBody;
    public Movie? Movie { get; } = movie;

    /// <summary>How quest targets and searches address the article.</summary>
    public string? EventKey { get; } = eventKey;

    /// <summary>The story variable that must be set for the news feed to show the article.</summary>
    public string? Condition { get; } = condition;

    public List<SearchTag>? Tags { get; } = tags;
    public string? ShareCount { get; set; } = shareCount;

    /// <summary>The earlier article that this one updates.</summary>
    public string? UpdateItemPk { get; set; } = updateItemPk;
}

/// <summary>A post of the social feed.</summary>
public class SNSFeed(
    string? pk, Character? author, string? createdAt, string? caption, string? coverImageFilepath, string? fullImageFilepath, Movie? movie,
    bool link, News? news, string? likeCount, string? commentCount, string? shareCount, string? eventKey, string? condition,
    List<Comment>? comments, string? updateItemPk)
{
    public string? Pk { get; } = pk;
    public Character? Author { get; } = author;
    public string? Caption { get; } = caption;
    public string? CreatedAt { get; } = createdAt;
    public string? CoverImageFilepath { get; } = coverImageFilepath;
    public string? FullImageFilepath { get; } = fullImageFilepath;
    public Movie? Movie { get; } = movie;
    public News? News { get; } = news;

    /// <summary>The post shares the news article <see cref="News"/>.</summary>
    public bool IsLink { get; } = link;

    /// <summary>One or more keys, separated by ",".</summary>
    public string? EventKey { get; } = eventKey;

    public string? Condition { get; } = condition;

    /// <summary><see cref="EventKey"/> split at every ","; null when it is empty.</summary>
    public List<string>? EventKeys { get; } = string.IsNullOrEmpty(eventKey) ? null : [.. eventKey.Split(',')];

    public List<Comment>? Comments { get; } = comments;

    /// <summary>The earlier post whose counts this one updates.</summary>
    public string? UpdateItemPk { get; } = updateItemPk;

    public string? LikeCount { get; set; } = likeCount;
    public string? CommentCount { get; set; } = commentCount;
    public string? ShareCount { get; set; } = shareCount;
}

public class Comment
{
    public Character? author;
    public string? comment;
    public string? imageFilePath;
}

/// <summary>A search keyword; the main ones are offered in the keyword list.</summary>
public class SearchTag(string? pk, string? name, bool main)
{
    public SearchTag(string? pk) : this(pk, null, false) { }

    public string? pk { get; } = pk;
    public string? name { get; } = name;
    public bool main { get; } = main;
}

/// <summary>What the share sheet offers: its targets, and the shared thing itself as JSON.</summary>
public class Share(List<ShareItem>? items, string? type, object? data)
{
    public Share() : this(null, null, null) { }

    public List<ShareItem>? Items { get; } = items;
    public string? Type { get; } = type;
    public object? Data { get; } = data;
}

/// <summary>A room to share to, and the block that sharing there runs.</summary>
public class ShareItem(ChatRoom? chatRoom, Block? block)
{
    public ChatRoom? ChatRoom { get; } = chatRoom;
    public Block? Block { get; } = block;
}

/// <summary>What a quest target in the feed, news and gallery apps does, and which item it highlights.</summary>
public class TargetData
{
    public string? type;
    public string? eventKey;

    /// <summary>The name of the minigame record.</summary>
    public string? minigameName;

    public string? blockPk;
    public Share? share;
}
