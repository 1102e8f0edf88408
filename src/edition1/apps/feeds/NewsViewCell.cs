/*
 * Shows one article in a cell that can be used again for another. The constructor builds the tree
 * of rows once; Setup then fills it, chooses which ring is on and wires the taps, and ClearCell
 * undoes that. Callbacks receive the cell rather than the article, so the receiver reads News at
 * the moment of the tap. The heights set here are the ones the news list adds up for a row, and
 * the two must change together.
 */
using Veritale.Scripts.App.SNSApp;
using Veritale.Scripts.Controller;
using Veritale.Scripts.Narrative.Components;

namespace Veritale.Scripts.App.NewsApp;

/// <summary>One article of the news app: its publisher and age, header picture, title and share count. A quest may ring it.</summary>
public sealed class NewsViewCell : BaseItemViewCell
{
    readonly Image publisherAvatarImage = new() { Name = "publisherAvatarImage", Size = new(Theme.Screens.Avatar), Shape = Shape.Circle, Mode = ImageMode.Cover, Placeholder = Theme.Screens.Field };
    readonly Label publisherNameText = new() { Name = "publisherNameText", Style = Theme.Feed.Author, MaxLines = 1 };
    readonly Label createdAtText = new() { Name = "createdAtText", Style = Theme.Feed.Time, MaxLines = 1 };
    readonly Image coverImage = new() { Name = "coverImage", Mode = ImageMode.Cover, Placeholder = Theme.Screens.Field };
    readonly Button coverImageButton = new() { Name = "coverImageButton", Floats = true, PressedTint = Color.Black.WithAlpha(0.12f) };
    readonly Label titleText = new() { Name = "titleText", Style = Theme.Feed.NewsTitle, MaxLines = 3 };
    /// <summary>
    /// Created in the constructor because its children include titleText, and a field initialiser
    /// cannot refer to another instance field.
    /// </summary>
    readonly Button titleButton;
    readonly Label shareText = new() { Name = "shareText", Style = Theme.Feed.Counts, MaxLines = 1 };
    readonly Button highlightShareButton = AppParts.Spot("highlightShareButton");
    readonly Button highlightFeedButton = AppParts.Spot("highlightFeedButton");
    readonly Node coverImagePanel;

    public NewsViewCell()
    {
        Name = "NewsViewCell";
        coverImagePanel = new Node { Name = "coverImagePanel", Children = [coverImage, coverImageButton] };
        titleButton = new Button
        {
            Name = "titleButton",
            Height = Theme.Feed.TitleBand,
            PressedTint = Color.Black.WithAlpha(0.06f),
            Children = [new Column { Place = Place.Fill(), Padding = new(Theme.Feed.Margin, 28, Theme.Feed.Margin, 0), Children = [titleText] }],
        };
        // A plain box around the icon: the tap handler set in this class belongs to the ring
        // inside it, so without an active ring the icon is only a picture.
        var shareButton = new Box { Name = "shareButton", Size = new(Theme.ControlHeight), Children = [new Icon("share", 56, Theme.Feed.Unliked) { Place = Place.Center(56, 56) }, highlightShareButton] };
        var content = new Column { Name = "content", Children = [coverImagePanel, titleButton] };
        // This ring belongs to the column of picture and title, apart from the publisher row and
        // the share row.
        content.Add(highlightFeedButton);
        Add(new Column
        {
            Color = Theme.Feed.Post,
            Children =
            [
                new Row
                {
                    // PublisherBand here, TitleBand on the title button and ShareBand below are
                    // the three bands in GetItemHeightAtIndex; a row height changed only here
                    // would no longer fit the space reserved for it.
                    Name = "publisherPanel",
                    Height = Theme.Feed.PublisherBand,
                    Padding = new(Theme.Feed.Margin, 0),
                    Gap = Theme.Gap,
                    Children = [publisherAvatarImage, new Column { Grow = 1, Gap = 4, Children = [publisherNameText, createdAtText] }],
                },
                content,
                new Row
                {
                    Name = "actionPanelRect",
                    Height = Theme.Feed.ShareBand,
                    Padding = new(Theme.Feed.Margin, 0, Theme.Gap, 0),
                    Gap = 16,
                    Children = [new Icon("forward", 44, Theme.InkSoft), shareText.Grown(), shareButton],
                },
            ],
        });
    }

    /// <summary>
    /// Null before the first Setup and after ClearCell, so tap handlers have to check it.
    /// </summary>
    public News? News { get; private set; }

    /// <summary>Texts, rings and taps are set at once; the pictures follow unless the cell has been given another article.</summary>
    public void Setup(News news, string highlight, Action<NewsViewCell> viewDetailCallback, Action<NewsViewCell>? highlightCallback)
    {
        News = news;
        publisherNameText.Text = news.Publisher?.Name ?? "";
        createdAtText.Text = FeedWindow.Ago(news.CreatedAt);
        shareText.Text = news.ShareCount ?? "";
        titleText.Text = news.Title ?? "";
        UpdateImageHeight(coverImagePanel, news.ImageHeader);
        // With no picture height the panel is switched off, and the title follows the publisher
        // row directly, matching a row measured as bands alone.
        coverImagePanel.Active = coverImagePanel.Height > 0;
        // Both pictures are emptied before loading starts, so a reused cell does not show the last
        // article's picture under the new title.
        ClearImage(publisherAvatarImage);
        ClearImage(coverImage);
        LoadImage(publisherAvatarImage, news.Publisher?.Avatar);
        LoadImage(coverImage, news.ImageHeader);

        titleButton.OnClick = coverImageButton.OnClick = () => viewDetailCallback(this);
        // Both rings are assigned on every Setup, so one left on by the previous article cannot
        // linger.
        highlightShareButton.Active = highlight == SNSFeedViewCell.ShareHighlight;
        highlightFeedButton.Active = highlight == SNSFeedViewCell.FeedHighlight;
        // Without a callback the rings lose their old handler too, instead of keeping one from an
        // earlier Setup.
        highlightShareButton.OnClick = highlightFeedButton.OnClick = highlightCallback is null ? null : () => highlightCallback(this);
    }

    /// <summary>
    /// Handlers are dropped along with the article, so a cleared cell no longer holds on to the
    /// callbacks it was given.
    /// </summary>
    public override void ClearCell()
    {
        News = null;
        publisherNameText.Text = createdAtText.Text = shareText.Text = titleText.Text = "";
        ClearImage(publisherAvatarImage);
        ClearImage(coverImage);
        titleButton.OnClick = coverImageButton.OnClick = highlightShareButton.OnClick = highlightFeedButton.OnClick = null;
        highlightShareButton.Active = highlightFeedButton.Active = false;
    }
}
