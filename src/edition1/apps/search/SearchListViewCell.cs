/*
 * Shows one keyword as a tappable row. Setup looks the keyword up in the content by its key and
 * takes the name from the record found, not from the tag passed in.
 */
using Veritale.Scripts.Narrative.Components;

namespace Veritale.Scripts.App.SearchApp;

/// <summary>One keyword that the story offers.</summary>
public sealed class SearchListViewCell : Button
{
    readonly Label nameText = new() { Name = "nameText", Style = Theme.Body, MaxLines = 1 };
    SearchTag? _searchTag;

    public SearchListViewCell()
    {
        Name = "SearchListViewCell";
        Place = Place.Top(Theme.ControlHeight);
        Radius = Theme.Screens.CardRadius;
        Add(new Row { Padding = new(24, 0), Gap = 24, Children = [new Icon("search", 52, Theme.InkSoft), nameText.Grown(), new Icon("north_west", 48, Theme.InkSoft)] });
    }

    public SearchTag? SearchTag => _searchTag;

    /// <summary>A keyword that the content lacks shows an empty name.</summary>
    public void Setup(IDatabaseAdapter db, SearchTag searchTag, Action action)
    {
        // SearchTag returns this looked-up record, so it is null when the lookup finds nothing,
        // even though a tag was given.
        _searchTag = db.Get<SearchTag>("SearchTagData", searchTag.pk ?? "");
        nameText.Text = _searchTag?.name;
        OnClick = action;
    }
}
