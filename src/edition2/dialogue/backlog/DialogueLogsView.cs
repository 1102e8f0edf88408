using Veritale.Platform;
using Veritale.Scripts.Utils;
using VeritaleV2.Scripts;

namespace DialogueTimeline;

public enum DialogueLogType { Text = 0, SendEvidence = 1 }

/// <summary>One entry of the back-log.</summary>
public sealed record DialogueLog(string CharacterName, string Text, DialogueLogType Type);

/// <summary>What was said in this story event, and the evidence sent, oldest first, in a list opened from a button of the scene.</summary>
public sealed partial class DialogueLogsView : Node, IListSource
{
    /// <summary>The name every evidence entry shows, whoever sent it.</summary>
    public const string SendEvidenceName = "ยื่นหลักฐาน";

    readonly List<DialogueLog> _dialogueLogs = [];

    public IReadOnlyList<DialogueLog> Logs => _dialogueLogs;

    public bool IsOpen => panel.Active;

    public int RowCount => _dialogueLogs.Count;

    /// <exception cref="ArgumentException"><paramref name="type"/> is not a kind of entry.</exception>
    public void AddLog(string characterName, string text, DialogueLogType type)
    {
        var (name, body) = type switch
        {
            DialogueLogType.SendEvidence => (SendEvidenceName, text),
            DialogueLogType.Text => (characterName, text.Replace("\r\n", " ").Replace('\n', ' ').Replace('\r', ' ')),
            _ => throw new ArgumentException($"{type} is not a kind of back-log entry", nameof(type)),
        };
        _dialogueLogs.Add(new DialogueLog(name, ThaiWordBreak.WordBreakWidthZeroSpace(body.Replace("\u200B", "")), type));
        scroller.Reload(1);
    }

    public void Open()
    {
        scroller.Source ??= this;
        openButton.Active = false;
        panel.Active = true;
        scroller.Reload(1);
    }

    public void Close()
    {
        openButton.Active = offered;
        panel.Active = false;
    }

    bool offered = true;

    /// <summary>Whether the log may be opened now; a question panel that covers the button's place puts it away meanwhile.</summary>
    public bool Offered
    {
        get => offered;
        set
        {
            offered = value;
            if (!panel.Active && openButton.Active != value) openButton.Active = value;
        }
    }

    public float RowHeight(int row) => cellHeight;

    public Node CellFor(RecyclingList list, int row)
    {
        var cell = list.Cell<DialogueLogCellView>();
        cell.SetData(_dialogueLogs[row]);
        return cell;
    }

    protected override void OnCreate()
    {
        panel.Active = false;
        openButton.OnClick = Open;
        closeButton.OnClick = Close;
    }
}
