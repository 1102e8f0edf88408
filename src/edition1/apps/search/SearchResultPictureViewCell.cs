/*
 * Draws one article row with its texts on the left and its header picture on the right. The
 * constructor lays out the row and registers one click handler; Setup then swaps the content and
 * the stored action each time the row is reused. The result page takes these rows from a pool, so
 * whatever differs between articles has to be set again in Setup.
 */
using Veritale.Scripts.Manager.Interface;
using Veritale.Scripts.Narrative.Components;
using Veritale.Scripts.Utils;

namespace Veritale.Scripts.App.SearchApp;

/// <summary>One article in the picture results: its address and title beside its header picture, where the searched picture was found.</summary>
public sealed class SearchResultPictureViewCell : Button
{
    readonly Image image = new() { Name = "image", Size = new(Theme.Screens.PictureThumb), Mode = ImageMode.Cover, Radius = 20, Placeholder = Theme.Screens.Field };
    readonly Label linkText = new() { Name = "linkText", Style = Theme.Screens.LinkLine, MaxLines = 1 };
    readonly Label titleText = new() { Name = "titleText", Style = Theme.Screens.Headline, MaxLines = 3 };
    readonly Box highlightImage = new() { Name = "highlightImage", Active = false, Floats = true, Radius = Theme.Screens.CardRadius, Border = new Stroke(Theme.Screens.Evidence, Theme.Screens.SpotBorder) };
    IImageService? _imageService;
    Action? _action;

    public SearchResultPictureViewCell()
    {
        Name = "SearchResultPictureViewCell";
        Color = Theme.Card;
        Radius = Theme.Screens.CardRadius;
        Add(
            new Row
            {
                Padding = new(Theme.Screens.Margin, 28),
                Gap = Theme.Gap,
                Align = Align.Start,
                Children = [new Column { Grow = 1, Gap = 8, Children = [linkText, titleText] }, image],
            },
            highlightImage);
        // Registered once and reads the action at the time of the tap. Adding a handler in Setup
        // instead would make a reused row open its former articles as well.
        Clicked += () => _action?.Invoke();
    }

    /// <summary>Texts, highlight and tap are set at once; the picture follows unless the row has been reused meanwhile.</summary>
    public async Task Setup(News news, bool highlight, Action action)
    {
        _imageService ??= Scenes.Require<IImageService>(TagHelper.ImageService);
        (linkText.Text, titleText.Text) = (news.Link ?? "", news.Title ?? "");
        // Hides the address line for an article without a link, and shows it again when the row is
        // reused for one that has it.
        linkText.Active = !string.IsNullOrEmpty(news.Link);
        _action = action;
        highlightImage.Active = highlight;
        image.Sprite = null;
        var use = NextUse();
        var picture = await _imageService.Get(news.ImageHeader);
        if (use.IsCurrent) image.Sprite = picture;
    }
}
