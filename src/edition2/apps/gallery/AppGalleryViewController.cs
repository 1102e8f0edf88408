/*
 * Turns the evidence and gallery states into rows of three thumbnails and opens a tapped one in
 * the viewer. A state change refills one flat list for the current tab and reloads the scroller,
 * which then asks the controller for its row count and its cells. A row cell receives the whole
 * list with a starting index and gives each thumbnail its entry, or null past the end. Taps go
 * back the other way through a callback to the controller, which answers with a command; a tab tap
 * also only sends a command, and the new tab is drawn when the state changes.
 */
using System.Globalization;
using VeritaleV2.Scripts.Narrative.Commands;
using VeritaleV2.Scripts.Narrative.Components;
using VeritaleV2.Scripts.Narrative.States;
using VeritaleV2.Scripts.Root;
using VeritaleV2.Scripts.Service;
using Node = Veritale.Platform.Node;

namespace VeritaleV2.Scripts.App.Gallery;

/// <summary>The phone's album: the evidence captures, newest first, and the pictures and videos of the story, three to a row.</summary>
public sealed partial class AppGalleryViewController : StackViewController, IListSource
{
    const int _numberOfCellsPerRow = 3;

    readonly List<Data> _data = [];

    public AppGalleryViewController() : base(nameof(EvidenceState), nameof(GalleryAppState))
    {
        Build();
        // The tabs exist only after Build, so they are wired here and not earlier.
        foreach (var tab in tabs) tab.button.Clicked += () => ChangeTab(tab.tabIndex);
    }

    /// <summary>One thumbnail: what the viewer opens, the picture it shows, and the viewer's mode.</summary>
    public new sealed record Data(string? filePath, string? coverPath, string? type);

    public IReadOnlyList<Data> Items => _data;

    /// <summary>
    /// Division rounded up, so a part-filled row still counts: 7 items give (7 + 2) / 3 = 3 rows, 6
    /// give 2, and an empty list gives 0.
    /// </summary>
    public int RowCount => (_data.Count + _numberOfCellsPerRow - 1) / _numberOfCellsPerRow;

    public float RowHeight(int row) => AppLooks.GalleryRow;

    public Node CellFor(RecyclingList list, int row)
    {
        var cell = (GalleryCellView)list.Cell(GalleryCellView.Template);
        cell.Name = "Row " + row.ToString(CultureInfo.InvariantCulture);
        // Row 2 starts at item 6. The start is always inside the list, but the row may run past
        // its end, which the cell handles.
        cell.SetData(_data, row * _numberOfCellsPerRow, false, OnSelectItem);
        return cell;
    }

    protected override void OnSetup(string data) => scroller.Source = this;

    protected override void ChangeStateEvent(IReadOnlyDictionary<string, State?>? oldState, IReadOnlyDictionary<string, State?> newState)
    {
        _data.Clear();
        // The change may carry only one of the two states, so the one it lacks is read from the
        // store; both are needed for the tab and its items.
        var evidence = Read<EvidenceState>(newState) ?? Manager.GetState<EvidenceState>(nameof(EvidenceState));
        var gallery = Read<GalleryAppState>(newState) ?? Manager.GetState<GalleryAppState>(nameof(GalleryAppState));
        SetTab(gallery);
        // Tab 0 is built from the evidence, where one file serves as both thumbnail and opened
        // picture; tab 1 keeps a separate cover. With another tab number the list stays empty.
        if (gallery.currentTab == 0)
            _data.AddRange(evidence.evidences.Values.OrderByDescending(piece => piece.Created).Select(piece => new Data(piece.Filename, piece.Filename, "picture")));
        else if (gallery.currentTab == 1) _data.AddRange(gallery.items.Select(item => new Data(item.fullPath, item.coverImagePath, item.type)));
        scroller.Reload(0);
    }

    public void SetTab(GalleryAppState galleryAppState)
    {
        foreach (var tab in tabs) tab.SetActive(tab.tabIndex == galleryAppState.currentTab);
    }

    public void ChangeTab(int index)
    {
        // The tab marks are not touched here: SetTab redraws them from the state, so they and the
        // list change together.
        Sound.PlaySound("sfx_push");
        Send(new UIGalleryTabChangeCommand(index));
    }

    void OnSelectItem(Data data, int index)
    {
        Sound.PlaySound("sfx_push");
        // The viewer splits this text at its first ";", so the type must come first and the path
        // may hold further ones. The type "video" makes it play a movie.
        Send(new UIPushViewControllerCommand("AppShowPictureViewController", data.type + ";" + data.filePath, 0.2f));
    }
}

/// <summary>One row of three thumbnails.</summary>
public sealed partial class GalleryCellView : Node
{
    public static readonly Template Template = Veritale.Platform.Template.Of<GalleryCellView>();

    public GalleryCellView() => Build();

    public void SetData(List<AppGalleryViewController.Data> data, int startingIndex, bool selected, GalleryRowCellView.SelectItem selectItem)
    {
        for (var k = 0; k < rowCellViews.Length; k++)
        {
            var index = startingIndex + k;
            // Cells are reused between rows, so the callback is set again at each fill.
            rowCellViews[k].selectItem = selectItem;
            // Past the end of the list the thumbnail gets null: with 7 items the row starting at 6
            // shows item 6 and blanks places 7 and 8. The pictures load independently, without one
            // waiting for another.
            rowCellViews[k].SetData(index, index < data.Count ? data[index] : null, selected).Forget();
        }
    }
}

/// <summary>A thumbnail; an empty place at the end of the last row is invisible and takes no tap.</summary>
public sealed partial class GalleryRowCellView : Node
{
    public delegate void SelectItem(AppGalleryViewController.Data data, int index);

    public SelectItem? selectItem;
    int _dataIndex;
    AppGalleryViewController.Data? _data;

    public GalleryRowCellView()
    {
        Build();
        button.Clicked += ClickItem;
    }

    public async Task SetData(int dataIndex, AppGalleryViewController.Data? data, bool selected)
    {
        // Taken before the early return below, so that blanking a place also outdates a picture
        // still loading for its former item.
        var use = NextUse();
        (_data, _dataIndex) = (data, dataIndex);
        Alpha = data is null ? 0 : 1;
        Interactable = data is not null;
        // A reused thumbnail would otherwise show its former picture until the new one arrives.
        targetImage.Sprite = null;
        selectedImage.Active = false;
        if (data is null) return;
        movieMark.Active = data.type == "video";
        var picture = await Scenes.Require<IImageService>(Tags.ImageService).Get(data.coverPath, targetImage);
        // If the thumbnail was filled again during the wait, this picture belongs to an older item
        // and is dropped.
        if (!use.IsCurrent) return;
        targetImage.Sprite = picture;
        selectedImage.Active = selected;
    }

    public void ClickItem()
    {
        if (_data is not null) selectItem?.Invoke(_data, _dataIndex);
    }
}

/// <summary>A tab of the album.</summary>
public sealed partial class GalleryTabItem : Node
{
    public GalleryTabItem(string name, int tabIndex)
    {
        this.tabIndex = tabIndex;
        Build(name);
    }

    public int tabIndex { get; }

    /// <summary>Shows the tab as the current one or not; nodes already have a property of the plain name.</summary>
    public void SetActive(bool active)
    {
        // The two groups are set oppositely, so exactly one of them is switched on for a given
        // tab.
        foreach (var shown in activeObject) shown.Active = active;
        foreach (var shown in inactiveObject) shown.Active = !active;
        nameText.Color = active ? activeNameColor : inactiveNameColor;
    }
}
