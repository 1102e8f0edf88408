/*
 * Shows the gallery slice of the store and turns taps into commands. Taps on tiles, albums and
 * close buttons send commands; the changed state comes back through the subscription to
 * ChangeStateEvent, which reads quest targets, rebuilds the tiles, then opens, refreshes or closes
 * the album page and the viewer. Tabs and zoom are local to the view and do not pass through the
 * store. Because a redraw may repeat an unchanged selection, shownItem and the two closing tweens
 * record what is already on screen or on its way out.
 */
using Veritale.Scripts.Narrative.Commands;
using Veritale.Scripts.Narrative.Components;
using Veritale.Scripts.Narrative.States;
using Veritale.Scripts.Phone;
using Veritale.Scripts.Utils;

namespace Veritale.Scripts.App.GalleryApp;

/// <summary>
/// The gallery: the camera roll and the albums in two tabs, an album page that slides in, and a viewer for one picture, with
/// zoom, or one video. Opening and closing go through the story's store; a tile a quest points at captures instead.
/// </summary>
public sealed partial class GalleryAppViewController : PhoneView, IViewController, IUpdatable
{
    const float zoomAnimationTime = 0.2f, maxZoom = 3, Slide = 0.2f, SlideBack = 0.1f;

    static readonly string[] _stateName = [nameof(GalleryAppState), nameof(QuestState)];

    readonly List<GalleryImageViewCell> _itemCells = [];
    readonly List<GalleryAlbumViewCell> _albumCells = [];
    readonly List<GalleryImageViewCell> _albumItemCells = [];
    /// <summary>
    /// Keyed by album key, with one target per album; it marks albums in their tab and, through the
    /// target's event key, items in the album page.
    /// </summary>
    readonly Dictionary<string, TargetData> _albumPkDict = [];
    /// <summary>
    /// Keyed by an item's event key; it marks tiles in the camera roll and finds the target when
    /// one is tapped.
    /// </summary>
    readonly Dictionary<string, TargetData> _imageEventKeyDict = [];
    GalleryAppState? state;
    QuestState? questStateState;
    /// <summary>
    /// The item the viewer last drew, or null when closed; comparing against it tells a redraw from
    /// a new item.
    /// </summary>
    GalleryItem? shownItem;
    /// <summary>
    /// A closing page or viewer stays Active until its tween ends, so Active alone does not mean
    /// open: each check also asks whether the closing tween is running.
    /// </summary>
    Tween? albumClosing, viewerClosing;
    float laidOutWidth;

    public void Setup(string data) { }

    protected override void OnCreate()
    {
        closeAlbumButton.OnClick = () => Send(new UIGallerySelectAlbumCommand(null));
        closeViewImageButton.OnClick = () => Send(new UIGalleryDisplayItemCommand(null));
        cameraRollTabButton.OnClick = () => ShowTab(cameraRoll: true);
        albumTabButton.OnClick = () => ShowTab(cameraRoll: false);
        zoomInButton.OnClick = ZoomIn;
        zoomOutButton.OnClick = ZoomOut;
        videoPlayer.Failed += why => Log.Warning($"The gallery's video cannot be played ({why}); the viewer stays open for its close button");
        ShowTab(cameraRoll: true);
    }

    protected override void OnEnable()
    {
        // Hidden, the view ended its video: shown again, the viewer starts the selected item anew.
        shownItem = null;
        ReturnTiles();
        // Paired with UnsubscribeAll in OnDisable, so showing the view again does not leave two
        // subscriptions drawing the same tiles.
        Subscribe(_stateName, (_, now) => ChangeStateEvent(now).Forget());
    }

    protected override void OnDisable() => UnsubscribeAll();

    /// <summary>A window of another shape gets as many columns as fit.</summary>
    public void Update()
    {
        // Compared on each update, but the layout is recalculated only when the width differs from
        // the one UpdateLayout last stored.
        if (albumTabContentTransform.Width != laidOutWidth) UpdateLayout();
    }

