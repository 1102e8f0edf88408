using Veritale.Platform;
using Veritale.Scripts.Utils;
using VeritaleV2.Scripts;
using VeritaleV2.Scripts.Manager.Interface;
using VeritaleV2.Scripts.Narrative.Components;
using VeritaleV2.Scripts.Narrative.States;
using Node = Veritale.Platform.Node;

namespace DialogueTimeline;

/// <summary>An evidence question: the bag opens, the player picks one of the items gathered and sends it as the answer.</summary>
public sealed partial class SendEvidenceUI : Node
{
    public Director playableDirector = null!;
    public DialogueReceiver dialogueReceiver = null!;
    public DialogueLogsView dialogueLogsView = null!;

    IVeritaleManager _manager = null!;
    ISoundManager _soundManager = null!;
    Question _question = new();

    public bool IsOpen => sendEvidencePanel.Active;

    public void AddQuestion(Question question)
    {
        _question = question;
        questionText.Text = question.name;
        questionPanel.Active = question.name.Length > 0;
        sendEvidencePanel.Active = true;
        FitWidth();
        itemList.Setup("");
    }

    /// <summary>
    /// The send button's action. Without an item picked, or when the question has no answer for it (content without its
    /// "Wrong" choice), the panel stays open, so the story can never stall behind an answer that cannot come.
    /// </summary>
    public void SendEvidence()
    {
        Outside.Haptics.Play(Haptic.LightImpact);
        _soundManager.PlaySound("sfx_open_window");
        var selected = _manager.GetState<ItemState>(nameof(ItemState)).selectItemPk ?? "";
        if (selected.Length == 0) return;

        var answer = _question.choices.FirstOrDefault(choice => choice.pk == selected)
            ?? _question.choices.FirstOrDefault(choice => choice.pk == Choice.WrongPk);
        if (answer is null)
        {
            Log.Warning($"The evidence question \"{_question.name}\" has no answer for item {selected} and no \"{Choice.WrongPk}\" choice");
            return;
        }

        if (_manager.GetDB().Get<Item>(nameof(Item), selected) is not { } item) return;
        dialogueLogsView.AddLog("", item.Name ?? "", DialogueLogType.SendEvidence);

        _soundManager.PlaySound("sfx_push");
        questionPanel.Active = false;
        Answers.Apply(_manager, answer);
        Answers.Jump(playableDirector, dialogueReceiver, answer);
        sendEvidencePanel.Active = false;
    }

    protected override void OnCreate()
    {
        _manager = Scenes.Require<IVeritaleManager>(TagHelper.VeritaleManager);
        _soundManager = Scenes.Require<ISoundManager>(TagHelper.SoundManager);
        sendEvidencePanel.Active = questionPanel.Active = false;
        sendEvidenceButton.OnClick = SendEvidence;
    }
}
