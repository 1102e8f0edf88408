/*
 * Checks which posts FeedWindow releases, in what order, and what becomes of updates, without
 * opening an app. Small made-up posts go through the same Released call with a time state, a
 * variable state, or null for either, and come back as short strings to compare.
 */
using Veritale.Scripts.App;
using Veritale.Scripts.Narrative.States;
using Veritale.Scripts.Narrative.VariablesType;

namespace Veritale.Tests.Edition1.Apps.Feeds;

public sealed class FeedWindowTests : IDisposable
{
    // A known end date also sets the clock of relative dates, which lives in the running game.
    readonly GameDriver game = new();

    public void Dispose() => game.Dispose();

    sealed record Post(string Pk, string Created, string? Condition = null, string? Updates = null)
    {
        /// <summary>
        /// Starts at "0", which the helper below reads as "no update folded in".
        /// </summary>
        public string Count { get; set; } = "0";
    }

    /// <summary>
    /// Folding writes the update's key into the post's count, which makes visible which update
    /// landed where.
    /// </summary>
    static readonly FeedWindow.Fields<Post> Fields = new(post => post.Pk, post => post.Created, post => post.Condition, post => post.Updates, (update, post) => post.Count = update.Pk);

    /// <summary>
    /// Post 1 with update 2 folded in reads "1&lt;2"; an untouched post reads as its key alone.
    /// </summary>
    static List<string> Released(TimeState? time, VariableState? variables, params Post[] posts) =>
        [.. FeedWindow.Released(posts, time, variables, Fields).Select(post => post.Pk + (post.Count == "0" ? "" : "<" + post.Count))];

    /// <summary>
    /// "late" is one second past the end. Without a time state the window is open, yet the undated
    /// post still stays out.
    /// </summary>
    [Fact]
    public void Posts_dated_inside_the_window_show_newest_first_both_ends_included()
    {
        var time = new TimeState { startDate = "2021-02-14 00:00:00", endDate = "2021-02-15 08:00:00" };
        Post[] posts =
        [
            new("early", "2021-02-13 23:59:59"), new("start", "2021-02-14 00:00:00"), new("middle", "2021-02-14 12:00:00"),
            new("end", "2021-02-15 08:00:00"), new("late", "2021-02-15 08:00:01"), new("undated", ""),
        ];
        Assert.Equal(["end", "middle", "start"], Released(time, null, posts));
        Assert.Equal(["late", "end", "middle", "start", "early"], Released(null, null, posts));
    }

    /// <summary>
    /// The order in the list decides, not the date: in the second case the update is dated later
    /// but listed first.
    /// </summary>
    [Fact]
    public void An_update_folds_into_an_earlier_post_and_one_listed_before_it_stands_alone()
    {
        Assert.Equal(["1<2"], Released(null, null, new("1", "2021-01-01 00:00:00"), new("2", "2021-01-01 00:00:00", Updates: "1")));
        Assert.Equal(["2", "1"], Released(null, null, new("2", "2021-01-02 00:00:00", Updates: "1"), new("1", "2021-01-01 00:00:00")));
    }

    /// <summary>
    /// Null variables release the secret post, while an empty state holds it back.
    /// </summary>
    [Fact]
    public void A_condition_holds_back_a_post_only_once_the_story_has_variables()
    {
        Post[] posts = [new("plain", "2021-01-01 00:00:00"), new("secret", "2021-01-02 00:00:00", Condition: "found")];
        var none = new VariableState();
        var found = new VariableState { localVariables = [new StringVariable("found", "1")] };
        Assert.Equal(["secret", "plain"], Released(null, null, posts));
        Assert.Equal(["plain"], Released(null, none, posts));
        Assert.Equal(["secret", "plain"], Released(null, found, posts));
    }
}
