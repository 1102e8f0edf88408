/*
 * Lists the articles that match one keyword and opens the tapped one. Setup subscribes to the
 * quest state and calls List, which a quest change calls again with the stored data to refresh the
 * lit rows. List runs through without awaiting, so two listings cannot overlap; only the rows load
 * their avatars later, each on its own.
 */
using Veritale.Scripts.Narrative.Commands;
using Veritale.Scripts.Narrative.Components;
using Veritale.Scripts.Narrative.States;
using Veritale.Scripts.Utils;

namespace Veritale.Scripts.App.SearchApp;

/// <summary>The keyword result page: the matching articles as a web search lists them. It follows the quests while it is stacked.</summary>
public sealed partial class SearchResultViewController : AppScreen
{
    static readonly string[] _stateName = [nameof(QuestState)];

    readonly List<SearchResultTextViewCell> _searchResultTextViewCells = [];
    SearchTag _searchTag = new(null);
    string _contentData = "";

    public override void Setup(string data)
    {
        UnsubscribeAll();
        Subscribe(_stateName, (_, now) => ChangeStateEvent(now), drawNow: false);
        List(data);
    }

    protected override void OnCreate() => backButton.Clicked += () => Send(new UIBackViewControllerCommand());

    void ChangeStateEvent(IReadOnlyDictionary<string, State?> now)
    {
        // Ignores a change that carries no quest state, and one that comes before a first listing
        // has stored its data.
        if (now.GetValueOrDefault(nameof(QuestState)) is not null && _contentData.Length > 0) List(_contentData);
    }

    void List(string data)
    {
        _contentData = data;
        Send(new UISearchPopupTextListCommand(false));
        var asked = JsonRules.Read<SearchTag>(data);
        // An unknown keyword becomes a tag without a pk, which the check further down turns into
        // an empty list instead of a search.
        _searchTag = Manager.GetDB().Get<SearchTag>("SearchTagData", asked?.pk ?? "") ?? new SearchTag(null);
        var lit = SearchResults.Highlighted(TargetsFor(Manager.GetState<QuestState>(nameof(QuestState)), "SearchResult"));
        // The old rows go back to the pool before new ones are taken; without this a repeated
        // listing would add its rows below the former ones.
        foreach (var cell in _searchResultTextViewCells) Pool.Return(cell);
        _searchResultTextViewCells.Clear();
        titleText.Text = _searchTag.name;
        var found = _searchTag.pk is null ? [] : SearchResults.Matching(Manager.GetDB(), Manager.GetState<TimeState>(nameof(TimeState)), _searchTag);
        foreach (var news in found)
        {
            var cell = Pool.Take<SearchResultTextViewCell>(searchResultTransform);
            // This one event key leads to the company page, and other articles, including those
            // without a key, open as an article page.
            var page = news.EventKey == "search_company" ? "SearchCompanyViewController" : "SearchResultDetailViewController";
            cell.Setup(news, news.Pk is { } pk && lit.Contains(pk), () => Send(new UIPushViewControllerCommand(page, SearchResults.Json(news)))).Forget();
            _searchResultTextViewCells.Add(cell);
        }

        empty.Active = _searchResultTextViewCells.Count == 0;
    }
}
