/*
 * Lists the rooms held by ChatRoomState and opens the one that is tapped. ChangeStateEvent adds a
 * row for each room not yet listed and reloads the scroller, which asks RowCount, RowHeight and
 * CellFor for what it shows. A tapped cell hands its row back through selectChatRoom, and
 * SelectChatRoom pushes that room's screen.
 */
using VeritaleV2.Scripts.Narrative.Commands;
using VeritaleV2.Scripts.Narrative.Components;
using VeritaleV2.Scripts.Narrative.States;
using VeritaleV2.Scripts.Root;
using Node = Veritale.Platform.Node;

namespace VeritaleV2.Scripts.App.Chat;

/// <summary>The chat app's list of rooms, in the order the story opened them, each with its cover, last message and badge.</summary>
public sealed partial class AppChatGroupViewController : StackViewController, IListSource
{
    readonly List<Data> _datas = [];
    /// <summary>
    /// Loaded once and kept. It must be there before rows are added: a listed key is not looked up
    /// again, so a row made without its record stays so until OnDisable.
    /// </summary>
    ChatRoom[]? _chatRooms;

    public AppChatGroupViewController() : base(nameof(GameEventState), nameof(ChatRoomState)) => Build();

    /// <summary>One room; its live state is read at every reload.</summary>
    public new sealed record Data(string key, ChatRoom? chatRoom, ChatData chatData);

    public int RowCount => _datas.Count;

    public float RowHeight(int row) => AppLooks.ChatListRow;

    public Node CellFor(RecyclingList list, int row)
    {
        var cell = (AppChatGroupCellView)list.Cell(AppChatGroupCellView.Template);
        cell.selectChatRoom = SelectChatRoom;
        // Not awaited: badge and texts are set before SetData first waits, so the returned cell
        // lacks only its cover.
        cell.SetData(_datas[row]).Forget();
        return cell;
    }

    protected override void OnSetup(string data)
    {
        _chatRooms ??= Manager.GetDB().GetAll<ChatRoom>(nameof(ChatRoom));
        scroller.Source = this;
        scroller.Reload(0);
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        // Empties the rows so that the next ChangeStateEvent builds them anew from the rooms held
        // by then.
        _datas.Clear();
    }

    protected override void ChangeStateEvent(IReadOnlyDictionary<string, State?>? oldState, IReadOnlyDictionary<string, State?> newState)
    {
        // A change that brings no room state falls back on the manager's current one.
        var rooms = Read<ChatRoomState>(newState) ?? Manager.GetState<ChatRoomState>(nameof(ChatRoomState));
        foreach (var (key, room) in rooms.rooms)
        {
            if (_datas.Any(row => row.key == key)) continue;
            var record = _chatRooms?.FirstOrDefault(chatRoom => chatRoom.Pk == key);
            if (record is null) Log.Warning($"No chat room record has pk {key}");
            // A room without a record still gets a row, with an empty name; its key then serves as
            // the pk when it is tapped.
            _datas.Add(new Data(key, record, room));
        }

        scroller.Reload(0);
    }

    void SelectChatRoom(Data row)
    {
        Sound.PlaySound("sfx_push");
        Send(new UIPushViewControllerCommand("AppChatRoomViewController", row.chatRoom?.Pk ?? row.key, 0.2f));
    }
}

/// <summary>One room of the list.</summary>
public sealed partial class AppChatGroupCellView : Node
{
    public Action<AppChatGroupViewController.Data>? selectChatRoom;
    AppChatGroupViewController.Data? data;

    public AppChatGroupCellView()
    {
        Build();
        button.Clicked += OnClick;
    }

    public void OnClick()
    {
        if (data is not null) selectChatRoom?.Invoke(data);
    }

    public async Task SetData(AppChatGroupViewController.Data row)
    {
        var use = NextUse();
        data = row;
        notification.Active = row.chatData.NeedAction;
        groupName.Text = row.chatRoom?.Name ?? "";
        groupLastText.Text = row.chatData.latestLog?.storyText ?? "";
        // Cells are reused, so the previous room's cover has to go before the wait for the new
        // one.
        groupPicture.Sprite = null;
        var cover = await Scenes.Require<Service.IImageService>(Tags.ImageService).Get(row.chatRoom?.CoverPicture, groupPicture);
        // The cell may have been given another row during the wait; a late cover must not land on
        // it.
        if (use.IsCurrent) groupPicture.Sprite = cover;
    }
}
