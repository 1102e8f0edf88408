using System.Globalization;
using Veritale.Scripts.Narrative.States;
using Veritale.Scripts.Utils;

namespace Veritale.Scripts.App;

/// <summary>
/// What the story has released to a feed so far: the records dated inside the story's time window whose condition holds, with
/// later records that update an earlier one folded into it, newest first.
/// </summary>
public static class FeedWindow
{
    public const string Earliest = "1000-12-31 23:59:59", Latest = "3000-12-31 23:59:59";

    /// <summary>How the window reads one kind of record, and how an update is folded into the record it updates.</summary>
    public sealed record Fields<T>(Func<T, string?> Pk, Func<T, string?> CreatedAt, Func<T, string?> Condition, Func<T, string?> UpdateOf, Action<T, T> Merge);

    /// <summary>
    /// Dates are compared as texts, both ends included. A condition counts only once the story has set any variable; an
    /// update whose record was not taken before it is shown as a record of its own. A known end date also becomes the clock
    /// that relative dates are measured against.
    /// </summary>
    public static List<T> Released<T>(IEnumerable<T> records, TimeState? time, VariableState? variables, Fields<T> fields)
    {
        var start = string.IsNullOrEmpty(time?.startDate) ? Earliest : time.startDate;
        var end = string.IsNullOrEmpty(time?.endDate) ? Latest : time.endDate;
        if (!string.IsNullOrEmpty(time?.endDate))
        {
            if (time.TryGetEndDate(out var now)) TimeAgo.SetCurrentTime(now);
            else Log.Warning($"The story's end date \"{time.endDate}\" is not a date; ages stay measured as before");
        }

        var taken = new Dictionary<string, T>();
        var shown = new List<T>();
        foreach (var record in records)
        {
            var created = fields.CreatedAt(record);
            if (string.IsNullOrEmpty(created) || string.CompareOrdinal(created, start) < 0 || string.CompareOrdinal(created, end) > 0) continue;
            if (fields.Condition(record) is { Length: > 0 } condition && variables is not null)
            {
                var holds = variables.HasVariable(condition);
                Log.Info($"Feed condition \"{condition}\": {holds}");
                if (!holds) continue;
            }

            if (fields.UpdateOf(record) is { Length: > 0 } updated && taken.TryGetValue(updated, out var earlier))
            {
                fields.Merge(record, earlier);
                continue;
            }

            if (fields.Pk(record) is { } pk) taken.TryAdd(pk, record);
            shown.Add(record);
        }

        return [.. shown.OrderByDescending(fields.CreatedAt, StringComparer.Ordinal)];
    }

    /// <summary>"x ago" for a content date; empty, logged, for one that does not read as a date.</summary>
    public static string Ago(string? date)
    {
        if (DateTime.TryParse(date, CultureInfo.InvariantCulture, DateTimeStyles.None, out var when)) return TimeAgo.From(when);
        if (!string.IsNullOrEmpty(date)) Log.Warning($"The date \"{date}\" does not read as a date");
        return "";
    }
}