    async Task ChangeStateEvent(IReadOnlyDictionary<string, State?> now)
    {
        // Without a gallery slice nothing is touched, and the tiles already shown remain.
        if (now.GetValueOrDefault(nameof(GalleryAppState)) is not GalleryAppState gallery) return;
        state = gallery;
        // Targets are read before any tile is made, because the marks below come from the two
        // dictionaries. If the quest slice is absent, the targets read earlier stay in force.
        if (now.GetValueOrDefault(nameof(QuestState)) is QuestState quests)
        {
            questStateState = quests;
            ReadTargets(gallery);
        }

        // All tiles go back to the pool before new ones are taken; otherwise each state change
        // would add a second set to the grids.
        ReturnTiles();
        Log.Info("state.items.Count: " + gallery.items.Count);
        foreach (var item in gallery.items)
        {
            var marked = !string.IsNullOrEmpty(item.eventKey) && _imageEventKeyDict.ContainsKey(item.eventKey);
            item.highlighted = marked;
            var tile = Pool.Take<GalleryImageViewCell>(cameraRollTabContentTransform);
            tile.Setup(item, marked, OnClickCameraRoll).Forget();
            _itemCells.Add(tile);
        }

        foreach (var album in gallery.albums)
        {
            var marked = album.album?.pk is { } pk && _albumPkDict.ContainsKey(pk);
            album.highlighted = marked;
            var tile = Pool.Take<GalleryAlbumViewCell>(albumTabContentTransform);
            tile.Setup(album, marked, () => Send(new UIGallerySelectAlbumCommand(album))).Forget();
            _albumCells.Add(tile);
        }

        UpdateAlbumViewPage(gallery.selectedAlbum);
        // For a picture this waits until the image has loaded, so the layout call after it runs
        // late; tiles and album page are already in place by then.
        await UpdateMediaViewerPage(gallery.selectedItem);
        UpdateLayout();
    }

    /// <summary>The first target that names an item's key marks the item, and its album.</summary>
    void ReadTargets(GalleryAppState gallery)
    {
        _albumPkDict.Clear();
        _imageEventKeyDict.Clear();
        foreach (var json in QuestTargets.For(questStateState, "Gallery"))
        {
            // A target that cannot be read is skipped and the rest still count.
            if (QuestTargets.Read<TargetData>(json) is not { } target) continue;
            foreach (var item in gallery.items.Where(item => !string.IsNullOrEmpty(item.eventKey) && item.eventKey == target.eventKey))
            {
                // TryAdd keeps the first target: if two targets name items of one album, the album
                // keeps the first, while each item with its own key gets its own entry.
                if (item.album?.pk is { } album) _albumPkDict.TryAdd(album, target);
                _imageEventKeyDict.TryAdd(item.eventKey!, target);
            }
        }
    }

    void ReturnTiles()
    {
        Return(_itemCells);
        Return(_albumCells);
        Return(_albumItemCells);

        static void Return<T>(List<T> tiles) where T : Node
        {
            for (var i = tiles.Count - 1; i >= 0; i--) Pool.Return(tiles[i]);
            tiles.Clear();
        }
    }

    void UpdateAlbumViewPage(AlbumItem? album)
    {
        if (album is null)
        {
            // Already closed or already sliding out: starting again would take a second lock and
            // restart the slide.
            if (!albumViewWrapperContentTransform.Active || albumClosing is { IsRunning: true }) return;
            // Finishes a slide-in still under way, so the slide out starts from the page's resting
            // place.
            Tween.Kill(albumViewWrapperContentTransform, complete: true);
            albumClosing = UnderLock(albumViewWrapperContentTransform.MoveXTo(albumViewWrapperContentTransform.Width, SlideBack)
                .OnComplete(() => albumViewWrapperContentTransform.Active = false));
            return;
        }

        albumTitleText.Text = album.album?.name ?? "";
        var target = album.album?.pk is { } pk ? _albumPkDict.GetValueOrDefault(pk) : null;
        foreach (var item in album.items)
        {
            // Only items with the event key of the album's one target are marked here.
            var marked = target is not null && !string.IsNullOrEmpty(item.eventKey) && item.eventKey == target.eventKey;
            item.highlighted = marked;
            var tile = Pool.Take<GalleryImageViewCell>(albumViewContentTransform);
            tile.Setup(item, marked, OnClickAlbumItem).Forget();
            _albumItemCells.Add(tile);
        }

        // An open page has had its title and tiles refreshed above and must not slide in again on
        // each state change.
        if (albumViewWrapperContentTransform.Active && albumClosing is not { IsRunning: true }) return;

        // Opening again while the page slides out takes it back without letting the slide's end hide it; the lock that slide
        // took is given back all the same.
        if (albumClosing is { IsRunning: true })
        {
            albumClosing.Kill();
            Send(new UILockCanvasCommand(false, false));
        }

        albumViewWrapperContentTransform.Active = true;
        // A finished or broken-off close leaves X away from 0. It is reset first because From()
        // makes the tween start at the given width and end at the current X.
        albumViewWrapperContentTransform.X = 0;
        UnderLock(albumViewWrapperContentTransform.MoveXTo(albumViewWrapperContentTransform.Width, Slide).From());
    }

