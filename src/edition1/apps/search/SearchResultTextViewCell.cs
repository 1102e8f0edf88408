/*
 * Draws one article row with an optional publisher header above its address, title and opening
 * lines. The constructor registers a single click handler, and Setup replaces the content and the
 * stored action for each use of the pooled row. Setup also picks the row's height, looks the
 * publisher up in the content and loads the avatar last.
 */
using Veritale.Scripts.Manager.Interface;
using Veritale.Scripts.Narrative.Components;
using Veritale.Scripts.Utils;

namespace Veritale.Scripts.App.SearchApp;

/// <summary>One article in the keyword results: its publisher, address, title and opening lines.</summary>
public sealed class SearchResultTextViewCell : Button
{
    readonly Image image = new() { Name = "image", Size = new(Theme.Screens.SmallAvatar), Shape = Shape.Circle, Mode = ImageMode.Cover, Placeholder = Theme.Screens.Field };
    readonly Label publisherText = new() { Name = "publisherText", Style = Theme.Body with { Bold = true }, MaxLines = 1 };
    readonly Label linkText = new() { Name = "linkText", Style = Theme.Screens.LinkLine, MaxLines = 1 };
    readonly Label titleText = new() { Name = "titleText", Style = Theme.Screens.Headline, MaxLines = 2 };
    readonly Label bodyText = new() { Name = "bodyText", Style = Theme.Caption with { Size = 40 }, MaxLines = 2 };
    readonly Box highlightImage = new() { Name = "highlightImage", Active = false, Floats = true, Radius = Theme.Screens.CardRadius, Border = new Stroke(Theme.Screens.Evidence, Theme.Screens.SpotBorder) };
    readonly Row header;
    IImageService? _imageService;
    IDatabaseAdapter? _db;
    Action? _action;

    public SearchResultTextViewCell()
    {
        Name = "SearchResultTextViewCell";
        Color = Theme.Card;
        Radius = Theme.Screens.CardRadius;
        header = new Row { Name = "header", Gap = 20, Children = [image, publisherText.Grown()] };
        Add(new Column { Padding = new(Theme.Screens.Margin, 28), Gap = 8, Children = [header, linkText, titleText, bodyText] }, highlightImage);
        // Reads the stored action at the time of the tap, so reusing the row replaces its action
        // and does not add a second one.
        Clicked += () => _action?.Invoke();
    }

    /// <summary>Texts, highlight and tap are set at once; the avatar follows unless the row has been reused meanwhile.</summary>
    public async Task Setup(News news, bool highlight, Action action)
    {
        _imageService ??= Scenes.Require<IImageService>(TagHelper.ImageService);
        _db ??= Scenes.Require<Manager.Interface.IVeritaleManager>(TagHelper.VeritaleManager).GetDB();
        (linkText.Text, titleText.Text, bodyText.Text) = (news.Link, news.Title, news.Body1);
        linkText.Active = !string.IsNullOrEmpty(news.Link);
        highlightImage.Active = highlight;
        _action = action;
        image.Sprite = null;
        // Taken before the early return below, so a row reused for an article without a publisher
        // also turns away an avatar still loading for its former article.
        var use = NextUse();
        var hasPublisher = !string.IsNullOrEmpty(news.Publisher?.Pk);
        header.Active = hasPublisher;
        // The height has to match the header's visibility: with a publisher key the taller row
        // makes room for the avatar line, without one the header is hidden and the row is lower.
        Place = Place.Top(hasPublisher ? Theme.Screens.ResultRowWithHeader : Theme.Screens.ResultRow);
        if (!hasPublisher) return;
        var publisher = _db.Get<Character>("CharacterData", news.Publisher!.Pk!);
        // The name in the content comes first; the name carried by the article itself serves when
        // the record is missing or has none.
        publisherText.Text = publisher?.Name ?? news.Publisher.Name;
        var avatar = await _imageService.Get(publisher?.Avatar);
        if (use.IsCurrent) image.Sprite = avatar;
    }
}
