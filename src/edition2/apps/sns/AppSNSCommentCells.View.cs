/*
 * Builds the parts of the comment rows and the like row under the post's own text. The insets
 * given to captionText must agree with TextWidth, at which the row measures its text.
 */
namespace VeritaleV2.Scripts.App.Chat;

public abstract partial class AppSNSCommentBaseCellView
{
    const float Side = 32, TextLeft = Side + AppLooks.Avatar + 20;

    protected readonly Label captionText = new("", AppLooks.Message) { Name = "captionText", VerticalAlign = Align.Start };
    readonly Image avatarImage = AppLooks.Face("avatarImage");

    /// <summary>
    /// Falls back to the canvas width while the row has no parent with a width, so it can still be
    /// measured.
    /// </summary>
    protected float TextWidth => (Parent is { Width: > 0 } list ? list.Width : Theme.Canvas.X) - TextLeft - Side;

    void Build()
    {
        avatarImage.Place = Place.At(Anchor.TopLeft, Side, -20, AppLooks.Avatar, AppLooks.Avatar) with { };
        captionText.Place = Place.Fill(TextLeft, 20, Side, 20);
        Add(avatarImage, captionText, new Box { Place = Place.Bottom(2, 0, Side), Color = Theme.Line });
    }
}

public sealed partial class AppSNSCommentAuthorCellView
{
    const float LikeRow = 56;

    readonly Label likeCount = new("", AppLooks.Count) { Name = "likeCount", MaxLines = 1 };

    void BuildHeader()
    {
        // Replaces the place set by the base Build: the bottom inset grows from 20 to 76, leaving
        // 56 for the likes.
        captionText.Place = Place.Fill(32 + AppLooks.Avatar + 20, 20, 32, 20 + LikeRow);
        Add(new Row
        {
            Place = Place.Bottom(LikeRow, 12, 32 + AppLooks.Avatar + 20), Gap = 8,
            Children = [new Icon("favorite", 34, Theme.Badge) { Filled = true }, likeCount],
        });
    }
}
