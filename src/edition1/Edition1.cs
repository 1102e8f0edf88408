namespace Veritale.Scripts;

/// <summary>Edition 1's part of the table of scenes.</summary>
public static class Edition1
{
    public static IReadOnlyList<SceneDefinition> Scenes { get; } =
    [
        new("LogoScene", () => [new Logo.Logo()]) { Backdrop = Theme.Paper },
        Phone.PhoneScene.Definition,
        App.Evaluation.Evaluation.Scene("EvaluationScene", App.Evaluation.Evaluation.PreTest),
        App.Evaluation.Evaluation.Scene("PostEvaluationScene", App.Evaluation.Evaluation.PostTest),
        App.End.EndChapter.Scene,
        App.End.EndGame.Scene,
        App.Credit.Credit.Scene,
    ];
}
