using Newtonsoft.Json.Linq;
using Veritale.Scripts.Narrative.Commands;
using Veritale.Scripts.Narrative.Components;
using Veritale.Scripts.Narrative.States;
using Veritale.Scripts.Utils;

namespace Veritale.Scripts.App.SearchApp;

/// <summary>What both result pages list: the articles tagged with a keyword, published by the story's date, with quest rows lit.</summary>
static partial class SearchResults
{
    public static List<News> Matching(IDatabaseAdapter db, TimeState time, SearchTag keyword) =>
        [.. db.GetAll<News>("NewsData").Where(news =>
            news.Tags?.Any(tag => tag.pk == keyword.pk) == true
            && time.endDate is { } end
            && string.Compare(news.CreatedAt, end, StringComparison.CurrentCulture) <= 0)];

    /// <summary>The last open quest with a non-empty list of articles wins.</summary>
    public static HashSet<string> Highlighted(IEnumerable<JObject> targets)
    {
        var pks = new HashSet<string>();
        foreach (var target in targets)
        {
            if (target["newsPks"] is JArray { Count: > 0 } list) pks = [.. list.Select(JsonRules.TextOf).OfType<string>()];
        }

        return pks;
    }

    public static string Json(News news) => JsonRules.Write(news);
}
