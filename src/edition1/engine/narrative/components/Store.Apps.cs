using Veritale.Scripts.Analytics;
using Veritale.Scripts.Narrative.Commands;
using Veritale.Scripts.Narrative.States;
using Veritale.Scripts.Utils;

namespace Veritale.Scripts.Narrative.Components;

/// <summary>What the story gives the phone's apps, what the player does in them, the story variables and the story's date.</summary>
public sealed partial class Store
{
    static StateMap SearchTagSet(StateMap state, SearchTagSetCommand set) => Change<SearchAppState>(state, search =>
        search.mainSearchKeyword = [.. set.SearchTags ?? []]);

    static StateMap SearchRandomTagSet(StateMap state, SearchRandomTagSetCommand set) => Change<SearchAppState>(state, search =>
        (search.randomSearchKeyword, search.randomAmount) = ([.. set.SearchTags ?? []], set.MaxRandom));

    /// <summary>Takes the offer away until the keyword list opens again; what was picked stays.</summary>
    static StateMap SearchTagClear(StateMap state, SearchTagClearCommand clear) => Change<SearchAppState>(state, search =>
        search.availableSearchKeyword = null);

    /// <summary>
    /// Every opening offers all the main keywords, then the first <see cref="SearchAppState.randomAmount"/> random ones in a
    /// new order; when there are no more random keywords than that, all of them in their order.
    /// </summary>
    static StateMap SearchTextPopup(StateMap state, UISearchPopupTextListCommand popup) => Change<SearchAppState>(state, search =>
    {
        if (!popup.Open)
        {
            (search.availableSearchKeyword, search.selectedKeyword) = ([], null);
            return;
        }
        var random = search.randomSearchKeyword;
        var amount = Math.Max(0, search.randomAmount);
        search.availableSearchKeyword = [.. search.mainSearchKeyword, .. amount < random.Length ? random[..amount].Shuffle() : random];
    });

    static StateMap SearchGalleryPopup(StateMap state, UISearchPopupGalleryCommand popup) => Change<SearchAppState>(state, search =>
    {
        search.openGallery = popup.Open;
        if (!popup.Open) search.selectedPicture = null;
    });

    static StateMap SearchSelectText(StateMap state, UISearchSelectTextCommand select) => Change<SearchAppState>(state, search =>
        search.selectedKeyword = select.SearchTag);

    static StateMap SearchSelectPicture(StateMap state, UISearchSelectPictureCommand select) => Change<SearchAppState>(state, search =>
        search.selectedPicture = select.GalleryItem);

    /// <summary>
    /// Replaces the whole gallery. An item is filed in its album, which takes its cover from its first item; an item
    /// without an album, or of an album the content lacks, is listed in no album. Albums go by weight; selections stay.
    /// </summary>
    StateMap SetGallery(StateMap state, SetGalleryCommand set) => Change<GalleryAppState>(state, gallery =>
    {
        gallery.items.Clear();
        var albums = new OrderedDictionary<string, AlbumItem>();
        foreach (var given in set.items ?? [])
        {
            if (given is null) continue;
            var item = new GalleryItem(given.album, given.coverImagePath, given.fullPath, given.type, given.eventKey, given.tags);
            gallery.items.Add(item);
            if (given.album?.pk is not { Length: > 0 } pk) continue;
            if (!albums.TryGetValue(pk, out var album))
            {
                if (Lookup<Album>("AlbumData", pk) is not { } record) continue;
                albums[pk] = album = new AlbumItem(record, item.coverImagePath, record.weight);
            }
            album.items.Add(item);
        }
        gallery.albums = [.. albums.Values.OrderBy(album => album.weight)];
    });

    static StateMap GallerySelectAlbum(StateMap state, UIGallerySelectAlbumCommand select) => Change<GalleryAppState>(state, gallery =>
        gallery.selectedAlbum = select.albumItem);

    static StateMap GalleryDisplayItem(StateMap state, UIGalleryDisplayItemCommand display) => Change<GalleryAppState>(state, gallery =>
        gallery.selectedItem = display.item);

    /// <summary>Every like is reported, even of a post already liked; the list holds each post once.</summary>
    static StateMap LikeFeed(StateMap state, UISNSLikeFeedCommand like) => Change<SNSAppState>(state, feed =>
    {
        if (Reported(VeritaleAnalyticsKey.Like, like.Feed) is { } pk && !feed.likedPks.Contains(pk)) feed.likedPks.Add(pk);
    });

    static StateMap UnlikeFeed(StateMap state, UISNSUnlikeFeedCommand unlike) => Change<SNSAppState>(state, feed =>
    {
        if (Reported(VeritaleAnalyticsKey.UnLike, unlike.Feed) is { } pk) feed.likedPks.Remove(pk);
    });

    /// <summary>Reports the event of a post, and gives its pk; null, logged, for a post without one.</summary>
    static string? Reported(string eventName, SNSFeed? post)
    {
        VeritaleAnalytics.LogEvent(eventName, new Dictionary<string, object?> { ["pk"] = post?.Pk });
        if (!string.IsNullOrEmpty(post?.Pk)) return post.Pk;
        Log.Warning($"A post without a pk is reported as {eventName}, and not kept.");
        return null;
    }

    /// <summary>The story's sheet may be one that cannot be closed.</summary>
    static StateMap Share(StateMap state, ShareCommand share) => Change<ShareState>(state, sheet =>
        (sheet.show, sheet.share, sheet.hideClose) = (true, share.Share, share.HideClose));

    static StateMap ShareUI(StateMap state, UIShareCommand share) => Change<ShareState>(state, sheet =>
        (sheet.show, sheet.share, sheet.hideClose) = (true, share.Share, false));

    static StateMap ShareClose(StateMap state, UIShareCloseCommand close) => Change<ShareState>(state, sheet => sheet.show = false);

    static StateMap SetVariable(StateMap state, SetVariableCommand set)
    {
        if (set.Variable is null)
        {
            Log.Warning($"The story sets {set.Value} into no variable.");
            return [];
        }
        var changed = Change<VariableState>(state, variables => variables.SetVariable(set.Variable, set.Value));
        Log.Info($"set variable: {set.Variable.Key} => {set.Value}");
        return changed;
    }

    /// <summary>Posts and articles are dated against the story's end date from now on.</summary>
    static StateMap SetTime(StateMap state, SetTimeCommand set) => Change<TimeState>(state, time =>
    {
        (time.startDate, time.endDate) = (set.StartDate, set.EndDate);
        if (time.TryGetEndDate(out var end)) TimeAgo.SetCurrentTime(end);
        else Log.Warning($"The story's end date \"{set.EndDate}\" is not a date, so ages stay measured as before.");
    });
}
