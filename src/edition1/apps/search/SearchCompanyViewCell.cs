/*
 * Shows one company as a tappable row, laid out once in the constructor and filled by Setup, which
 * must run before Company gives a value.
 */
namespace Veritale.Scripts.App.SearchApp;

/// <summary>One company name that the registry page offers.</summary>
public sealed class SearchCompanyViewCell : Button
{
    readonly Label nameText = new() { Name = "nameText", Style = Theme.Body, MaxLines = 1 };
    SearchCompanyViewController.Company? _company;

    public SearchCompanyViewCell()
    {
        Name = "SearchCompanyViewCell";
        Place = Place.Top(Theme.ControlHeight);
        Radius = Theme.Screens.CardRadius;
        Add(new Row { Padding = new(24, 0), Gap = 24, Children = [new Icon("domain", 52, Theme.InkSoft), nameText.Grown(), new Icon("north_west", 48, Theme.InkSoft)] });
    }

    public SearchCompanyViewController.Company? Company => _company;

    public void Setup(SearchCompanyViewController.Company company, Action action)
    {
        nameText.Text = company.name;
        _company = company;
        // Replaces any earlier handler, so a repeated Setup leaves one action per tap.
        OnClick = action;
    }
}
