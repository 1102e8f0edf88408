using VeritaleV2.Scripts.Narrative.Commands;
using VeritaleV2.Scripts.Narrative.States;

namespace VeritaleV2.Scripts.Narrative.Components;

/// <summary>The lists that the phone's apps and the map show: the feed and its likes, the gallery, the calendar, the notebook and the rumours.</summary>
public sealed partial class Store
{
    const char ListPieces = '_';

    /// <summary>Posts may be listed more than once.</summary>
    StateRecord SNSFeedAdd(StateRecord parameter, Command command) =>
        Change<SNSState>(parameter, feed => feed.feeds.AddRange(((SNSFeedAddCommand)command).Feeds?.Select(post => post?.Pk).OfType<string>() ?? []));

    /// <summary>The last pk of the text comes first of the new ones.</summary>
    StateRecord SNSFeedsAdd(StateRecord parameter, Command command) =>
        Change<SNSState>(parameter, feed => feed.feeds.AddRange(((SNSFeedsAddCommand)command).Pks?.Split(ListPieces).Reverse() ?? []));

    StateRecord FeedAdd(StateRecord parameter, Command command) =>
        Change<SNSState>(parameter, feed => feed.feeds.Add(((FeedAddCommand)command).FeedPk ?? ""));

    /// <summary>The first listing of the post goes.</summary>
    StateRecord FeedRemove(StateRecord parameter, Command command) =>
        Change<SNSState>(parameter, feed => feed.feeds.Remove(((FeedRemoveCommand)command).FeedPk ?? ""));

    /// <summary>The likes stay.</summary>
    StateRecord SNSFeedClear(StateRecord parameter, Command command) => Change<SNSState>(parameter, feed => feed.feeds.Clear());

    StateRecord LikeFeed(StateRecord parameter, Command command) => Change<SNSState>(parameter, feed => AddOnce(feed.likedPks, ((LikeFeedCommand)command).feedPk));

    StateRecord UnlikeFeed(StateRecord parameter, Command command) =>
        Change<SNSState>(parameter, feed => feed.likedPks.Remove(((UnlikeFeedCommand)command).feedPk ?? ""));

    StateRecord SetGallery(StateRecord parameter, Command command) =>
        Change<GalleryAppState>(parameter, gallery => gallery.items = [.. ((SetGalleryCommand)command).items ?? []]);

    StateRecord CalendarEventAdd(StateRecord parameter, Command command) =>
        Change<CalendarState>(parameter, calendar => AddOnce(calendar.calendarEventPks, ((CalendarEventAddCommand)command).CalendarPk));

    StateRecord CalendarEventRemove(StateRecord parameter, Command command) =>
        Change<CalendarState>(parameter, calendar => calendar.calendarEventPks.Remove(((CalendarEventRemoveCommand)command).CalendarPk ?? ""));

    /// <summary>A new character's page is unread; the badge counts the unread pages, also when nothing was added.</summary>
    StateRecord NotebookAdd(StateRecord parameter, Command command)
    {
        var pk = ((NotebookAddCommand)command).CharacterPk;
        var notebook = parameter.GetState<NoteBookState>();
        if (pk is not null && !notebook.charactersPks.Contains(pk))
        {
            notebook.charactersPks.Add(pk);
            notebook.notifications.Add(pk);
        }

        var tabs = parameter.GetState<TabBarState>();
        tabs.badges[TabBarState.NoteBook] = notebook.notifications.Count;
        tabs.enableTab[TabBarState.NoteBook] = true;
        return Changed(tabs, notebook);
    }

    /// <summary>Each rumour once, in the order it first came.</summary>
    StateRecord WhisperAdd(StateRecord parameter, Command command) => Change<WhisperState>(parameter, rumours =>
        rumours.whispers = [.. rumours.whispers.Concat((((WhisperAddListCommand)command).data ?? "").Split(ListPieces)).Distinct()]);

    StateRecord WhisperClear(StateRecord parameter, Command command) => Change<WhisperState>(parameter, rumours => rumours.whispers.Clear());



    static void AddOnce(List<string> list, string? pk)
    {
        if (pk is not null && !list.Contains(pk)) list.Add(pk);
    }
}
