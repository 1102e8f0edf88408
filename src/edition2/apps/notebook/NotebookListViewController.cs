/*
 * Lists the people of the notebook state and opens the page of the one tapped. Each opening
 * empties the list and attaches the source; the state event then rebuilds the entries and reloads
 * the scroller, which calls back for its rows. A tap goes from the cell to Select, which remembers
 * the scroll position before sending the command, so that a later redraw returns to the same
 * place. The reading of a person and the team marks are shared with the detail page through
 * NotebookPage.
 */
using System.Globalization;
using VeritaleV2.Scripts.Narrative.Commands;
using VeritaleV2.Scripts.Narrative.Components;
using VeritaleV2.Scripts.Narrative.States;
using VeritaleV2.Scripts.Root;
using VeritaleV2.Scripts.Service;
using Node = Veritale.Platform.Node;

namespace VeritaleV2.Scripts.Notebook;

/// <summary>The people the player has met, in the order met, with their team and a mark on those whose page is still unread.</summary>
public sealed partial class NotebookListViewController : StackViewController, IListSource
{
    readonly List<Data> _data = [];
    /// <summary>
    /// Written only when a person is opened and when the screen is set up, so scrolling alone does
    /// not change where a redraw lands.
    /// </summary>
    float _lastScrollPosition;

    public NotebookListViewController() : base(nameof(NoteBookState)) => Build();

    public new sealed record Data(Character character, bool notification);

    public int RowCount => _data.Count;

    public float RowHeight(int row) => scrollHeight;

    public Node CellFor(RecyclingList list, int row)
    {
        var cell = (NotebookListCellView)list.Cell(NotebookListCellView.Template);
        cell.Name = "Cell " + row.ToString(CultureInfo.InvariantCulture);
        // Set at each fill because the list hands out reused cells.
        cell.select = Select;
        cell.SetData(_data[row]).Forget();
        return cell;
    }

    /// <summary>Each opening draws, whatever the store holds.</summary>
    protected override Replay SetupReplay => Replay.Always;

    protected override void OnSetup(string data)
    {
        // A new opening starts at the top and without the entries of the last one.
        _lastScrollPosition = 0;
        _data.Clear();
        scroller.Source = this;
    }

    protected override void ChangeStateEvent(IReadOnlyDictionary<string, State?>? oldState, IReadOnlyDictionary<string, State?> newState)
    {
        _data.Clear();
        var notebook = Manager.GetState<NoteBookState>(nameof(NoteBookState));
        // The team is needed because the player's own record takes the team chosen in the story.
        var team = Manager.GetState<TeamState>(nameof(TeamState)).team;
        foreach (var pk in notebook.charactersPks)
        {
            // A person the content lacks is logged by Read and skipped. Rows therefore count
            // entries of _data, not keys of the state: three keys with one unknown give two rows.
            if (NotebookPage.Read(Manager, pk, team) is { } character) _data.Add(new Data(character, notebook.notifications.Contains(pk)));
        }

        scroller.Reload(0);
        // Set after the reload, which rebuilds the rows and would otherwise decide the position
        // itself.
        scroller.ScrollPosition = _lastScrollPosition;
    }

    void Select(Data data)
    {
        // Saved before the command, since the state may change and redraw the list while the
        // person's page is open.
        _lastScrollPosition = scroller.ScrollPosition;
        Sound.PlaySound("sfx_push");
        // Only the key travels; the detail page reads the person again from it.
        Send(new UIPushViewControllerCommand("NotebookDetailViewController", data.character.Pk, 0.2f));
    }
}

/// <summary>A person of the notebook's list.</summary>
public sealed partial class NotebookListCellView : Node
{
    public static readonly Template Template = Veritale.Platform.Template.Of<NotebookListCellView>();

    public Action<NotebookListViewController.Data>? select;
    NotebookListViewController.Data? _data;
    IImageService? _imageService;

    public NotebookListCellView()
    {
        Build();
        button.Clicked += () =>
        {
            // A cell has no person until its first SetData.
            if (_data is not null) select?.Invoke(_data);
        };
    }

    public async Task SetData(NotebookListViewController.Data data)
    {
        // The row is taken before the picture is awaited, so a tap meanwhile opens this person and not the one shown before.
        var use = NextUse();
        _data = data;
        nameText.Text = data.character.Name ?? "";
        NotebookPage.ShowTeam(data.character, team1, team2, team3);
        notification.Active = data.notification;
        iconImage.Sprite = null;
        // Looked up at the first fill and kept, as the same cell is filled many times while
        // scrolling.
        _imageService ??= Scenes.Require<IImageService>(Tags.ImageService);
        var picture = await _imageService.Get(data.character.AvatarNotebook, iconImage);
        // A scrolled cell may have been given another person during the wait; then this picture is
        // dropped.
        if (use.IsCurrent) iconImage.Sprite = picture;
    }
}
