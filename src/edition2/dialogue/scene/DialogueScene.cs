using Veritale.Platform;
using VeritaleV2.Scripts;
using VeritaleV2.Scripts.Manager.Scripts;
using VeritaleV2.Scripts.Root;
using VeritaleV2.Scripts.Service;
using VeritaleV2.Scripts.Utils;
using Node = Veritale.Platform.Node;

namespace DialogueTimeline;

/// <summary>"v2_DialogueScene": one story event played as a sequence on the stage, with the dialogue box and its panels.</summary>
public static class DialogueScene
{
    public static SceneDefinition Definition { get; } = new(SceneNames.Dialogue, Build) { ReferenceSize = Theme.Canvas, Backdrop = Theme.Curtain };

    static Node[] Build()
    {
        var stage = new Stage();
        var manager = new DTManager { stage = stage };
        var director = manager.playableDirector;
        var logs = new DialogueLogsView();
        var dialogue = new DialogueReceiver { playableDirector = director, dialogueLogsView = logs, characterGroup = stage.characterGroup };
        var choices = new ChoiceUI { playableDirector = director, dialogueReceiver = dialogue };
        var evidence = new SendEvidenceUI { playableDirector = director, dialogueReceiver = dialogue, dialogueLogsView = logs };
        (dialogue.choiceUI, dialogue.sendEvidenceUI) = (choices, evidence);
        var blocks = new BlockReceiver { playableDirector = director, dialogueReceiver = dialogue };
        manager.receivers["blocks"] = blocks;
        manager.receivers["dialogue"] = dialogue;

        // The services first, then the engine, then the screens in drawing order, the curtain over all; the tester's tap lands on the box.
        manager.testTouch.touchPosition.Place = Place.At(Anchor.Bottom, 0, 150);
        return
        [
            new CommandManager(), new SoundManager(), new ImageService(), new StagePictures(), new v2VeritaleManager(),
            new Node
            {
                Name = "MainUICanvas", Tag = Tags.MainUICanvas,
                Children = [stage, dialogue, blocks, choices, evidence, logs, manager, manager.testTouch],
            },
            new PercentDownloadView(), new ErrorDownloadView(), new AutoFadeImage(), new VeritaleV2.Scripts.BugReport.BugReport(),
        ];
    }
}
