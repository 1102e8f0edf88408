using Veritale.Scripts.Controller;
using Veritale.Scripts.Manager.Interface;
using Veritale.Scripts.Narrative.Components;
using Veritale.Scripts.Utils;

namespace Veritale.Scripts.App.SNSApp;

/// <summary>One comment under a post: the commenter's face, and a bubble with the name and the words.</summary>
public sealed class SNSCommentViewCell : BaseItemViewCell
{
    /// <summary>What the bubble's insets and the face take from a comment's width.</summary>
    const float TextInset = Theme.Feed.CommentAvatar + Theme.Gap + 2 * Theme.Feed.BubblePadding;

    readonly Image authorAvatarImage = new() { Name = "authorAvatarImage", Size = new(Theme.Feed.CommentAvatar), Shape = Shape.Circle, Mode = ImageMode.Cover, Placeholder = Theme.Screens.Field };
    readonly Label authorNameText = new() { Name = "authorNameText", Style = Theme.Feed.CommentName, MaxLines = 1 };
    readonly Label messageText = new() { Name = "messageText", Style = Theme.Feed.Comment };
    readonly Column mainPanel;
    IVeritaleManager? _manager;
    Comment? _comment;

    public Comment? Comment => _comment;

    public SNSCommentViewCell()
    {
        Name = "SNSCommentViewCell";
        mainPanel = new Column
        {
            Name = "mainPanel",
            Color = Theme.Feed.Bubble,
            Radius = Theme.Screens.CardRadius,
            Padding = new(Theme.Feed.BubblePadding, 18),
            Gap = 4,
            Children = [authorNameText, messageText],
        };
        Add(new Row { Place = Place.Top(), Align = Align.Start, Gap = Theme.Gap, Children = [authorAvatarImage, mainPanel.Grown()] });
    }

    public Label MessageText => messageText;

    /// <summary>The height of a comment's words in a comment as wide as <paramref name="width"/>; 0 for none.</summary>
    public float MeasureMessage(string? text, float width)
    {
        if (string.IsNullOrEmpty(text)) return 0;
        messageText.Text = text;
        return messageText.PreferredHeight(width - TextInset);
    }

    /// <summary>
    /// The words show at once, in a cell as tall as they need with the name; the commenter is read from the table, and a
    /// missing one leaves the bubble nameless and faceless.
    /// </summary>
    public void Setup(Comment comment, string key)
    {
        Key = key;
        _manager ??= Scenes.Require<IVeritaleManager>(TagHelper.VeritaleManager);
        _comment = comment;
        try
        {
            comment.author = comment.author?.Pk is { } pk ? _manager.GetDB().Get<Character>("CharacterData", pk) : null;
        }
        catch (KeyNotFoundException error)
        {
            Log.Warning(error.Message);
        }

        authorNameText.Text = comment.author?.Name ?? "";
        authorNameText.Active = comment.author is not null;
        ClearImage(authorAvatarImage);
        if (comment.author is not null) LoadImage(authorAvatarImage, comment.author.Avatar);
        Height = MeasureMessage(comment.comment, Width) + Theme.Feed.CommentBand;
        messageText.Text = comment.comment ?? "";
    }

    public override void ClearCell()
    {
        authorNameText.Text = messageText.Text = "";
        ClearImage(authorAvatarImage);
        _comment = null;
    }
}
