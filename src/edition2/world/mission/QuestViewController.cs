using VeritaleV2.Scripts.Narrative.Commands;
using VeritaleV2.Scripts.Narrative.Components;
using VeritaleV2.Scripts.Narrative.States;
using VeritaleV2.Scripts.Root;
using Node = Veritale.Platform.Node;

namespace VeritaleV2.Scripts.Mission;

/// <summary>
/// The missions: quests in progress with their visible tasks, open ones before ticked ones, then the quests passed, newest first,
/// with their closing text. Rows differ in height, so the list is laid out twice: once to measure, once to place.
/// </summary>
public sealed partial class QuestViewController : StackViewController, IListSource
{
    public enum CellType { Active, CompleteTitle, Complete }

    /// <summary>One row: its quest, the quest's progress, its kind and the height its cell measured.</summary>
    public new sealed class Data
    {
        public Quest? quest;
        public QuestData? questData;
        public CellType cellType;
        public float height;
    }

    readonly List<Data> _data = [];
    bool _calcualteLayout;

    public QuestViewController() : base(nameof(QuestState), nameof(DateTimeState)) => Build();

    public IReadOnlyList<Data> Rows => _data;

    protected override void OnCreate() => informationButton.Clicked += OpenQuestInformation;

    protected override void OnSetup(string data) => scroller.Source = this;

    protected override void ChangeStateEvent(IReadOnlyDictionary<string, State?>? oldState, IReadOnlyDictionary<string, State?> newState)
    {
        if (Read<QuestState>(newState) is { } quests) Redraw(quests);
    }

    public void OpenQuestInformation()
    {
        Sound.PlaySound("sfx_open_window");
        Send(new UIPushViewControllerCommand("QuestInformationViewController", "", 0.2f));
    }

    public int RowCount => _data.Count;

    public float RowHeight(int row) => _data[row].height;

    public Node CellFor(RecyclingList list, int row)
    {
        var data = _data[row];
        var cell = (QuestItemBaseCellView)list.Cell(data.cellType switch
        {
            CellType.Complete => Template.Of<QuestItemPassCellView>(),
            CellType.CompleteTitle => Template.Of<QuestItemTitlePassCellView>(),
            CellType.Active => Template.Of<QuestItemActiveCellView>(),
            _ => throw new ArgumentOutOfRangeException(nameof(row), data.cellType, "No cell for this kind of row"),
        });
        cell.SetData(data, _calcualteLayout);
        return cell;
    }

    void Redraw(QuestState state)
    {
        _data.Clear();
        var db = Manager.GetDB();
        Data Row(QuestData quest, CellType type) => new() { quest = db.Get<Quest>(nameof(Quest), quest.pk ?? ""), questData = quest, cellType = type };
        foreach (var quest in state.quests.Values.Where(quest => quest.state == "playing")) _data.Add(Row(quest, CellType.Active));
        var passed = state.quests.Values.Where(quest => quest.state == "finish").Reverse().ToList();
        if (passed.Count > 0) _data.Add(new() { cellType = CellType.CompleteTitle });
        foreach (var quest in passed) _data.Add(Row(quest, CellType.Complete));

        // A quest the content lacks is logged by the lookup and left out, so that the rest still shows.
        _data.RemoveAll(row => row.cellType != CellType.CompleteTitle && row.quest is null);
        title.Text = "ภารกิจ";
        empty.Active = _data.Count == 0;
        _calcualteLayout = true;
        scroller.Reload(0);
        _calcualteLayout = false;
        scroller.Reload(0);
    }
}

/// <summary>A row of the missions list; it writes its own height into its row.</summary>
public abstract class QuestItemBaseCellView : Node
{
    public virtual void SetData(QuestViewController.Data data, bool calculateLayout) { }
}

/// <summary>A quest in progress: its name over its visible tasks.</summary>
public sealed partial class QuestItemActiveCellView : QuestItemBaseCellView
{
    public QuestItemActiveCellView() => Build();

    public override void SetData(QuestViewController.Data data, bool calculateLayout)
    {
        titleText.Text = data.quest?.name ?? "";
        for (var i = content.Children.Count - 1; i >= 0; i--) Pool.Return(content.Children[i]);
        var shown = (data.questData?.subQuests ?? []).Where(task => task.Value != "-1").OrderBy(task => task.Value, StringComparer.Ordinal).ToList();
        var lines = 0;
        foreach (var (id, progress) in shown)
        {
            if (data.quest?.targets?.FirstOrDefault(target => target.id == id) is not { } task)
            {
                Log.Error($"The quest {data.quest?.pk} has no task {id}");
                continue;
            }

            Pool.Take<QuestItemActiveListView>(content).SetData(task.taskName ?? "", task.type ?? "", progress == "1");
            lines++;
        }

        data.height = LineHeight * lines + TitleHeight;
    }
}

/// <summary>The heading over the quests already passed.</summary>
public sealed partial class QuestItemTitlePassCellView : QuestItemBaseCellView
{
    public QuestItemTitlePassCellView() => Build();

    public override void SetData(QuestViewController.Data data, bool calculateLayout) => data.height = TitleHeight;
}

/// <summary>A quest passed, with its closing text.</summary>
public sealed partial class QuestItemPassCellView : QuestItemBaseCellView
{
    public float padding = 100;

    public QuestItemPassCellView() => Build();

    public override void SetData(QuestViewController.Data data, bool calculateLayout)
    {
        title.Text = data.quest?.name ?? "";
        body.Text = data.quest?.PassDescription ?? "";
        data.height = BodyHeight() + padding;
    }
}

/// <summary>One task of a quest: its kind as an icon, its name, and a tick once done.</summary>
public sealed partial class QuestItemActiveListView : Node
{
    public QuestItemActiveListView() => Build();

    public void SetData(string itemName, string itemType, bool isPass)
    {
        title.Text = itemName;
        pass.Active = passOverlay.Active = isPass;
        imageType1.Active = itemType == "1";
        imageType2.Active = itemType == "2";
        imageType3.Active = itemType == "3";
    }
}

/// <summary>What missions are, for a player who asks.</summary>
public sealed partial class QuestInformationViewController : StackViewController
{
    public QuestInformationViewController() => Build();

    protected override void ChangeStateEvent(IReadOnlyDictionary<string, State?>? oldState, IReadOnlyDictionary<string, State?> newState) { }
}
