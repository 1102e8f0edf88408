/*
 * Builds the node tree of the article page and holds the controls that Load fills. The constructor
 * first hangs the play icon and the evidence spots on their parents, then stacks texts and
 * pictures in one column, and last adds the scroll view and the title bar. Pictures and the play
 * button start inactive, and Load switches them on when the article has something for them. Back
 * and link presses are wired in OnCreate, not here.
 */
namespace Veritale.Scripts.App.SearchApp;

public partial class SearchResultDetailViewController
{
    readonly Button backButton = new() { Name = "backButton" };
    readonly Label linkName = new() { Name = "linkName", Style = Theme.Screens.LinkLine, MaxLines = 1 };
    readonly Label titleText = new() { Name = "titleText", Style = Theme.Title with { Size = 60 } };
    readonly Label publisherTitleText = new() { Name = "publisherTitleText", Style = Theme.Body with { Bold = true }, MaxLines = 1 };
    readonly Label createText = new() { Name = "createText", Style = Theme.Caption, MaxLines = 1 };
    readonly Image publisherImage = new() { Name = "publisherImage", Size = new(Theme.Screens.Avatar), Shape = Shape.Circle, Mode = ImageMode.Cover, Placeholder = Theme.Screens.Field };
    readonly LinkLabel bodyText1 = new() { Name = "bodyText1", Style = Theme.Body };
    readonly LinkLabel bodyText2 = new() { Name = "bodyText2", Style = Theme.Body };
    readonly Image imageTitleForSize = new() { Name = "imageTitleForSize", Active = false, Radius = 20 };
    readonly Image imageBodyForSize = new() { Name = "imageBodyForSize", Active = false, Radius = 20 };
    readonly Icon playVideoIcon = new("play_arrow", 110, Color.White) { Name = "playVideoIcon" };
    /// <summary>
    /// Shares the header frame with the header picture and is centred in it. Load switches it on
    /// for a movie alone, whether or not a header picture exists.
    /// </summary>
    readonly Button playVideoButton = new() { Name = "playVideoButton", Active = false, Place = Place.Center(200, 200), Shape = Shape.Circle, Color = Theme.Screens.Dim };
    /// <summary>
    /// Each spot is a child of the label it marks, so it belongs to that label's place in the
    /// column and not to a fixed point on the page.
    /// </summary>
    readonly Button highlightPublisherTitle = AppParts.Spot("highlightPublisherTitle");
    readonly Button highlightPublisherDate = AppParts.Spot("highlightPublisherDate");
    readonly Button highlightBody1 = AppParts.Spot("highlightBody1");
    readonly Button highlightBody2 = AppParts.Spot("highlightBody2");
    /// <summary>
    /// Assigned in the constructor because its children are other instance fields, which a C# field
    /// initializer cannot refer to.
    /// </summary>
    readonly Column contentTransform;
    readonly ScrollView scrollRect;

    public SearchResultDetailViewController()
    {
        Name = "SearchResultDetailViewController";
        playVideoButton.Add(playVideoIcon);
        publisherTitleText.Add(highlightPublisherTitle);
        createText.Add(highlightPublisherDate);
        bodyText1.Add(highlightBody1);
        bodyText2.Add(highlightBody2);

        // On a wide screen the article keeps a readable width, centred.
        contentTransform = new Column
        {
            Name = "contentTransform",
            Place = Place.Top(),
            MaxWidth = Theme.Screens.PageMaxWidth,
            Padding = new(Theme.Screens.Margin, 32, Theme.Screens.Margin, 2 * Theme.Gutter),
            Gap = 32,
            Children =
            [
                titleText,
                new Row
                {
                    Gap = 24,
                    Children = [publisherImage, new Column { Grow = 1, Align = Align.Start, Children = [publisherTitleText, createText] }],
                },
                new Node { Name = "headerFrame", Children = [imageTitleForSize, playVideoButton] },
                bodyText1,
                imageBodyForSize,
                bodyText2,
            ],
        };
        // The column with the capped width sits inside one without a cap, which leaves the space
        // for centring it. The top inset keeps the start of the article below the title bar.
        scrollRect = new ScrollView(new Column { Place = Place.Top(), Children = [contentTransform] })
        {
            Name = "scrollRect",
            Place = Place.Fill(top: Theme.Screens.BarHeight),
        };

        Add(new Box { Color = Theme.Card }, scrollRect);
        Add(AppParts.Bar(backButton, linkName, Theme.Apps.Search, new Icon("lock", 48, Theme.InkSoft)));
    }
}
