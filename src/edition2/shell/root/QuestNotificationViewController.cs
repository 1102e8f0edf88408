using VeritaleV2.Scripts.Narrative.Commands;
using VeritaleV2.Scripts.Narrative.Components;
using VeritaleV2.Scripts.Narrative.States;
using Node = Veritale.Platform.Node;

namespace VeritaleV2.Scripts.Root;

/// <summary>
/// Plays a banner for each mission task that the story adds or completes, one at a time in queue order. The store keeps each
/// notification until its banner has finished, so one cut short by a scene change plays again in the next scene.
/// </summary>
public sealed partial class QuestNotificationViewController : SceneViewController
{
    bool _playing;

    public QuestNotificationViewController() : base(nameof(QuestState)) => Build();

    protected override void OnStart() => Subscribe();

    protected override void ChangeStateEvent(IReadOnlyDictionary<string, State?>? oldState, IReadOnlyDictionary<string, State?> newState)
    {
        if (_playing || Read<QuestState>(newState) is not { notifications.Count: > 0 } quests) return;
        var (task, kind) = quests.notifications.Peek();

        // A notification without its task would hold back every later one: it is dropped, which brings on the next at once.
        if (task?.taskName is not { } taskName)
        {
            Log.Error("A mission notification has no task; it is skipped");
            Send(new QuestNotificationAnimateCompleteCommand());
            return;
        }

        _playing = true;
        var completes = kind == QuestState.QuestComplete;
        Sound.PlaySound(completes ? "sfx_pass_quest" : "sfx_add_quest");
        QuestBaseNotificationItemView banner = completes ? Pool.Take<QuestCompleteNotificationItemView>(panel) : Pool.Take<QuestAddNotificationItemView>(panel);
        banner.X = 0;
        banner.finishPlay = NotificationFinish;
        banner.SetText(taskName);
    }

    public void NotificationFinish(QuestBaseNotificationItemView itemView)
    {
        _playing = false;
        Send(new QuestNotificationAnimateCompleteCommand());
        Pool.Return(itemView);
    }
}

/// <summary>A banner that slides in from the right edge, holds for a second and slides back out, then says it is done.</summary>
public abstract partial class QuestBaseNotificationItemView : Node
{
    const float Step = 1;

    public Action<QuestBaseNotificationItemView>? finishPlay;

    public void SetText(string text)
    {
        questName.Text = text;
        var inside = -Width;
        new Sequence(this)
            .Append(this.MoveXTo(inside, Step))
            .Append(this.MoveXTo(inside, Step))
            .Append(this.MoveXTo(0, Step))
            .OnComplete(PlayFinish);
    }

    public void PlayFinish() => finishPlay?.Invoke(this);
}

public sealed class QuestAddNotificationItemView() : QuestBaseNotificationItemView("ภารกิจใหม่", "add_task", Theme.Overlay.BannerAdd);

public sealed class QuestCompleteNotificationItemView() : QuestBaseNotificationItemView("ทำสำเร็จแล้ว", "task_alt", Theme.Overlay.BannerDone);