    async Task UpdateMediaViewerPage(GalleryItem? item)
    {
        if (item is null)
        {
            // Forgetting the item makes the same one count as new when it is opened again, so its
            // zoom is reset and its video restarts.
            shownItem = null;
            if (!itemViewerContentTransform.Active || viewerClosing is { IsRunning: true }) return;
            // Ends the claim of a video still being prepared, so FadeInWhenPrepared stops waiting.
            // Picture and video are cleared only when the shrinking ends, to stay visible during
            // it.
            videoPlayer.NextUse();
            viewerClosing = itemViewerContentTransform.ScaleTo(0, zoomAnimationTime).OnComplete(() =>
            {
                fullImage.Sprite = null;
                fullImage.Active = false;
                videoPlayer.Stop();
                videoArea.Active = false;
                itemViewerContentTransform.Active = false;
            });
            return;
        }

        // Compared before shownItem is overwritten. A redraw of the same item at zoom 3 keeps its
        // zoom; another item starts at scale 1 and position zero.
        var changed = !SameItem(item, shownItem);
        shownItem = item;
        if (changed) (itemScrollViewContentTransform.Scale, itemScrollViewContentTransform.Position) = (Vector2.One, Vector2.Zero);
        if (!itemViewerContentTransform.Active || viewerClosing is { IsRunning: true })
        {
            // Killing the close keeps its completion from hiding the viewer that is being
            // reopened.
            viewerClosing?.Kill();
            itemViewerContentTransform.Active = true;
            itemViewerContentTransform.Scale = Vector2.Zero;
            _ = itemViewerContentTransform.ScaleTo(1, zoomAnimationTime);
        }

        switch (item.type)
        {
            case "image":
                // Read after the reset above: a new item at scale 1 offers zooming in, a redraw at
                // scale 3 offers zooming out.
                zoomInButton.Active = itemScrollViewContentTransform.Scale.X <= 1;
                zoomOutButton.Active = !zoomInButton.Active;
                videoArea.Active = false;
                fullImage.Active = true;
                // Loading may outlast the selection. If a later use of the image has begun
                // meanwhile, this one is no longer current and its picture is dropped instead of
                // replacing the newer one.
                var use = fullImage.NextUse();
                var picture = await Images.Get(item.fullPath);
                if (use.IsCurrent) fullImage.Sprite = picture;
                break;
            case "video":
                zoomInButton.Active = zoomOutButton.Active = false;
                fullImage.Active = false;
                videoArea.Active = true;
                // Each change of the slice redraws the viewer; only another item starts the video again.
                if (changed) PlayVideo(item.fullPath);
                break;
            default:
                Log.Warning("Media type not matched: " + item.type);
                zoomInButton.Active = zoomOutButton.Active = fullImage.Active = videoArea.Active = false;
                break;
        }
    }

    static bool SameItem(GalleryItem? one, GalleryItem? other) =>
        one is not null && other is not null && one.fullPath == other.fullPath && one.type == other.type;

    void PlayVideo(string? fullPath)
    {
        // Taken first so that a fade still waiting for the previous video ends. The player is then
        // transparent until the new one is prepared.
        var use = videoPlayer.NextUse();
        videoPlayer.Stop();
        videoPlayer.Color = Color.White.WithAlpha(0);
        var path = string.IsNullOrEmpty(fullPath) ? null : SaveLoad.LoadMoviePath(fullPath, SaveLoad.DefaultTag);
        if (path is null)
        {
            Log.Warning($"The gallery's video \"{fullPath}\" is missing; the viewer stays open for its close button");
            return;
        }

        videoPlayer.Source = path;
        videoPlayer.Play();
        FadeInWhenPrepared(use).Forget();
    }

