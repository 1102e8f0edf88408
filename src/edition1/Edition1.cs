namespace Veritale.Scripts;

/// <summary>Edition 1's part of the table of scenes.</summary>
public static class Edition1
{
    public static IReadOnlyList<SceneDefinition> Scenes { get; } =
    [
        new("LogoScene", () => [new Logo.Logo()]) { Backdrop = Theme.Paper },
        Phone.PhoneScene.Definition,
        Minigame.CheckQR.GameCheckQR.Definition,
        Minigame.PhotoHunt.GamePhotoHunt.Definition,
        Minigame.ClassifyNews.GameClassifyNews.Definition,
    ];
}
