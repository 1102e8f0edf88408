using Veritale.Platform;
using VeritaleV2.Scripts.Manager.Scripts;
using VeritaleV2.Scripts.Root;
using VeritaleV2.Scripts.Service;
using VeritaleV2.Scripts.Utils;
using Node = Veritale.Platform.Node;

namespace VeritaleV2.Scripts.DialogueTimeline;

/// <summary>"v2_DialogueScene": one story event played as a sequence, over the stage, with the dialogue box and its panels.</summary>
public static class DialogueScene
{
    public static SceneDefinition Definition { get; } = With(_ => []);

    /// <summary>The scene with a stage of its own, whose receivers are found by their tracks' binding names.</summary>
    /// <param name="stage">Makes the stage's nodes, drawn under the box, and names the receivers among them.</param>
    public static SceneDefinition With(Func<Dictionary<string, object>, Node[]> stage) =>
        new(SceneNames.Dialogue, () => Build(stage)) { ReferenceSize = Theme.Canvas, Backdrop = Theme.Curtain };

    static Node[] Build(Func<Dictionary<string, object>, Node[]> stage)
    {
        var manager = new DTManager();
        var director = manager.playableDirector;
        var logs = new DialogueLogsView();
        var dialogue = new DialogueReceiver { playableDirector = director, dialogueLogsView = logs };
        var choices = new ChoiceUI { playableDirector = director, dialogueReceiver = dialogue };
        var evidence = new SendEvidenceUI { playableDirector = director, dialogueReceiver = dialogue, dialogueLogsView = logs };
        (dialogue.choiceUI, dialogue.sendEvidenceUI) = (choices, evidence);
        var blocks = new BlockReceiver { playableDirector = director, dialogueReceiver = dialogue };
        manager.receivers["blocks"] = blocks;
        manager.receivers["dialogue"] = dialogue;

        // The services first, then the engine, then the screens in drawing order, the curtain over all.
        return
        [
            new CommandManager(), new SoundManager(), new ImageService(), new v2VeritaleManager(),
            new Node { Name = "MainUICanvas", Tag = Tags.MainUICanvas, Children = [.. stage(manager.receivers), dialogue, blocks, choices, evidence, logs, manager] },
            new PercentDownloadView(), new ErrorDownloadView(), new AutoFadeImage(),
        ];
    }
}