    async Task FadeInWhenPrepared(Use use)
    {
        // The second condition releases the wait when the viewer closes or another video starts;
        // without it, a video that never gets prepared would be waited for without end.
        await Clock.Until(() => videoPlayer.IsPrepared || !use.IsCurrent);
        if (use.IsCurrent) _ = videoPlayer.ColorTo(Color.White, 0.2f);
    }

    void OnClickCameraRoll(GalleryImageViewCell tile)
    {
        if (tile.Item is not { } item) return;
        // A marked tile acts for its quest and does not open the viewer, even if its target is no
        // longer found. The empty-string fallback is there because a dictionary lookup throws on a
        // null key.
        if (tile.IsMarked && _imageEventKeyDict.TryGetValue(item.eventKey ?? "", out var target)) Act(target);
        else if (!tile.IsMarked) Send(new UIGalleryDisplayItemCommand(item));
    }

    void OnClickAlbumItem(GalleryImageViewCell tile)
    {
        if (tile.Item is not { } item) return;
        // Looks up by the item's album, since the album page's marks come from that album's
        // target.
        if (tile.IsMarked && _albumPkDict.TryGetValue(item.album?.pk ?? "", out var target)) Act(target);
        else if (!tile.IsMarked) Send(new UIGalleryDisplayItemCommand(item));
    }

    /// <summary>Types are matched exactly here, and the gallery answers with neither a sound nor a tap.</summary>
    void Act(TargetData target)
    {
        // A target of another type does nothing.
        switch (target.type)
        {
            case QuestTargetAction.Minigame:
                QuestTargetAction.PlayMinigame(Manager, target.minigameName);
                break;
            case QuestTargetAction.Capture:
                QuestTargetAction.CaptureShare(Manager, Sounds, target.share, feedback: false).Forget();
                break;
        }
    }

    void ShowTab(bool cameraRoll)
    {
        // Each line sets one page, its active look and the other button's inactive look, so
        // exactly one tab is shown. OnCreate calls this before any state arrives.
        cameraRollTab.Active = cameraRollTabButtonActive.Active = albumTabButtonInactive.Active = cameraRoll;
        albumTab.Active = albumTabButtonActive.Active = cameraRollTabButtonInactive.Active = !cameraRoll;
        UpdateLayout();
    }

    void ZoomIn()
    {
        itemScrollViewContentTransform.ScaleTo(maxZoom, zoomAnimationTime);
        (zoomInButton.Active, zoomOutButton.Active) = (false, true);
    }

    void ZoomOut()
    {
        itemScrollViewContentTransform.ScaleTo(1, zoomAnimationTime);
        // Scaling alone would leave the picture wherever it was scrolled to while enlarged.
        itemScrollViewContentTransform.MoveTo(Vector2.Zero, zoomAnimationTime);
        (zoomInButton.Active, zoomOutButton.Active) = (true, false);
    }

    /// <summary>At least three columns of pictures and two of albums; more where the screen is wider.</summary>
    void UpdateLayout()
    {
        // The album grid's width serves all three grids, and storing it keeps Update from laying
        // out again until it changes.
        var width = laidOutWidth = albumTabContentTransform.Width;
        var pictures = Math.Max(3, (int)(width / Theme.Screens.PictureColumn));
        var albums = Math.Max(2, (int)(width / Theme.Screens.AlbumColumn));
        // The width left after gaps and side padding, shared among the columns: at width 1000 with
        // two albums, a gap of 20 and 80 of padding, (1000 - 20 - 80) / 2 = 450. The cell is that
        // tall plus the caption, which leaves a square for the cover.
        var album = (width - (albums - 1) * galleryAlbumGridLayout.Gap - galleryAlbumGridLayout.Padding.Horizontal) / albums;
        (galleryAlbumGridLayout.Columns, galleryAlbumGridLayout.CellHeight) = (albums, album + Theme.Screens.AlbumCaption);
        galleryImageGridLayout.Columns = albumViewGridLayout.Columns = pictures;
    }
}
